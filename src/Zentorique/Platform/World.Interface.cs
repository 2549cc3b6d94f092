using System.Numerics;

namespace Zentorique.Platform;

public sealed partial class World
{
    private List<Widget> _pendingTaps = [], _tapsRunning = [];
    private readonly List<GameObject> _uiScratch = [];
    private Widget? _pressedWidget;
    private bool _pressTakenByInterface;

    private CanvasFit? _fit;

    private CanvasFit Fit => _fit = CanvasFit.For(_fit, Screen.Width, Screen.Height);

    /// <summary>Pixels per canvas unit: the reference canvas fitted into the screen.</summary>
    public float CanvasScale => Fit.Scale;

    /// <summary>Screen position of the canvas's top-left corner (the canvas is centred).</summary>
    public Vector2 CanvasOrigin => Fit.Origin;

    public Vector2 ScreenToCanvas(Vector2 screen) => Fit.ToCanvas(screen);

    public Vector2 CanvasToScreen(Vector2 canvas) => Fit.ToScreen(canvas);

    /// <summary>The whole window in canvas units; wider or taller than the canvas when the window's shape differs.</summary>
    public UiRect WindowArea => Fit.WindowArea;

    /// <summary>Where the pointer is this frame, in screen pixels; none where the device has no such pointer.</summary>
    public Vector2? Pointer { get; private set; }

    /// <summary>The button or toggle under the pointer that a press would reach; none while nothing is there.</summary>
    public Widget? HoveredWidget { get; private set; }

    /// <summary>The button or toggle being pressed: held down on it and still over it.</summary>
    public Widget? PressedWidget { get; private set; }

    /// <summary>How an interface object's button or toggle should look this frame.</summary>
    public WidgetState StateOf(GameObject o)
    {
        var widget = o.GetComponent<Selectable>();
        if (widget == null)
            return WidgetState.Idle;
        if (!widget.interactable)
            return WidgetState.Disabled;
        if (widget == PressedWidget)
            return WidgetState.Pressed;
        return widget == HoveredWidget ? WidgetState.Hovered : WidgetState.Idle;
    }

    /// <summary>Fills the list with the shown interface objects, back to front.</summary>
    public void CollectInterface(List<GameObject> backToFront) => CollectInterface(backToFront, withLeaving: false);

    /// <summary>As <see cref="CollectInterface(List{GameObject})"/>, with the hidden roots still fading out, for drawing.</summary>
    public void CollectDrawnInterface(List<GameObject> backToFront) => CollectInterface(backToFront, withLeaving: true);

    private void CollectInterface(List<GameObject> backToFront, bool withLeaving)
    {
        backToFront.Clear();
        _uiScratch.Clear();
        // Roots by layer; objects are kept in creation order, so inserting after equals keeps that order within a layer.
        foreach (var o in _objects)
        {
            if (o.parent != null || !o.rect.HasValue || !(o.activeSelf || withLeaving && o.leaving > 0) || o.IsRemoved)
                continue;
            int at = _uiScratch.Count;
            while (at > 0 && _uiScratch[at - 1].uiLayer > o.uiLayer)
                at--;
            _uiScratch.Insert(at, o);
        }
        foreach (var root in _uiScratch)
            AddShown(root, backToFront, isRoot: true);
    }

    private static void AddShown(GameObject o, List<GameObject> into, bool isRoot = false)
    {
        if (!(o.activeSelf || isRoot) || o.IsRemoved)
            return;
        into.Add(o);
        // By index: foreach over the read-only list would box an enumerator for every parent, every frame.
        var children = o.children;
        for (int i = 0; i < children.Count; i++)
            AddShown(children[i], into);
    }

    /// <summary>The front-most shown modal interface root, if any.</summary>
    public GameObject? ActiveModal()
    {
        GameObject? best = null;
        foreach (var o in _objects)
            if (o.parent == null && o.modal && o.activeSelf && !o.IsRemoved && (best == null || o.uiLayer >= best.uiLayer))
                best = o;
        return best;
    }

    /// <summary>
    /// Taps a shown button or toggle by object name, as a finger on its centre would; false when there
    /// is none, or something else (a pop-up, a modal layer) lies over its centre.
    /// </summary>
    public bool TapWidget(string name)
    {
        var target = Find(name);
        var widget = target?.GetComponent<Selectable>();
        return widget != null && TapWidget(widget);
    }

    /// <summary>Taps a button or toggle as a finger on its centre would; false when it is hidden or covered.</summary>
    public bool TapWidget(Widget widget)
    {
        if (!IsReachable(widget))
            return false;
        _pendingTaps.Add(widget);
        return true;
    }

    /// <summary>Whether a press at a screen point would reach the board: no interface object and no modal layer takes it.</summary>
    public bool ReachesBoard(Vector2 screen) => ActiveModal() == null && !InterfaceAt(ScreenToCanvas(screen), null).Hit;

    /// <summary>Shown, and a press on its centre would reach it (no pop-up or modal layer over it).</summary>
    public bool IsReachable(Widget widget)
    {
        var target = widget.gameObject;
        if (target.IsRemoved || !target.activeInHierarchy || target.rect is not { } area)
            return false;
        return InterfaceAt(new Vector2(area.CenterX, area.CenterY), ActiveModal()).Tappable == widget;
    }

    private readonly List<GameObject> _keyScratch = [];

    /// <summary>Where this scene's key touches come from; a scene load forgets it.</summary>
    public IKeyTouches? KeyTouches { get; set; }

