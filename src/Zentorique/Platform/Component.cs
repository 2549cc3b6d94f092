namespace Zentorique.Platform;

/// <summary>A part of a scene object: a renderer, a collider, a widget or a behaviour.</summary>
public abstract class Component
{
    public GameObject gameObject { get; internal set; } = null!;

    /// <summary>A copy for a clone of the owning object; references to shared things (sprites, templates) stay shared.</summary>
    internal virtual Component CloneFor(GameObject owner)
    {
        var copy = (Component)MemberwiseClone();
        copy.gameObject = owner;
        return copy;
    }
}
