using Zentorique.Platform;

namespace Zentorique.Core;

// Segments and the queries that follow a line's chain, as the Parts name them on the controller.
// They run on the model; a list of segments stands for its colour. The removals are the model's
// too, so a removed segment stays seen until the end of the frame, as its object stays found.
internal abstract partial class BoardController
{
    /// <summary>Every segment of the colour at that cell, in the order laid; none for a cell without a letter.</summary>
    public List<GameObject>? getLines(int Position)
    {
        char c = GameData[Position];
        if (LetterTable.IndexOf(c) < 0)
            return null;
        var model = Model;
        var lines = new List<GameObject>();
        char color = char.ToUpperInvariant(c);
        for (int i = 0; i < model.SegmentCount; i++)
            if (model.SegmentAt(i).Color == color && SegmentObjectAt(i) is { } step)
                lines.Add(step);
        return lines;
    }

    /// <summary>The two cells are orthogonal neighbours (the end of a row does not touch the next row's start).</summary>
    public bool checkConnected(int V1, int V2) => CellGrid.AreNeighbours(Dimension, V1, V2);

    /// <summary>The chain from <paramref name="CurrentPosition"/> reaches the partner of the endpoint at <paramref name="OriginalPosition"/>.</summary>
    public bool checkConnect(int OriginalPosition, int CurrentPosition, List<GameObject>? Lines) =>
        ColorOf(Lines) is { } color && Model.Connects(color, OriginalPosition, CurrentPosition);

    /// <summary>The tools' form: a first step back onto the start's own letter also counts.</summary>
    public bool checkMove(int OriginalPosition, int CurrentPosition, List<GameObject>? Lines) =>
        ColorOf(Lines) is { } color && Model.ConnectsOrReturns(color, OriginalPosition, CurrentPosition);

    /// <summary>Joined lines, each counted from the endpoint its chain starts at.</summary>
    public int checkLineCompleted() => Model.Joined();

    /// <summary>Removes the chain after <paramref name="StartPosition"/>; the start cell keeps its letter, and its look while a segment enters it.</summary>
    public void DeleteLine(int StartPosition, List<GameObject>? Lines)
    {
        // An empty list has nothing to follow, but the start cell's look is still checked.
        if (Lines != null)
            Model.CutAfter(ColorOf(Lines) ?? GameData[StartPosition], StartPosition);
    }

    /// <summary>Removes the one segment that enters a path cell, and empties that cell.</summary>
    public void DeletePreviousLine(int Position) => Model.CutInto(Position);

    /// <summary>Removes every segment of the list; their path cells empty, endpoints keep their letters.</summary>
    public void DeleteAllLine(List<GameObject>? Lines)
    {
        if (ColorOf(Lines) is { } color)
            Model.RemoveColor(color);
    }

    /// <summary>The drag stands on an endpoint other than its origin that a segment of its colour already enters.</summary>
    public bool CheckIfStartObjectEnds(GameObject startObject, int startNumber, int OriginalNumber) =>
        StandsOnReachedEndpoint(BoardNames.CellOf(startObject.name), startNumber, OriginalNumber);

    private bool StandsOnReachedEndpoint(int s, int startNumber, int OriginalNumber) =>
        Model.FirstInto(GameData[s], s) >= 0
        && LetterTable.IsEndpoint(GameData[startNumber])
        && startNumber != OriginalNumber;

    /// <summary>A segment of the colour starts at the end cell.</summary>
    public bool CheckIfLoop(GameObject endObject)
    {
        int e = BoardNames.CellOf(endObject.name);
        return Model.FirstFrom(GameData[e], e) >= 0;
    }

    public bool CheckIfLineExist(GameObject? startObject, GameObject? endObject) => false;

    /// <summary>The debug display's three lines, as <see cref="updateData"/> last wrote them: the cells, each followed by ",", and the start and end cells' names.</summary>
    public (string Cells, string Start, string End) DebugText { get; private set; } = ("", "", "");

    /// <summary>Writes the debug display; nothing calls it but a debugger.</summary>
    public void updateData()
    {
        var cells = new System.Text.StringBuilder(GameData.Length * 2);
        foreach (char c in GameData)
            cells.Append(c).Append(',');
        DebugText = (cells.ToString(), startObject?.name ?? "", endObject?.name ?? "");
    }

    /// <summary>Whether a segment from a to b lies on the board (removed ones count until the frame ends).</summary>
    protected bool SegmentExists(int from, int to) => Model.Find(from, to) >= 0;

    /// <summary>The colour a list of segments stands for; none for no list or an empty one, which hold nothing to follow.</summary>
    private static char? ColorOf(List<GameObject>? lines)
    {
        if (lines == null || lines.Count == 0)
            return null;
        return ColorTags.LetterOf(lines[0].tag);
    }
}
