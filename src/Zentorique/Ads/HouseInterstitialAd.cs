/*
 * Opens the interstitial's modal view once BeginShow admits the show, then hands it to Present so
 * that Close or Destroy can remove it.
 */
using Zentorique.Platform;

namespace Zentorique.Ads;

internal sealed class HouseInterstitialAd(HouseAdService service, ResponseInfo response)
    : HouseFullScreenAd(service, response), IInterstitialAd
{
    public const string RootName = "HouseAd.Interstitial";

    public void Show()
    {
        if (!BeginShow())
            return;
        Present(HouseAdView.Open(Service.World, RootName, HouseAdLook.FullScreenLayer, modal: true,
            new HouseInterstitialPresenter(Close)));
    }
}