    /// <summary>A key that went down this frame presses the front-most reachable button bound to it, unless the key touches used it.</summary>
    private void RunShortcuts(IInput device, Key claimed)
    {
        KeyTakenThisFrame = claimed;
        if (!AnyShortcutDown(device))
            return;
        CollectInterface(_keyScratch);
        for (int i = _keyScratch.Count - 1; i >= 0; i--)
        {
            if (_keyScratch[i].GetComponent<Button>() is { shortcut: not Key.None } button && button.shortcut != claimed
                && device.GetKeyDown(button.shortcut) && TapWidget(button))
            {
                KeyTakenThisFrame = button.shortcut;
                return;
            }
        }
    }

    /// <summary>The key this frame's key touches or a button's shortcut used already: a scene's own key handling leaves it alone.</summary>
    public Key KeyTakenThisFrame { get; private set; }

    private readonly List<Key> _shortcutKeys = [];

    // A loop rather than a predicate, which would cost a delegate every frame.
    private bool AnyShortcutDown(IInput device)
    {
        foreach (var key in _shortcutKeys)
            if (device.GetKeyDown(key))
                return true;
        return false;
    }

    internal void NoteShortcut(Key key)
    {
        if (key != Key.None && !_shortcutKeys.Contains(key))
            _shortcutKeys.Add(key);
    }

    private void SampleInput()
    {
        var device = _services.Input;
        device.Sample();
        Pointer = device.pointerPosition;
        var keyed = KeyTouches?.Take(device) ?? default;
        RunShortcuts(device, keyed.Claimed);
        PressedWidget = null;
        if (keyed.Touch is { } keyTouch)
        {
            Input.Set(device, keyTouch);
            ForgetHover();
            return;
        }
        if (keyed.HidesDevice)
        {
            Input.Set(device, null);
            return;
        }
        if (device.touchCount == 0)
        {
            Input.Set(device, null);
            TrackHover(device.pointerPosition);
            return;
        }

        var touch = device.GetTouch(0);
        if (touch.phase == TouchPhase.Began)
        {
            // A touch acts at once: whatever still moves jumps to where it was going.
            FinishAnimations();
            var modal = ActiveModal();
            var (hit, tappable) = InterfaceAt(ScreenToCanvas(touch.position), modal);
            _pressedWidget = tappable;
            _pressTakenByInterface = hit || modal != null;
        }

        if (!_pressTakenByInterface)
        {
            // A finger drawing on the board hovers over nothing.
            Input.Set(device, touch);
            ForgetHover();
            return;
        }

        Input.Set(device, null);
        var under = InterfaceAt(ScreenToCanvas(touch.position), ActiveModal()).Tappable;
        HoveredWidget = under;
        _hoverPointer = null;
        if (touch.phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary && _pressedWidget == under)
            PressedWidget = _pressedWidget;
        if (touch.phase is TouchPhase.Ended && _pressedWidget != null && _pressedWidget == under)
            _pendingTaps.Add(_pressedWidget);
        if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            _pressedWidget = null;
            _pressTakenByInterface = false;
        }
    }

    private readonly List<GameObject> _hitScratch = [];

    // A still pointer over a still page keeps its answer; a page can change under it, so it is
    // looked up again after a tap, when its widget goes, and every few frames.
    private const int HoverRecheckFrames = 10;
    private Vector2? _hoverPointer;
    private long _hoverFrame;

    private void TrackHover(Vector2? pointer)
    {
        if (pointer is not { } at)
        {
            ForgetHover();
            return;
        }
        bool stale = HoveredWidget is { } held && (held.gameObject.IsRemoved || !held.gameObject.activeInHierarchy);
        if (!stale && at == _hoverPointer && frameCount - _hoverFrame < HoverRecheckFrames)
            return;
        _hoverPointer = at;
        _hoverFrame = frameCount;
        HoveredWidget = InterfaceAt(ScreenToCanvas(at), ActiveModal()).Tappable;
    }

    private void ForgetHover()
    {
        HoveredWidget = null;
        _hoverPointer = null;
    }

    /// <summary>
    /// What a press at a canvas point lands on: the front-most shown image, button or toggle there.
    /// Its own or its nearest parent's interactable button or toggle takes the tap; a plain image
    /// (a panel, a pop-up's backdrop) just takes the press, so nothing below it is touched.
    /// </summary>
    private (bool Hit, Widget? Tappable) InterfaceAt(Vector2 canvasPoint, GameObject? within)
    {
        CollectInterface(_hitScratch);
        for (int i = _hitScratch.Count - 1; i >= 0; i--)
        {
            var o = _hitScratch[i];
            if (within != null && Root(o) != within)
                continue;
            if (o.rect is not { } area || !area.Contains(canvasPoint.X, canvasPoint.Y))
                continue;
            if (o.GetComponent<Image>() is not { raycastTarget: true } && o.GetComponent<Selectable>() == null)
                continue;
            for (var up = o; up != null; up = up.parent)
                if (up.GetComponent<Selectable>() is { interactable: true } reached)
                    return (true, reached);
            return (true, null);
        }
        return (false, null);
    }

    private void RunTaps()
    {
        if (_pendingTaps.Count == 0)
            return;
        // The two lists trade places: a handler may tap again, for the next frame.
        var taps = _pendingTaps;
        _pendingTaps = _tapsRunning;
        _tapsRunning = taps;
        _hoverPointer = null;
        foreach (var widget in taps)
        {
            if (widget.gameObject.IsRemoved || !widget.gameObject.activeInHierarchy)
                continue;
            if (widget is not Selectable { interactable: true } reached)
                continue;
            // Not through RunStep: a delegate of reached.Tap would cost an allocation per tap.
            try
            {
                reached.Tap();
            }
            catch (Exception e)
            {
                ReportFailure(reached is Button ? "Button handler" : "Toggle handler", reached, e);
            }
        }
        taps.Clear();
    }
}
