using SummerFan.Engine;

namespace SummerFan;

/// <summary>The settings window's link to the game's notice page, opened in the system browser.</summary>
public class NoticeButton : Component
{
    /// <summary>The browser service refuses anything but an http or https address.</summary>
    public void NoticeClick() => GameRuntime.Current!.Platform.Browser.Open(GameSettings.Current.NoticeUrl);
}
