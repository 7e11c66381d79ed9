/*
 * Draws the tenant from vector shapes and registers each frame in PictureLibrary under a text key.
 * Register builds the frames through one method per look, and those methods stack shared parts
 * such as Shadow, Body and Head. Later shapes cover earlier ones, so the order of calls is part of
 * the drawing. Animation draws nothing: it lists keys made by the same Key method, so the frame
 * numbers it names must be among those that Register fills. Coordinates are in picture units with
 * y growing downwards, and dx shifts a part sideways.
 */
using System.Numerics;
using SummerFan.Engine;

namespace SummerFan.Art;

/// <summary>
/// The flat's tenant in each of the six conditions, a few frames per looping animation: relaxed,
/// beaming with an ice pop, sniffling in a scarf, buried in a blanket, sweating behind a hand fan,
/// and dizzy with steam coming off the head.
/// </summary>
public static class CharacterPictures
{
    /// <summary>
    /// The size of every frame. Most parts use literal coordinates made for it, so changing these
    /// does not rescale the figure.
    /// </summary>
    private const float W = 240, H = 320;
    /// <summary>
    /// Centre and radius of the head. The eyes, cheeks and brows use literals around x = 120, such
    /// as 94 and 146, and do not follow if these change.
    /// </summary>
    private const float HeadX = 120, HeadY = 104, HeadR = 66;

    private static readonly Color Ink = Color.Hex("#3B2F2A");
    private static readonly Color Hair = Color.Hex("#5B3A29");
    private static readonly Color HairShine = Color.Hex("#7A5240");
    /// <summary>
    /// Used by the "great" and "best" looks and by the hand in IcePop; the other looks pass a skin
    /// tone of their own.
    /// </summary>
    private static readonly Color Skin = Color.Hex("#FFD9B8");
    private static readonly Color White = Color.White;
    private static readonly Color Mouth = Color.Hex("#C8483C");
    private static readonly Color Tongue = Color.Hex("#FF8A8A");
    private static readonly Color Sweat = Color.Hex("#7FD3FF");
    private static readonly Color Shoe = Color.Hex("#FF7A59");

    /// <summary>
    /// The link between Register and Animation, for example "character/best/1"; a change here
    /// reaches both.
    /// </summary>
    public static string Key(string state, int frame) => $"character/{state}/{frame}";

    /// <summary>The looping animation of one look; repeated keys hold a frame longer.</summary>
    public static AnimatorState Animation(string state) => state switch
    {
        "great" => new(state, Keys(state, 0, 0, 0, 0, 0, 1), 5f) { BobHeight = 0.03f, BobPeriod = 2.2f },
        "best" => new(state, Keys(state, 0, 1), 3f) { BobHeight = 0.07f, BobPeriod = 0.7f },
        "cold" => new(state, Keys(state, 0, 1), 14f) { SwayDegrees = 0.6f, BobPeriod = 0.15f },
        "air-condi" => new(state, Keys(state, 0, 0, 0, 1), 2.5f) { SwayDegrees = 2f, BobPeriod = 3f },
        "worst" => new(state, Keys(state, 0, 1), 6f) { BobHeight = 0.02f, BobPeriod = 0.5f },
        _ => new(state, Keys(state, 0, 1, 2), 4f) { SwayDegrees = 6f, BobPeriod = 2.6f },
    };

    /// <summary>
    /// Repeats are kept: for "great" it returns six keys, five of them for frame 0, so the blink
    /// takes one step in six.
    /// </summary>
    private static string[] Keys(string state, params int[] frames) => frames.Select(f => Key(state, f)).ToArray();

    /// <summary>
    /// Builds all 13 pictures at once: two frames for each of five looks and three for heatstroke.
    /// </summary>
    public static void Register()
    {
        for (var f = 0; f < 2; f++)
        {
            PictureLibrary.Register(Key("great", f), Great(f));
            PictureLibrary.Register(Key("best", f), Best(f));
            PictureLibrary.Register(Key("cold", f), Cold(f));
            PictureLibrary.Register(Key("air-condi", f), AirCondi(f));
            PictureLibrary.Register(Key("worst", f), Worst(f));
        }
        // Three frames, because the default arm of Animation names frames 0 to 2. That arm also
        // catches unknown states, whose keys are not registered here.
        for (var f = 0; f < 3; f++) PictureLibrary.Register(Key("heatstroke", f), HeatStroke(f));
    }

    private static Color C(string hex) => Color.Hex(hex);

    // --- the six looks ---

