using SummerFan.Engine;

namespace SummerFan.Testing;

/// <summary>
/// Cloud records in memory; each request completes in a later frame, and fails while the player is
/// not signed in.
/// </summary>
public sealed class FakeCloud : ICloudSaves
{
    private readonly MainThreadQueue queue;
    private readonly ISignIn signIn;

    public FakeCloud(MainThreadQueue queue, ISignIn signIn)
    {
        this.queue = queue;
        this.signIn = signIn;
    }

    public Dictionary<string, string> Records { get; } = new();
    /// <summary>Every request completes with failure.</summary>
    public bool Fail { get; set; }
    public List<string> Requests { get; } = new();

    private bool Fails => Fail || !signIn.IsAuthenticated;

    public void Save(string name, string text, Action<bool> done)
    {
        Requests.Add("save " + name);
        // The record is stored at once and only the answer waits, so a save made while quitting is kept.
        var ok = !Fails;
        if (ok) Records[name] = text;
        queue.Post(() => done(ok));
    }

    public void Load(string name, Action<bool, string> done)
    {
        Requests.Add("load " + name);
        var ok = !Fails;
        var text = ok && Records.TryGetValue(name, out var t) ? t : "";
        queue.Post(() => done(ok, text));
    }

    public void Delete(string name, Action<bool> done)
    {
        Requests.Add("delete " + name);
        var ok = !Fails && Records.Remove(name);
        queue.Post(() => done(ok));
    }
}
