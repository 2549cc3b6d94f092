/*
 * Looks up the first argument in a table of named benchmarks and runs the match with the remaining
 * arguments. The usage text and "all" read the same table, so a new entry reaches both. "dragrun"
 * is matched before the lookup and stays out of both.
 */
using Zentorique.Bench;

// Benchmarks print figures; none of them passes or fails.
var benches = new Dictionary<string, Action<string[]>>
{
    ["idle"] = _ => IdleFrameBench.Run(),
    ["lookup"] = _ => LookupBench.Run(),
    ["startup"] = StartupBench.Run,
    ["idlecpu"] = IdleCpuBench.Run,
    ["drawn"] = DrawnFrameBench.Run,
    ["drag"] = DragBench.Run,
    ["hint"] = HintBench.Run,
    ["hover"] = HoverBench.Run,
    ["memory"] = MemoryBench.Run,
    ["classic"] = _ => ClassicPlayBench.Run(),
    ["solver"] = _ => SolverBench.Run(),
    ["rater"] = _ => RaterBench.Run(),
    ["render"] = RenderBench.Run,
    ["animated"] = AnimatedFrameBench.Run,
    ["fuzz"] = SaveFuzzBench.Run,
    ["generator"] = GeneratorBench.Run,
    ["boards"] = BoardsBench.Run,
    ["modes"] = ModesBench.Run,
};

// One drag run in this process, for the drag benchmark's alternated runs.
if (args is ["dragrun", ..])
{
    DragBench.RunOnce(args[1..]);
    return 0;
}
if (args is ["all", ..])
{
    foreach (var (name, run) in benches)
    {
        Console.WriteLine($"== {name}");
        // Words after "all" are dropped; an exception here ends the run before the later
        // benchmarks.
        run([]);
    }
    return 0;
}
// The length test must come first, as args[0] throws on an empty array. Names are case-sensitive.
if (args.Length == 0 || !benches.TryGetValue(args[0], out var bench))
{
    Console.Error.WriteLine("usage: Zentorique.Bench <" + string.Join("|", benches.Keys) + "|all>");
    return 2;
}
// "hint 50 10" hands over ["50", "10"]: 50 rounds after 10 warm-up rounds.
bench(args[1..]);
return 0;
