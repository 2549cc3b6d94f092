using Zentorique.Platform;

namespace Zentorique.Ads;

/// <summary>
/// A house banner. Like a phone network's banner it is visible by default once loaded;
/// Hide and Show switch it, and it draws only when it holds a loaded ad.
/// </summary>
internal sealed class HouseBannerView : IBannerView
{
    private readonly HouseAdService _service;
    private readonly string _adUnitId;
    private readonly HouseBannerPresenter _view;
    private bool _loaded, _wanted = true, _destroyed;

    public const string RootName = "HouseAd.Banner";
    /// <summary>The house ad's full-window page that a click on GET opens.</summary>
    public const string PageRootName = "HouseAd.Page";

    public HouseBannerView(HouseAdService service, string adUnitId, AdSize size, AdPosition position)
    {
        _service = service;
        _adUnitId = adUnitId;
        _view = HouseAdView.Open(service.World, RootName, HouseAdLook.BannerLayer, modal: false,
            new HouseBannerPresenter(size, position, OpenPage));
        Refresh();
    }

    private void OpenPage()
    {
        var world = _service.World;
        world.Log.Info("Banner ad clicked: " + _adUnitId);
        if (world.Find(PageRootName) != null)
            return;
        HouseInterstitialPresenter? page = null;
        page = HouseAdView.Open(world, PageRootName, HouseAdLook.FullScreenLayer, modal: true,
            new HouseInterstitialPresenter(() => page!.Close()));
    }

    public void LoadAd(AdRequest request)
    {
        var (_, error) = _service.NextResponse(_adUnitId);
        // A banner has no load events: a failed load simply leaves it empty.
        _service.Answer(() =>
        {
            if (_destroyed || error != null)
                return;
            _loaded = true;
            Refresh();
        });
    }

    public void Show()
    {
        _wanted = true;
        Refresh();
    }

    public void Hide()
    {
        _wanted = false;
        Refresh();
    }

    public void Destroy()
    {
        if (_destroyed)
            return;
        _destroyed = true;
        _view.Close();
    }

    private void Refresh()
    {
        if (_destroyed)
            return;
        bool visible = _loaded && _wanted;
        if (visible)
            _view.Relayout();
        _view.gameObject.SetActive(visible);
    }
}
