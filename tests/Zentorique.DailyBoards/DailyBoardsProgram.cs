using System.Globalization;
using Zentorique.Modes;

namespace Zentorique.DailyBoards;

/// <summary>
/// For each date given (yyyy-MM-dd), one line per daily board: date, side, band, seed and, for
/// sides up to --max-side, the board's solved level line. Exit 2 on a bad argument.
/// </summary>
public static class DailyBoardsProgram
{
    public static int Main(string[] args)
    {
        int maxSide = int.MaxValue;
        var dates = new List<DateOnly>();
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--max-side" && i + 1 < args.Length && int.TryParse(args[++i], CultureInfo.InvariantCulture, out maxSide))
                continue;
            if (DailyPlan.ParseDate(args[i]) is not { } date)
            {
                Console.Error.WriteLine($"not a date (yyyy-MM-dd): {args[i]}");
                return 2;
            }
            dates.Add(date);
        }
        var maker = new GeneratedBoards();
        foreach (var date in dates)
            for (int slot = 0; slot < DailyPlan.Slots.Count; slot++)
            {
                var order = DailyPlan.Order(date, slot);
                var board = order.Side <= maxSide ? maker.Make(order, CancellationToken.None).Solution : "-";
                Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{DailyPlan.DateText(date)} {order.Side} {order.Band} {order.Seed} {board}"));
            }
        return 0;
    }
}
