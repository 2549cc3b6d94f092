using System.Diagnostics;
using Zentorique.Platform;
using Zentorique.Headless;
using Zentorique.Scenes;
using Zentorique.Tools;

namespace Zentorique.Desktop;

/// <summary>
/// A tool run to its end without a window, as fast as frames go: the tool's start-up in the first frame,
/// then, while the generator generates, one frame after another with a progress line every few seconds.
/// </summary>
public static class HeadlessToolRun
{
    private static readonly TimeSpan ProgressEvery = TimeSpan.FromSeconds(2);

    /// <summary>Runs the game's tool; the exit code is 1 when the tool logged an error.</summary>
    public static int Run(GameDefinition game, string dataFolder, TextWriter progress, ILog gameLog)
    {
        using var signals = new ExitSignals();
        var log = new ErrorCountingLog(gameLog);
        using var host = HeadlessHost.Start(game, dataFolder, log: log);
        host.Step();

        var generator = host.World.Find(GeneratorScene.GeneratorName)?.GetComponent<AutoGenerateLevel>();
        if (generator is { IsGenerating: true })
        {
            var clock = Stopwatch.StartNew();
            var next = ProgressEvery;
            while (generator.IsGenerating && !signals.Received)
            {
                // Reading the clock every frame would cost more than some frames do.
                host.Step(1024);
                if (clock.Elapsed >= next)
                {
                    progress.WriteLine(GenerationProgress.Line(generator, clock.Elapsed));
                    next = clock.Elapsed + ProgressEvery;
                }
            }
            progress.WriteLine(GenerationProgress.Line(generator, clock.Elapsed) + ", took " + GenerationProgress.Duration(clock.Elapsed));
        }
        if (signals.Received)
            return signals.ExitCode;
        return log.Errors == 0 ? 0 : 1;
    }
}
