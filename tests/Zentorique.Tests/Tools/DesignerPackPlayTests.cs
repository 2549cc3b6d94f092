/*
 * Plays levels of a designer's pack on the headless host and checks moves, stars, records and the
 * ways out. The constructor writes a two-level pack into a new temporary folder, which also serves
 * as the host's data folder, so the save and the pack's records land beside it. Each test opens a
 * level with Open, draws lines through Row or SolveFourPairs, and reads the result from the
 * scene's texts and the current pack session. xUnit builds a new instance for each test, so no
 * record passes from one test to the next, and Dispose deletes the folder.
 */
using Zentorique.Core;
using Zentorique.Headless;
using Zentorique.Scenes;
using Zentorique.Store;
using Zentorique.Tests.Support;

namespace Zentorique.Tests.Tools;

/// <summary>Classic play opened on a designer's pack (--pack FILE --level N).</summary>
public sealed class DesignerPackPlayTests : IDisposable
{
    // Level 1: rows A, B and C, then D in a U over the two bottom rows; 4 pairs (the shipped 5x5 level 1 has 6).
    private const string FourPairs = "AaaaA" + "BbbbB" + "CcccC" + "Ddddd" + "Ddddd";
    // Level 2: five rows.
    private const string FiveRows = "AaaaA" + "BbbbB" + "CcccC" + "DdddD" + "EeeeE";

    private readonly string _folder = Directory.CreateTempSubdirectory("zentorique-pack-").FullName;
    private string PackPath => Path.Combine(_folder, "Mine.txt");

    public DesignerPackPlayTests() =>
        File.WriteAllText(PackPath, PackEntry.Format(1, FourPairs) + PackEntry.Format(2, FiveRows));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private HeadlessHost Open(int level)
    {
        var options = new StartupOptions(null, level) { PackPath = PackPath, Ads = new Zentorique.Ads.HouseAdOptions { LoadDelay = TimeSpan.Zero } };
        var host = HeadlessHost.Start(ZentoriqueGame.Definition(options), _folder);
        host.Step();
        return host;
    }

    /// <summary>
    /// Presses the row's first cell, moves across and lets go on the last: row 1 gives p5 m6 m7 m8
    /// m9 r9.
    /// </summary>
    private static void Row(HeadlessHost host, int row) =>
        DragSteps.Play(host, $"p{row * 5} m{row * 5 + 1} m{row * 5 + 2} m{row * 5 + 3} m{row * 5 + 4} r{row * 5 + 4}");

    private static void SolveFourPairs(HeadlessHost host)
    {
        for (int r = 0; r < 3; r++)
            Row(host, r);
        // D's ends are 15 and 20, one above the other, so the drag goes right along row 3, drops
        // to 24 and returns along row 4 to fill both rows.
        DragSteps.Play(host, "p15 m16 m17 m18 m19 m24 m23 m22 m21 m20 r20");
    }

    private static string Text(HeadlessHost host, string name) => host.World.Find(name)!.GetComponent<Zentorique.Platform.Text>()!.text;

    [Fact]
    public void The_level_comes_from_the_pack_file_and_its_star_needs_no_more_moves_than_its_own_pairs()
    {
        using var host = Open(1);
        Assert.Equal(FourPairs, new string(GameControl.control!.SolutionData));

        // One move more than the level's 4 pairs (B first, then A, B again, C, D): under the shipped table's 6 it would be perfect.
        Row(host, 1);
        SolveFourPairs(host);

        // Five moves against four pairs gives the plain text; the perfect one needs four.
        Assert.Equal(5, GameControl.control!.Moves);
        Assert.Equal("Level Completed!", Text(host, "LevelCompletedText"));
    }

    [Fact]
    public void A_solution_in_as_many_moves_as_pairs_is_perfect_and_is_kept_in_the_packs_own_book_not_in_the_save()
    {
        // The save as the shipped game leaves it, before the pack is played.
        using (Open(1)) { }
        string save = Path.Combine(_folder, Settings.SaveFileName);
        // Taken after the first host is disposed, so that what opening and closing write is
        // already in the bytes compared later.
        byte[] before = File.ReadAllBytes(save);

        using (var host = Open(1))
        {
            SolveFourPairs(host);
            Assert.Equal("Perfect!", Text(host, "LevelCompletedText"));
            Assert.Equal(4, DesignerPackSession.Current!.BestMoves(FourPairs));
            // Level 2 is the one left.
            Assert.Equal(1, DesignerPackSession.Current.UnsolvedLevels());
        }

        // Compared once the playing host is disposed, so a write made on closing would show too.
        Assert.Equal(before, File.ReadAllBytes(save));
        // The record is keyed by the board's text, not by its level number.
        Assert.Contains("best:" + FourPairs, File.ReadAllText(Path.Combine(_folder, "Mine.records")));
        using (var again = Open(1))
            Assert.True(again.World.Find("Status")!.activeSelf);
    }

    [Fact]
    public void Next_stops_at_the_packs_last_level_and_back_leaves_the_pack_for_the_title()
    {
        using var host = Open(2);
        // Level 2 is the last of the pack, so the button is already disabled before anything is
        // solved.
        Assert.False(host.World.Find("NextButton")!.GetComponent<Zentorique.Platform.Button>()!.interactable);
        for (int r = 0; r < 5; r++)
            Row(host, r);
        // The unsolved one is level 1, which has no record in this test's new folder.
        Assert.Equal("Last level of the pack: 1 level still unsolved.", Text(host, "PackEndText"));
        host.Tap("ResultBackButton");
        Assert.Null(DesignerPackSession.Current);
    }

    [Fact]
    public void Back_from_the_board_leaves_the_pack_for_the_title()
    {
        using var host = Open(1);

        host.Tap("BackButton");
        // A scene load takes effect at the end of a frame, so the active scene is read only after
        // this step.
        host.Step();

        Assert.Null(DesignerPackSession.Current);
        Assert.Equal(StartScene.Name, host.World.activeSceneName);
    }
}
