using Zentorique.Platform;

namespace Zentorique.Ads;

/// <summary>
/// The scene objects of one house ad, under one interface root that survives scene loads.
/// The layout follows the window every frame, so a resized window keeps the ad in place.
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
        view.Place(world.WindowArea);
        return view;
    }

    protected abstract void Build(World world, GameObject root);

    protected abstract void Place(UiRect window);

    /// <summary>Game time passing while the ad is shown.</summary>
    protected virtual void Tick(float seconds) { }

    protected internal override void Update()
    {
        Tick(World.deltaTime);
        Place(World.WindowArea);
    }

    public void Relayout() => Place(World.WindowArea);

    public void Close() => World.Destroy(gameObject);
}
