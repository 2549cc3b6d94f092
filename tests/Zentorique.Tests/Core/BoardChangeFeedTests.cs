using Zentorique.Core;
using Zentorique.Platform;
using static Zentorique.Tests.Fixtures.FixtureLevels;

namespace Zentorique.Tests.Core;

/// <summary>What an animation sees of a real board: each change, with its colour and cells, once the scene has followed it.</summary>
public sealed class BoardChangeFeedTests
{
    [Fact]
    public void A_drag_that_cuts_another_line_reports_the_cut_and_every_segment_laid_and_removed()
    {
        using var play = BoardPlay.Level(Columns5);
        play.Drag(1, 6, 11);
        var seen = new List<string>();
        play.Board.BoardChanged += c =>
        {
            if (c.Kind is BoardChangeKind.SegmentLaid or BoardChangeKind.SegmentRemoved or BoardChangeKind.LineCut)
                seen.Add($"{c.Kind} {c.Segment.Color} {c.Segment.From}-{c.Segment.To}");
            // The scene already shows it.
            Assert.Equal(c.Kind == BoardChangeKind.SegmentLaid, play.World.Find(BoardNames.Segment(c.Segment.From, c.Segment.To)) is { IsDestroyed: false });
        };

        play.Drag(0, 5, 6, 7);

        Assert.Equal(
            [
                "SegmentLaid A 0-5",
                "LineCut B 6-6", "SegmentRemoved B 6-11", "SegmentRemoved B 1-6",
                "SegmentLaid A 5-6", "SegmentLaid A 6-7",
            ],
            seen);
    }

    [Fact]
    public void Undo_reports_what_it_changes_then_the_restore()
    {
        using var play = BoardPlay.Level(Columns5);
        play.Drag(0, 5, 10);
        var seen = new List<BoardChangeKind>();
        play.Board.BoardChanged += c => seen.Add(c.Kind);

        play.Host.PressKey(Key.Undo);

        Assert.Equal([BoardChangeKind.SegmentRemoved, BoardChangeKind.SegmentRemoved], seen.Where(k => k != BoardChangeKind.TintChanged && k != BoardChangeKind.Restored));
        Assert.Equal(BoardChangeKind.Restored, seen[^1]);
    }

    [Fact]
    public void The_scene_check_notices_a_segment_or_a_sprite_changed_behind_the_models_back()
    {
        using var play = BoardPlay.Level(Columns5);
        play.Drag(0, 5, 10);
        Assert.Null(play.Board.SceneDifference());

        play.World.Find("S5")!.spriteRenderer!.sprite = play.Board.OriginalSquare;
        Assert.Contains("square 5", play.Board.SceneDifference());

        play.World.Destroy(play.World.Find("Line0-5")!);
        Assert.Contains("Line0-5(removed)", play.Board.SceneDifference());
#if DEBUG
        // A Debug build says so in the next frame.
        play.Host.Step();
        Assert.Contains(play.Host.Log.Errors, e => e.Contains("no longer follows its model", StringComparison.Ordinal));
#endif
    }
}
