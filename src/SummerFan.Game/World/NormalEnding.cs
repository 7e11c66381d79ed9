using SummerFan.Core;
using SummerFan.Data;
using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.World;

/// <summary>Plays the ending on its own scene object through the shared ending screen.</summary>
public class NormalEnding : Component
{
    public const string SaveRoutine = "EndingSave_LodingAni";

    private Ending? ending;
    private Image? normal_EndingImage;
    private Label? normal_TextStory;
    private Label? normal_TextName;

    protected override void Start()
    {
        ending = GetComponent<Ending>();
        Setting();
    }

    /// <summary>Finds the ending screen's picture, title line and text box.</summary>
    public void Setting()
    {
        var screen = EndingManager.instance?.noramlEnding?.FindChild("NormalEnding");
        normal_TextName = screen?.FindChild("Text_Box/NameTxt")?.GetComponent<Label>();
        normal_TextStory = screen?.FindChild("end_name/NameTxt")?.GetComponent<Label>();
        normal_EndingImage = screen?.FindChild("endingImage")?.GetComponent<Image>();
    }

    /// <summary>
    /// Closes the run on this ending: pauses, stops and deletes the run record, fills the ending screen
    /// and saves the album. The screen shows once the album is safely stored, so the next-run control
    /// can never reload the scene ahead of that save.
    /// </summary>
    public void Play()
    {
        var gm = GameManager.instance!;
        if (gm.gameState_Ending) return;
        if (ending == null) Start();
        // The builder puts this component beside its ending, so there is always one.
        var shown = ending!;
        gm.TimeStop(0);
        gm.game_restart = true;
        var saves = SaveLoadManager.instance!;
        saves.PlayerDataDelete();
        // Like the picture, a text the ending screen lacks is skipped, so the album is still saved.
        normal_TextName?.SetText(Texts.Of(shown.endingName));
        normal_TextStory?.SetText(Texts.Of(shown.endingStory));
        if (normal_EndingImage != null) normal_EndingImage.Picture = EndingManager.instance!.SpriteAt(shown.endingImage);
        gm.gameState_Ending = true;
        gm.ClearHelp();
        saves.PayDataSave(SaveRoutine);
    }
}
