namespace Zentorique.Platform;

/// <summary>Draws a sprite at its object's world position, in world units.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? sprite;
    public Color color = Color.White;

    /// <summary>Width and height in world units before rotation.</summary>
    public System.Numerics.Vector2 size = new(1, 1);

    /// <summary>Draw order between renderers; higher is in front. Depth only breaks ties.</summary>
    public int sortingOrder;

    internal void CopyFrom(SpriteRenderer source)
    {
        sprite = source.sprite;
        color = source.color;
        size = source.size;
        sortingOrder = source.sortingOrder;
    }
}
