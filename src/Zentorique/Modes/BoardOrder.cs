using Zentorique.PackSolver.Boards;

namespace Zentorique.Modes;

/// <summary>What decides a made board: its side, its band and its seed. The same order gives the same board everywhere.</summary>
public readonly record struct BoardOrder(int Side, DifficultyBand Band, ulong Seed)
{
    public const int MinSide = 5, MaxSide = 15;

    /// <summary>A well-spread seed from a few plain numbers (SplitMix64's finaliser), the same on every machine.</summary>
    public static ulong Mix(ulong value)
    {
        value += 0x9E3779B97F4A7C15UL;
        value = (value ^ (value >> 30)) * 0xBF58476D1CE4E5B9UL;
        value = (value ^ (value >> 27)) * 0x94D049BB133111EBUL;
        return value ^ (value >> 31);
    }
}

/// <summary>A board made for play: its solved level string (endpoints upper case, paths lower case) and its side.</summary>
public sealed record MadeBoard(string Solution, int Side);

/// <summary>Makes the board of an order; called on a background thread, never on the frame's.</summary>
public interface IBoardMaker
{
    /// <exception cref="OperationCanceledException">The game is closing.</exception>
    MadeBoard Make(BoardOrder order, CancellationToken cancel);
}
