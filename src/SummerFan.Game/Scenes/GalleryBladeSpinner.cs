using SummerFan.Engine;

namespace SummerFan.Scenes;

/// <summary>Turns a gallery fan's blade at a steady pace, so the gallery shows every fan running.</summary>
public class GalleryBladeSpinner : Component
{
    public SceneObject? blade;
    public float degreesPerSecond = 180;

    protected override void Update()
    {
        if (blade != null) blade.Rotation += degreesPerSecond * Time.DeltaTime;
    }
}
