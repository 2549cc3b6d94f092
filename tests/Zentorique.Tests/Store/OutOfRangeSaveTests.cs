using Zentorique.Core;
using Zentorique.Store;
using Zentorique.Tests.Support;

namespace Zentorique.Tests.Store;

/// <summary>Values a hand-edited save can hold play as the nearest sane value and are written back sane.</summary>
public sealed class OutOfRangeSaveTests : IDisposable
{
    private const int Hints = 11; // the member after the eleven arrays
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static ref int Member(LinkData data, int member, int index)
    {
        if (member == Hints)
            return ref data.hints;
        return ref LinkDataSamples.ArraysOf(data)[member][index];
    }

    // Members 0-4 are the move records of sides 5-9, 5-9 the time-trial records, 10 limitedTimeBest.
    private static int InPlay(Settings s, int member, int index) => member switch
    {
        Hints => s.hints,
        < 5 => s.LevelBestMoves(5 + member)[index],
        < 10 => s.TimeTrailBest(member)[index],
        _ => s.limitedTimeBest[index],
    };

    [Theory]
    [InlineData(Hints, 0, -3, 0)]
    [InlineData(Hints, 0, int.MinValue, 0)]
    [InlineData(Hints, 0, int.MaxValue, 99_999)] // earning one more must not wrap to a negative count
    [InlineData(Hints, 0, 1234, 1234)]
    [InlineData(1, 3, -7, -1)] // a move record below "unsolved"
    [InlineData(4, 119, int.MinValue, -1)]
    [InlineData(0, 0, 17, 17)]
    [InlineData(5, 0, -2, 0)] // a time-trial record
    [InlineData(9, 4, int.MaxValue, 750)] // more than any five-minute run can solve
    [InlineData(7, 0, 751, 750)]
    [InlineData(6, 2, 750, 750)]
    [InlineData(10, 5, -5, -5)] // carried as it is: nothing reads it
    public void A_saved_value_plays_sane_and_is_written_back_sane(int member, int index, int saved, int played)
    {
        var data = LinkData.Fresh();
        Member(data, member, index) = saved;
        File.WriteAllBytes(_folder.File(Settings.SaveFileName), LinkDataSamples.Write(data));

        using (var host = GameHost.Open(5, 1, dataFolder: _folder.Path))
        {
            var settings = Settings.control!;
            Assert.Equal(played, InPlay(settings, member, index));
            settings.Save();
        }

        var written = LinkDataSamples.Read(File.ReadAllBytes(_folder.File(Settings.SaveFileName)));
        Assert.Equal(played, Member(written, member, index));
    }

    [Theory]
    [InlineData(0, "x0")]
    [InlineData(5, "x5")]
    [InlineData(999, "x999")]
    [InlineData(1000, "x999+")]
    [InlineData(99_999, "x999+")]
    public void The_hint_count_fits_its_button_for_any_number(int hints, string shown)
    {
        using var host = GameHost.Open(5, 1, before: s => s.hints = hints);

        Assert.Equal(shown, GameControl.control!.Hintstext.text);
    }
}
