/*
 * Turns the engine's lifecycle calls and routine steps into an ordered list of strings, so that a
 * test can assert the order of events as well as their presence. The iterator methods write
 * nothing when called; their bodies run only as StartRoutine and the later frames step them.
 */
using System.Collections;
using SummerFan.Engine;

namespace SummerFan.Tests.Engine;

/// <summary>A component that writes each lifecycle call it receives into a shared journal.</summary>
public sealed class Recorder : Component
{
    public List<string> Journal = new();
    /// <summary>
    /// Left empty, entries begin with a bare dot, as in ".tick0".
    /// </summary>
    public string Tag = "";
    public SceneObject? Partner;

    private void Note(string what) => Journal.Add($"{Tag}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void OnDisable() => Note("OnDisable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void OnDestroy() => Note("OnDestroy");

    public IEnumerator Ticker()
    {
        for (var i = 0; ; i++)
        {
            Note($"tick{i}");
            yield return null;
        }
    }

    public IEnumerator Waiter(float seconds)
    {
        Note("wait-start");
        yield return new WaitSeconds(seconds);
        // The frame count is read after the wait, so the entry tells when the routine resumed.
        Note($"waited@{Time.FrameCount}");
    }

    public IEnumerator FrameWaiter(int frames)
    {
        yield return new WaitFrames(frames);
        Note($"frames@{Time.FrameCount}");
    }
}