    private static VectorPicture Great(int frame)
    {
        var p = Shadow();
        Body(p, 0, Skin, C("#3CC8A8"), C("#4F7CE0"));
        Head(p, 0, Skin);
        // Frame 1 is the blink; the rest of the picture is the same in both frames.
        if (frame == 0) OpenEyes(p, 0);
        else ClosedEyes(p, 0);
        Cheeks(p, 0, C("#FF9AA2").WithAlpha(0.55f));
        Smile(p, 0);
        return p;
    }

    private static VectorPicture Best(int frame)
    {
        var p = Shadow();
        Body(p, 0, Skin, C("#FFC43D"), C("#4F7CE0"), rightArmUp: true);
        // Drawn before the head, which covers the overlap: the ice pop starts at x = 162 and the
        // head reaches 186.
        IcePop(p, 178, 150);
        Head(p, 0, Skin);
        HappyEyes(p, 0);
        Cheeks(p, 0, C("#FF7A8A").WithAlpha(0.7f));
        Grin(p, 0);
        // Each entry is x, y and radius. The frames use different places and sizes, so the
        // sparkles twinkle.
        var sparkles = frame == 0
            ? new[] { (30f, 50f, 14f), (214f, 40f, 10f), (24f, 190f, 9f), (210f, 230f, 12f) }
            : new[] { (42f, 30f, 9f), (200f, 70f, 14f), (36f, 220f, 13f), (222f, 196f, 8f) };
        foreach (var (x, y, r) in sparkles) Sparkle(p, x, y, r, C("#FFD93D"));
        return p;
    }

    private static VectorPicture Cold(int frame)
    {
        // The figure jumps 6 units between the frames, which makes the shiver; the shadow takes no
        // dx and stays still.
        var dx = frame == 0 ? -3f : 3f;
        var skin = C("#E6ECFA");
        var p = Shadow();
        Body(p, dx, skin, C("#7FA7E8"), C("#4A5C8C"));
        Head(p, dx, skin);
        Beanie(p, dx);
        // Must follow Beanie: its white brim covers y 80 to 102 and would hide the brows at 86 to
        // 92.
        WorriedBrows(p, dx);
        OpenEyes(p, dx);
        p.Circle(HeadX + dx, HeadY + 28, 8, C("#FF9E9E")); // a runny red nose
        // Centre and radius grow together, so the drip's top stays at 138 while its bottom goes
        // from 150 to 158.
        p.Ellipse(HeadX + dx + 4, HeadY + 40 + frame * 4, 3.5f, 6 + frame * 4, C("#BFE8FF"));
        p.Ring(HeadX + dx, HeadY + 52, 8, 12, C("#6E84C8"), 200, 340); // shivering frown
        // Comes after the head to cover the chin, which reaches y = 170 while the scarf starts at
        // 158.
        Scarf(p, dx);
        // breath puffs
        p.Circle(36 + dx, 120 - frame * 6, 10, White.WithAlpha(0.8f)).Circle(22 + dx, 104 - frame * 6, 7, White.WithAlpha(0.6f));
        return p;
    }

    private static VectorPicture AirCondi(int frame)
    {
        var skin = C("#DCEBD2");
        var p = Shadow();
        // wrapped head to toe in a quilt
        p.Rect(46, 140, 148, 172, C("#8EC9E6"), 60)
            .Rect(46, 140, 148, 172, C("#8EC9E6"), 60);
        // Four spots at x 70, 104, 138 and 172, alternating between y 200 and 240.
        for (var i = 0; i < 4; i++) p.Circle(70 + i * 34, 200 + (i % 2) * 40, 9, C("#D6F0FB"));
        p.Rect(60, 296, 120, 16, C("#6FB2D6"), 8);
        // There is no Body here, since the quilt takes its place; the head follows so that it
        // rests over the quilt's top edge.
        Head(p, 0, skin);
        p.Rect(52, 62, 136, 24, C("#FFFFFF"), 12).Rect(52, 70, 136, 8, C("#DDEFF7")); // a cold towel on the forehead
        if (frame == 0)
        {
            p.Line(82, 108, 106, 112, 6, Ink).Line(134, 112, 158, 108, 6, Ink); // droopy eyes
            p.Rect(112, 134, 40, 6, C("#E9E2D8"), 3).Circle(152, 137, 5, C("#FF6B3D")); // thermometer in the mouth
        }
        else
        {
            // a sneeze
            p.Line(82, 102, 104, 110, 6, Ink).Line(82, 118, 104, 110, 6, Ink);
            // Each pair of lines meets at its inner end, x 104 on the left and 136 on the right,
            // which squeezes the eyes shut.
            p.Line(158, 102, 136, 110, 6, Ink).Line(158, 118, 136, 110, 6, Ink);
            p.Ellipse(120, 140, 12, 9, Mouth);
            foreach (var (x, y) in new[] { (60f, 150f), (180f, 146f), (48f, 124f), (194f, 128f), (70f, 170f) })
                p.Circle(x, y, 5, C("#CFEFFF"));
        }
        p.Ellipse(88, 128, 12, 7, C("#B7D9A8").WithAlpha(0.8f)).Ellipse(152, 128, 12, 7, C("#B7D9A8").WithAlpha(0.8f));
        return p;
    }

