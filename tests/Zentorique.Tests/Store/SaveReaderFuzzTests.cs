namespace Zentorique.Tests.Store;

public sealed class SaveReaderFuzzTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Mutated_saves_are_refused_or_read_as_sane_values_and_nothing_escapes(int seed)
    {
        var counts = SaveFuzzer.Run(cases: 2500, seed);

        Assert.Null(counts.FirstFailure);
        Assert.Equal(0, counts.Failed);
        // Both ways must really be taken, or the mutations have stopped reaching the reader.
        Assert.InRange(counts.Accepted, 50, 2450);
        Assert.InRange(counts.Rejected, 50, 2450);
    }
}
