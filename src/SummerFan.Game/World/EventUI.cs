using SummerFan.Core;
using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.World;

/// <summary>The event panel over the game: its picture, title and text, and the agree and decline buttons.</summary>
public class EventUI : Component
{
    public SceneObject eventPanel = null!;
    public Label nametext = null!;
    public int randomCount;
    public Label? titleText;
    public Image? picture;

    /// <summary>Pauses and shows the text; the picture and title come from the event it is about.</summary>
    public void ShowPanel(string text, EventInfo? about = null)
    {
        Time.TimeScale = 0;
        nametext.Text = Texts.Of(text);
        if (about != null)
        {
            if (titleText != null) titleText.Text = Texts.Of(about.name);
            if (picture != null) picture.Picture = about.picture;
        }
        eventPanel.SetActive(true);
    }

    public void ClosePanel()
    {
        eventPanel.SetActive(false);
        Time.TimeScale = 1;
    }

    // Agreeing runs its effects still paused; declining resumes first, so a message it raises pauses again.
    public void Clk_agree()
    {
        RunHistory.instance?.EventAnswered();
        GameManager.instance!.eventManager.select_event.Event_Agree();
        ClosePanel();
    }

    public void Clk_denie()
    {
        RunHistory.instance?.EventAnswered();
        ClosePanel();
        GameManager.instance!.eventManager.select_event.Event_DisAgree();
    }

    /// <summary>A new threshold from 1 to 3.</summary>
    public int SetRandomCount()
    {
        // The upper end is exclusive.
        randomCount = GameRuntime.Current!.Platform.Random.Range(1, 4);
        return randomCount;
    }
}
