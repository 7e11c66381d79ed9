/*
 * Lays out one card with a title and two buttons that hand the work to SaveTransfer; the public
 * Height lets the settings window place the next row below it.
 */
using SummerFan.Data;
using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.Scenes.MainHome;

/// <summary>The settings window's slim row that carries the save to another computer and back.</summary>
public static class SaveTransferCardBuilder
{
    private const float X = 20, W = 648, H = 68, Inset = 28, ButtonW = 150, ButtonH = 48, Gap = 12;

    public const float Height = H;

    public static void Build(SceneObject body, float y)
    {
        var card = WindowFrame.CardPanel(body, "TransferCard", X, y, W, H, 20).Owner;
        Ui.Text(card, "Title", Inset, 0, 260, H, "<b>저장 옮기기</b>", 28, TextAlign.Left);
        var top = (H - ButtonH) / 2;
        // The right edge is 648 - 28 + 8 = 628, so the buttons start at 316 and 478.
        Ui.Button(card, "ExportButton", W - Inset + 8 - 2 * ButtonW - Gap, top, ButtonW, ButtonH, "내보내기", Ui.Sky,
            () => SaveTransfer.instance?.Export(), 25);
        Ui.Button(card, "ImportButton", W - Inset + 8 - ButtonW, top, ButtonW, ButtonH, "가져오기", Ui.Mint,
            () => SaveTransfer.instance?.Import(), 25);
    }
}
