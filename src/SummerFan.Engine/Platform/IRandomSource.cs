namespace SummerFan.Engine;

public interface IRandomSource
{
    /// <summary>A float from min to max, both ends included.</summary>
    float Range(float min, float max);
    /// <summary>An integer from min up to but not including max.</summary>
    int Range(int min, int max);
    void Seed(int seed);
}
