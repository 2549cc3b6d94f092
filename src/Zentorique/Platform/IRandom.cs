namespace Zentorique.Platform;

/// <summary>Random numbers for the game.</summary>
public interface IRandom
{
    /// <summary>Uniform in [0, 1].</summary>
    float value { get; }

    /// <summary>Uniform integer in [min, max); min when the range is empty.</summary>
    int Range(int min, int max);
}

public sealed class SeededRandom(int seed) : IRandom
{
    private readonly Random _random = new(seed);

    public SeededRandom() : this(Environment.TickCount) { }

    public float value => (float)_random.NextDouble();

    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);
}
