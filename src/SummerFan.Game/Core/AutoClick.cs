using System.Collections;
using SummerFan.Engine;
using SummerFan.Services;
using SummerFan.Shell;

namespace SummerFan.Core;

/// <summary>Automatic clicking: bursts of taps on a timer once the upgrade is bought, switched by its button.</summary>
public class AutoClick : Component
{
    public const string NeedsUpgradeMessage = "오토클릭 업그레이드가\n필요합니다!";

    public ClickManager clkManager = null!;
    public int upValue;
    public float interval = 1;
    public int autoclick_count = 1;
    public SceneObject autobtnarrow = null!;
    public bool routineFlag;
    public bool a = true;
    public bool b = true;

    /// <summary>The button's face and its on/off badge, so the player sees whether it is clicking.</summary>
    public Image? face;
    public Image? stateBadge;
    public Label? stateText;

    public const string OnText = "켜짐";
    public const string OffText = "꺼짐";
    private static readonly Color OnFace = Color.Hex("#4FB3E8");
    private static readonly Color OffFace = Color.Hex("#B8AFA6");
    private static readonly Color OnBadge = Color.Hex("#3CC8A8");
    private static readonly Color OffBadge = Color.Hex("#8A7A6E");

    /// <summary>True while automatic clicking is switched on.</summary>
    public bool IsOn => upValue > 0 && !b;

    protected override void Start() => ShowState();

    public void setUpValue(UpMenu check, int value)
    {
        if (check == UpMenu.autoclickUpValue && value >= 1) SetLevel(value);
        // Taps per burst follow the count level itself, so a reload gives the same bursts as buying did.
        else if (check == UpMenu.autoclick_countUpValue) autoclick_count = value + 1;
    }

    private void SetLevel(int value)
    {
        upValue = value;
        if (!routineFlag)
        {
            routineFlag = true;
            StartRoutines();
            b = false;
            ShowState();
        }
        interval = 1.1f - 0.1f * upValue;
        Log.Info((0.1f * upValue).ToString(Formats.Culture));
        Log.Info(interval.ToString(Formats.Culture));
    }

    private void StartRoutines()
    {
        StartRoutine("StartAutoClick");
        StartRoutine("StartBtnAni");
    }

    private IEnumerator StartAutoClick()
    {
        while (routineFlag)
        {
            for (var i = 0; i < autoclick_count; i++)
            {
                GameManager.instance!.ClickCanvas();
                clkManager.fan?.Push();
                yield return Waits.Seconds(0.03f);
            }
            yield return Waits.Seconds(interval);
        }
    }

    // The arrow turns against the blade's sense.
    private IEnumerator StartBtnAni()
    {
        while (true)
        {
            autobtnarrow.Rotation = Degrees.Wrap(autobtnarrow.Rotation - 5);
            yield return Waits.Seconds(0.01f);
        }
    }

    public void ToggleAutokBtn()
    {
        if (upValue == 0)
        {
            MessageBox.instance!.SetUp_Confirm(NeedsUpgradeMessage);
            return;
        }
        if (a == b) StartRoutines();
        else
        {
            StopAllRoutines();
            autobtnarrow.Rotation = 0;
        }
        b = !b;
        ShowState();
    }

    private void ShowState()
    {
        var on = IsOn;
        if (face != null) face.Color = on ? OnFace : OffFace;
        if (stateBadge != null) stateBadge.Color = on ? OnBadge : OffBadge;
        if (stateText != null) stateText.Text = Texts.Of(on ? OnText : OffText);
    }
}
