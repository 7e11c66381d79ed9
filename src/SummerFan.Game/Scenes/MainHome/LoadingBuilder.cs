/*
 * Builds two spinning-icon indicators that share the Loading component and returns them as a pair
 * for the game manager to keep. They differ in size, in the routine named in start_routine, and in
 * that the start-up one is left active while the saving one begins hidden.
 */
using SummerFan.Engine;
using SummerFan.Shell;

namespace SummerFan.Scenes.MainHome;

/// <summary>The start-up indicator over the whole screen and the small saving indicator in a corner.</summary>
public static class LoadingBuilder
{
    public static (Loading Load, Loading Save) Build(SceneObject canvas)
    {
        var loadRoot = Ui.Fill(canvas, "LoadLoding");
        var dim = Ui.Blocker(loadRoot, "Dim");
        dim.Color = new Color(0.98f, 0.74f, 0.45f, 0.96f);
        var icon = Ui.Picture(loadRoot, "Icon", 300, 540, 120, 120, "ui/loading").Owner;
        Ui.Text(loadRoot, "Caption", 110, 690, 500, 60, "선풍기 켜는 중…", 34, TextAlign.Center, Color.White);
        var load = loadRoot.AddComponent<Loading>();
        load.loding_icon = icon;
        // The routine is chosen by name, as a string, so renaming it means changing this text too;
        // the compiler will not notice a mismatch.
        load.start_routine = "Load_LodingAni";

        var saveRoot = Ui.Node(canvas, "SaveLoding", 624, 256, 80, 80);
        Ui.Panel(saveRoot, "Back", 0, 0, 80, 80, Ui.Shade, 40);
        var saveIcon = Ui.Picture(saveRoot, "Icon", 12, 12, 56, 56, "ui/loading").Owner;
        var save = saveRoot.AddComponent<Loading>();
        save.loding_icon = saveIcon;
        save.start_routine = "Save_LodingAni";
        saveRoot.SetActive(false);
        return (load, save);
    }
}
