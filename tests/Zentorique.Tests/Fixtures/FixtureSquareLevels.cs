using FsCheck;
using FsCheck.Fluent;

namespace Zentorique.Tests.Fixtures;

/// <summary>A random square board string over the level alphabet (endpoints, path cells, "#"), sides 0 to 9.</summary>
public sealed record SquareLevel(string Text)
{
    public int Side => (int)MathF.Sqrt(Text.Length);

    public char At(int row, int column) => Text[row * Side + column];

    public override string ToString() => $"\"{Text}\"";
}

public static class FixtureSquareLevels
{
    private static readonly char[] Alphabet = "ABCDEFGHIJKLMNOPabcdefghijklmnop#".ToCharArray();

    public static Arbitrary<SquareLevel> Levels() =>
        Gen.Choose(0, 9)
            .SelectMany(side => Gen.ArrayOf(Gen.Elements(Alphabet), side * side))
            .Select(cells => new SquareLevel(new string(cells)))
            .ToArbitrary();
}
