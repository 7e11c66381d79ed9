namespace SummerFan.Data;

/// <summary>A record value that was outside the game's range: where it was, what it was and what it became.</summary>
/// <param name="Label">The player's word for the value, for the message about an import.</param>
public readonly record struct RangeFault(string Field, string Label, string Was, string Now);
