namespace SummerFan.Testing;

public sealed class HarnessOptions
{
    /// <summary>Null: a new temporary folder, removed on Dispose.</summary>
    public string? DataDir;
    public int Seed = 1;
    public double FrameSeconds = 1.0 / 60;
    /// <summary>Phone rules of the save manager.</summary>
    public bool Mobile;
    /// <summary>The player is signed in to the cloud saved games from the start.</summary>
    public bool SignedIn;
    /// <summary>Local clock at boot; advances with frame time.</summary>
    public DateTime? LocalNow;
    /// <summary>
    /// False: the player has already ticked do-not-show-again on every explanation set, so the main
    /// screen runs after loading and windows open without help over them. True: a first-time player.
    /// </summary>
    public bool Explanations;
    /// <summary>
    /// True: a frame that throws is caught and the game goes on, as the desktop's frame guard does;
    /// the exception is kept in <see cref="GameHarness.FrameErrors"/>. False: it reaches the caller.
    /// </summary>
    public bool GuardFrames;
    /// <summary>The system locale: the language of a first start (an "en" locale speaks English).</summary>
    public string Locale = "ko_KR.UTF-8";
}
