/*
 * Tests the stream LinkDataWriter produces. Values must survive a trip back through
 * LinkDataReader, NrbfDecoder must see the expected class, library and member order, and arrays of
 * the wrong length must be refused with the member's name in the message.
 */
using System.Formats.Nrbf;
using Zentorique.Store;

namespace Zentorique.Tests.Store;

public class LinkDataStreamTests
{
    /// <summary>
    /// The stream layer does not limit the hint count: -7 and int.MaxValue must come back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-7)]
    [InlineData(int.MaxValue)]
    public void Write_then_read_keeps_every_value(int hints)
    {
        var saved = LinkDataSamples.Distinct(hints);

        var loaded = LinkDataSamples.Read(LinkDataSamples.Write(saved));

        LinkDataSamples.AssertEqual(saved, loaded);
    }

    [Fact]
    public void Fresh_record_survives_a_round_trip()
    {
        var loaded = LinkDataSamples.Read(LinkDataSamples.Write(LinkData.Fresh()));

        // The slices follow the order of ArraysOf: 0 to 4 are the move records, where -1 means
        // unsolved, and 5 to 9 the time-trial records.
        Assert.All(LinkDataSamples.ArraysOf(loaded)[..5], a => Assert.Equal(Enumerable.Repeat(-1, 120), a));
        Assert.All(LinkDataSamples.ArraysOf(loaded)[5..10], a => Assert.Equal(new int[5], a));
        Assert.Equal(new int[6], loaded.limitedTimeBest);
        Assert.Equal(5, loaded.hints);
    }

    [Fact]
    public void Stream_root_is_class_LinkData_with_the_twelve_members_in_order()
    {
        using var stream = new MemoryStream(LinkDataSamples.Write(LinkDataSamples.Distinct()));

        var root = NrbfDecoder.DecodeClassRecord(stream);

        Assert.Equal("LinkData", root.TypeName.FullName);
        Assert.Equal(LinkDataWriter.LibraryName, root.TypeName.AssemblyName?.FullName);
        Assert.Equal(
            [
                "levelBestMoves5x5", "levelBestMoves6x6", "levelBestMoves7x7", "levelBestMoves8x8", "levelBestMoves9x9",
                "timeTrailBest5x5", "timeTrailBest6x6", "timeTrailBest7x7", "timeTrailBest8x8", "timeTrailBest9x9",
                "limitedTimeBest", "hints",
            ],
            root.MemberNames);
        // The decoder returns its own subclass of SZArrayRecord, so an exact type check would fail
        // here, while the boxed hint count must be exactly an int.
        Assert.IsAssignableFrom<SZArrayRecord<int>>(root.GetArrayRecord("limitedTimeBest"));
        Assert.IsType<int>(root.GetRawValue("hints"));
    }

    [Theory]
    [InlineData("levelBestMoves7x7", 119)]
    [InlineData("timeTrailBest9x9", 6)]
    [InlineData("limitedTimeBest", 0)]
    public void Writer_refuses_arrays_it_could_not_read_back(string field, int length)
    {
        var data = LinkData.Fresh();
        // The field is set by name through reflection. The lengths miss the valid ones on both
        // sides: 119 for 120, 6 for 5, and 0 for 6.
        typeof(LinkData).GetField(field)!.SetValue(data, new int[length]);

        var error = Assert.Throws<ArgumentException>(() => LinkDataWriter.Write(new MemoryStream(), data));

        Assert.Contains(field, error.Message);
    }
}
