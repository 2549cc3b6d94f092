/*
 * Plays boards, menus and a time trial on a headless host, advances game time by chosen amounts
 * and reads sizes, places and alpha from the draw list. A typical test samples one drawn shape at
 * the start of a motion, half-way and past its end, then calls AssertStill to see that nothing
 * moves any more. The helpers at the bottom find draw commands by kind, shape, colour and place.
 * Where a resting size is needed, the test first steps past earlier motions, since opening a board
 * is a motion too.
 */
using Zentorique.Core;
using Zentorique.Desktop;
using Zentorique.Platform;
using Zentorique.Ui;
using Zentorique.Headless;
using Zentorique.Scenes;
using Zentorique.Tests.Core;
using Zentorique.Tests.FrontEnd;
using Zentorique.Tests.TimeTrial;
using Zentorique.TimeTrial;
using static Zentorique.Tests.Fixtures.FixtureLevels;
using Color = Zentorique.Platform.Color;

namespace Zentorique.Tests.Desktop;

/// <summary>
/// Every answer on screen is a short motion on game time, read here from the frame's draw list at its
/// start, in its middle and at its end; each ends in a still frame, reduced motion shows that end at
/// once, and a touch during one acts at once.
/// </summary>
public sealed class MotionTests
{
    /// <summary>
    /// Colour 0 belongs to letter A, whose line on Columns5 runs down the first column through
    /// cells 0, 5, 10, 15 and 20.
    /// </summary>
    private static readonly Color Blue = BoardLook.Colors[0], Red = BoardLook.Colors[1];

    /// <summary>
    /// Cells are numbered along the rows, five to a row, so going from 0 to 5 draws one segment
    /// straight down.
    /// </summary>
    [Fact]
    public void A_drawn_segment_grows_out_of_the_cell_it_leaves()
    {
        using var play = BoardPlay.Level(Columns5);
        play.Press(0);
        play.Move(5);
        float start = Capsule(play.World, Blue).Size.X;
        play.Host.Step(2);
        float middle = Capsule(play.World, Blue).Size.X;
        play.Host.StepSeconds(0.4f); // the endpoint's pulse is over too
        float end = Capsule(play.World, Blue).Size.X;

        float cell = CellPixels(play.Host);
        // A capsule's length includes its round ends. It starts as long as it is thick, a mere
        // dot, and ends one cell longer: with a thickness of 0.3 and a cell of 100 pixels it would
        // grow from 30 to 130.
        Assert.Equal(BoardLook.SegmentThickness * cell, start, 1);
        Assert.InRange(middle, start + 1, end - 1);
        Assert.Equal((1 + BoardLook.SegmentThickness) * cell, end, 1);
        AssertStill(play.World);
    }

    [Fact]
    public void Between_cells_the_line_reaches_toward_the_finger()
    {
        using var play = BoardPlay.Level(Columns5);
        float cell = CellPixels(play.Host);
        play.Press(0);
        // The finger stops 0.3 of a cell below the centre of cell 0, still inside that cell, so
        // what is drawn is only the reach towards the finger and not a segment.
        play.Host.Move(play.Host.CellToScreen(0) + new System.Numerics.Vector2(0, 0.3f * cell));
        var lead = Capsule(play.World, Blue);
        Assert.Equal((BoardLook.SegmentThickness + 0.3f) * cell, lead.Size.X, 1);

        // Further on, the next cell's segment takes over; once the finger lifts nothing reaches out.
        play.Host.Move(play.Host.CellToScreen(5) + new System.Numerics.Vector2(0, 0.2f * cell));
        // One capsule is the segment from 0 to 5, the other the new reach out of cell 5.
        Assert.Equal(2, Capsules(play.World, Blue).Count);
        play.Release(5);
        play.Host.StepSeconds(0.5f);
        // Capsule insists on a single match, so this also proves that the reach has gone.
        Assert.Equal((1 + BoardLook.SegmentThickness) * cell, Capsule(play.World, Blue).Size.X, 1);
    }

