using SummerFan.Engine;

namespace SummerFan;

/// <summary>Plays the ending on its own scene object through the shared ending screen.</summary>
public class NormalEnding : Component
{
    public void Play() { }
}
