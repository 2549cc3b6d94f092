/*
 * Draws the banner strip in two steps: Build makes the panels, labels and button without areas,
 * and Place works out their rectangles from the window, the ad size and the chosen edge. The base
 * view runs Build once, then Place, and Place again when the window changes, so Place must set
 * each rectangle afresh. A click on the button goes straight to the onGet callback.
 */
using Zentorique.Platform;
using Zentorique.Ui;

namespace Zentorique.Ads;

/// <summary>
/// The house banner: a strip at the bottom (or top) edge of the window selling Zentorique Pro. Its
/// GET button opens the house ad's page, as a real banner's click opens the advertiser's.
/// </summary>
internal sealed class HouseBannerPresenter(AdSize size, AdPosition position, Action onGet) : HouseAdView
{
    public const string GetButtonName = "HouseAd.BannerGet";

    private const float AccentLine = 4;

    private GameObject _fill = null!, _accent = null!, _logo = null!, _logoLetter = null!;
    private GameObject _title = null!, _tagline = null!, _pill = null!, _pillCaption = null!;

    protected override void Build(World world, GameObject root)
    {
        _fill = UiKit.Panel(world, root, "HouseAd.BannerFill", null, Palette.Strip);
        _accent = UiKit.Panel(world, root, "HouseAd.BannerAccent", null, Palette.Accent);
        _logo = UiKit.Panel(world, root, "HouseAd.BannerLogo", null, Palette.AccentDark, 24);
        _logoLetter = UiKit.Label(world, root, "HouseAd.BannerLogoLetter", null, "Z", 72, Palette.Accent).gameObject;
        _title = UiKit.Label(world, root, "HouseAd.BannerTitle", null, "Zentorique Pro", 50, align: TextAlign.Left).gameObject;
        _tagline = UiKit.Label(world, root, "HouseAd.BannerTagline", null, "The same game, without the ads", 34,
            Palette.MutedText, TextAlign.Left).gameObject;
        var get = UiKit.Button(world, root, GetButtonName, null, "GET", Palette.Accent, 40, onClick: onGet);
        get.tooltip = "See Zentorique Pro";
        _pill = get.gameObject;
        _pill.GetComponent<Image>()!.cornerRadius = 36;
        // Place moves the caption together with the pill, so this relies on the caption being the
        // button's first child.
        _pillCaption = _pill.children[0];
    }

    protected override void Place(UiRect window)
    {
        // FullWidth is a marker, not a width to draw: it stretches the strip over the whole
        // window.
        float width = size.Width == AdSize.FullWidth ? window.W : size.Width;
        float x = window.CenterX - width / 2;
        float y = position == AdPosition.Bottom ? window.Y + window.H - size.Height : window.Y;
        var strip = new UiRect(x, y, width, size.Height);
        gameObject.rect = strip;
        _fill.rect = strip;
        // The line runs along the edge facing the game: the strip's top for a bottom banner,
        // otherwise its last 4 units, at y + 156 for a height of 160.
        _accent.rect = strip with { Y = position == AdPosition.Bottom ? y : y + size.Height - AccentLine, H = AccentLine };

        // The content keeps the canvas's width, centred, so a wide window does not stretch it.
        float column = MathF.Min(width, UiRect.CanvasWidth);
        float left = strip.CenterX - column / 2 + 32;
        float right = strip.CenterX + column / 2 - 32;
        float middle = strip.CenterY;
        float logoSize = size.Height - 48;
        _logo.rect = UiRect.Centered(left + logoSize / 2, middle, logoSize, logoSize);
        _logoLetter.rect = _logo.rect;
        float textLeft = left + logoSize + 28;
        // Both texts end 200 before the right margin; the pill, 168 wide, starts at right - 168,
        // which leaves a gap of 32.
        _title.rect = new UiRect(textLeft, middle - 56, right - 200 - textLeft, 60);
        _tagline.rect = new UiRect(textLeft, middle + 6, right - 200 - textLeft, 44);
        _pill.rect = UiRect.Centered(right - 84, middle, 168, 72);
        _pillCaption.rect = _pill.rect;
    }
}
