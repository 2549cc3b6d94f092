/*
 * Watches which button the pointer is on and shows one shared box with its tip after 0.35 s. AddTo
 * builds the box and label once, hidden; Update then moves, resizes and refills them. A change of
 * hovered button restarts the wait.
 */
using Zentorique.Platform;

namespace Zentorique.Scenes;

/// <summary>A button's hover text, shown below it (or above, near the window's bottom) once the pointer rests on it.</summary>
public sealed class TooltipView : Behaviour
{
    public const int Layer = 9500;
    private const float Delay = 0.35f, FontSize = 36, Height = 70;

    private GameObject _box = null!;
    private Text _label = null!;
    private Button? _hovered;
    private float _since;

    public static void AddTo(World world)
    {
        var screen = UiKit.Screen(world, "Tooltip", Layer);
        var view = screen.Root.AddComponent<TooltipView>();
        view._box = UiKit.Panel(world, screen.Middle, "Tooltip.Box", null, Palette.Strip, 18);
        // Keeps the box out of pointer hits, so it can't take the hover from the button it
        // describes.
        view._box.GetComponent<Image>()!.raycastTarget = false;
        view._label = UiKit.Label(world, view._box, "Tooltip.Text", null, "", FontSize);
        view._box.SetActive(false);
    }

    protected internal override void Update()
    {
        var hovered = World.HoveredWidget as Button;
        if (hovered != _hovered)
        {
            _hovered = hovered;
            _since = 0;
        }
        _since += World.deltaTime;
        bool show = hovered is { tooltip.Length: > 0 } && _since >= Delay && hovered.gameObject.rect.HasValue;
        _box.SetActive(show);
        if (!show)
            return;
        var area = hovered!.gameObject.rect!.Value;
        var window = World.WindowArea;
        // Estimated from the character count, not measured: 10 letters give 10 * 36 * 0.55 + 48 =
        // 246.
        float width = hovered.tooltip.Length * FontSize * 0.55f + 48;
        float x = Math.Clamp(area.CenterX - width / 2, window.X + 8, window.X + window.W - width - 8);
        float y = area.Y + area.H + 12;
        // In a window 1000 high from 0, a button at 900, 60 high, gives 972 + 70 > 1000, so the
        // box goes to 818.
        if (y + Height > window.Y + window.H)
            y = area.Y - Height - 12;
        _box.rect = new UiRect(x, y, width, Height);
        _label.gameObject.localRect = new UiRect(0, 0, width, Height);
        _label.text = hovered.tooltip;
    }
}
