using System.Numerics;
using Zentorique.Platform;


namespace Zentorique.Unbuilt;

/// <summary>Shows the direction of a finished swipe: "Up"/"Down" in Log1, "Left"/"Right" in Log2.</summary>
internal sealed class swipDetect : Behaviour
{
    public float minSwipeDistY;
    public float minSwipeDistX;
    private Vector2 startPos;
    public Text Log1 = null!;
    public Text Log2 = null!;

    protected internal override void Update()
    {
        if (Input.touchCount == 0)
            return;
        var touch = Input.GetTouch(0);
        if (touch.phase == TouchPhase.Began)
        {
            startPos = touch.position;
            return;
        }
        if (touch.phase != TouchPhase.Ended)
            return;
        // Screen y grows downwards here, so a finger moving up has a negative pixel dy.
        float dy = startPos.Y - touch.position.Y;
        if (MathF.Abs(dy) > minSwipeDistY)
            Log1.text = dy >= 0 ? "Up" : "Down";
        float dx = touch.position.X - startPos.X;
        if (MathF.Abs(dx) > minSwipeDistX)
            Log2.text = dx >= 0 ? "Right" : "Left";
    }
}