    private static VectorPicture Worst(int frame)
    {
        var skin = C("#FFBFA0");
        var p = Shadow();
        // Laid down before Body so the shoes stand on top of it.
        Puddle(p);
        Body(p, 0, skin, C("#FF8A65"), C("#4F7CE0"), rightArmUp: true);
        Head(p, 0, skin);
        // The two tilts swing the fan: its outer blade covers 170 to 310 degrees in frame 0 and
        // 210 to 350 in frame 1.
        HandFan(p, 196, 112, frame == 0 ? -30f : 10f);
        TiredEyes(p, 0, skin);
        Cheeks(p, 0, C("#FF5A4E").WithAlpha(0.6f));
        p.Ellipse(HeadX, HeadY + 40, 13, 10, Mouth).Ellipse(HeadX, HeadY + 52, 9, 10, Tongue); // panting, tongue out
        var drops = frame == 0
            ? new[] { (62f, 70f, 7f), (176f, 92f, 6f), (40f, 120f, 5f) }
            : new[] { (70f, 84f, 7f), (166f, 72f, 6f), (34f, 100f, 6f) };
        foreach (var (x, y, r) in drops) Drop(p, x, y, r);
        return p;
    }

    private static VectorPicture HeatStroke(int frame)
    {
        var skin = C("#FF9E86");
        var p = Shadow();
        Puddle(p, 1.4f);
        Body(p, 0, skin, C("#FF6B5A"), C("#4F7CE0"), slump: true);
        // The head hangs 8 to the right and 10 lower. Cheeks below gets the same offsets, but the
        // eyes, mouth and tongue are literals to be moved by hand.
        Head(p, 8, skin, lower: 10);
        // spiral eyes
        foreach (var x in new[] { 100f, 148f })
            p.Ring(x, 116, 9, 13, Ink, 0, 300).Ring(x, 116, 2, 5, Ink, 90, 360);
        Cheeks(p, 8, C("#FF3D3D").WithAlpha(0.55f), 10);
        p.Ring(128, 146, 8, 12, Mouth, 200, 340).Ellipse(136, 152, 6, 7, Tongue);
        // steam rising off the head
        for (var i = 0; i < 3; i++)
        {
            var x = 84 + i * 36f;
            // Neighbouring plumes are one step apart and each goes through three heights: in frame
            // 0 they are 16, 22 and 28, in frame 1 they are 22, 28 and 16.
            var y = 16 + ((frame + i) % 3) * 6f;
            // A left half ring and a right half ring make one curl. The second arc ends at 450
            // rather than 90 so that its end stays above its start.
            p.Ring(x, y + 10, 6, 10, White.WithAlpha(0.75f), 90, 270).Ring(x + 6, y - 6, 6, 10, White.WithAlpha(0.75f), 270, 450);
        }
        // little stars circling the head
        for (var i = 0; i < 3; i++)
        {
            // The stars sit a third of a turn apart on a flat ellipse, 92 across and 18 down from
            // its centre, like a ring seen from the side. In frame 0 the first is at (220, 66).
            var a = (frame / 3f + i / 3f) * MathF.Tau;
            Sparkle(p, HeadX + 8 + MathF.Cos(a) * 92, 66 + MathF.Sin(a) * 18, 10, C("#FFE066"));
        }
        return p;
    }

    // --- parts ---

    // Shapes keep a few pixels clear of the picture's edges: a filtered texture blends its edge rows
    // into the opposite side, and a shadow touching the bottom showed as a faint line over the head.
    private static VectorPicture Shadow() =>
        new VectorPicture(W, H).Ellipse(120, 311, 78, 6, new Color(0.35f, 0.2f, 0.1f, 0.2f));

    /// <summary>
    /// Size scales the radii but not the centres. At 1.4 the puddle reaches down to 317.4, still
    /// inside the height of 320, so a much larger size would touch the edge.
    /// </summary>
    private static void Puddle(VectorPicture p, float size = 1) =>
        p.Ellipse(120, 309, 70 * size, 6 * size, Sweat.WithAlpha(0.55f)).Ellipse(150, 307, 16 * size, 2.5f * size, White.WithAlpha(0.6f));

