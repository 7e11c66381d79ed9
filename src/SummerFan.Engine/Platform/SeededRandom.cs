/*
 * Draws from one generator that Seed replaces, so equal seeds and equal calls repeat the sequence.
 */
namespace SummerFan.Engine;

public sealed class SeededRandom : IRandomSource
{
    private System.Random random;

    public SeededRandom(int seed) => random = new System.Random(seed);

    public void Seed(int seed) => random = new System.Random(seed);

    // 2^24 + 1 steps so that both ends can come out.
    public float Range(float min, float max) => min + (max - min) * (random.Next(0, (1 << 24) + 1) / (float)(1 << 24));

    /// <summary>
    /// An empty or reversed range gives min and draws nothing.
    /// </summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);
}
