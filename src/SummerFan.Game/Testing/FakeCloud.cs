using SummerFan.Engine;

namespace SummerFan.Testing;

/// <summary>Cloud records in memory; each request completes in a later frame.</summary>
public sealed class FakeCloud : ICloudSaves
{
    private readonly MainThreadQueue queue;

    public FakeCloud(MainThreadQueue queue) => this.queue = queue;

    public Dictionary<string, string> Records { get; } = new();
    /// <summary>Every request completes with failure.</summary>
    public bool Fail { get; set; }
    public List<string> Requests { get; } = new();

    public void Save(string name, string text, Action<bool> done)
    {
        Requests.Add("save " + name);
        // The record is stored at once and only the answer waits, so a save made while quitting is kept.
        if (!Fail) Records[name] = text;
        var ok = !Fail;
        queue.Post(() => done(ok));
    }

    public void Load(string name, Action<bool, string> done)
    {
        Requests.Add("load " + name);
        queue.Post(() => done(!Fail, !Fail && Records.TryGetValue(name, out var t) ? t : ""));
    }

    public void Delete(string name, Action<bool> done)
    {
        Requests.Add("delete " + name);
        var ok = !Fail && Records.Remove(name);
        queue.Post(() => done(ok));
    }
}
