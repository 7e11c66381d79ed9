using System.Runtime;

namespace SummerFan.Desktop.Hosting;

/// <summary>
/// The methods a start compiles before its first frame, recorded in the cache folder, so that the
/// next start compiles them on a spare core while the window opens instead of on the thread that
/// draws. ReadyToRun cannot hold the framework's collections over the game's own value types, some
/// hundreds of methods at a start. A profile of another build names methods that no longer match
/// and is passed over; a missing or unwritable one only means they are compiled where they are used.
/// </summary>
public static class JitProfile
{
    private static Task starting = Task.CompletedTask;

    /// <summary>Plays the profile the last start of that scene left and records this start's.</summary>
    public static void Start(string cacheFolder, string scene)
    {
        // The scene is not checked yet: a name that is no plain file name keeps no profile.
        if (scene.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || scene.Contains('\\')) return;
        // On another thread: reading the profile takes a few milliseconds the window would wait for.
        starting = Task.Run(() =>
        {
            try
            {
                Directory.CreateDirectory(cacheFolder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return;
            }
            ProfileOptimization.SetProfileRoot(cacheFolder);
            ProfileOptimization.StartProfile($"{scene}.jitprofile");
        });
    }

    /// <summary>Ends the recording and writes it: what is compiled after the first frame is not wanted at a start.</summary>
    public static void Stop()
    {
        starting.Wait();
        ProfileOptimization.StartProfile(null);
    }
}
