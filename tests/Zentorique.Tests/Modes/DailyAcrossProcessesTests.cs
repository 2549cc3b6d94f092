using System.Diagnostics;
using Zentorique.DailyBoards;
using Zentorique.Modes;

namespace Zentorique.Tests.Modes;

/// <summary>
/// Every player gets the same boards on a date: two processes set up like different machines (one
/// core or eight, another culture, another time zone, no tiered compiling) print the same boards
/// of two dates, and so does this one.
/// </summary>
public sealed class DailyAcrossProcessesTests
{
    private static readonly string[] Dates = ["2026-12-25", "2027-03-01"];

    // Every board of the day; a lower bound would compare only the orders of the larger ones.
    private const int MaxSide = 13;

    [Fact]
    public async Task Two_machines_worth_of_processes_make_the_same_boards_of_a_date()
    {
        var one = Run(new() { ["DOTNET_PROCESSOR_COUNT"] = "1", ["DOTNET_CULTURE"] = "de-DE", ["LANG"] = "de_DE.UTF-8", ["TZ"] = "Pacific/Kiritimati" });
        var other = Run(new() { ["DOTNET_PROCESSOR_COUNT"] = "8", ["DOTNET_TieredCompilation"] = "0", ["LANG"] = "C", ["TZ"] = "America/Adak" });
        var lines = await Task.WhenAll(one, other);

        Assert.Equal(6, lines[0].Length);
        Assert.Equal(lines[0], lines[1]);
        var maker = new GeneratedBoards();
        var here = Dates.SelectMany(text => Enumerable.Range(0, 3).Select(slot =>
        {
            var order = DailyPlan.Order(DailyPlan.ParseDate(text)!.Value, slot);
            var board = order.Side <= MaxSide ? maker.Make(order, CancellationToken.None).Solution : "-";
            return $"{text} {order.Side} {order.Band} {order.Seed} {board}";
        }));
        Assert.Equal(here, lines[0]);
        // Two dates' three boards: six different boards.
        Assert.Equal(6, lines[0].Select(l => l.Split(' ')[4]).Where(board => board != "-").Distinct().Count());
    }

    private static async Task<string[]> Run(Dictionary<string, string> environment)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(typeof(DailyBoardsProgram).Assembly.Location);
        foreach (var date in Dates)
            info.ArgumentList.Add(date);
        info.ArgumentList.Add("--max-side");
        info.ArgumentList.Add(MaxSide.ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (var (name, value) in environment)
            info.Environment[name] = value;
        using var child = Process.Start(info)!;
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        await child.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(5));
        Assert.True(child.ExitCode == 0, await errors);
        return (await output).Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
