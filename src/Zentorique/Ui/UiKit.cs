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
        root.AddComponent<Entrance>().Slide = screen.Middle;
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
    public static (UiScreen Screen, GameObject Card) Popup<TPopup>(World world, string name, UiRect card, int layer = 10,
        Color? backdrop = null)
        where TPopup : Behaviour, new()
    {
        var screen = Screen(world, name, layer);
        screen.Root.AddComponent<Image>().color = backdrop ?? Palette.Backdrop;
        screen.Root.AddComponent<TPopup>();
        // The card hangs from the root itself and keeps its canvas place while the root follows the window.
        var panel = Panel(world, screen.Root, name + "Card", null, Palette.Card, 44);
        screen.Root.GetComponent<Entrance>()!.Slide = panel;
        // Placed as the design gives it on every resize, children stretched along, so a scene may move it on from there.
        panel.rect = card;
        WindowLayout.Of(world).Add(_ => PlaceAt(panel, card));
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

    /// <summary>
    /// Moves an object within its parent and stretches its children with it, so a button's caption,
    /// a card's texts and a hint's count keep their share of it.
    /// </summary>
    public static void PlaceLocal(GameObject item, UiRect local)
    {
        if (item.localRect is not { } was || was == local)
            return;
        item.localRect = local;
        RoundButton(item, local);
        Stretch(item, was.W > 0 ? local.W / was.W : 1, was.H > 0 ? local.H / was.H : 1);
    }

    private static void Stretch(GameObject parent, float sx, float sy)
    {
        foreach (var child in parent.children)
        {
            if (child.localRect is not { } r)
                continue;
            child.localRect = new UiRect(r.X * sx, r.Y * sy, r.W * sx, r.H * sy);
            RoundButton(child, child.localRect.Value);
            Stretch(child, sx, sy);
        }
    }

    private static void RoundButton(GameObject item, UiRect area)
    {
        if (item.GetComponent<Button>() != null && item.GetComponent<Image>() is { } fill)
            fill.cornerRadius = MathF.Min(area.H, area.W) * 0.3f;
    }

    /// <summary><see cref="PlaceLocal"/> for a place given on the canvas.</summary>
    public static void PlaceAt(GameObject item, UiRect area)
    {
        var origin = item.parent?.rect is { } p ? (p.X, p.Y) : (0f, 0f);
        PlaceLocal(item, area with { X = area.X - origin.Item1, Y = area.Y - origin.Item2 });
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
