namespace SummerFan.Data.Content;

/// <summary>Content that could not be read; the message lists every fault.</summary>
public sealed class ContentException : Exception
{
    public ContentException(IReadOnlyList<ContentFault> faults)
        : base("The game's content has faults:\n" + string.Join("\n", faults.Select(f => f.ToString()).Distinct())) => Faults = faults;

    public IReadOnlyList<ContentFault> Faults { get; }
}
