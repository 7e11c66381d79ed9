using System.Numerics;

namespace SummerFan.Engine;

/// <summary>
/// Named states, each a looping animation; a trigger moves to the state bound to it on the next update.
/// It shows its frames through the image or sprite renderer on its own object.
/// </summary>
public sealed class Animator : Component
{
    public List<AnimatorState> States = new();
    /// <summary>Trigger name to state name, taken from any state.</summary>
    public Dictionary<string, string> Transitions = new();
    public string? DefaultState;

    private AnimatorState? current;
    private string? pendingTrigger;
    private float stateTime;
    private Vector2 restPosition;
    private float restRotation;

    public string? CurrentState => current?.Name;

    public bool IsInState(string name) => current?.Name == name;

    public void SetTrigger(string trigger) => pendingTrigger = trigger;

    public void Play(string state)
    {
        current = States.Find(s => s.Name == state);
        stateTime = 0;
        ShowFrame();
    }

    protected override void Awake()
    {
        restPosition = Owner.LocalPosition;
        restRotation = Owner.Rotation;
        if (current == null && (DefaultState ?? States.FirstOrDefault()?.Name) is { } first) Play(first);
    }

    protected override void Update()
    {
        if (pendingTrigger != null)
        {
            if (Transitions.TryGetValue(pendingTrigger, out var target)) Play(target);
            pendingTrigger = null;
        }
        if (current == null) return;
        stateTime += Time.DeltaTime;
        ShowFrame();
    }

    private void ShowFrame()
    {
        if (current == null || current.Frames.Length == 0) return;
        var index = (int)(stateTime * current.FramesPerSecond) % current.Frames.Length;
        var picture = current.Frames[index];
        if (GetComponent<Image>() is { } image) image.Picture = picture;
        else if (GetComponent<SpriteRenderer>() is { } sprite) sprite.Picture = picture;
        var phase = MathF.Sin(stateTime * MathF.Tau / Math.Max(0.01f, current.BobPeriod));
        Owner.LocalPosition = restPosition + new Vector2(0, current.BobHeight * phase);
        Owner.Rotation = restRotation + current.SwayDegrees * phase;
    }
}
