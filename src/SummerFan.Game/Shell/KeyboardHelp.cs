namespace SummerFan.Shell;

/// <summary>The keyboard's page of the in-game tutorial, shown on the desktop only, after the other pages.</summary>
public static class KeyboardHelp
{
    public const string Text =
        "키보드로도 놀 수 있어요!\n스페이스·엔터 = 탭 · A = 자동\n1~6 = 아래 창 · Esc = 뒤로\n방향키·Tab = 선택 이동 · 엔터 = 누르기\nAlt를 누르고 있으면 단축키가 보여요.";
}
