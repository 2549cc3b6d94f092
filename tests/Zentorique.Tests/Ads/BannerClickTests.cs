/*
 * Opens the size panel from the menu, taps the banner's GET button with a simulated finger, and
 * checks the page that appears. One test follows the page from opening to closing, including that
 * it blocks the panel below; the other reads its texts.
 */
using Zentorique.Ads;
using Zentorique.Platform;
using Zentorique.Tests.FrontEnd;

namespace Zentorique.Tests.Ads;

public sealed class BannerClickTests
{
    [Fact]
    public void GET_on_the_banner_opens_the_house_ads_page_logs_the_click_and_Close_puts_it_away()
    {
        using var menu = MenuPlay.Open();
        menu.Tap("PlayButton");
        Assert.True(menu.BannerShown);

        menu.TapWithFinger(HouseBannerPresenter.GetButtonName);

        Assert.True(menu.IsShown(HouseBannerView.PageRootName));
        Assert.Contains(menu.Host.Log.Texts, line => line.StartsWith("Banner ad clicked: ", StringComparison.Ordinal));
        // The page below takes no touch while the ad's page is up.
        Assert.False(menu.World.TapWidget("SelectSizeUI.Size5"));

        // The same panel must still be up afterwards, so one Escape closes the ad's page and does
        // not also step back out of SelectSizeUI.
        menu.Press(Key.Escape);
        Assert.False(menu.IsShown(HouseBannerView.PageRootName));
        Assert.Equal("SelectSizeUI", menu.ShownPanel);
    }

    [Fact]
    public void No_house_ad_promises_what_the_free_game_already_has()
    {
        using var menu = MenuPlay.Open();
        menu.Tap("PlayButton");
        menu.TapWithFinger(HouseBannerPresenter.GetButtonName);

        // Objects without a Text component yield null, which OfType drops.
        var texts = menu.World.Objects.Where(o => o.name.StartsWith("HouseAd.", StringComparison.Ordinal))
            .Select(o => o.GetComponent<Text>()?.text).OfType<string>().ToList();
        // Finding this text first proves the list is not empty; Assert.All passes on an empty
        // list.
        Assert.Contains("Zentorique Pro", texts);
        Assert.All(texts, text =>
        {
            Assert.DoesNotContain("pack", text, StringComparison.OrdinalIgnoreCase);
            Assert.DoesNotContain("time trial", text, StringComparison.OrdinalIgnoreCase);
            Assert.DoesNotContain("levels", text, StringComparison.OrdinalIgnoreCase);
        });
    }
}
