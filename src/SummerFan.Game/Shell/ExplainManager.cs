using System.Globalization;
using SummerFan.Core;
using SummerFan.Data;
using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.Shell;

/// <summary>
/// The first-time help over the main screen and each menu window: pages through the window's set,
/// offers do-not-show-again on the last page and remembers that choice per window.
/// </summary>
public class ExplainManager : Component
{
    public const string ToggleChildName = "Toggle";

    public static ExplainManager? instance;

    public SceneObject explainObject = null!;
    public SceneObject toggleObject = null!;
    public Label explainText = null!;
    public SceneObject explainLabel = null!;
    public ExplainInfo nowInfo = new();
    public ExplainInfo[] explainList = Array.Empty<ExplainInfo>();
    public bool mainHome_TimeFlag;

    protected override void Awake()
    {
        if (instance == null || instance.IsDestroyed) instance = this;
        else Owner.Destroy();
    }

    /// <summary>Reads every set's stored choice and starts the main-screen set unless it was ticked.</summary>
    public void SetExplain()
    {
        var prefs = GameRuntime.Current!.Platform.Preferences;
        foreach (var info in explainList)
        {
            var key = info.type.ToString();
            info.checkFlag = 0;
            if (!prefs.HasKey(key)) continue;
            Log.Info("explain:" + key);
            info.checkFlag = int.Parse(SaveLoadManager.instance!.DataLoad("int", key), CultureInfo.InvariantCulture);
        }
        var main = Array.Find(explainList, i => i.type == ExplainType.MainHome);
        if (main == null) return;
        nowInfo = main;
        if (nowInfo.checkFlag == 1) return;
        mainHome_TimeFlag = true;
        ShowCurrentPage();
    }

    public void Setting() => SetExplain();

    /// <summary>An opening window's step: its set becomes current and, unless ticked, shows its page.</summary>
    public void WindowExplain(ExplainType type)
    {
        var match = Array.Find(explainList, i => i.type == type);
        if (match != null) nowInfo = match;
        if (nowInfo.checkFlag == 1) return;
        if (explainObject.FindChild(ToggleChildName)?.GetComponent<Toggle>() is { } toggle) toggle.IsOn = false;
        ShowCurrentPage();
    }

    public void NextButton()
    {
        toggleObject.SetActive(false);
        explainLabel.SetActive(false);
        Log.Info("TEST---" + nowInfo.idx);
        var pages = nowInfo.explainText.Length;
        if (nowInfo.idx < pages)
        {
            explainText.Text = Texts.Of(nowInfo.explainText[nowInfo.idx]);
            if (nowInfo.idx == pages - 1)
            {
                explainLabel.SetActive(true);
                toggleObject.SetActive(true);
            }
            nowInfo.idx++;
            return;
        }
        nowInfo.idx = 0;
        explainObject.SetActive(false);
        if (nowInfo.type == ExplainType.MainHome) GameManager.instance?.ExplainClosed();
    }

    public void ExplainToggleCheck(bool on)
    {
        nowInfo.checkFlag = on ? 1 : 0;
        var key = nowInfo.type.ToString();
        Log.Info("explainToggle:" + key);
        SaveLoadManager.instance!.DataSave("int", key, nowInfo.checkFlag.ToString(CultureInfo.InvariantCulture));
    }

    // A set left past its end (the back key closed it on the last page) starts again at page 0.
    private void ShowCurrentPage()
    {
        if (nowInfo.explainText.Length == 0) return;
        if (nowInfo.idx >= nowInfo.explainText.Length) nowInfo.idx = 0;
        explainText.Text = Texts.Of(nowInfo.explainText[nowInfo.idx]);
        explainObject.SetActive(true);
        toggleObject.SetActive(false);
        nowInfo.idx++;
    }
}
