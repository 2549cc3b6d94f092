using Zentorique.Platform;
using Zentorique.Ui;

namespace Zentorique.Ads;

/// <summary>
/// A full-window house ad: a dark translucent backdrop over the whole window and a rounded card
/// in the middle of the canvas. The root is modal, so the game below gets no touches or taps.
/// </summary>
internal abstract class HouseFullScreenPresenter : HouseAdView
{
    public const string CloseButtonName = "HouseAd.Close";

    protected static readonly UiRect CardArea = UiRect.Centered(UiRect.CanvasWidth / 2, UiRect.CanvasHeight / 2, 920, 1180);

    private GameObject _backdrop = null!, _column = null!;

    protected sealed override void Build(World world, GameObject root)
    {
        _backdrop = UiKit.Panel(world, root, "HouseAd.Backdrop", null, Palette.Backdrop);
        // The card's content hangs from a canvas-sized column, so it stays put while the backdrop follows the window.
        _column = world.Create("HouseAd.Column", root);
        _column.rect = UiRect.FullCanvas;
        UiKit.Panel(world, _column, "HouseAd.Card", CardArea, Palette.Card, HouseAdLook.CardRadius);
        UiKit.Label(world, _column, "HouseAd.Badge", new UiRect(CardArea.X + 48, CardArea.Y + 36, 200, 40), "Ad", 32,
            Palette.MutedText, TextAlign.Left);
        BuildCard(world, _column);
    }

    /// <summary>Makes the card's content at canvas places under the column.</summary>
    protected abstract void BuildCard(World world, GameObject column);

    protected override void Place(UiRect window)
    {
        gameObject.rect = window;
        _backdrop.rect = window;
        _column.rect = UiRect.FullCanvas;
    }

    protected static UiRect OnCard(float top, float height, float width = 800) =>
        new(CardArea.CenterX - width / 2, CardArea.Y + top, width, height);
}
