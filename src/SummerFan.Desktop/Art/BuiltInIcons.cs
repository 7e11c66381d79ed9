/*
 * Offers fallback coin and diamond pictures under fixed keys in the shared PictureLibrary.
 * RegisterMissing tests each key by itself, so a game can bring one icon and take the other from
 * here. It has to run after the game registers its own pictures, or it finds the keys free.
 */
using System.Numerics;
using SummerFan.Engine;

namespace SummerFan.Desktop.Art;

/// <summary>The two inline text icons, for a game that has not drawn its own.</summary>
public static class BuiltInIcons
{
    public const string Coin = "ui/coin";
    public const string Diamond = "ui/diamond";

    public static void RegisterMissing()
    {
        if (!PictureLibrary.Contains(Coin)) PictureLibrary.Register(Coin, CoinPicture());
        if (!PictureLibrary.Contains(Diamond)) PictureLibrary.Register(Diamond, DiamondPicture());
    }

    /// <summary>
    /// Radius 26 over radius 30 leaves a darker rim 4 wide; the bar is centred on (32, 32).
    /// </summary>
    private static VectorPicture CoinPicture() => new VectorPicture(64, 64)
        .Circle(32, 32, 30, Color.Hex("#D99A1E"))
        .Circle(32, 32, 26, Color.Hex("#F7BE3A"))
        .Ring(32, 32, 19, 22, Color.Hex("#E3A52A"))
        .Rect(28, 20, 8, 24, Color.Hex("#E3A52A"), 3)
        .Ellipse(23, 20, 7, 4, new Color(1, 1, 1, 0.55f));

    /// <summary>
    /// The facets reuse the outline's corners, so moving one means moving its twins.
    /// </summary>
    private static VectorPicture DiamondPicture() => new VectorPicture(64, 64)
        .Polygon(Color.Hex("#29A9E0"), new Vector2(18, 10), new Vector2(46, 10), new Vector2(59, 25), new Vector2(32, 56), new Vector2(5, 25))
        .Polygon(Color.Hex("#8FDBFA"), new Vector2(18, 10), new Vector2(46, 10), new Vector2(41, 25), new Vector2(23, 25))
        .Polygon(Color.Hex("#5BC6F2"), new Vector2(23, 25), new Vector2(41, 25), new Vector2(32, 56))
        .Polygon(new Color(1, 1, 1, 0.6f), new Vector2(20, 13), new Vector2(27, 13), new Vector2(24, 22));
}
