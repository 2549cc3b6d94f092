namespace Zentorique.PackSolver;

/// <summary>
/// A small random source of our own, so a seed gives the same packs on every machine and runtime.
/// </summary>
public sealed class SplitMix64(ulong seed)
{
    private ulong state = seed;

    public ulong Next() => Mix(state += 0x9E3779B97F4A7C15UL);

    /// <summary>Uniform in [0, bound).</summary>
    public int Below(int bound) => (int)(((Next() >> 32) * (ulong)bound) >> 32);

    /// <summary>True with the given chance in 1/1024ths.</summary>
    public bool Chance(int per1024) => Below(1024) < per1024;

    /// <summary>Puts the items in a uniformly random order, in place (Fisher-Yates, from the back).</summary>
    public void Shuffle<T>(IList<T> items)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int j = Below(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    /// <summary>A seed for an independent stream, from a parent seed and a few labels.</summary>
    public static ulong Derive(ulong seed, params ReadOnlySpan<long> labels)
    {
        ulong h = Mix(seed ^ 0xD1B54A32D192ED03UL);
        foreach (long label in labels)
            h = Mix(h ^ (ulong)label);
        return h;
    }

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
