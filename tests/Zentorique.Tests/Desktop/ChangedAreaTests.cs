/*
 * Compares the draw lists of the demo scene before and after a change, and checks the area that
 * ChangedArea.Between gives for the pair. Each test takes a host and its first list from Settled,
 * alters the world or screen, steps the host so the change takes effect, and builds the second
 * list. A null area stands for drawing the whole frame.
 */
using System.Numerics;
using Raylib_cs;
using Zentorique.Desktop;
using Zentorique.Headless;

namespace Zentorique.Tests.Desktop;

/// <summary>Only the part of a frame that changed is drawn again: that part must hold every change, and little else.</summary>
public class ChangedAreaTests
{
    /// <summary>
    /// The step comes before the list is built, so the list shows a scene that has already run a
    /// frame. The caller owns the host and must dispose it.
    /// </summary>
    private static (HeadlessHost Host, DrawList Before) Settled()
    {
        var host = new HeadlessHost(DemoScene.Catalog(), width: DemoScene.Width, height: DemoScene.Height);
        host.Load(DemoScene.Name);
        host.Step();
        return (host, DrawListTests.Built(host.World));
    }

    // Within the window: the area is clipped to it.
    private static bool Covers(Rectangle area, Rectangle extent, int width, int height) =>
        area.X <= MathF.Max(0, extent.X) && area.Y <= MathF.Max(0, extent.Y) &&
        area.X + area.Width >= MathF.Min(width, extent.X + extent.Width) &&
        area.Y + area.Height >= MathF.Min(height, extent.Y + extent.Height);

    /// <summary>
    /// Points on the edges count as inside.
    /// </summary>
    private static bool Holds(Rectangle area, Vector2 point) =>
        point.X >= area.X && point.X <= area.X + area.Width && point.Y >= area.Y && point.Y <= area.Y + area.Height;

    [Theory]
    [MemberData(nameof(DrawListTests.VisibleChanges), MemberType = typeof(DrawListTests))]
    public void A_visible_change_is_never_left_out_of_the_area_drawn_again(string change)
    {
        var (host, before) = Settled();
        using (host)
        {
            // Changes are looked up by name, because the theory's rows carry only the string.
            DrawListTests.Changes[change](host.World, host.Screen);
            host.Step();
            var after = DrawListTests.Built(host.World);

            // Null draws the whole frame; an area must hold what each frame has and the other has not.
            if (new ChangedArea().Between(after, before) is not { } area)
                return;
            Assert.True(area.Width > 0 && area.Height > 0, "a change with nothing drawn again");
            // Both orders are needed: a moved item differs in each list, so its new extent comes
            // from the first pass and its old one from the second. Without the second pass, an
            // area that left the old picture standing would pass. Items with an equal anywhere in
            // the other list are skipped, whatever their index.
            foreach (var (one, other) in new[] { (after, before), (before, after) })
                for (int i = 0; i < one.Count; i++)
                    if (!Enumerable.Range(0, other.Count).Any(j => other[j].Equals(one[i])))
                        Assert.True(Covers(area, ChangedArea.Extent(one[i]), one.Width, one.Height), $"{one[i]} lies outside {area}");
        }
    }

    [Fact]
    public void Moving_one_dot_draws_again_around_it_only()
    {
        var (host, before) = Settled();
        using (host)
        {
            // A shift of 0.05 along x is small enough that the area must hold the centre of cell 0
            // yet leave out that of cell 8.
            host.World.Find("D0")!.position += new Vector3(0.05f, 0, 0);
            host.Step();

            var area = new ChangedArea().Between(DrawListTests.Built(host.World), before);

            Assert.NotNull(area);
            Assert.True(Holds(area.Value, DemoScene.ToScreen(DemoScene.Cell(0))));
            Assert.False(Holds(area.Value, DemoScene.ToScreen(DemoScene.Cell(8))));
        }
    }

    [Theory]
    [InlineData("reorder by depth")]
    [InlineData("resize the window")]
    [InlineData("change the background")]
    public void A_change_of_the_whole_frame_draws_it_all(string change)
    {
        var (host, before) = Settled();
        using (host)
        {
            DrawListTests.Changes[change](host.World, host.Screen);
            host.Step();

            Assert.Null(new ChangedArea().Between(DrawListTests.Built(host.World), before));
        }
    }
}
