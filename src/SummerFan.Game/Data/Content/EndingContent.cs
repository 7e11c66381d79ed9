namespace SummerFan.Data.Content;

/// <summary>endings.json: the ending pictures by album position and the endings in album order.</summary>
public sealed class EndingContent
{
    public List<string> sprites = new();
    public List<EndingEntry> endings = new();
}
