using System.Text;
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

    /// <summary>Answers about these records wait until <see cref="Release"/>, as a slow network would.</summary>
    public HashSet<string> Held { get; } = new();

    private readonly List<Action> heldAnswers = new();

    private bool Fails => Fail || !signIn.IsAuthenticated;

    /// <summary>Sends the held answers, in a later frame.</summary>
    public void Release()
    {
        foreach (var answer in heldAnswers) queue.Post(answer);
        heldAnswers.Clear();
    }

    private void Answer(string name, Action answer)
    {
        if (Held.Contains(name)) heldAnswers.Add(answer);
        else queue.Post(answer);
    }

    public void Save(string name, string text, Action<bool> done)
    {
        Requests.Add("save " + name);
        // The record is stored at once and only the answer waits, so a save made while quitting is kept.
        var ok = !Fails;
        if (ok) Records[name] = text;
        Answer(name, () => done(ok));
    }

    public void Load(string name, Action<bool, string> done)
    {
        Requests.Add("load " + name);
        var ok = !Fails;
        var text = ok && Records.TryGetValue(name, out var t) ? t : "";
        if (Encoding.UTF8.GetByteCount(text) > StoredText.MaxBytes)
        {
            // As the folder cloud does: an oversize record is set aside and counts as nothing stored.
            Records.Remove(name);
            Records[name + ".bad"] = text;
            text = "";
        }
        Answer(name, () => done(ok, text));
    }

    public void Delete(string name, Action<bool> done)
    {
        Requests.Add("delete " + name);
        var ok = !Fails && Records.Remove(name);
        Answer(name, () => done(ok));
    }
}