    [Theory]
    // Dragged back over its own line: the last segment goes back into the cell it left, quickly.
    [InlineData(false, LineMotion.StepBackSeconds)]
    // Cut by another colour: the cut part recedes visibly, more slowly.
    [InlineData(true, LineMotion.CutSeconds)]
    public void A_segment_taken_away_recedes_and_is_gone_at_the_end(bool cut, float seconds)
    {
        using var play = BoardPlay.Level(Columns5);
        play.Press(0);
        play.Move(5, 10);
        // Lets both segments finish growing, so that the shrinking measured below is not mixed
        // with growth.
        play.Host.StepSeconds(0.3f);
        if (cut)
        {
            play.Release(10);
            play.Press(1);
            play.Move(6, 11, 10); // B cuts A at 10, taking 5-10 away
        }
        else
        {
            play.Move(5); // back over 10: 5-10 goes
        }

        // The removed segment is still drawn at this moment, as a receding copy beside the
        // remaining segment 0-5.
        Assert.Equal(2, Capsules(play.World, Blue).Count);
        // The faintest capsule is the receding one; if its alpha has not dropped yet, the shorter
        // length decides.
        var going = Capsules(play.World, Blue).OrderBy(c => c.Color.A).ThenBy(c => c.Size.X).First();
        play.Host.StepSeconds(seconds / 2);
        var middle = Capsules(play.World, Blue).OrderBy(c => c.Size.X).First();
        Assert.True(middle.Size.X < going.Size.X && middle.Color.A < going.Color.A, "half-way it is shorter and fainter");

        // The other half of the motion plus a small margin, so that rounding to whole frames
        // cannot leave it unfinished.
        play.Host.StepSeconds(seconds / 2 + 0.05f);
        Assert.Single(Capsules(play.World, Blue));
        // The copy has to leave the world, not merely become invisible, which the capsule count
        // alone would not show.
        Assert.Null(play.World.Find(LineMotion.RecedingName));
        AssertStill(play.World);
    }

    /// <summary>
    /// Feeds the same removal to the motion code directly, without changing the board, so the real
    /// segment stays and only receding copies are added.
    /// </summary>
    [Fact]
    public void Receding_copies_never_outnumber_the_board_cells_however_fast_segments_go()
    {
        using var play = BoardPlay.Level(Columns5);
        play.Drag(0, 5);
        play.Host.StepSeconds(0.5f);
        var segment = play.World.Find(BoardNames.Segment(0, 5))!;
        // Counted after the line has settled, so the only objects added later are the copies.
        int objects = play.World.Objects.Count;

        // Four times the 25 cells taken back within one recede, as a drag at hundreds of frames a second does.
        for (int i = 0; i < 100; i++)
            play.Board.Motion.Follow(new BoardChange(BoardChangeKind.SegmentRemoved, new Segment('A', 0, 5, false), 0), segment);
        play.Host.Step();
        Assert.Equal(25, play.World.Objects.Count(o => o.name == LineMotion.RecedingName));
        // The total rises by exactly 25, so the copies beyond the limit have not stayed in the
        // world under another name.
        Assert.Equal(objects + 25, play.World.Objects.Count);

        play.Host.StepSeconds(LineMotion.StepBackSeconds + 0.05f);
        Assert.Null(play.World.Find(LineMotion.RecedingName));
        AssertStill(play.World);
    }

    [Fact]
    public void A_new_board_grows_into_place_from_its_first_cell()
    {
        using var play = BoardPlay.Level(Columns5);
        // Three frames in, early enough for the cells to be at different stages. The squares are
        // found by their centres, which stay put while the size changes.
        play.Host.Step(3);
        var first = SquareAt(play, 0).Size;
        var last = SquareAt(play, 24).Size;
        play.Host.StepSeconds(1);
        var rest = SquareAt(play, 0).Size;

        Assert.True(first.X < rest.X, "the first cell is still growing in");
        Assert.True(last.X < first.X, "the last cell comes in after the first");
        Assert.Equal(rest, SquareAt(play, 24).Size);
        AssertStill(play.World);
    }

    [Fact]
    public void The_endpoint_a_line_starts_from_pulses_once()
    {
        using var play = BoardPlay.Level(Columns5);
        // Waits for the opening motion to end; otherwise the resting size would be read from a dot
        // that is still growing.
        play.Host.StepSeconds(1);
        var rest = DotAt(play, 0).Size;
        play.Press(0);
        play.Host.StepSeconds(LineMotion.PulseSeconds / 2);
        var middle = DotAt(play, 0).Size;
        // Now one and a half pulse lengths have passed. A pulse that repeated would be at its
        // middle again, so finding the resting size shows that it ran once.
        play.Host.StepSeconds(LineMotion.PulseSeconds);

        Assert.True(middle.X > rest.X * 1.2f, $"mid-pulse {middle.X} against {rest.X}");
        Assert.Equal(rest, DotAt(play, 0).Size);
        AssertStill(play.World);
    }

