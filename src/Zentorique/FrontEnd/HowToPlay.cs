/*
 * Holds the rules text as plain data, one string for each paragraph, with no logic of its own.
 */
namespace Zentorique.FrontEnd;

/// <summary>The rules as the "How to play" page gives them; the README's section of that name says the same.</summary>
internal static class HowToPlay
{
    /// <summary>
    /// The order of the array is the reading order: drawing, solving and cutting, stars, hints,
    /// keys. The field is readonly but its elements are not, so callers must only read them. The
    /// star rule matches the test in StartControl.Mark.
    /// </summary>
    public static readonly string[] Paragraphs =
    [
        "Join each pair of dots of one colour with a line. Drag from a dot through neighbouring cells to its partner; stepping back takes the last step away.",
        "A level is solved when every pair is joined and no cell is left empty. A line drawn across another colour cuts it; pressing the middle of a line goes on from there.",
        "A star marks a level solved in no more moves than it has pairs. A move is a touch on another colour than the last one.",
        "Hint draws one line of the solution and costs one hint. You start with five; watching a video to its end earns one more.",
        "Keys: arrows or WASD move a cursor on the board, Space or Enter picks up a line and puts it down. Ctrl+Z undoes, Ctrl+Y redoes, R restarts, H asks for a hint, N and P go to the next and previous level, F saves a screenshot, Escape goes back.",
    ];
}
