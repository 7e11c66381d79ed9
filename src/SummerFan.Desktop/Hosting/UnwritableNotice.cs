namespace SummerFan.Desktop.Hosting;

/// <summary>Tells the player once, in the game's own message box, that progress cannot be kept.</summary>
public sealed class UnwritableNotice
{
    public const string Text = "저장 폴더에 기록할 수 없어서 진행 상황이 저장되지 않아요.\n폴더의 쓰기 권한을 확인해 주세요.";

    public bool Shown { get; private set; }

    /// <summary>Shows the notice as soon as a scene with the message box is up and the box is free.</summary>
    public void Offer()
    {
        if (Shown || MessageBox.instance is not { IsDestroyed: false } box) return;
        if (box.confirm_Box.ActiveSelf || box.choice_Box.ActiveSelf) return;
        box.SetUp_Confirm(Text);
        Shown = true;
    }
}