    [Fact]
    public void A_joined_line_swells_once_with_its_sound()
    {
        using var play = BoardPlay.Level(Columns5);
        play.Drag(0, 5, 10, 15, 20);
        // The swell is in the thickness, which is Size.Y; Size.X is the length. The largest value
        // is taken so that one swollen segment is enough.
        float start = Capsules(play.World, Blue).Max(c => c.Size.Y);
        play.Host.StepSeconds(LineMotion.FlashSeconds / 2);
        float middle = Capsules(play.World, Blue).Max(c => c.Size.Y);
        play.Host.StepSeconds(LineMotion.FlashSeconds);
        float end = Capsules(play.World, Blue).Max(c => c.Size.Y);

        Assert.Contains("LineFinishSound", play.Host.Sounds.Played);
        Assert.True(middle > end * 1.4f, $"mid-flash {middle} against {end}");
        Assert.Equal(BoardLook.SegmentThickness * CellPixels(play.Host), end, 1);
        Assert.True(start < middle);
        AssertStill(play.World);
    }

    [Fact]
    public void A_line_drawn_one_cell_a_frame_is_whole_once_still()
    {
        // A quick flick joins the line while its last segments are still growing; the join's swell
        // must not settle them at their half-grown length.
        using var play = BoardPlay.Level(Columns5);
        play.Drag(0, 5, 10, 15, 20);
        play.Host.StepSeconds(1);

        float cell = CellPixels(play.Host);
        var segments = Capsules(play.World, Blue);
        // Five cells in the column make four segments.
        Assert.Equal(4, segments.Count);
        Assert.All(segments, s => Assert.Equal((1 + BoardLook.SegmentThickness) * cell, s.Size.X, 1));
        Assert.All(segments, s => Assert.Equal(BoardLook.SegmentThickness * cell, s.Size.Y, 1));
        AssertStill(play.World);
    }

    [Fact]
    public void A_solved_board_waves_before_its_result_card_comes_in_beside_it()
    {
        using var play = BoardPlay.Level(Columns5, FivePairLevel);
        for (int column = 0; column < 4; column++)
            play.Drag(column, column + 5, column + 10, column + 15, column + 20);
        // The fifth line solves the board, so the times below count from the end of this drag.
        play.Drag(4, 9, 14, 19, 24);

        Assert.True(play.Board.LevelCompleted.gameObject.activeSelf);
        // The card's object is already active, but its title must not be visible yet.
        Assert.Equal(0, TitleAlpha(play.World));
        var firstSquare = SquareAt(play, 0).Size;
        play.Host.StepSeconds(LineMotion.WaveSeconds / 2);
        Assert.True(SquareAt(play, 0).Size.X > firstSquare.X * 1.05f, "the wave reaches the first cell first");
        // At half the wave's time the opposite corner is still at rest, which shows that the wave
        // travels and does not lift all squares together.
        Assert.Equal(firstSquare, SquareAt(play, 24).Size);

        // The half wave already run is subtracted, so the total since solving is three quarters of
        // the flourish plus half an entrance. That lands half-way through the card's fade.
        play.Host.StepSeconds(LineMotion.FlourishSeconds * 0.75f + Entrance.Seconds / 2 - LineMotion.WaveSeconds / 2);
        Assert.InRange(TitleAlpha(play.World), 1, 254);

        play.Host.StepSeconds(1);
        Assert.Equal(255, TitleAlpha(play.World));
        Assert.Equal(firstSquare, SquareAt(play, 0).Size);
        AssertStill(play.World);
    }

