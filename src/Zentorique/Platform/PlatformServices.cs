namespace Zentorique.Platform;

/// <summary>What a host gives the world: its devices, files and clock-free services.</summary>
public sealed class PlatformServices
{
    public required IInput Input { get; init; }
    public required ISoundOutput Sound { get; init; }
    public required IScreen Screen { get; init; }
    public required ILog Log { get; init; }
    public required string DataFolder { get; init; }
    public ITextResources Resources { get; init; } = new EmbeddedTextResources();
    public IRandom Random { get; init; } = new SeededRandom();
    public IScreenshots? Screenshots { get; init; }

    /// <summary>How long ending the world waits for the last save: a window that closes must not hang on a stuck disk.</summary>
    public TimeSpan LastSaveWait { get; init; } = Timeout.InfiniteTimeSpan;
}

/// <summary>Draws the world; only the desktop host has one.</summary>
public interface IRenderer
{
    void Draw(World world);
}

/// <summary>The scenes of the game, built by code, by name.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, Action<World>> _builders = new();

    public SceneCatalog Add(string name, Action<World> build)
    {
        _builders[name] = build;
        return this;
    }

    public bool Contains(string name) => _builders.ContainsKey(name);

    internal Action<World> Get(string name) =>
        _builders.TryGetValue(name, out var build) ? build : throw new InvalidOperationException($"No scene named \"{name}\".");
}
