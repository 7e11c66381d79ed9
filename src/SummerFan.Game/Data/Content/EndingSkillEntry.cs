using SummerFan.Core;

namespace SummerFan.Data.Content;

/// <summary>The skill of the ending at <see cref="index"/> (skills.json), one per ending in album order.</summary>
public sealed class EndingSkillEntry
{
    public int index;
    public EndingPropertyStructure property = new();
}