    private static void Body(VectorPicture p, float dx, Color skin, Color shirt, Color shorts, bool rightArmUp = false, bool slump = false)
    {
        // A slump lowers the shirt's top and the hanging arms by 12. The shirt loses the same
        // height, so its hem stays at 248 and still meets the shorts.
        var drop = slump ? 12f : 0f;
        // legs and shoes
        p.Rect(88 + dx, 258, 24, 46, skin, 10).Rect(128 + dx, 258, 24, 46, skin, 10)
            .Ellipse(100 + dx, 306, 19, 9, Shoe).Ellipse(140 + dx, 306, 19, 9, Shoe);
        // arms behind the shirt
        p.Rect(54 + dx, 176 + drop, 28, 66, skin, 14).Circle(68 + dx, 244 + drop, 14, skin);
        // A raised arm gets no hand here, because IcePop and HandFan draw one with the thing they
        // hold. It also ignores the slump.
        if (rightArmUp) p.Rect(160 + dx, 120, 28, 72, skin, 14);
        else p.Rect(158 + dx, 176 + drop, 28, 66, skin, 14).Circle(172 + dx, 244 + drop, 14, skin);
        // shirt and shorts
        p.Rect(74 + dx, 164 + drop, 92, 84 - drop, shirt, 30)
            .Rect(78 + dx, 232, 84, 34, shorts, 10)
            .Rect(74 + dx, 164 + drop, 92, 14, shirt, 7)
            .Ellipse(120 + dx, 170 + drop, 18, 8, skin);
    }

    /// <summary>
    /// Ears, face and hair only; callers add the features afterwards, or the face would cover them.
    /// The hair is a half disc 4 wider than the head, with circles on it as curls.
    /// </summary>
    private static void Head(VectorPicture p, float dx, Color skin, float lower = 0)
    {
        var x = HeadX + dx;
        var y = HeadY + lower;
        p.Circle(x - 64, y + 6, 13, skin).Circle(x + 64, y + 6, 13, skin)
            .Circle(x, y, HeadR, skin)
            .Sector(x, y - 4, HeadR + 4, 180, 360, Hair)
            .Circle(x - 40, y - 30, 24, Hair).Circle(x - 8, y - 40, 26, Hair).Circle(x + 28, y - 36, 24, Hair)
            .Circle(x + 52, y - 18, 18, Hair).Circle(x - 58, y - 10, 14, Hair)
            .Ellipse(x - 20, y - 52, 16, 6, HairShine)
            .Line(x + 6, y - 66, x + 20, y - 84, 6, Hair).Circle(x + 20, y - 84, 5, Hair);
    }

    /// <summary>
    /// Both glints sit 3 to the right of their eye, so the light seems to come from one side.
    /// </summary>
    private static void OpenEyes(VectorPicture p, float dx)
    {
        foreach (var x in new[] { 94f, 146f })
            p.Ellipse(x + dx, 112, 8, 11, Ink).Circle(x + dx + 3, 108, 3.5f, White);
    }

    /// <summary>
    /// Angles run clockwise from the right, as y grows downwards: 20 to 160 is the lower arc, a
    /// closed lid, while 200 to 340 in HappyEyes is the upper one.
    /// </summary>
    private static void ClosedEyes(VectorPicture p, float dx)
    {
        foreach (var x in new[] { 94f, 146f }) p.Ring(x + dx, 108, 6, 10, Ink, 20, 160);
    }

    private static void HappyEyes(VectorPicture p, float dx)
    {
        foreach (var x in new[] { 94f, 146f }) p.Ring(x + dx, 116, 7, 12, Ink, 200, 340);
    }

    private static void TiredEyes(VectorPicture p, float dx, Color skin)
    {
        // The skin-coloured rectangle is the eyelid: it hides the eye from its top at 104 down to
        // 112, and the line marks the lid's edge. The skin must therefore match the one given to
        // Head.
        foreach (var x in new[] { 94f, 146f })
            p.Ellipse(x + dx, 114, 8, 10, Ink).Rect(x + dx - 12, 100, 24, 12, skin).Line(x + dx - 11, 110, x + dx + 11, 110, 4, Ink);
    }

    /// <summary>
    /// The inner ends are 6 higher than the outer ones, which gives the worried look.
    /// </summary>
    private static void WorriedBrows(VectorPicture p, float dx) =>
        p.Line(82 + dx, 92, 104 + dx, 86, 5, Hair).Line(136 + dx, 86, 158 + dx, 92, 5, Hair);

