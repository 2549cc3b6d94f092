/*
 * Compares the game's own save reader and writer with BinaryFormatter, in both directions.
 * LinkDataSamples supplies the values and the game's side, and LegacySerializer supplies
 * BinaryFormatter's side through LegacyLinkData.
 */
using Zentorique.Store;

namespace Zentorique.Tests.Store;

/// <summary>Saves must stay interchangeable with what BinaryFormatter writes for the game's class.</summary>
public class BinaryFormatterCompatibilityTests
{
    [Fact]
    public void Writer_output_is_byte_for_byte_what_BinaryFormatter_writes()
    {
        // Comparing whole streams also pins record order, ids and header, which a round trip
        // through values would not show.
        var data = LinkDataSamples.Distinct(hints: 3);

        var legacy = LegacySerializer.Serialize(LinkDataSamples.ToLegacy(data));

        Assert.Equal(legacy, LinkDataSamples.Write(data));
    }

    [Fact]
    public void BinaryFormatter_reads_our_file_back_to_the_same_values()
    {
        var data = LinkDataSamples.Distinct(hints: 0);

        var legacy = Assert.IsType<LegacyLinkData>(LegacySerializer.Deserialize(LinkDataSamples.Write(data)));

        Assert.Equal(LinkDataSamples.ArraysOf(data), LinkDataSamples.ArraysOf(legacy));
        Assert.Equal(0, legacy.hints);
    }

    /// <summary>
    /// The library name is stored in the stream, so it is varied here to show that loading does not
    /// depend on it.
    /// </summary>
    [Theory]
    [InlineData(LegacyNameBinder.UnityAssembly)]
    [InlineData("Some.Other.Game, Version=2.1.0.0, Culture=neutral, PublicKeyToken=0123456789abcdef")]
    public void A_file_written_by_BinaryFormatter_loads_whatever_its_library(string library)
    {
        var data = LinkDataSamples.Distinct(hints: 11);

        var bytes = LegacySerializer.Serialize(LinkDataSamples.ToLegacy(data), new LegacyNameBinder("LinkData", library));

        LinkDataSamples.AssertEqual(data, LinkDataSamples.Read(bytes));
    }

    [Fact]
    public void One_array_referenced_by_two_members_is_refused()
    {
        // No writer of this record shares an array between members; a shared one would load one
        // side's records into another's.
        var legacy = LinkDataSamples.ToLegacy(LinkDataSamples.Distinct());
        // Both members now hold the same array object, so the serializer writes it once and refers
        // to it twice.
        legacy.timeTrailBest6x6 = legacy.timeTrailBest5x5;

        var error = Assert.Throws<InvalidSaveFileException>(() => LinkDataSamples.Read(LegacySerializer.Serialize(legacy)));

        // The error must name the second member, where the repeated reference is met.
        Assert.Contains("timeTrailBest6x6", error.Message);
    }
}
