using Zentorique.Platform;

namespace Zentorique.FrontEnd;

/// <summary>The tint of each board size, shared by the two tint behaviours and the menu's size colours.</summary>
internal static class BoardTints
{
    /// <summary>The size's tint, or none outside 5 to 9.</summary>
    public static Color? Of(int side) => side switch
    {
        5 => new Color(200, 216, 220),
        6 => new Color(230, 200, 198),
        7 => new Color(230, 219, 191),
        8 => new Color(221, 228, 197),
        9 => new Color(207, 207, 223),
        _ => null,
    };

    /// <summary>Colours the sprite of an object (its sprite renderer, or else its image) when the size has a tint.</summary>
    internal static void Apply(GameObject target, int side)
    {
        if (Of(side) is not { } tint)
            return;
        if (target.spriteRenderer is { } renderer)
            renderer.color = tint;
        else if (target.GetComponent<Image>() is { } image)
            image.color = tint;
    }
}
