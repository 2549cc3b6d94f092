using System.Numerics;

namespace Zentorique.Platform;

public sealed partial class World
{
    /// <summary>
    /// The 2D ray cast. With a zero direction: the collider under the point. With (0, −1): the first
    /// collider at or below the point. Where colliders overlap, the one nearest the camera wins.
    /// </summary>
    public GameObject? Raycast(Vector2 origin, Vector2 direction)
    {
        bool down = direction == new Vector2(0, -1);
        if (!down && direction != Vector2.Zero)
            throw new NotSupportedException("Only the zero and the downward ray are used.");

        GameObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var c in _colliders)
        {
            var o = c.gameObject;
            if (!o.activeInHierarchy)
                continue;
            float distance;
            if (!down)
            {
                if (!c.Contains(origin))
                    continue;
                distance = 0;
            }
            else
            {
                var p = o.position;
                if (MathF.Abs(origin.X - p.X) > c.size.X / 2 || p.Y - c.size.Y / 2 > origin.Y)
                    continue;
                distance = MathF.Max(0, origin.Y - (p.Y + c.size.Y / 2));
            }
            if (distance < bestDistance || (distance == bestDistance && best != null && o.position.Z < best.position.Z))
            {
                best = o;
                bestDistance = distance;
            }
        }
        return best;
    }
}
