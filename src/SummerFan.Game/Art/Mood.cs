namespace SummerFan.Art;

/// <summary>The faces of the little person in the game's scene pictures.</summary>
public enum Mood { Happy, Sad, Sleepy, Sweaty, Sick, Shocked, Cold, Cool }
