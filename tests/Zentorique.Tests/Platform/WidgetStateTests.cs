/*
 * Plays a small button scene on a headless host and checks the state the world reports as the
 * pointer is pressed, moved and released, and which button a shortcut key reaches. Scene builds
 * the world, steps it one frame and hands back the live button, so each test starts from a loaded
 * scene. Positions are worked out on the canvas and turned into screen points before they reach
 * the host.
 */
using System.Numerics;
using Zentorique.Platform;
using Zentorique.Headless;

namespace Zentorique.Tests.Platform;

/// <summary>How a button looks under the pointer: idle, hovered, pressed (held and still over it), disabled.</summary>
public sealed class WidgetStateTests
{
    private static readonly UiRect Area = new(100, 100, 300, 120);

    [Fact]
    public void A_button_is_hovered_under_the_pointer_pressed_while_held_over_it_and_idle_once_the_finger_slides_off()
    {
        using var host = Scene(out var button);
        var over = host.World.CanvasToScreen(new Vector2(Area.CenterX, Area.CenterY));
        // 100 + 300 + 50 = 450, which is 50 units past the button's width at an unchanged height,
        // so only the sideways slide takes the pointer off it.
        var beside = host.World.CanvasToScreen(new Vector2(Area.X + Area.W + 50, Area.CenterY));

        Assert.Equal(WidgetState.Idle, host.World.StateOf(button.gameObject));
        host.Press(over);
        Assert.Equal(WidgetState.Pressed, host.World.StateOf(button.gameObject));
        host.Move(beside);
        Assert.Equal(WidgetState.Idle, host.World.StateOf(button.gameObject));
        // Sliding off does not end the hold: coming back without a new press shows the button
        // pressed again.
        host.Move(over);
        Assert.Equal(WidgetState.Pressed, host.World.StateOf(button.gameObject));
        host.Release(over);
        Assert.Equal(WidgetState.Hovered, host.World.StateOf(button.gameObject));
        Assert.Same(button, host.World.HoveredWidget);
    }

    [Fact]
    public void A_disabled_button_shows_as_disabled_whatever_the_pointer_does()
    {
        using var host = Scene(out var button);
        button.interactable = false;
        host.Press(host.World.CanvasToScreen(new Vector2(Area.CenterX, Area.CenterY)));

        Assert.Equal(WidgetState.Disabled, host.World.StateOf(button.gameObject));
    }

    [Fact]
    public void A_shortcut_key_presses_the_front_most_reachable_button_bound_to_it()
    {
        int back = 0, popup = 0;
        using var host = Scene(out var button, world =>
        {
            // The cover's image spans the canvas on layer 5 and puts the first button out of
            // reach, while its child Close stays reachable.
            var cover = world.Create("Cover");
            cover.rect = UiRect.FullCanvas;
            cover.uiLayer = 5;
            cover.AddComponent<Image>();
            var close = world.Create("Close", cover);
            close.rect = new UiRect(600, 600, 200, 100);
            close.AddComponent<Button>().shortcut = Key.Escape;
            close.GetComponent<Button>()!.onClick.Add(() => popup++);
        });
        button.shortcut = Key.Escape;
        button.onClick.Add(() => back++);

        host.PressKey(Key.Escape);
        Assert.Equal((0, 1), (back, popup));

        // Switching the cover off takes its child Close with it, so the same key now reaches the
        // first button and the counts go from (0, 1) to (1, 1).
        host.World.Find("Cover")!.SetActive(false);
        host.PressKey(Key.Escape);
        Assert.Equal((1, 1), (back, popup));
    }

    private static HeadlessHost Scene(out Button button, Action<World>? more = null)
    {
        // Filled in by the scene's delegate, so it may be read only after the host has loaded the
        // scene.
        Button? made = null;
        var host = new HeadlessHost(new SceneCatalog().Add("Widgets", world =>
        {
            var o = world.Create("Button");
            o.rect = Area;
            o.AddComponent<Image>();
            made = o.AddComponent<Button>();
            more?.Invoke(world);
        }));
        host.Load("Widgets");
        host.Step();
        button = made!;
        return host;
    }
}
