using Zentorique.Platform;

namespace Zentorique.Ads;

/// <summary>The house interstitial: one card for Zentorique Pro and a close button.</summary>
internal sealed class HouseInterstitialPresenter(Action onClose) : HouseFullScreenPresenter
{
    protected override void BuildCard(World world, GameObject root)
    {
        var logo = HouseAdLook.Box(world, "HouseAd.Logo", root, HouseAdLook.AccentDark, 56).gameObject;
        logo.rect = OnCard(140, 260, 260);
        HouseAdLook.Label(world, "HouseAd.LogoLetter", root, "Z", 180, HouseAdLook.Accent).gameObject.rect = logo.rect;

        HouseAdLook.Label(world, "HouseAd.Title", root, "Zentorique Pro", 96, HouseAdLook.Title).gameObject.rect =
            OnCard(470, 120);
        HouseAdLook.Label(world, "HouseAd.Body", root, "Every pack. No ads.", 52, HouseAdLook.Body).gameObject.rect =
            OnCard(620, 70);
        HouseAdLook.Label(world, "HouseAd.Body2", root, "Five sizes, 600 levels and the time trial.", 44,
            HouseAdLook.Body).gameObject.rect = OnCard(700, 60);

        var close = HouseAdLook.Button(world, CloseButtonName, root, "Close", HouseAdLook.Accent, HouseAdLook.BannerFill, onClose);
        HouseAdLook.PlaceButton(close, OnCard(960, 140, 560));
    }
}
