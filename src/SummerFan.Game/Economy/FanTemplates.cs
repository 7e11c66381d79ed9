using System.Numerics;
using SummerFan.Art;
using SummerFan.Core;
using SummerFan.Engine;

namespace SummerFan.Economy;

/// <summary>
/// The on-screen fan of each model as a template in world units: a root named and tagged after the
/// model, then its body, the turning "Blade" (which carries the <see cref="FanBlade"/>) and the guard in front.
/// </summary>
public static class FanTemplates
{
    public const float PixelsPerUnit = 100f;

    /// <summary>One template per model, in catalogue order (the fan table's row order).</summary>
    public static List<SceneObject> BuildAll() => FanModels.All.Select(Build).ToList();

    public static SceneObject Build(FanName model)
    {
        var design = FanDesigns.For(model);
        var root = new SceneObject(model.ToString())
        {
            Tag = model.ToString(),
            Size = new Vector2(FanDesign.Width, FanDesign.Height) / PixelsPerUnit,
        };
        Part(root, "Body", FanPictures.Body(model), Vector2.Zero, root.Size);
        var head = new Vector2(design.Head.X - FanDesign.Width / 2, FanDesign.Height / 2 - design.Head.Y) / PixelsPerUnit;
        var side = new Vector2(2 * design.Reach / PixelsPerUnit);
        Part(root, "Blade", FanPictures.Blade(model), head, side).AddComponent<FanBlade>();
        if (design.Cover != null) Part(root, "Cover", FanPictures.Cover(model), head, side);
        return root;
    }

    private static SceneObject Part(SceneObject root, string name, string picture, Vector2 position, Vector2 size)
    {
        var part = new SceneObject(name, root) { LocalPosition = position, Size = size };
        part.AddComponent<SpriteRenderer>().Picture = picture;
        return part;
    }
}
