using Zentorique.Platform;

namespace Zentorique.Ads;

/// <summary>
/// A full-window house ad: a dark translucent backdrop over the whole window and a rounded card
/// in the middle of the canvas. The root is modal, so the game below gets no touches or taps.
/// </summary>
internal abstract class HouseFullScreenPresenter : HouseAdView
{
    public const string CloseButtonName = "HouseAd.Close";

    protected static readonly UiRect CardArea = UiRect.Centered(UiRect.CanvasWidth / 2, UiRect.CanvasHeight / 2, 920, 1180);

    private GameObject _backdrop = null!;

    protected sealed override void Build(World world, GameObject root)
    {
        _backdrop = HouseAdLook.Box(world, "HouseAd.Backdrop", root, HouseAdLook.Backdrop).gameObject;
        var card = HouseAdLook.Box(world, "HouseAd.Card", root, HouseAdLook.Card, HouseAdLook.CardRadius).gameObject;
        card.rect = CardArea;
        var badge = HouseAdLook.Label(world, "HouseAd.Badge", root, "Ad", 32, HouseAdLook.Body, TextAlign.Left).gameObject;
        badge.rect = new UiRect(CardArea.X + 48, CardArea.Y + 36, 200, 40);
        BuildCard(world, root);
    }

    /// <summary>Makes the card's content; it sits at fixed canvas places, so only the backdrop follows the window.</summary>
    protected abstract void BuildCard(World world, GameObject root);

    protected override void Place(UiRect window)
    {
        gameObject.rect = window;
        _backdrop.rect = window;
    }

    protected static UiRect OnCard(float top, float height, float width = 800) =>
        new(CardArea.CenterX - width / 2, CardArea.Y + top, width, height);
}
