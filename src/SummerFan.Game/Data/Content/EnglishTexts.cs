namespace SummerFan.Data.Content;

/// <summary>One English file of Content/English: each Korean text, exactly as the game has it, with its English.</summary>
public sealed record EnglishTexts
{
    public Dictionary<string, string> texts { get; init; } = new();
}
