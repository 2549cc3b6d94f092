using Zentorique.Platform;

namespace Zentorique.Ui;

/// <summary>A window-wide interface root and its three canvas-sized bands (top, middle, bottom).</summary>
internal sealed record UiScreen(GameObject Root, GameObject Top, GameObject Middle, GameObject Bottom)
{
    /// <summary>Covers the window again: the top band on its top edge, the bottom band on its bottom edge.</summary>
    public void Fit(UiRect window)
    {
        Root.rect = window;
        Top.rect = UiRect.FullCanvas with { Y = window.Y };
        Middle.rect = UiRect.FullCanvas;
        Bottom.rect = UiRect.FullCanvas with { Y = window.Y + window.H - UiRect.CanvasHeight };
    }
}
