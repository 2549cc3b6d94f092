using Zentorique.Platform;
using Zentorique.Store;

namespace Zentorique.SaveLoop;

/// <summary>
/// Saves to the path given as the only argument, over and over, until killed. Save n writes n
/// into every entry and into the hint count, so a reader can tell a whole save from a torn one.
/// Prints "saving" once the first save is on disk.
/// </summary>
public static class SaveLoopProgram
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Zentorique.SaveLoop <save file>");
            return 2;
        }
        var file = new SaveFile(args[0], new ConsoleLog());
        for (var n = 1; ; n++)
        {
            if (!file.Save(Uniform(n)))
                return 1;
            if (n == 1)
                Console.Out.WriteLine("saving");
        }
    }

    public static LinkData Uniform(int value)
    {
        var data = LinkData.Fresh();
        foreach (var array in new[]
        {
            data.levelBestMoves5x5, data.levelBestMoves6x6, data.levelBestMoves7x7, data.levelBestMoves8x8,
            data.levelBestMoves9x9, data.timeTrailBest5x5, data.timeTrailBest6x6, data.timeTrailBest7x7,
            data.timeTrailBest8x8, data.timeTrailBest9x9, data.limitedTimeBest,
        })
            Array.Fill(array, value);
        data.hints = value;
        return data;
    }

    private sealed class ConsoleLog : ILog
    {
        public void Info(string line) => Console.Out.WriteLine(line);

        public void Error(string line) => Console.Error.WriteLine(line);
    }
}
