/*
 * Paints the recurring motifs of scene pictures onto a pen supplied by the caller: backgrounds,
 * weather, a person and small props. Each helper adds shapes on top of what the pen already holds,
 * so callers work from back to front, starting with Backdrop or Room. The helpers keep no state
 * between calls; scattered motifs draw their places from a generator with a fixed seed, so a
 * picture comes out the same each time it is built. Sizes are mostly multiples of a scale or
 * radius argument, and Person leaves the expression to Face.
 */
using SummerFan.Engine;
using static SummerFan.Art.Pen;

namespace SummerFan.Art;

/// <summary>The small vocabulary of the scene pictures: sky, sun, clouds, rain, a room, a little person, a desk fan, coins.</summary>
public static class Scenery
{
    public static readonly Color Skin = C("#FFD9B8");
    public static readonly Color Ink = C("#3A2E26");
    public static readonly Color White = C("#FFFFFF");

    public static void Backdrop(Pen p, float w, float h, string top, string bottom, float horizon = 0.7f)
    {
        // The horizon is a share of the height: at 0.7 and a height of 300 the lower colour covers
        // y 210 to 300.
        p.Rect(0, 0, w, h, C(top)).Rect(0, h * horizon, w, h * (1 - horizon), C(bottom));
    }

    public static void Sun(Pen p, float x, float y, float r, string color = "#FFC93C")
    {
        for (var i = 0; i < 12; i++)
        {
            // Rays run from 1.25 to 1.6 radii, leaving a gap round the disc; a sun of radius 40
            // therefore needs about 64 units on every side.
            var (a, b) = (At(x, y, r * 1.25f, i * 30f), At(x, y, r * 1.6f, i * 30f));
            p.Line(a.X, a.Y, b.X, b.Y, r * 0.14f, C(color));
        }
        p.Circle(x, y, r, C(color)).Circle(x - r * 0.3f, y - r * 0.3f, r * 0.3f, White.WithAlpha(0.35f));
    }

    public static void Moon(Pen p, float x, float y, float r, string sky)
    {
        // The crescent is a full disc partly covered by a second one, so the sky colour must match
        // what lies behind. The cover reaches 1.3 radii to the right and hides anything painted
        // there earlier.
        p.Circle(x, y, r, C("#FFF3B0")).Circle(x + r * 0.45f, y - r * 0.25f, r * 0.85f, C(sky));
    }

    public static void Stars(Pen p, float w, float h, int count, int seed = 3)
    {
        var rng = new Random(seed);
        // Each sparkle takes three numbers in the order x, y, size. Another draw inside the loop
        // would move the later sparkles, while a higher count only adds new ones.
        for (var i = 0; i < count; i++) p.Sparkle(rng.NextSingle() * w, rng.NextSingle() * h, 4 + rng.NextSingle() * 5, C("#FFF8D6"));
    }

    public static void Cloud(Pen p, float x, float y, float s, string color = "#FFFFFF")
    {
        var c = C(color);
        // The two outer circles and the bar end at the same level, y + 28 s, which gives the cloud
        // its flat base.
        p.Circle(x - 30 * s, y + 6 * s, 22 * s, c).Circle(x, y - 8 * s, 30 * s, c).Circle(x + 32 * s, y + 4 * s, 24 * s, c);
        p.Rect(x - 52 * s, y + 4 * s, 106 * s, 24 * s, c, 12 * s);
    }

