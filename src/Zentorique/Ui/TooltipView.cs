using System.Numerics;
using Zentorique.Platform;

namespace Zentorique.Ui;

/// <summary>
/// A button's hover text, shown once the pointer has rested on the button, in free space beside it
/// (see <see cref="TooltipPlacement"/>), so it never covers another control.
/// </summary>
internal sealed class TooltipView : Behaviour
{
    public const int Layer = 9500;
    public const float RestSeconds = 0.5f;
    private const float FontSize = 36, Height = 70, StillWithin = 3;

    private readonly List<GameObject> _shown = [];
    private readonly List<UiRect> _controls = [];
    private GameObject _box = null!;
    private Text _label = null!;
    private Button? _hovered;
    private Vector2? _restingAt;
    private float _since;

    public static void AddTo(World world)
    {
        var screen = UiKit.Screen(world, "Tooltip", Layer);
        var view = screen.Root.AddComponent<TooltipView>();
        view._box = UiKit.Panel(world, screen.Middle, "Tooltip.Box", null, Palette.Strip, 18);
        view._box.GetComponent<Image>()!.raycastTarget = false;
        view._label = UiKit.Label(world, view._box, "Tooltip.Text", null, "", FontSize);
        view._box.SetActive(false);
    }

    protected internal override void Update()
    {
        var hovered = World.HoveredWidget as Button;
        var pointer = World.Pointer;
        bool moved = pointer is { } p && _restingAt is { } q && Vector2.Distance(p, q) > StillWithin;
        if (hovered != _hovered || moved || pointer == null)
        {
            _hovered = hovered;
            _restingAt = pointer;
            _since = 0;
        }
        _since += World.deltaTime;
        bool show = hovered is { tooltip.Length: > 0 } && _since >= RestSeconds && hovered.gameObject.rect.HasValue;
        if (!show)
        {
            _box.SetActive(false);
            return;
        }
        // Placed once per rest: a still pointer over a still page costs nothing more.
        if (_box.activeSelf && _label.text == hovered!.tooltip)
            return;
        var area = hovered!.gameObject.rect!.Value;
        float width = hovered.tooltip.Length * FontSize * 0.55f + 48;
        _box.rect = TooltipPlacement.Place(area, width, Height, World.WindowArea, OtherControls(hovered));
        _label.gameObject.localRect = new UiRect(0, 0, width, Height);
        _label.text = hovered.tooltip;
        _box.SetActive(true);
    }

    /// <summary>The rectangles of every shown button and toggle but the hovered one.</summary>
    private List<UiRect> OtherControls(Button hovered)
    {
        World.CollectInterface(_shown);
        _controls.Clear();
        foreach (var o in _shown)
            if (o != hovered.gameObject && o.rect is { } r && (o.GetComponent<Button>() != null || o.GetComponent<Toggle>() != null))
                _controls.Add(r);
        return _controls;
    }
}
