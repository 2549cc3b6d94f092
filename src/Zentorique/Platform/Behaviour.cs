using System.Collections;
using System.Numerics;

namespace Zentorique.Platform;

/// <summary>
/// Game logic attached to a scene object. The world calls the creation step when the object is
/// made, the before-the-first-frame step once before its first every-frame step, then the
/// every-frame step while the object is shown.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool Started;

    public World World => gameObject.World;

    /// <summary>The behaviour's object is destroyed (the removal may still be pending).</summary>
    public bool IsDestroyed => gameObject.IsDestroyed || gameObject.IsRemoved;

    /// <summary>
    /// Registers this behaviour as its world's one <paramref name="kind"/>. A second one, while the
    /// first lives, destroys its own object. True when this one is registered.
    /// </summary>
    protected bool RegisterSingleton(Type kind)
    {
        if (World.Register(kind, this))
            return true;
        Destroy(gameObject);
        return false;
    }

    /// <summary>A clone is a new behaviour: it gets its own first-frame step.</summary>
    internal override Component CloneFor(GameObject owner)
    {
        var copy = (Behaviour)base.CloneFor(owner);
        copy.Started = false;
        return copy;
    }

    protected internal virtual void Awake() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }

    /// <summary>Its object was hidden and is shown again (by SetActive), at once, before anything draws it.</summary>
    protected internal virtual void OnShown() { }

    /// <summary>Its object was shown and is hidden (by SetActive), at once.</summary>
    protected internal virtual void OnHidden() { }

    /// <summary>Runs the routine at once up to its first wait; the world resumes it.</summary>
    public Routine StartCoroutine(IEnumerator routine) => World.StartRoutine(this, routine);

    // Short forms of the world's operations, so behaviours read like the game's own rules.
    protected GameObject? Find(string name) => World.Find(name);
    protected List<GameObject> FindGameObjectsWithTag(string tag) => World.FindGameObjectsWithTag(tag);
    protected GameObject Instantiate(GameObject template, Vector3 position, Vector3 eulerAngles) =>
        World.Instantiate(template, position, eulerAngles);
    protected void Destroy(GameObject target) => World.Destroy(target);
    protected void DontDestroyOnLoad(GameObject target) => World.DontDestroyOnLoad(target);
    protected GameInput Input => World.Input;
    protected ILog Log => World.Log;
    protected IRandom Random => World.Random;
}
