namespace Zentorique.Tests.Fixtures;

/// <summary>Small solved levels for the play tests.</summary>
internal static class FixtureLevels
{
    /// <summary>
    /// Five vertical lines on 5x5: A at 0 and 20 down column 0, B at 1 and 21, … E at 4 and 24.
    /// </summary>
    public const string Columns5 = "ABCDE" + "abcde" + "abcde" + "abcde" + "ABCDE";

    /// <summary>
    /// Seven pairs on 5x5. A (0, 1) goes round through 5 and 6, so joining 0 to 1 directly leaves
    /// two cells empty. E, F and G are neighbours joined by one step.
    /// </summary>
    public const string Detour5 = "AABCD" + "aabcd" + "EEbcd" + "FFbcd" + "GGBCD";

    /// <summary>
    /// Six pairs on 5x5, mostly rows. A runs 0, 1, 2 along the top, so its partner at 2 has free
    /// neighbours (7 of C, 3 is B's endpoint); B runs 3, 4 and down column 4 to 24.
    /// </summary>
    public const string Rows5 = "AaABb" + "CccCb" + "DddDb" + "EeeEb" + "FffFB";

    /// <summary>D vertical lines on a D x D board, A..: every column one colour.</summary>
    public static string Columns(int side)
    {
        var ends = "ABCDEFGHIJ"[..side];
        return ends + string.Concat(Enumerable.Repeat(ends.ToLowerInvariant(), side - 2)) + ends;
    }

    /// <summary>A 5x5 level place with 5 pairs (levels 2..42 of side 5).</summary>
    public const int FivePairLevel = 2;
}