    /// <summary>
    /// Callers pass see-through colours, so the skin tone shows through the blush.
    /// </summary>
    private static void Cheeks(VectorPicture p, float dx, Color color, float lower = 0) =>
        p.Ellipse(76 + dx, 132 + lower, 13, 8, color).Ellipse(164 + dx, 132 + lower, 13, 8, color);

    private static void Smile(VectorPicture p, float dx) => p.Ring(HeadX + dx, 128, 11, 16, Ink, 25, 155);

    /// <summary>
    /// The mouth is the lower half of a disc. The teeth come last, as a strip along its flat top,
    /// 36 wide against 40 to stay inside the corners.
    /// </summary>
    private static void Grin(VectorPicture p, float dx) =>
        p.Sector(HeadX + dx, 130, 20, 0, 180, Mouth).Ellipse(HeadX + dx, 142, 11, 6, Tongue).Rect(HeadX + dx - 18, 130, 36, 5, White);

    private static void Beanie(VectorPicture p, float dx)
    {
        // Call after Head: the radius of 72 has to cover hair of radius 70. The bobble on top
        // reaches y = 4, just inside the picture.
        p.Sector(HeadX + dx, HeadY - 14, HeadR + 6, 180, 360, C("#E94F64"))
            .Rect(HeadX + dx - HeadR - 8, HeadY - 24, 2 * HeadR + 16, 22, C("#FFFFFF"), 11)
            .Circle(HeadX + dx, HeadY - 86, 14, C("#FFFFFF"));
    }

    private static void Scarf(VectorPicture p, float dx)
    {
        var red = C("#E94F64");
        p.Rect(70 + dx, 158, 100, 26, red, 13).Rect(138 + dx, 170, 24, 58, red, 8);
        // Stripes at y 184, 198 and 212, all on the hanging end, which spans 170 to 228.
        for (var i = 0; i < 3; i++) p.Rect(138 + dx, 184 + i * 14, 24, 5, White);
    }

    /// <summary>
    /// The hand is drawn last so that it closes over the lower end of the stick.
    /// </summary>
    private static void IcePop(VectorPicture p, float x, float y)
    {
        p.Rect(x - 4, y + 18, 8, 30, C("#E8C39E"), 3)
            .Rect(x - 16, y - 30, 32, 52, C("#7FD3FF"), 14)
            .Rect(x - 16, y - 30, 32, 18, C("#FF8FB1"), 10)
            .Rect(x - 10, y - 22, 6, 30, White.WithAlpha(0.6f), 3)
            .Circle(x, y + 52, 14, Skin);
    }

    /// <summary>
    /// The tilt turns only the blades around (x, y); the handle stays upright. The hand has the
    /// skin colour of Worst, so another look would need its own.
    /// </summary>
    private static void HandFan(VectorPicture p, float x, float y, float tilt)
    {
        p.Line(x, y + 40, x, y + 4, 6, C("#B9835A"))
            .Sector(x, y, 40, 200 + tilt, 340 + tilt, C("#FFC43D"))
            .Sector(x, y, 28, 215 + tilt, 325 + tilt, C("#FFE38A"))
            .Circle(x, y + 44, 14, C("#FFBFA0"));
    }

    /// <summary>
    /// A triangle with its tip 2.2 radii up forms the point. Its base corners lie within the
    /// circle, so no seam shows.
    /// </summary>
    private static void Drop(VectorPicture p, float x, float y, float r) =>
        p.Polygon(Sweat, new Vector2(x, y - r * 2.2f), new Vector2(x + r * 0.9f, y - r * 0.3f), new Vector2(x - r * 0.9f, y - r * 0.3f))
            .Circle(x, y, r, Sweat).Circle(x - r * 0.3f, y - r * 0.3f, r * 0.3f, White.WithAlpha(0.8f));

    /// <summary>
    /// A four-pointed star: long points at r alternate with inner corners at 0.28 r on both axes,
    /// 2.8 for a radius of 10. A larger factor makes it fatter.
    /// </summary>
    private static void Sparkle(VectorPicture p, float x, float y, float r, Color color) =>
        p.Polygon(color,
            new Vector2(x, y - r), new Vector2(x + r * 0.28f, y - r * 0.28f), new Vector2(x + r, y),
            new Vector2(x + r * 0.28f, y + r * 0.28f), new Vector2(x, y + r), new Vector2(x - r * 0.28f, y + r * 0.28f),
            new Vector2(x - r, y), new Vector2(x - r * 0.28f, y - r * 0.28f));
}
