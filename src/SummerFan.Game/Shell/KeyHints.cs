using SummerFan.Engine;

namespace SummerFan.Shell;

/// <summary>The key badges on the bottom buttons and the automatic-clicking button, shown while Alt is held.</summary>
public class KeyHints : Component
{
    public SceneObject[] badges = Array.Empty<SceneObject>();
    private bool shown;

    protected override void Update()
    {
        var show = Input.KeyDown(Keys.Alt);
        if (show == shown) return;
        shown = show;
        foreach (var badge in badges) badge.SetActive(show);
    }
}