    [Fact]
    public void A_hint_draws_its_line_segment_by_segment_and_tints_it()
    {
        // Only A is open, so A is the hinted line.
        using var play = BoardPlay.Level(Columns5);
        for (int column = 1; column < 5; column++)
            play.Drag(column, column + 5, column + 10, column + 15, column + 20);
        play.Host.StepSeconds(1);
        play.UseHint();
        play.Host.Step();

        // Counts A's segments once per hint step, leaving out those no longer than a pixel, which
        // have not visibly begun.
        var shown = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            shown.Add(Capsules(play.World, Blue).Count(c => c.Size.X > 1));
            play.Host.StepSeconds(LineMotion.HintStepSeconds);
        }
        // The list equals its sorted self, so the number of visible segments never falls.
        Assert.Equal(shown.Order(), shown);
        Assert.True(shown[0] < 4, $"the whole line was there at once: {string.Join(",", shown)}");
        Assert.Equal(4, shown[^1]);
        // Cell 10 lies in A's column; the hint gives its square the highlight sprite that belongs
        // to A.
        Assert.Equal("HighlightSquareA", play.World.Find("S10")!.spriteRenderer!.sprite!.Name);
        play.Host.StepSeconds(1.5f); // the hint solved the board: its wave and card come after
        AssertStill(play.World);
    }

    [Fact]
    public void A_hint_taken_back_before_its_line_is_drawn_leaves_no_motion_running()
    {
        // A and B are open: the hint draws one of them, four segments one after another.
        using var play = BoardPlay.Level(Columns5);
        for (int column = 2; column < 5; column++)
            play.Drag(column, column + 5, column + 10, column + 15, column + 20);
        play.Host.StepSeconds(1);
        play.UseHint();
        play.Host.Step();
        play.Host.Tap("UndoButton");

        // The line's last segments would still be growing now; only the short recede of what was taken back ran.
        play.Host.StepSeconds(3 * LineMotion.HintStepSeconds);
        // Asks the world and not the draw list, because a motion left running on removed segments
        // could draw nothing and still keep the world animating.
        Assert.False(play.World.IsAnimating);
    }

    [Fact]
    public void A_page_fades_in_as_it_opens()
    {
        using var menu = MenuPlay.Open();
        menu.Host.Step(30);
        menu.Host.Tap("PlayButton");

        // Panel skips commands with zero alpha, so null here means that the new page cannot be
        // seen yet.
        Assert.Null(Panel(menu.World, "SelectSizeUI.Size5"));
        menu.Host.StepSeconds(Entrance.Seconds / 2);
        Assert.InRange(Panel(menu.World, "SelectSizeUI.Size5")!.Value.Color.A, 1, 254);
        menu.Host.StepSeconds(Entrance.Seconds);
        Assert.Equal(255, Panel(menu.World, "SelectSizeUI.Size5")!.Value.Color.A);
        AssertStill(menu.World);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_old_page_fades_out_as_the_new_one_comes_in_and_takes_no_touches(bool reduceMotion)
    {
        using var menu = MenuPlay.Open();
        menu.Settings.reduceMotion = reduceMotion;
        menu.Host.Step(30);
        // Taken before the tap, while the button is at full strength, to recognise it later by
        // place, size and hue.
        var shown = Panel(menu.World, "PlayButton")!.Value;
        // Found by its place and colour: a hidden object is no longer found by name.
        float? PlayAlpha() => Commands(menu.World, c => c.Kind == DrawKind.Panel && c.At == shown.At && c.Size == shown.Size
            && SameHue(c.Color, shown.Color)).Select(c => (float?)c.Color.A).FirstOrDefault();
        menu.Host.Tap("PlayButton");
        menu.Host.StepSeconds(Entrance.Seconds / 2);

        if (reduceMotion)
        {
            // Under reduced motion the old page must already be gone at a time when it would
            // otherwise be half faded.
            Assert.Null(PlayAlpha());
            return;
        }
        Assert.InRange(PlayAlpha()!.Value, 1, 254);
        Assert.InRange(Panel(menu.World, "SelectSizeUI.Size5")!.Value.Color.A, 1, 254);
        // Where the old page's button still shows, a touch already belongs to the new page.
        var spot = shown.At + shown.Size / 2;
        // The press lands on the old button's place and must end the old page's fade at once,
        // without another step.
        menu.Host.Press(spot);
        Assert.Null(PlayAlpha());
        menu.Host.Release(spot);
        menu.Host.Step();
        Assert.Null(menu.World.Find("PlayButton"));
        menu.Host.StepSeconds(Entrance.Seconds * 2);
        Assert.Null(PlayAlpha());
        AssertStill(menu.World);
    }

    /// <summary>
    /// The speeds are in canvas units per second. Over the 200 units travelled, the slow hand takes
    /// a second and the sweep a fifteenth of one.
    /// </summary>
    [Theory]
    [InlineData(200, true)] // a hand leaving slowly sees the look ease out
    [InlineData(3000, false)] // a sweep snaps it: no eased frame to draw
    public void A_button_eases_into_its_hover_look_and_out_of_it_unless_the_pointer_sweeps(float canvasPerSecond, bool eases)
    {
        using var menu = MenuPlay.Open();
        menu.Host.Step(30);
        var play = menu.World.Find("SettingsButton")!;
        var r = play.rect!.Value;
        var centre = new System.Numerics.Vector2(r.CenterX, r.CenterY);

        menu.Host.Press(menu.World.CanvasToScreen(centre));
        // A set keeps each shade once. With four hover steps, say, it would have to hold exactly
        // 0.25, 0.5, 0.75 and 1; zero is not among them, because the press already brings the
        // first step.
        var shades = new HashSet<float> { menu.World.HoverAmount(play) };
        for (int i = 0; i < 20; i++)
        {
            menu.Host.Step();
            shades.Add(menu.World.HoverAmount(play));
        }
        // In a few steps, not a new shade every frame.
        Assert.Equal(Enumerable.Range(1, World.HoverSteps).Select(k => (float)k / World.HoverSteps).ToHashSet(), shades);

        var between = new List<float>();
        float step = canvasPerSecond * HeadlessHost.FrameSeconds, gone = 0;
        while (gone < 200)
        {
            // Clamped so that the pointer ends exactly 200 units from the centre at either speed.
            gone = MathF.Min(200, gone + step);
            menu.Host.Move(menu.World.CanvasToScreen(centre with { Y = centre.Y - gone }));
            between.Add(menu.World.HoverAmount(play));
        }
        menu.Host.Release(menu.World.CanvasToScreen(centre with { Y = centre.Y - gone }));
        for (int i = 0; i < 20; i++)
        {
            menu.Host.Step();
            between.Add(menu.World.HoverAmount(play));
        }
        // Values strictly between 0 and 1 are eased frames: the slow exit must have some and the
        // sweep none.
        Assert.Equal(eases, between.Any(h => h is > 0 and < 1));
        Assert.Equal(0, between[^1]);
        AssertStill(menu.World);
    }

    [Fact]
    public void A_sweep_from_one_level_button_to_the_next_moves_the_light_in_one_frame()
    {
        using var menu = MenuPlay.Open();
        menu.Menu.SelectSize(7);
        menu.Host.Step(30);
        var first = menu.World.Find("Image (0)")!;
        var next = menu.World.Find("Image (1)")!;
        System.Numerics.Vector2 Centre(GameObject o) => new(o.rect!.Value.CenterX, o.rect!.Value.CenterY);
        var start = Centre(first);
        menu.Host.Press(menu.World.CanvasToScreen(start));
        // Gives the first button time to reach its full hover look before the sweep starts.
        menu.Host.StepSeconds(World.HoverSeconds);

        // A hand's sweep, across the gap between the two.
        var looks = new List<(float First, float Next)>();
        float across = Centre(next).X - start.X;
        // The pointer advances by one frame's distance at 1800 units per second, with the last
        // step cut short so that it stops on the next button's centre.
        for (float gone = 0; gone < across;)
        {
            gone = MathF.Min(across, gone + 1800 * HeadlessHost.FrameSeconds);
            menu.Host.Move(menu.World.CanvasToScreen(start with { X = start.X + gone }));
            looks.Add((menu.World.HoverAmount(first), menu.World.HoverAmount(next)));
        }

        Assert.Equal((0, 1), looks[^1]);
        // In each frame exactly one button is fully lit, also while the pointer crosses the gap,
        // so the light neither fades between them nor goes out.
        Assert.All(looks, l => Assert.True(l is (1, 0) or (0, 1), $"{l}"));
        menu.Host.Release(menu.World.CanvasToScreen(Centre(next)));
    }

    [Fact]
    public void The_clock_warns_in_its_last_ten_seconds_and_a_solved_board_shows_plus_one()
    {
        using var run = TimeTrialPlay.Run(Columns5);
        var clock = run.Board.TimeCountDownText;
        var calm = clock.color;
        // Starts 1.5 seconds above the limit: after one second 0.5 is left above it and the clock
        // is calm, after two it is 0.5 below and the warning colour is due.
        run.Settings.TimeTrailTime = TimeControl.WarningSeconds + 1.5f;
        run.Host.StepSeconds(1);
        Assert.Equal(calm, clock.color);

        run.Host.StepSeconds(1);
        Assert.Equal(Palette.Warning, clock.color);
        float rest = clock.fontSize;
        var beats = new List<float>();
        // The size is sampled every frame, since a beat is short and a single reading could fall
        // between two. At least one sample must be more than a tenth larger than the first.
        for (int i = 0; i < 75; i++)
        {
            run.Host.Step();
            beats.Add(clock.fontSize);
        }
        Assert.Contains(beats, size => size > rest * 1.1f);

        var plus = run.World.Find("PlusOneText");
        // The text must not exist beforehand, so that finding it afterwards can be put down to the
        // solved board.
        Assert.Null(plus);
        run.DrawSolution();
        plus = run.World.Find("PlusOneText")!;
        Assert.Equal("+1", plus.GetComponent<Text>()!.text);
        run.Host.StepSeconds(0.35f);
        Assert.Equal(1, plus.opacity, 3);
    }

    /// <summary>
    /// These names select the cases in Act. A name without a case there does nothing, so extend
    /// both together.
    /// </summary>
    public static TheoryData<string> Actions() => ["draw", "step back", "cut", "join", "solve", "hint", "undo"];

    /// <summary>
    /// Leaves the board right after the action, with its motion just begun, so the caller decides
    /// how much time passes next.
    /// </summary>
    private static void Act(BoardPlay play, string action)
    {
        switch (action)
        {
            case "draw": play.Press(0); play.Move(5, 10); break;
            case "step back": play.Press(0); play.Move(5, 10, 5); break;
            // B's line enters cell 10, where A's line lies, and thereby cuts it.
            case "cut": play.Drag(0, 5, 10); play.Press(1); play.Move(6, 11, 10); break;
            case "join": play.Drag(0, 5, 10, 15, 20); break;
            case "solve":
                for (int column = 0; column < 5; column++)
                    play.Drag(column, column + 5, column + 10, column + 15, column + 20);
                break;
            case "hint": play.UseHint(); play.Host.Step(); break;
            case "undo": play.Drag(0, 5, 10, 15, 20); play.Host.Tap("UndoButton"); play.Host.Step(); break;
        }
    }

    [Theory]
    [MemberData(nameof(Actions))]
    public void Every_motion_ends_in_a_still_frame(string action)
    {
        using var play = BoardPlay.Level(Columns5, FivePairLevel);
        play.Host.Step(30);
        Act(play, action);
        // Taken while the motion is under way. Comparing with it later proves that the action
        // moved something; otherwise the stillness check would mean nothing.
        var moving = Built(play.World);
        play.Host.StepSeconds(1.5f);

        Assert.False(Built(play.World).SameAs(moving), $"nothing moved after {action}");
        AssertStill(play.World);
        Assert.False(play.World.IsAnimating);
    }

    [Theory]
    [MemberData(nameof(Actions))]
    public void Reduced_motion_shows_the_end_at_once(string action)
    {
        // Reduced motion is switched on as the level is opened, not afterwards, so the board's own
        // entrance is covered as well.
        using var play = BoardPlay.Level(Columns5, FivePairLevel, before: s => s.reduceMotion = true);
        play.Host.Step(30);
        Act(play, action);
        // The frame after: a pop-up's keyboard focus ring takes its place then, which is no motion.
        play.Host.Step();

        Assert.False(play.World.IsAnimating);
        AssertStill(play.World);
    }

    [Fact]
    public void A_touch_during_a_motion_acts_at_once_and_settles_the_motion()
    {
        using var play = BoardPlay.Level(Columns5);
        play.Drag(0, 5, 10, 15, 20);
        float rest = BoardLook.SegmentThickness * CellPixels(play.Host);

        // The next line starts in the very frame of the press, while A's swell was under way.
        play.Press(1);
        play.Move(6);
        // No time is stepped between the press and this check, so the new segment has to exist at
        // once.
        Assert.Contains("Line1-6", play.Segments());
        // The thickness is back at rest although the swell had time left, so the touch ended it
        // early.
        Assert.All(Capsules(play.World, Blue), c => Assert.Equal(rest, c.Size.Y, 1));
    }

    // Helpers reading what the frame draws.

    private static DrawList Built(World world)
    {
        var list = new DrawList();
        list.Build(world);
        return list;
    }

    /// <summary>
    /// Runs ten more frames and compares each with the first list, not with its predecessor, so a
    /// drift too small to notice between two frames still adds up. The world is ten frames older
    /// afterwards, which matters to any reading that follows.
    /// </summary>
    private static void AssertStill(World world)
    {
        var settled = Built(world);
        for (int frame = 0; frame < 10; frame++)
        {
            world.RunFrame(HeadlessHost.FrameSeconds);
            Assert.True(Built(world).SameAs(settled), $"frame {frame} still moves");
        }
    }

    /// <summary>
    /// Returns the matching commands in the order of the draw list, from a list built anew on each
    /// call, so it reflects the world at that moment.
    /// </summary>
    private static List<DrawCommand> Commands(World world, Func<DrawCommand, bool> which)
    {
        var list = Built(world);
        var found = new List<DrawCommand>();
        for (int i = 0; i < list.Count; i++)
            if (which(list[i]))
                found.Add(list[i]);
        return found;
    }

    /// <summary>
    /// Alpha is left out because fading changes it, and a half-faded shape still has to be
    /// recognised.
    /// </summary>
    private static bool SameHue(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B;

    /// <summary>
    /// Finds whatever is drawn as a capsule in this colour: segments, the reach towards the finger
    /// and receding copies. Fully transparent ones do not count.
    /// </summary>
    private static List<DrawCommand> Capsules(World world, Color color) =>
        Commands(world, c => c.Kind == DrawKind.Sprite && c.Shape == SpriteShape.Capsule && SameHue(c.Color, color) && c.Color.A > 0);

    /// <summary>
    /// Fails unless exactly one capsule of the colour is visible, so using it is a check in itself.
    /// </summary>
    private static DrawCommand Capsule(World world, Color color) => Assert.Single(Capsules(world, color));

    /// <summary>
    /// Matches by centre to within one pixel, whatever the size, so a shape can be followed while
    /// it grows or pulses. It throws if nothing of that shape is drawn there.
    /// </summary>
    private static DrawCommand At(World world, System.Numerics.Vector2 centre, SpriteShape shape) =>
        Commands(world, c => c.Kind == DrawKind.Sprite && c.Shape == shape && System.Numerics.Vector2.Distance(c.At, centre) < 1).First();

    private static DrawCommand DotAt(BoardPlay play, int cell) => At(play.World, play.Host.CellToScreen(cell), SpriteShape.Circle);

    private static DrawCommand SquareAt(BoardPlay play, int cell) => At(play.World, play.Host.CellToScreen(cell), SpriteShape.RoundedSquare);

    private static float CellPixels(HeadlessHost host) => host.CellToScreen(1).X - host.CellToScreen(0).X;

    /// <summary>
    /// Gives 0 when no title is drawn at all, so an absent title and a transparent one read the
    /// same.
    /// </summary>
    private static int TitleAlpha(World world) =>
        Commands(world, c => c.Kind == DrawKind.Label && c.Text is "Perfect!" or "Level Completed!").Select(c => (int)c.Color.A).DefaultIfEmpty(0).Max();

    /// <summary>
    /// Null means that the object is not found, has no rect, or has no visible panel at its place.
    /// </summary>
    private static DrawCommand? Panel(World world, string name)
    {
        var o = world.Find(name);
        if (o?.rect is not { } r)
            return null;
        var corner = world.CanvasToScreen(new System.Numerics.Vector2(r.X, r.Y));
        // The match is on the left edge alone, within two pixels, and the first in draw order is
        // returned if there are several.
        var found = Commands(world, c => c.Kind == DrawKind.Panel && MathF.Abs(c.At.X - corner.X) < 2 && c.Color.A > 0);
        return found.Count > 0 ? found[0] : null;
    }
}
