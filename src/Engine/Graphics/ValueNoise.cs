namespace Engine;

/// <summary>Smooth lattice noise from a seed: the same inputs give the same values on every machine.</summary>
public static class ValueNoise
{
    /// <summary>Noise in 0..1, one random value per integer lattice point, smoothly blended between them.</summary>
    public static float Sample(float x, float y, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        float top = Mathf.LerpUnclamped(Lattice(x0, y0, seed), Lattice(x0 + 1, y0, seed), fx);
        float bottom = Mathf.LerpUnclamped(Lattice(x0, y0 + 1, seed), Lattice(x0 + 1, y0 + 1, seed), fx);
        return Mathf.LerpUnclamped(top, bottom, fy);
    }

    /// <summary>Octaves of <see cref="Sample"/>, each twice the frequency and half the weight of the last; 0..1.</summary>
    public static float Fractal(float x, float y, int octaves, int seed)
    {
        float sum = 0, weight = 1, total = 0, frequency = 1;
        for (int i = 0; i < Math.Max(1, octaves); i++)
        {
            sum += Sample(x * frequency, y * frequency, seed + i * 1013) * weight;
            total += weight;
            weight *= 0.5f;
            frequency *= 2;
        }
        return sum / total;
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private static float Lattice(int x, int y, int seed)
    {
        uint h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ (uint)seed * 0xCB1AB31Fu;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / 16777215f;
    }
}
