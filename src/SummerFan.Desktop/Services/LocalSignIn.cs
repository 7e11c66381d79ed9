/*
 * Keeps one signed-in flag, mirrored in account.json so that it survives a restart. The
 * constructor reads the file once; SignIn and SignOut change the flag in memory first, then have
 * Remember write it. SignIn reports its outcome through the poster after CompletionDelay, while
 * SignOut has no callback. A file that cannot be read counts as signed out, and a failed write is
 * logged while the flag in memory stands.
 */
using System.Text.Json;
using SummerFan.Engine;

namespace SummerFan.Desktop.Services;

/// <summary>
/// A local account: authenticated after a successful sign-in until sign-out, remembered in the data
/// folder across runs. A setting can make every sign-in fail.
/// </summary>
public sealed class LocalSignIn : ISignIn
{
    public const string FileName = "account.json";
    public const double CompletionDelay = 0.3;

    private readonly AtomicFileStorage files;
    private readonly DelayedPoster poster;
    private readonly ILogSink log;
    private readonly bool fails;
    private readonly string path;

    public LocalSignIn(string folder, DelayedPoster poster, ILogSink log, bool fails)
    {
        files = new AtomicFileStorage(folder);
        this.poster = poster;
        this.log = log;
        this.fails = fails;
        path = Path.Combine(files.PersistentDataPath, FileName);
        // With fails on, the file is not read here and a refused SignIn does not rewrite it, so an
        // earlier sign-in counts again once the setting is off, unless SignOut ran.
        IsAuthenticated = !fails && ReadRemembered();
    }

    public bool IsAuthenticated { get; private set; }

    public void SignIn(Action<bool> done)
    {
        if (fails)
        {
            log.Write("SignIn : refused (the setting signInFails is on)", false);
            poster.Post(CompletionDelay, () => done(false));
            return;
        }
        // The flag is true before done runs, so code that polls IsAuthenticated sees the sign-in
        // ahead of the callback.
        IsAuthenticated = true;
        Remember();
        poster.Post(CompletionDelay, () => done(true));
    }

    public void SignOut()
    {
        IsAuthenticated = false;
        Remember();
    }

    private bool ReadRemembered()
    {
        if (!File.Exists(path)) return false;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            // Only a JSON true counts: a missing signedIn, the text "true" or the number 1 give
            // false without a log line.
            return doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("signedIn", out var v) && v.ValueKind == JsonValueKind.True;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Write($"SignIn : {path} unreadable ({e.Message}); signed out", true);
            return false;
        }
    }

    private void Remember()
    {
        try
        {
            files.WriteAllText(path, IsAuthenticated ? "{\"signedIn\": true}\n" : "{\"signedIn\": false}\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"SignIn : could not remember the account in {path}: {e.Message}", true);
        }
    }
}
