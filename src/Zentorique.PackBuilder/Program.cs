using Zentorique.PackBuilder;

// Writes the level packs from a fixed seed; the same seed gives the same files on every machine.
if (args is ["board", ..])
    return BoardCommand.Run(args[1..], Console.Out, Console.Error);

var (options, error) = BuilderOptions.Parse(args);
if (options == null)
{
    Console.Error.WriteLine($"Zentorique.PackBuilder: {error}");
    return 2;
}
if (options.Help)
{
    Console.WriteLine(BuilderOptions.Usage);
    return 0;
}

string? outDirectory = options.OutDirectory ?? RepoPaths.LevelsDirectory();
if (outDirectory == null)
{
    Console.Error.WriteLine($"Zentorique.PackBuilder: no {RepoPaths.SolutionFile} above this folder; give --out DIR");
    return 2;
}

try
{
    string? chartDirectory = options.ChartDirectory ?? (options.OutDirectory == null ? RepoPaths.DocsDirectory() : null);
    PackRun.Run(options, outDirectory, Console.Out, chartDirectory);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
{
    // Each pack is renamed into place only once whole, so a failure leaves no half-written pack behind.
    Console.Error.WriteLine($"Zentorique.PackBuilder: {e.Message}");
    return 1;
}
return 0;