    public static void Rain(Pen p, float w, float h, string color = "#7FB8E6", int count = 40, int seed = 5)
    {
        var rng = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var (x, y) = (rng.NextSingle() * w, rng.NextSingle() * h);
            // Only the upper end is kept inside the area; a streak started near the left or lower
            // edge runs past it.
            p.Line(x, y, x - 6, y + 18, 3, C(color));
        }
    }

    public static void Snow(Pen p, float w, float h, int count = 24, int seed = 7)
    {
        var rng = new Random(seed);
        for (var i = 0; i < count; i++) p.Circle(rng.NextSingle() * w, rng.NextSingle() * h, 3 + rng.NextSingle() * 4, White);
    }

    public static void Leaves(Pen p, float w, float h, int count = 14, int seed = 11)
    {
        var rng = new Random(seed);
        string[] colors = { "#E8743B", "#D64545", "#F2B134" };
        // Leaves keep to the upper 80 percent of the height, and half a turn is range enough
        // because an ellipse looks the same after 180 degrees.
        for (var i = 0; i < count; i++)
            p.TurnedEllipse(rng.NextSingle() * w, rng.NextSingle() * h * 0.8f, 12, 6, rng.NextSingle() * 180, C(colors[i % 3]));
    }

    /// <summary>A room: wall, floor and a window with the given sky.</summary>
    public static void Room(Pen p, float w, float h, string wall, string floor, string sky, float windowX = 300)
    {
        Backdrop(p, w, h, wall, floor, 0.72f);
        // The window has a fixed size whatever the room's: at the default position it spans x 300
        // to 430, so a narrower picture needs a smaller windowX.
        p.Rect(windowX, 40, 130, 110, C("#FFFFFF"), 6).Rect(windowX + 8, 48, 114, 94, C(sky), 4);
        p.Rect(windowX + 62, 48, 6, 94, C("#FFFFFF"));
    }

    /// <summary>A little person; the head is at (x, y) and the body stands below it.</summary>
    public static void Person(Pen p, float x, float y, float s, Mood mood, string shirt = "#5DADE2")
    {
        // The shirt goes first because the head overlaps it, from y + 24 s to y + 30 s. The whole
        // figure spans y - 32 s to y + 88 s.
        p.Rect(x - 26 * s, y + 24 * s, 52 * s, 64 * s, C(shirt), 20 * s);
        var face = mood switch { Mood.Sick => C("#C9E3A6"), Mood.Cold => C("#CFE3F7"), _ => Skin };
        p.Circle(x, y, 30 * s, face);
        p.Rect(x - 30 * s, y - 32 * s, 60 * s, 18 * s, Ink, 9 * s);
        Face(p, x, y, s, mood);
    }

    private static void Face(Pen p, float x, float y, float s, Mood mood)
    {
        var (ex, ey) = (11 * s, -2 * s);
        if (mood == Mood.Sleepy)
        {
            p.Line(x - ex - 5 * s, y + ey, x - ex + 5 * s, y + ey, 2.5f * s, Ink).Line(x + ex - 5 * s, y + ey, x + ex + 5 * s, y + ey, 2.5f * s, Ink);
        }
        else if (mood == Mood.Cool)
        {
            p.Rect(x - 24 * s, y - 8 * s, 20 * s, 11 * s, Ink, 4 * s).Rect(x + 4 * s, y - 8 * s, 20 * s, 11 * s, Ink, 4 * s).Line(x - 4 * s, y - 4 * s, x + 4 * s, y - 4 * s, 2 * s, Ink);
        }
        else
        {
            p.Circle(x - ex, y + ey, 3.5f * s, Ink).Circle(x + ex, y + ey, 3.5f * s, Ink);
        }
        // Angles run clockwise with y downwards, so 20 to 160 is the lower arc, a smile, and 200
        // to 340 the upper arc, a frown. The frown's centre lies 10 s lower to keep it at mouth
        // height. A mood without a case here would get no mouth.
        switch (mood)
        {
            case Mood.Happy or Mood.Sleepy or Mood.Cool: p.Ring(x, y + 8 * s, 7 * s, 9.5f * s, Ink, 20, 160); break;
            case Mood.Sad or Mood.Sick or Mood.Cold: p.Ring(x, y + 18 * s, 7 * s, 9.5f * s, Ink, 200, 340); break;
            case Mood.Shocked: p.Circle(x, y + 13 * s, 6 * s, Ink); break;
            case Mood.Sweaty: p.Line(x - 7 * s, y + 13 * s, x + 7 * s, y + 13 * s, 2.5f * s, Ink); break;
        }
        // These extras add to the face and can combine with the choices above: Sick has a green
        // face, a frown and a drop of sweat.
        if (mood is Mood.Sweaty or Mood.Sick) p.Ellipse(x + 30 * s, y - 8 * s, 5 * s, 8 * s, C("#7FC8F8"));
        if (mood is Mood.Happy or Mood.Cool) p.Circle(x - 19 * s, y + 8 * s, 4 * s, C("#FF9AA2").WithAlpha(0.7f)).Circle(x + 19 * s, y + 8 * s, 4 * s, C("#FF9AA2").WithAlpha(0.7f));
        if (mood == Mood.Cold) p.Line(x - 40 * s, y - 10 * s, x - 36 * s, y + 10 * s, 2, C("#7FB8E6")).Line(x + 40 * s, y - 10 * s, x + 36 * s, y + 10 * s, 2, C("#7FB8E6"));
    }

    /// <summary>A simple desk fan standing on (x, y), its head of radius 30 s.</summary>
    public static void DeskFan(Pen p, float x, float y, float s, string color = "#7EC8E3", float turn = 0)
    {
        p.Ellipse(x, y, 30 * s, 8 * s, C("#C9D6E0")).Rect(x - 4 * s, y - 60 * s, 8 * s, 60 * s, C("#E8EEF3"), 3 * s);
        var (hx, hy) = (x, y - 70 * s);
        p.Circle(hx, hy, 32 * s, C("#E8EEF3"));
        // The round tip adds half the tip width, so blades reach 20 s + 9 s = 29 s, just the inner
        // edge of the rim drawn next.
        for (var i = 0; i < 3; i++) p.Paddle(hx, hy, turn - 90 + i * 120, 5 * s, 20 * s, 7 * s, 18 * s, C(color));
        p.Ring(hx, hy, 29 * s, 33 * s, C("#B8C4CE")).Circle(hx, hy, 6 * s, C("#FFFFFF"));
    }

    public static void Coin(Pen p, float x, float y, float r)
    {
        p.Circle(x, y + r * 0.15f, r, C("#C98A0B")).Circle(x, y, r, C("#F7C531")).Ring(x, y, r * 0.62f, r * 0.76f, C("#E0A21B"));
    }

    public static void Heart(Pen p, float x, float y, float s, string color = "#FF5A6E")
    {
        p.Circle(x - 10 * s, y - 4 * s, 11 * s, C(color)).Circle(x + 10 * s, y - 4 * s, 11 * s, C(color));
        // The triangle's upper corners lie where the circles are about 20.3 s from the middle at
        // height y, so the sides pass over without a step.
        p.Poly(C(color), new(x - 20.5f * s, y), new(x + 20.5f * s, y), new(x, y + 22 * s));
    }

    public static void Snowflake(Pen p, float x, float y, float r, string color = "#FFFFFF")
    {
        for (var i = 0; i < 3; i++)
        {
            // Each line is a full diameter, so three of them 60 degrees apart make six arms.
            var (a, b) = (At(x, y, r, i * 60f), At(x, y, r, i * 60f + 180));
            p.Line(a.X, a.Y, b.X, b.Y, r * 0.22f, C(color));
        }
        p.Circle(x, y, r * 0.25f, C(color));
    }

    public static void Puff(Pen p, float x, float y, float s, string color = "#D9D9D9")
    {
        p.Circle(x, y, 14 * s, C(color)).Circle(x + 14 * s, y - 10 * s, 12 * s, C(color)).Circle(x + 26 * s, y - 26 * s, 9 * s, C(color));
    }

    public static void Bolt(Pen p, float x, float y, float s, string color = "#FFD23F")
    {
        // Here (x, y) is the top left corner, not the centre. Two triangles overlapping between y
        // + 16 s and y + 22 s form the zigzag, since a single outline would not be convex.
        p.Poly(C(color), new(x, y), new(x + 16 * s, y), new(x + 6 * s, y + 22 * s));
        p.Poly(C(color), new(x + 4 * s, y + 16 * s), new(x + 20 * s, y + 16 * s), new(x + 2 * s, y + 44 * s));
    }
}
