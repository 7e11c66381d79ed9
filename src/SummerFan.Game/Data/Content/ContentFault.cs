namespace SummerFan.Data.Content;

/// <summary>One fault of the authored content: the file (relative to the content folder), the JSON path and the problem.</summary>
public sealed record ContentFault(string File, string Path, string Problem)
{
    public override string ToString() => $"{File} {Path}: {Problem}";
}
