using System.Numerics;

namespace Zentorique.Platform;

/// <summary>
/// Orthographic camera looking at its object's x, y. Screen points are pixels with the origin at the
/// top-left corner and y growing downwards, as the window reports them.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The object name of the camera that draws the board and maps touches.</summary>
    public const string MainName = "Main Camera";

    /// <summary>The camera of the scene's <see cref="MainName"/> object, or null when the scene has none.</summary>
    public static Camera? Main(World world) => world.Find(MainName)?.GetComponent<Camera>();

    /// <summary>The main camera, where the scene cannot go on without one.</summary>
    public static Camera RequiredMain(World world) =>
        Main(world) ?? throw new InvalidOperationException($"The scene {world.activeSceneName} has no {MainName}.");

    /// <summary>Half the visible height in world units.</summary>
    public float orthographicSize = 5f;
    public Color backgroundColor = Color.Black;

    private IScreen Screen => gameObject.World.Screen;

    /// <summary>World units per pixel.</summary>
    public float UnitsPerPixel => 2f * orthographicSize / Screen.Height;

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float k = UnitsPerPixel;
        var c = gameObject.position;
        return new Vector3(
            c.X + (screen.X - Screen.Width / 2f) * k,
            c.Y + (Screen.Height / 2f - screen.Y) * k,
            screen.Z);
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        float k = UnitsPerPixel;
        var c = gameObject.position;
        return new Vector2(
            Screen.Width / 2f + (world.X - c.X) / k,
            Screen.Height / 2f - (world.Y - c.Y) / k);
    }
}
