using System.Numerics;
using Zentorique.Platform;
using Color = Zentorique.Platform.Color;

namespace Zentorique.Desktop;

/// <summary>How a button or toggle shows that the pointer rests on it, presses it, or cannot use it.</summary>
internal static class WidgetLooks
{
    private const float HoverLight = 0.16f, HoverDark = 0.1f, PressDark = 0.22f, PressShrink = 0.04f;
    private const byte DisabledAlpha = 110;

    public static Color Fill(Color color, WidgetState state) => state switch
    {
        // Light fills darken a little and dark ones lighten, so a hover shows on either.
        WidgetState.Hovered => IsLight(color) ? Mix(color, Color.Black, HoverDark) : Mix(color, Color.White, HoverLight),
        WidgetState.Pressed => Mix(color, Color.Black, PressDark),
        WidgetState.Disabled => color.WithAlpha((byte)(color.A * DisabledAlpha / 255)),
        _ => color,
    };

    /// <summary>The look part-way into the hover as the pointer arrives or leaves, and part-way out of use as the widget fades.</summary>
    public static Color Fill(Color color, WidgetState state, float hover, float off)
    {
        var shown = state == WidgetState.Pressed ? Fill(color, state) : Mix(color, Fill(color, WidgetState.Hovered), hover);
        return Faded(shown, off);
    }

    /// <summary>A caption part-way out of use with its button.</summary>
    public static Color Caption(Color color, float off) => Faded(color, off);

    private static Color Faded(Color color, float off) =>
        off <= 0 ? color : color.WithAlpha((byte)(color.A * (1 - off * (1 - DisabledAlpha / 255f))));

    /// <summary>A pressed button sinks a little into the page.</summary>
    public static (Vector2 TopLeft, Vector2 Size) Box(Vector2 topLeft, Vector2 size, WidgetState state)
    {
        if (state != WidgetState.Pressed)
            return (topLeft, size);
        var inset = size * (PressShrink / 2);
        return (topLeft + inset, size - 2 * inset);
    }

    private static bool IsLight(Color c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B > 150;

    private static Color Mix(Color a, Color b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t),
        (byte)(a.G + (b.G - a.G) * t),
        (byte)(a.B + (b.B - a.B) * t),
        a.A);
}
