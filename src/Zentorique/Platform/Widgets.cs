using System.Buffers;

namespace Zentorique.Platform;

public enum TextAlign { Left, Center, Right }

/// <summary>How a button or toggle looks this frame.</summary>
public enum WidgetState { Idle, Hovered, Pressed, Disabled }

/// <summary>A widget draws or reacts inside its object's canvas rectangle.</summary>
public abstract class Widget : Component;

public sealed class Text : Widget
{
    public string text = "";
    public float fontSize = 48;
    public Color color = Color.White;
    public TextAlign alignment = TextAlign.Center;
}

public sealed class Image : Widget
{
    /// <summary>Drawn fitted into the rectangle; none draws a plain (rounded) rectangle.</summary>
    public Sprite? sprite;
    public Color color = Color.White;
    public float cornerRadius;

    /// <summary>Whether a press on it stops there; off for looks drawn over others (a focus ring, a tooltip).</summary>
    public bool raycastTarget = true;
}

/// <summary>A widget a tap reaches: a button or a toggle, each of which can be switched off.</summary>
public abstract class Selectable : Widget
{
    public bool interactable = true;

    /// <summary>How its look has eased, kept by the world while it follows it.</summary>
    internal readonly WidgetLook Look = new();

    /// <summary>What a tap that reached it does.</summary>
    internal abstract void Tap();
}

/// <summary>Calls its handlers when tapped: pressed and released inside its rectangle.</summary>
internal sealed class Button : Selectable
{
    private Key _shortcut;

    public readonly List<Action> onClick = [];

    /// <summary>Shown beside the pointer while it rests on the button.</summary>
    public string tooltip = "";

    /// <summary>A key that presses the button while it is reachable (nothing covers it).</summary>
    public Key shortcut
    {
        get => _shortcut;
        set
        {
            _shortcut = value;
            gameObject.World.NoteShortcut(value);
        }
    }

    // A member-wise copy would share the handler list, so build the copy afresh.
    internal override Component CloneFor(GameObject owner)
    {
        var copy = new Button { gameObject = owner, interactable = interactable, tooltip = tooltip, _shortcut = _shortcut };
        copy.onClick.AddRange(onClick);
        return copy;
    }

    internal override void Tap() => Click();

    internal void Click()
    {
        // A handler may change the list (e.g. rebuild the screen); run the handlers bound at tap time.
        HandlersAtTap.Run(onClick, 0, static (handler, _) => handler());
    }
}

/// <summary>A switch; within a group, turning one on turns the others off.</summary>
internal sealed class Toggle : Selectable
{
    public ToggleGroup? group;
    public readonly List<Action<bool>> onValueChanged = [];
    private bool _isOn;

    public bool isOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            _isOn = value;
            if (value && group != null)
                group.TurnOffOthers(this);
            HandlersAtTap.Run(onValueChanged, value, static (handler, on) => handler(on));
        }
    }

    // Handlers of its own, and a member of its template's group, as a toggle placed in the scene would be.
    internal override Component CloneFor(GameObject owner)
    {
        var copy = new Toggle { gameObject = owner, interactable = interactable, _isOn = _isOn };
        copy.onValueChanged.AddRange(onValueChanged);
        group?.Add(copy);
        return copy;
    }

    internal override void Tap()
    {
        if (group != null)
            isOn = true;
        else
            isOn = !isOn;
    }
}

internal sealed class ToggleGroup
{
    private readonly List<Toggle> _members = [];

    public IReadOnlyList<Toggle> members => _members;

    public void Add(Toggle toggle)
    {
        _members.Add(toggle);
        toggle.group = this;
    }

    internal void TurnOffOthers(Toggle on)
    {
        foreach (var toggle in _members)
            if (toggle != on)
                toggle.isOn = false;
    }
}

/// <summary>
/// Runs the handlers a list holds now, though one of them may change the list; the copy is a
/// rented array, so a tap costs no garbage, and a handler that taps again gets one of its own.
/// </summary>
internal static class HandlersAtTap
{
    public static void Run<T, TArg>(List<T> handlers, TArg arg, Action<T, TArg> call)
    {
        int count = handlers.Count;
        if (count == 0)
            return;
        var copy = ArrayPool<T>.Shared.Rent(count);
        handlers.CopyTo(copy);
        try
        {
            for (int i = 0; i < count; i++)
                call(copy[i], arg);
        }
        finally
        {
            Array.Clear(copy, 0, count);
            ArrayPool<T>.Shared.Return(copy);
        }
    }
}

/// <summary>How far a widget's look has eased toward hovered and toward out of use, 0 to 1 each.</summary>
internal sealed class WidgetLook
{
    public float Hover, Off;
    public bool Lit;

    /// <summary>The world follows it (it has been drawn since it was last forgotten).</summary>
    public bool Followed;

    /// <summary>First seen: as it is, nothing eased yet.</summary>
    public void Begin(bool interactable)
    {
        Followed = true;
        Hover = 0;
        Lit = false;
        Off = interactable ? 0 : 1;
    }

    // In a few steps toward where it goes, not a new shade every frame: each step is a frame drawn.
    public float ShownHover => Lit ? MathF.Ceiling(Hover * World.HoverSteps) / World.HoverSteps : MathF.Floor(Hover * World.HoverSteps) / World.HoverSteps;
}
