namespace SummerFan.Services;

/// <summary>The languages the game speaks; Korean is its own, English is read beside it.</summary>
public enum Language
{
    Korean,
    English,
}
