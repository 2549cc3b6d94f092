namespace Zentorique.Platform;

// The game's singletons ("control" of each controller, the settings, the ad controller) are kept
// per world. Their static names read the current world's, so a world that has ended (a test's, an
// earlier run's) is never reached through them, and worlds can run side by side.
public sealed partial class World
{
    // Flows with the work that drives a world (a test, the program's main loop), not with a thread.
    private static readonly AsyncLocal<World?> Running = new();

    private readonly Dictionary<Type, Behaviour> _singletons = [];

    /// <summary>
    /// The world most recently made, stepped or given a scene in this flow of work; null once it has
    /// ended. The static <c>control</c> names read their singleton from it.
    /// </summary>
    public static World? Current => Running.Value;

    private void MakeCurrent()
    {
        // Setting an unchanged value would still cost a context copy on every frame.
        if (Running.Value != this)
            Running.Value = this;
    }

    private void EndSingletons()
    {
        _singletons.Clear();
        if (Running.Value == this)
            Running.Value = null;
    }

    /// <summary>The live behaviour registered as <typeparamref name="T"/> in this world, or null.</summary>
    public T? Single<T>() where T : Behaviour => Single(typeof(T)) as T;

    /// <summary>The live behaviour registered under a kind in this world, or null.</summary>
    public Behaviour? Single(Type kind) =>
        _singletons.TryGetValue(kind, out var held) && !held.IsDestroyed ? held : null;

    /// <summary>
    /// Registers a behaviour as the one of its kind unless a live one holds the place (one destroyed
    /// with an earlier scene does not). True when the behaviour holds the place afterwards.
    /// </summary>
    public bool Register(Type kind, Behaviour behaviour)
    {
        var held = Single(kind);
        if (held == null)
            _singletons[kind] = held = behaviour;
        return held == behaviour;
    }
}
