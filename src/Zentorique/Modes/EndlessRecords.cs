using System.Globalization;
using Zentorique.PackSolver.Boards;
using Zentorique.Store;

namespace Zentorique.Modes;

/// <summary>
/// Endless play in the record book: per side and band, the number of the next board to deal
/// ("endless.next.SIDE.BAND"), so no board comes twice, and the boards solved ("endless.solved.SIDE.BAND").
/// </summary>
public sealed class EndlessRecords(RecordBook book)
{
    // Keeps endless seeds apart from daily ones.
    private const ulong EndlessSalt = 0x454E444C455353UL;

    public ulong NextNumber(int side, DifficultyBand band) => Read(Key("next", side, band));

    public ulong Solved(int side, DifficultyBand band) => Read(Key("solved", side, band));

    /// <summary>The order of board number <paramref name="number"/> of a side and band.</summary>
    public static BoardOrder Order(int side, DifficultyBand band, ulong number) =>
        new(side, band, BoardOrder.Mix(EndlessSalt ^ ((ulong)side << 56) ^ ((ulong)band << 48) ^ BoardOrder.Mix(number)));

    /// <summary>Takes the next board's number, kept at once so it is never dealt again.</summary>
    public ulong Deal(int side, DifficultyBand band)
    {
        ulong number = NextNumber(side, band);
        Write(Key("next", side, band), number + 1);
        return number;
    }

    public void CountSolved(int side, DifficultyBand band) => Write(Key("solved", side, band), Solved(side, band) + 1);

    private void Write(string key, ulong value)
    {
        book.Set(key, value.ToString(CultureInfo.InvariantCulture));
        book.Save();
    }

    private ulong Read(string key) =>
        ulong.TryParse(book.Get(key), NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static string Key(string what, int side, DifficultyBand band) =>
        string.Create(CultureInfo.InvariantCulture, $"endless.{what}.{side}.{band}");
}
