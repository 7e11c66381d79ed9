using SummerFan.Core;
using SummerFan.Engine;
using SummerFan.Shell;

namespace SummerFan.Services;

/// <summary>The settings window's link to the game's notice page, opened in the system browser.</summary>
public class NoticeButton : Component
{
    public const string NotOpened = "공지사항을 열 브라우저를 찾지 못했어요.\n주소를 클립보드에 복사해 뒀어요!\n<size=22>{0}</size>";

    /// <summary>
    /// Where no browser can be opened the address is shown and copied instead, so the player can
    /// still reach the page.
    /// </summary>
    public void NoticeClick()
    {
        var platform = GameRuntime.Current!.Platform;
        var url = GameSettings.Current.NoticeUrl;
        if (platform.Browser.Open(url)) return;
        platform.Clipboard.SetText(url);
        MessageBox.instance?.SetUp_Confirm(Texts.Format(NotOpened, url));
    }
}
