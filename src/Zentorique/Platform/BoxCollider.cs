namespace Zentorique.Platform;

/// <summary>An axis-aligned box, centred on its object, that the ray cast can hit.</summary>
public sealed class BoxCollider : Component
{
    public System.Numerics.Vector2 size = new(1, 1);

    internal bool Contains(System.Numerics.Vector2 point)
    {
        var p = gameObject.position;
        return MathF.Abs(point.X - p.X) <= size.X / 2 && MathF.Abs(point.Y - p.Y) <= size.Y / 2;
    }
}
