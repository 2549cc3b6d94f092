using Zentorique.Desktop;
using Zentorique.Platform;
using Zentorique.Scripting;
using Zentorique.Store;

namespace Zentorique.Bench;

/// <summary>
/// Hints asked for again and again on the 9x9 board in the window (the Hint button, "Use", the line
/// drawn, then Undo takes it back), with the bytes the game thread allocates in each frame
/// of that round, averaged over the rounds. Needs a display (run under xvfb-run -a). Arguments: [rounds] [warm-up rounds].
/// </summary>
public static class HintBench
{
    // Enough rounds first that every colour's line has been hinted and taken back, so the board's
    // spare segment objects and motion records have grown to what it needs (that growth is printed apart).
    private const int DefaultRounds = 200, DefaultWarmUpRounds = 40;

    // One round, a frame a line: what each frame of it does.
    private static readonly string[] Round =
    [
        "tap HintButton", "wait 1", "tap UseHintButton", "wait 1", "wait 1", "wait 1", "key Undo", "wait 1", "wait 1",
    ];

    public static void Run(string[] args)
    {
        int rounds = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : DefaultRounds;
        int warmUpRounds = args.Length > 1 && int.TryParse(args[1], out int w) && w >= 0 ? w : DefaultWarmUpRounds;
        if (!WindowRun.HasDisplay("hint"))
            return;
        var probe = new FrameAllocations(Round.Length, warmUpRounds, rounds);
        var script = new List<string> { "wait 60" };
        for (int i = 0; i < rounds + warmUpRounds; i++)
            script.AddRange(Round);
        var data = Directory.CreateTempSubdirectory("zentorique-bench-").FullName;
        try
        {
            new DesktopHost(new DesktopOptions { Frames = 60 + (rounds + warmUpRounds) * Round.Length + 5 }, data,
                GameScript.Parse(string.Join('\n', script))) { FramesPerSecond = 0 }.Run(
                new GameDefinition(BenchGame.Game9x9.Scenes, world =>
                {
                    BenchGame.Game9x9.Boot(world);
                    world.Create(nameof(FrameAllocations)).AddComponent(probe);
                }));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        Console.WriteLine($"hint rounds on 9x9, {probe.Rounds} measured, bytes the game thread allocated in each frame of a round (target 0):");
        // The frames are counted from the one the hint is used in: the script's own lines start a few frames off.
        for (int i = 0; i < Round.Length; i++)
        {
            int at = (probe.HintFrame + i) % Round.Length;
            string what = i switch { 0 => " (Use tapped: the hint spent and saved)", 2 => " (its line laid)", 4 => " (Undo)", 7 => " (the Hint button: its pop-up)", _ => "" };
            Console.WriteLine($"  frame {i + 1}{what}: {probe.Average(at):F0} B" +
                              (probe.Allocating(at) > 0 ? $" (in {probe.Allocating(at)} rounds, at most {probe.Most(at)} B)" : ""));
        }
        Console.WriteLine($"  a round in all: {Enumerable.Range(0, Round.Length).Sum(probe.Average):F0} B; hints used: {probe.HintsUsed}");
        Console.WriteLine($"  the {warmUpRounds} rounds before, not counted: {probe.WarmUpBytes} B in all (spare objects and records growing to the board's need)");
    }

    /// <summary>Sums the bytes of each frame of a round of the script, once the script's rounds have begun.</summary>
    private sealed class FrameAllocations(int roundLength, int warmUpRounds, int rounds) : Behaviour
    {
        private readonly long[] _sums = new long[roundLength], _most = new long[roundLength];
        private readonly int[] _allocating = new int[roundLength];
        private int _frame = -1;
        private long _last;
        private int _startHints = -1;

        public int Rounds { get; private set; }
        public int HintFrame { get; private set; }
        public int HintsUsed { get; private set; }
        public long WarmUpBytes { get; private set; }

        public double Average(int i) => Rounds == 0 ? 0 : (double)_sums[i] / Rounds;

        /// <summary>In how many rounds the frame allocated at all, and the most it did in one.</summary>
        public int Allocating(int i) => _allocating[i];

        public long Most(int i) => _most[i];


        protected internal override void Update()
        {
            // Enough hints that the offer of a video never comes.
            if (Settings.control is { } settings && settings.hints < 100)
                settings.hints = 1000;
            long now = GC.GetAllocatedBytesForCurrentThread();
            // This probe's frame n measures frame n-1 of the world, from the first script line on.
            int index = _frame - 60;
            if (index >= 0)
            {
                int round = index / roundLength;
                if (round == warmUpRounds && index % roundLength == 0)
                    _startHints = Settings.control!.hints;
                if (round < warmUpRounds)
                    WarmUpBytes += now - _last;
                // The few frames the host runs after the script's last line are no round's.
                if (round >= warmUpRounds && round < warmUpRounds + rounds)
                {
                    long bytes = now - _last;
                    _sums[index % roundLength] += bytes;
                    if (bytes > 0)
                        _allocating[index % roundLength]++;
                    _most[index % roundLength] = Math.Max(_most[index % roundLength], bytes);
                    Rounds = round - warmUpRounds + (index % roundLength == roundLength - 1 ? 1 : 0);
                    int used = _startHints - Settings.control!.hints;
                    if (used > HintsUsed)
                        HintFrame = index % roundLength;
                    HintsUsed = used;
                }
            }
            _last = now;
            _frame++;
        }
    }
}
