namespace SummerFan.Data.Content;

/// <summary>Which ending class an authored ending is: the generic one or one with a special condition.</summary>
public enum EndingKind
{
    Ending, AutumnEnding, CollectorEnding, FanBreakEnding, FanFreedomEnding, FloodEnding, FoodPoisonEnding,
    MeteorEnding, MoldEnding, OverloadEnding, SaleManEnding, TheifEnding, ThereisNothingEnding,
}
