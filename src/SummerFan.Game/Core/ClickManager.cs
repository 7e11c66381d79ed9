using System.Numerics;
using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.Core;

/// <summary>Watches the pointer: each press clicks and sparkles; a press on the room counts as a tap.</summary>
public class ClickManager : Component
{
    public const string ObjectName = "ClickManager";

    public GameManager gamemanager = null!;
    public SceneObject touchEffect = null!;
    public SceneObject? effectParent;
    public FanBlade? fan;
    public float effect_spawnsTime;
    public float effect_defaultTime = 0.05f;
    // Faded sparkles wait here to be shown again.
    private readonly Stack<TouchEffect> idleEffects = new();

    protected override void Start() =>
        gamemanager = Find("GameManagerObject")!.GetComponent<GameManager>()!;

    protected override void Update()
    {
        ClickScreen();
        effect_spawnsTime += Time.DeltaTime;
    }

    public void ClickScreen()
    {
        // In phone mode the first touch is the primary pointer, so one test serves both.
        if (Input.PointerPressed) Click(PointerWorld(), !CastRay() && !GameRuntime.Current!.PointerOverUi);
        // Space and Enter tap the room as a click does, with the sparkle at the fan; inside a window the
        // window takes them first.
        if (Input.KeyPressed(Keys.Space | Keys.Enter) && fan != null) Click(fan.fanblade!.WorldPosition, true);
    }

    /// <summary>A click at a world point: it clicks and sparkles there, and counts as a tap when it is on the room.</summary>
    private void Click(Vector2 at, bool onRoom)
    {
        if (effect_spawnsTime >= effect_defaultTime && Time.DeltaTime > 0)
        {
            SoundManager.instance?.ClickSound();
            CreateEffect(at);
            effect_spawnsTime = 0;
        }
        if (!onRoom) return;
        var player = PlayerManager.instance!.player;
        player.fanClickCount = Saturating.Add(player.fanClickCount, 1);
        gamemanager.ClickCanvas();
        fan?.Push();
    }

    private static Vector2 PointerWorld() => Camera.Main!.ScreenToWorld(Input.PointerPosition);

    public void CreateEffect(Vector2 at)
    {
        if (idleEffects.TryPop(out var effect)) effect.Replay();
        else
        {
            effect = SceneObject.Instantiate(touchEffect, effectParent).GetComponent<TouchEffect>()!;
            effect.pool = idleEffects;
        }
        effect.Owner.LocalPosition = at;
        effect.Owner.Rotation = 0;
    }

    /// <summary>True when the press lands on the object tagged "Player".</summary>
    public bool CastRay() => Physics2D.OverlapPoint(PointerWorld()) is { } hit && hit.Owner.Tag == "Player";
}
