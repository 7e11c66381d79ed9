namespace SummerFan.Core;

/// <summary>Whether the ending skills of a run have been chosen, as its run record says.</summary>
public enum EndingSkillChoice
{
    /// <summary>A record written before the run kept this itself: the preference decides.</summary>
    Unknown,
    Due,
    Chosen,
}
