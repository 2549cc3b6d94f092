using System.Numerics;

namespace Zentorique.Platform;

/// <summary>
/// A scene object: name, tag, shown flag, place and turn, and its parts (renderer, collider,
/// widgets, behaviours). World objects live in world units; interface objects have a canvas rectangle.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private readonly List<GameObject> _children = [];
    private string _name;
    private string _tag = Untagged;

    internal GameObject(World world, string name, GameObject? parent)
    {
        World = world;
        _name = name;
        Id = world.NextObjectId();
        this.parent = parent;
        parent?._children.Add(this);
    }

    public World World { get; }

    /// <summary>Creation order; lower is older.</summary>
    public long Id { get; private set; }

    public string name
    {
        get => _name;
        set => Rekey(ref _name, value, World.ByName);
    }

    public string tag
    {
        get => _tag;
        set => Rekey(ref _tag, value, World.ByTag);
    }

    /// <summary>Changes a looked-up key (name or tag), moving this object to the new key in the world's look-up.</summary>
    private void Rekey(ref string key, string value, Dictionary<string, List<GameObject>> index)
    {
        if (value == key)
            return;
        World.Reindex(this, index, key, value);
        key = value;
    }

    public Vector3 position;

    /// <summary>Rotation as Euler angles in degrees; only the turn about the depth axis is drawn.</summary>
    public Vector3 eulerAngles;

    /// <summary>For interface objects: where they sit relative to the parent's rectangle (a root's is on the canvas).</summary>
    public UiRect? localRect;

    /// <summary>
    /// For interface objects: where they sit on the reference canvas. Stored relative to the parent,
    /// so moving a parent moves its children with it.
    /// </summary>
    public UiRect? rect
    {
        get => localRect is { } local ? Offset(local, ParentOrigin()) : null;
        set => localRect = value is { } area ? Offset(area, -ParentOrigin()) : null;
    }

    /// <summary>For interface objects: how opaque they and their children draw (a fade), 1 by default.</summary>
    public float opacity = 1;

    /// <summary>For interface objects: drawn this far (canvas units) from their place, with their children (a slide); touches still find them at their place.</summary>
    public Vector2 drawOffset;

    /// <summary>Interface roots draw in layer order; higher is in front.</summary>
    public int uiLayer;

    /// <summary>While a modal interface root is shown, only it receives touches and taps.</summary>
    public bool modal;

    public GameObject? parent { get; }
    public IReadOnlyList<GameObject> children => _children;
    public IReadOnlyList<Component> components => _components;

    public bool activeSelf { get; private set; } = true;

    public bool activeInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.parent)
                if (!o.activeSelf)
                    return false;
            return true;
        }
    }

    /// <summary>Marked for removal at the end of the frame; still found until then.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Gone from the scene: removed at the end of a frame or by a scene load.</summary>
    public bool IsRemoved { get; internal set; }

    internal bool SurvivesLoads { get; set; }

    public SpriteRenderer? spriteRenderer { get; private set; }
    public BoxCollider? collider { get; private set; }

    public void SetActive(bool value)
    {
        if (value == activeSelf)
            return;
        activeSelf = value;
        if (value)
            leaving = 0;
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is Behaviour b)
            {
                if (value)
                    b.OnShown();
                else
                    b.OnHidden();
            }
    }

    /// <summary>
    /// How much of a hidden interface root is still drawn as it fades out (0: none). It takes no
    /// touches and no keys meanwhile: only its picture stays.
    /// </summary>
    public float leaving;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.gameObject = this;
        _components.Add(component);
        Attach(component);
        return component;
    }

    private void Attach(Component component)
    {
        switch (component)
        {
            case SpriteRenderer r: spriteRenderer = r; break;
            case BoxCollider c: collider = c; World.AddCollider(c); break;
            case Behaviour b: World.AddBehaviour(b); break;
        }
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t)
                return t;
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null)
            return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    private Vector2 ParentOrigin() => parent?.rect is { } p ? new Vector2(p.X, p.Y) : Vector2.Zero;

    private static UiRect Offset(UiRect area, Vector2 by) => area with { X = area.X + by.X, Y = area.Y + by.Y };

    internal GameObject CloneInto(GameObject? newParent)
    {
        var copy = new GameObject(World, _name, newParent);
        copy.TakePlaceOf(this);
        World.IndexNew(copy);
        copy.tag = _tag;
        foreach (var c in _components)
            copy.AddComponent(c.CloneFor(copy));
        foreach (var child in _children)
            child.CloneInto(copy);
        return copy;
    }

    private void TakePlaceOf(GameObject template)
    {
        position = template.position;
        eulerAngles = template.eulerAngles;
        localRect = template.localRect;
        uiLayer = template.uiLayer;
        modal = template.modal;
        opacity = template.opacity;
        drawOffset = template.drawOffset;
        activeSelf = template.activeSelf;
    }

    /// <summary>
    /// Makes a removed top-level copy of <paramref name="template"/> what a new clone of it would be:
    /// the newest in creation order, not destroyed, its fields and renderer as the template's. The
    /// caller puts it back in the world's look-ups. False when it has children or parts other than a
    /// renderer, which a clone would make anew.
    /// </summary>
    internal bool TryRevive(GameObject template, string name)
    {
        if (!IsRemoved || parent != null || _children.Count > 0 || template._children.Count > 0
            || _components.Count != template._components.Count)
            return false;
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is not SpriteRenderer || template._components[i] is not SpriteRenderer)
                return false;
        for (int i = 0; i < _components.Count; i++)
            ((SpriteRenderer)_components[i]).CopyFrom((SpriteRenderer)template._components[i]);
        TakePlaceOf(template);
        _name = name;
        _tag = template._tag;
        Id = World.NextObjectId();
        IsDestroyed = IsRemoved = SurvivesLoads = false;
        return true;
    }

    internal void DetachFromParent() => parent?._children.Remove(this);

    public override string ToString() => _name;
}
