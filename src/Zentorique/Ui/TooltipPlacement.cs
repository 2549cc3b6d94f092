using Zentorique.Platform;

namespace Zentorique.Ui;

/// <summary>Where a hover text goes: in free space beside its button, never over another control.</summary>
internal static class TooltipPlacement
{
    private const float Gap = 12, Margin = 8;

    private const float ScanStep = 10;

    /// <summary>
    /// Below the button, else above, else to its right or left, kept inside the window; the first
    /// place that covers no control wins. Where all four cover one (buttons packed close), the
    /// nearest free place straight above or below; where there is none, the place that covers least.
    /// </summary>
    public static UiRect Place(UiRect button, float width, float height, UiRect window, IReadOnlyList<UiRect> controls)
    {
        float centredX = button.CenterX - width / 2, middleY = button.CenterY - height / 2;
        Span<UiRect> places =
        [
            new(centredX, button.Y + button.H + Gap, width, height),
            new(centredX, button.Y - height - Gap, width, height),
            new(button.X + button.W + Gap, middleY, width, height),
            new(button.X - width - Gap, middleY, width, height),
        ];
        UiRect best = default;
        float bestCover = float.MaxValue;
        foreach (var candidate in places)
        {
            var place = Inside(candidate, window);
            float cover = Cover(place, button, controls);
            if (cover == 0)
                return place;
            if (cover < bestCover)
                (best, bestCover) = (place, cover);
        }
        for (float step = ScanStep; step < window.H; step += ScanStep)
        {
            foreach (var y in (ReadOnlySpan<float>)[button.Y + button.H + Gap + step, button.Y - height - Gap - step])
            {
                if (y < window.Y + Margin || y + height > window.Y + window.H - Margin)
                    continue;
                var place = Inside(places[0] with { Y = y }, window);
                if (Cover(place, button, controls) == 0)
                    return place;
            }
        }
        return best;
    }

    // A place pushed back over its own button would hide it, so that counts more.
    private static float Cover(UiRect place, UiRect button, IReadOnlyList<UiRect> controls)
    {
        float cover = place.OverlapWith(button) * 4;
        foreach (var control in controls)
            cover += place.OverlapWith(control);
        return cover;
    }

    private static UiRect Inside(UiRect r, UiRect window) => r with
    {
        X = Math.Clamp(r.X, window.X + Margin, MathF.Max(window.X + Margin, window.X + window.W - r.W - Margin)),
        Y = Math.Clamp(r.Y, window.Y + Margin, MathF.Max(window.Y + Margin, window.Y + window.H - r.H - Margin)),
    };
}
