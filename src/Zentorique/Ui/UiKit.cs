using Zentorique.Platform;

namespace Zentorique.Ui;

/// <summary>
/// Small builders for interface objects in the game's one look. Every rectangle is given relative
/// to the parent's rectangle; a screen's bands are canvas-sized, so inside a band the numbers are
/// reference-canvas units.
/// </summary>
internal static class UiKit
{
    public const float ButtonFontSize = 52;

    /// <summary>
    /// An interface root that covers the whole window, with three canvas-wide bands: one held to the
    /// window's top edge, one in the middle of the window, one held to its bottom edge. They follow
    /// the window whenever it changes size.
    /// </summary>
    public static UiScreen Screen(World world, string name, int layer = 0, bool modal = false)
    {
        var root = world.Create(name);
        root.uiLayer = layer;
        root.modal = modal;
        root.rect = world.WindowArea;
        var screen = new UiScreen(root, Band(world, root, name + ".Top"), Band(world, root, name + ".Middle"),
            Band(world, root, name + ".Bottom"));
        WindowLayout.Of(world).Add(screen.Fit);
        return screen;
    }

    /// <summary>A bare interface root at a place on the canvas, for what does not follow the window's edges.</summary>
    public static GameObject Root(World world, string name, UiRect rect, int layer = 0)
    {
        var root = world.Create(name);
        root.rect = rect;
        root.uiLayer = layer;
        return root;
    }

    private static GameObject Band(World world, GameObject root, string name)
    {
        var band = world.Create(name, root);
        band.rect = UiRect.FullCanvas;
        return band;
    }

    /// <summary>A hidden pop-up: a dimmed backdrop over the whole window and a card in its middle.</summary>
    public static (UiScreen Screen, GameObject Card) Popup<TPopup>(World world, string name, UiRect card, int layer = 10)
        where TPopup : Behaviour, new()
    {
        var screen = Screen(world, name, layer);
        screen.Root.AddComponent<Image>().color = Palette.Backdrop;
        screen.Root.AddComponent<TPopup>();
        // The card hangs from the root itself and keeps its canvas place while the root follows the window.
        var panel = Panel(world, screen.Root, name + "Card", null, Palette.Card, 44);
        WindowLayout.Of(world).Add(_ => panel.rect = card);
        screen.Root.SetActive(false);
        return (screen, panel);
    }

    public static GameObject Panel(World world, GameObject? parent, string name, UiRect? rect, Color color, float cornerRadius = 0)
    {
        var panel = Create(world, parent, name, rect);
        var image = panel.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = cornerRadius;
        return panel;
    }

    public static Text Label(World world, GameObject parent, string name, UiRect? rect, string text, float fontSize,
        Color? color = null, TextAlign align = TextAlign.Center)
    {
        var label = Create(world, parent, name, rect).AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color ?? Palette.Text;
        label.alignment = align;
        return label;
    }

    public static Image Picture(World world, GameObject parent, string name, UiRect? rect, Sprite? sprite, Color? color = null)
    {
        var image = Create(world, parent, name, rect).AddComponent<Image>();
        image.sprite = sprite;
        image.color = color ?? Color.White;
        return image;
    }

    /// <summary>A rounded button with a centred caption as its child; the handlers run in order on a tap.</summary>
    public static Button Button(World world, GameObject parent, string name, UiRect? rect, string label,
        Color? color = null, float fontSize = ButtonFontSize, Color? labelColor = null, params Action[] onClick)
    {
        var o = Panel(world, parent, name, rect, color ?? Palette.Button);
        var button = o.AddComponent<Button>();
        button.onClick.AddRange(onClick);
        Label(world, o, name + "Label", null, label, fontSize, labelColor);
        if (rect is { } area)
            FitCaption(o, area);
        return button;
    }

    /// <summary>A button that also answers a key, which its hover text names.</summary>
    public static Button Button(World world, GameObject parent, string name, UiRect rect, string label, Key key,
        string tooltip, Color? color = null, float fontSize = ButtonFontSize, params Action[] onClick)
    {
        var button = Button(world, parent, name, rect, label, color, fontSize, null, onClick);
        button.shortcut = key;
        button.tooltip = tooltip;
        return button;
    }

    /// <summary>Moves a button (canvas rectangle) and lets its caption fill it and its corners follow its size.</summary>
    public static void Place(GameObject button, UiRect area)
    {
        button.rect = area;
        FitCaption(button, area);
    }

    private static void FitCaption(GameObject button, UiRect area)
    {
        if (button.GetComponent<Image>() is { } fill)
            fill.cornerRadius = MathF.Min(area.H, area.W) * 0.3f;
        foreach (var child in button.children)
            if (child.name == button.name + "Label")
                child.localRect = new UiRect(0, 0, area.W, area.H);
    }

    private static GameObject Create(World world, GameObject? parent, string name, UiRect? rect)
    {
        var o = world.Create(name, parent);
        o.localRect = rect;
        return o;
    }
}
