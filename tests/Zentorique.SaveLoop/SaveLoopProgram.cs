using Zentorique.Headless;
using Zentorique.Scenes;
using Zentorique.Store;

namespace Zentorique.SaveLoop;

/// <summary>
/// Runs the game on the data folder of the save file given as the only argument and saves its
/// progress over and over, the way play does (serialised here, written by the writer thread),
/// until killed, and its record book beside it. Save n holds n in every entry and in the hint
/// count, and the book n records of value n, so a reader can tell a whole file from a torn one.
/// Prints "saving" once the first save is on disk.
/// </summary>
public static class SaveLoopProgram
{
    public static int Main(string[] args)
    {
        if (args.Length != 1 || Path.GetFileName(args[0]) != Settings.SaveFileName)
        {
            Console.Error.WriteLine($"usage: Zentorique.SaveLoop <folder>/{Settings.SaveFileName}");
            return 2;
        }
        var folder = Path.GetDirectoryName(Path.GetFullPath(args[0]))!;
        using var host = HeadlessHost.Start(ZentoriqueGame.Definition(new StartupOptions()), folder);
        var settings = host.World.Find("Settings")!.GetComponent<Settings>()!;
        if (!settings.CanSave)
        {
            Console.Error.WriteLine("the game cannot save in " + folder);
            return 1;
        }
        var book = settings.Records(Settings.RecordsFileName);
        for (var n = 1; ; n++)
        {
            Fill(settings, n);
            settings.Save();
            // Growing, so a torn write would show as a count that disagrees with the values.
            for (var k = 0; k < n % 200 + 1; k++)
                book.Set($"loop.{k:D3}", n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            for (var k = n % 200 + 1; book.Remove($"loop.{k:D3}"); k++) { }
            book.Save();
            if (n == 1)
            {
                settings.WaitForSaves();
                Console.Out.WriteLine("saving");
            }
        }
    }

    private static void Fill(Settings settings, int value)
    {
        foreach (var array in new[]
        {
            settings.levelBestMoves5x5, settings.levelBestMoves6x6, settings.levelBestMoves7x7, settings.levelBestMoves8x8,
            settings.levelBestMoves9x9, settings.timeTrailBest5x5, settings.timeTrailBest6x6, settings.timeTrailBest7x7,
            settings.timeTrailBest8x8, settings.timeTrailBest9x9, settings.limitedTimeBest,
        })
            Array.Fill(array, value);
        settings.hints = value;
    }
}
