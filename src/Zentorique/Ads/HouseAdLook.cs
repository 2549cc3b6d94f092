using Zentorique.Platform;
using Zentorique.Ui;

namespace Zentorique.Ads;

/// <summary>Where the house ads sit among the interface layers, and the one button shape they share.</summary>
internal static class HouseAdLook
{
    // Above every game layer: the banner over the board and menus, full-screen ads over the banner.
    public const int BannerLayer = 9000;
    public const int FullScreenLayer = 9100;

    public const float CardRadius = 48;

    /// <summary>A full-width ad button; Escape presses it, as it would any page's way out.</summary>
    public static GameObject Button(World world, string name, GameObject parent, UiRect area, string caption, Color fill,
        Color captionColor, Action onClick)
    {
        var button = UiKit.Button(world, parent, name, area, caption, fill, 48, captionColor, onClick);
        button.shortcut = Key.Escape;
        button.tooltip = caption + " (Esc)";
        return button.gameObject;
    }
}
