using System.Numerics;

namespace SummerFan.Art;

/// <summary>
/// How one fan model looks: the parts behind the blade in a 320 × 420 frame, the blade drawn about a
/// centre, and the guard in front if it has one. The head is where the blade turns, in frame pixels;
/// <see cref="Reach"/> is half the side of the square blade and guard pictures.
/// </summary>
public sealed record FanDesign(Vector2 Head, float Reach, Action<Pen> Body, Action<Pen, float, float> Blade, Action<Pen, float, float>? Cover)
{
    public const float Width = 320;
    public const float Height = 420;
}
