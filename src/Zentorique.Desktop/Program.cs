/*
 * Turns the command line and environment into one run and returns its exit code. Options, script,
 * ads settings, data folder and pack are checked in that order, and a failure caught there writes
 * one line to standard error and returns 2 before the log opens. What passes becomes one game
 * definition, run by HeadlessToolRun without a window or by DesktopHost.
 */
using Zentorique.Ads;
using Zentorique.Desktop;
using Zentorique.Scenes;
using Zentorique.Platform;
using Zentorique.Scripting;

DesktopOptions options;
IReadOnlyList<ScriptCommand>? script = null;
HouseAdOptions ads;
string dataFolder;
try
{
    options = DesktopOptions.Parse(args);
    if (options.Help)
    {
        Console.Out.Write(DesktopOptions.Usage);
        return 0;
    }
    if (options.Script != null)
        script = GameScript.Load(options.Script);
    ads = HouseAdOptions.FromEnvironment();
    dataFolder = options.ResolveDataFolder(Environment.GetEnvironmentVariable);
}
catch (Exception e) when (e is DesktopOptionsException or ScriptFileException or ArgumentException)
{
    Console.Error.WriteLine($"ZentoriqueGame: {e.Message} (try --help)");
    return 2;
}

if (File.Exists(dataFolder))
{
    Console.Error.WriteLine($"ZentoriqueGame: the data folder {SafeQuote.Of(dataFolder)} is a file, not a folder");
    return 2;
}
try
{
    Directory.CreateDirectory(dataFolder);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"ZentoriqueGame: cannot use the data folder {SafeQuote.Of(dataFolder)}: {e.Message}");
    return 2;
}

// Play and the tester need a pack they can read; say so before a window opens.
if (options.Pack != null && options.Tool is null or "tester")
{
    try
    {
        Zentorique.Store.PackFileReader.Load(options.Pack);
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"ZentoriqueGame: --pack: {e.Message}");
        return 2;
    }
}

// The size reaches the game by one route at most: as a start-up option with no tool, as
// ModifierSize with "modifier"; other tools get null in both.
var game = ZentoriqueGame.Definition(new StartupOptions(options.Tool == null ? options.Size : null, options.Level)
{
    Ads = ads,
    Tool = options.Tool,
    Generate = options.Generate,
    GoodOnly = options.GoodOnly,
    PackPath = options.Pack,
    ModifierSize = options.Tool == "modifier" ? options.Size : null,
});
// Opened only once the folder exists, and disposed after either return below has its exit code, so
// queued lines still reach the file.
using var log = GameLog.Open(dataFolder, options.Log);
if (options.Headless)
    return HeadlessToolRun.Run(game, dataFolder, Console.Error, log);
return new DesktopHost(options, dataFolder, script, log).Run(game);
