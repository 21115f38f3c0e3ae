namespace Tamberlow;

/// <summary>The two draws the replay makes of its random source: a float in [min, max] with both ends, an integer in [min, max).</summary>
public static class RandomRange
{
    public static float Float(Random random, float min, float max) =>
        min + (max - min) * (float)(random.Next(int.MaxValue) / (double)(int.MaxValue - 1));

    public static int Int(Random random, int min, int max) => random.Next(min, max);
}
