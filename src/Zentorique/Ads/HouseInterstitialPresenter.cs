using Zentorique.Platform;
using Zentorique.Ui;

namespace Zentorique.Ads;

/// <summary>The house interstitial: one card for Zentorique Pro and a close button.</summary>
internal sealed class HouseInterstitialPresenter(Action onClose) : HouseFullScreenPresenter
{
    protected override void BuildCard(World world, GameObject column)
    {
        var logo = UiKit.Panel(world, column, "HouseAd.Logo", OnCard(140, 260, 260), Palette.AccentDark, 56);
        UiKit.Label(world, logo, "HouseAd.LogoLetter", new UiRect(0, 0, 260, 260), "Z", 180, Palette.Accent);

        UiKit.Label(world, column, "HouseAd.Title", OnCard(470, 120), "Zentorique Pro", 96);
        // The free game already has every pack and the time trial: Pro only takes the ads away.
        UiKit.Label(world, column, "HouseAd.Body", OnCard(620, 70), "The same game. No ads.", 52, Palette.MutedText);
        UiKit.Label(world, column, "HouseAd.Body2", OnCard(700, 60), "No banners, no breaks in play.", 44,
            Palette.MutedText);

        HouseAdLook.Button(world, CloseButtonName, column, OnCard(960, 140, 560), "Close", Palette.Accent, Palette.Text, onClose);
    }
}
