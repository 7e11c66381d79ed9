using SummerFan.Engine;
using SummerFan.Services;
using SummerFan.World;

namespace SummerFan.Core;

/// <summary>
/// Tells the player in time that the room nears the temperature that ends the run: the bar turns red
/// past the mark, and a banner shows once, not again until the room has cooled down clearly. It never
/// shows over an ending or the ending-skill window.
/// </summary>
public class HeatWarning : Component
{
    /// <summary>Degrees below the bar's top (the ending's temperature) at which the warning comes.</summary>
    public float warnBelow = 5;
    /// <summary>Degrees below the top the room must cool to before the warning can come again.</summary>
    public float rearmBelow = 10;
    public float bannerSeconds = 4;
    public Image bar = null!;
    public SceneObject mark = null!;
    public SceneObject banner = null!;
    public Label bannerText = null!;
    public Color safeColor;
    public Color dangerColor;

    private bool armed = true;
    private bool danger;
    private float shownLeft;

    private static GameManager Game => GameManager.instance!;
    private float Top => Game.temp.max_Temp;
    public float WarnAt => Top - warnBelow;

    protected override void Start()
    {
        // Positions are of centres, from the track's centre.
        var track = bar.Owner.Size.X;
        mark.LocalPosition = new(track * (Math.Clamp(WarnAt / Top, 0, 1) - 0.5f), mark.LocalPosition.Y);
        var top = Top.ToString("0.#", Formats.Culture);
        bannerText.Text = Texts.Format("<b>앗, 방이 펄펄 끓어요!</b>\n{0}°C가 되면 이번 여름은 끝이에요.\n어서 클릭해서 식혀 주세요!", top);
        banner.SetActive(false);
    }

    protected override void Update()
    {
        var temp = PlayerManager.instance!.player.temp;
        SetDanger(temp >= WarnAt);
        if (Blocked())
        {
            if (banner.ActiveSelf) banner.SetActive(false);
            return;
        }
        if (armed && danger) Raise();
        else if (!armed && temp < Top - rearmBelow) armed = true;
        if (!banner.ActiveSelf) return;
        shownLeft -= Time.DeltaTime;
        if (shownLeft <= 0) banner.SetActive(false);
    }

    private void Raise()
    {
        armed = false;
        shownLeft = bannerSeconds;
        banner.SetActive(true);
    }

    private void SetDanger(bool value)
    {
        if (value == danger) return;
        danger = value;
        bar.Color = value ? dangerColor : safeColor;
    }

    /// <summary>An ending playing or on screen, or the ending-skill window open.</summary>
    private static bool Blocked() =>
        Game.gameState_Ending
        || EndingManager.instance?.noramlEnding?.ActiveInHierarchy == true
        || Game.EndingAlbumSkill?.ActiveInHierarchy == true;
}
