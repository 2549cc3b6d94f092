using Zentorique.Platform;

namespace Zentorique.Ui;

/// <summary>
/// One per scene: notices when the window changes size and lays the scene out again (its screens,
/// and what else asked, such as the board's camera).
/// </summary>
internal sealed class WindowLayout : Behaviour
{
    public const string ObjectName = "WindowLayout";

    private readonly List<Action<UiRect>> _fits = [];
    private (int Width, int Height) _laidOutFor;

    public static WindowLayout Of(World world) =>
        world.Find(ObjectName)?.GetComponent<WindowLayout>() ?? world.Create(ObjectName).AddComponent<WindowLayout>();

    protected internal override void Awake() => _laidOutFor = (World.Screen.Width, World.Screen.Height);

    /// <summary>Lays out now, and again after every change of the window's size.</summary>
    public void Add(Action<UiRect> fit)
    {
        _fits.Add(fit);
        fit(World.WindowArea);
    }

    /// <summary>Runs after every change of the window's size only.</summary>
    public void OnResize(Action refit) => _fits.Add(_ => refit());

    protected internal override void Update()
    {
        var size = (World.Screen.Width, World.Screen.Height);
        if (size == _laidOutFor)
            return;
        _laidOutFor = size;
        var window = World.WindowArea;
        foreach (var fit in _fits)
            fit(window);
    }
}
