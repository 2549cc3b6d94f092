using Zentorique.Platform;

namespace Zentorique.Ads;

/// <summary>
/// The scene objects of one house ad, under one interface root that survives scene loads.
/// The layout follows the window whenever it changes, so a resized window keeps the ad in place.
/// </summary>
internal abstract class HouseAdView : Behaviour
{
    /// <summary>Makes the root, builds the view's objects under it and lays them out for the current window.</summary>
    public static T Open<T>(World world, string name, int layer, bool modal, T view) where T : HouseAdView
    {
        var root = world.Create(name);
        root.uiLayer = layer;
        root.modal = modal;
        root.rect = world.WindowArea;
        world.DontDestroyOnLoad(root);
        root.AddComponent(view);
        view.Build(world, root);
        view.Relayout(world.WindowArea);
        return view;
    }

    protected abstract void Build(World world, GameObject root);

    protected abstract void Place(UiRect window);

    /// <summary>Game time passing while the ad is shown.</summary>
    protected virtual void Tick(float seconds) { }

    private UiRect _placedFor;

    protected internal override void Update()
    {
        Tick(World.deltaTime);
        // Laid out again only when the window changed: a still banner costs nothing per frame.
        var window = World.WindowArea;
        if (window != _placedFor)
            Relayout(window);
    }

    public void Relayout() => Relayout(World.WindowArea);

    private void Relayout(UiRect window)
    {
        _placedFor = window;
        Place(window);
    }

    public void Close() => World.Destroy(gameObject);
}
