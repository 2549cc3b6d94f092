using System.Numerics;
using Zentorique.Platform;

namespace Zentorique.Core;

/// <summary>
/// The line engine's core, which every board controller derives from: the level's arrays, the
/// board's templates and objects, the drawing state, segments, path queries, removals and touch
/// drawing. It needs no settings, ads or sounds; the play boards add those (see <see cref="PlayBoard"/>).
/// </summary>
internal abstract partial class BoardController : Behaviour
{
    // The level (read from a pack). GameData is the model's cells: a new array is a new board.
    public char[] GameData
    {
        get => _model.Cells;
        set => UseModel(new BoardModel(value));
    }
    public char[] SolutionData = [];
    public int Dimension;
    public string[] leveldatabyline = [];
    public string[] currentLeveldatabyline = [];
    public string CurrentLevelData = "";

    // Board geometry.
    public float StartPositionX, StartPositionY;
    public int SquareCount;
    public Camera? cam;

    // Templates, assigned by the scene.
    public GameObject Square = null!;
    /// <summary>DotA..DotP: style 1 for A..J, the only dots of K..P.</summary>
    public readonly LetterTable<GameObject> Dot = new();
    /// <summary>LinkA..LinkP: segment templates, each carrying its colour's tag.</summary>
    public readonly LetterTable<GameObject> Link = new();

    // Drawing state of the current touch.
    public int OriginalNumber;
    public GameObject? startObject;
    public char startValue;
    public int startNumber;
    public GameObject? endObject;
    public int endNumber;
    public GameObject? isEndObject;
    public bool isLoop;
    public bool isEnd;
    /// <summary>Set by the play boards when a drag starts: its colour, or "#" for a touch on an empty cell.</summary>
    public char currentColor;
    /// <summary>Joined lines when the drag took its origin: the play boards' joined-line sound compares with it.</summary>
    protected int LineCountsForSound;
    public GameObject? ObjectPointer;
    public int Moves;

    /// <summary>The joined count after each touch in the tools, assigned by their scenes.</summary>
    public Text? checkCompltetdtext;

    private BoardModel _model = new([]);
    private long _modelRemovalPass;
    private BoardView? _view;

    /// <summary>
    /// The board's model. Segments removed in a frame are dropped once the world has removed their
    /// objects, so the model sees what the scene's queries would.
    /// </summary>
    public BoardModel Model
    {
        get
        {
            if (World.removalPasses != _modelRemovalPass)
            {
                _modelRemovalPass = World.removalPasses;
                _model.EndFrame();
                View.Prune();
            }
            return _model;
        }
    }

    private BoardView View => _view ??= new BoardView(this);

    private void UseModel(BoardModel model)
    {
        _model = model;
        _modelRemovalPass = World.removalPasses;
        View.Follow(model);
    }

    /// <summary>The scene object of the i-th segment of the model.</summary>
    protected GameObject? SegmentObjectAt(int i) => View.ObjectOf(Model.SegmentIdAt(i));

    /// <summary>Where the scene and the model disagree, or null; a Debug build checks it every frame.</summary>
    internal string? SceneDifference()
    {
        _ = Model; // what the frame's end removed is gone from the model too
        return View.Difference();
    }

    [System.Diagnostics.Conditional("DEBUG")]
    private void CheckSceneFollowsModel()
    {
        if (SceneDifference() is { } difference)
            throw new InvalidOperationException("The board's scene no longer follows its model: " + difference);
    }

    /// <summary>After the scene follows a change of the model: the segment's object (laid, or going at the frame's end), if any. Play boards animate it.</summary>
    protected internal virtual void AfterChange(BoardChange change, GameObject? segment) { }

    /// <summary>
    /// Every change of this board's model, whichever model it holds: a new board (a new level, a
    /// board built over the old one) comes as <see cref="BoardChangeKind.Restored"/>. Raised after the
    /// scene has followed the change, so an animation can be driven from it.
    /// </summary>
    public event Action<BoardChange>? BoardChanged;

    internal void OnBoardChanged(BoardChange change) => BoardChanged?.Invoke(change);

    /// <summary>Shows a square's tint; the core's squares keep their look, play boards show the highlight.</summary>
    protected internal virtual void ShowTint(int cell, char tint) { }

    /// <summary>Whether a square shows the tint; the core's squares have one look.</summary>
    protected internal virtual bool ShowsTint(int cell, char tint) => true;

    /// <summary>The centre of a cell in world units.</summary>
    internal Vector2 CellCentre(int cell) =>
        new(StartPositionX + cell % Dimension, StartPositionY - cell / Dimension);

    internal BoardDepths BoardDepthsNow => Depths;

    // The segment of the board's first colour: an object made ahead of need takes any segment's
    // parts, and its look from the segment it becomes.
    internal GameObject? AnySegmentTemplate()
    {
        foreach (char c in GameData)
            if (LetterTable.IsEndpoint(c) && Link[c] is { } segment)
                return segment;
        return null;
    }

    internal GameObject CloneSegment(GameObject? spare, char color, string name, Vector3 position, Vector3 rotation) =>
        World.Reinstantiate(spare, Link[color]!, name, position, rotation);

    internal void DestroyObject(GameObject o) => Destroy(o);

    /// <summary>The depths of this board's objects and the direction of its touch ray.</summary>
    protected abstract BoardDepths Depths { get; }

    /// <summary>Counters and the solved-board check; each board has its own consequences.</summary>
    public abstract void checkLevelCompleted();

    /// <summary>Each board controller is its class's one <c>control</c> in its world.</summary>
    protected internal override void Awake() => RegisterSingleton(GetType());

    /// <summary>
    /// Fills the level arrays from a solved level string. <c>CurrentLevelData</c> keeps the line as
    /// the pack holds it: <paramref name="packLine"/> where the board shows it changed, else the string itself.
    /// </summary>
    protected void ReadLevelString(string levelString, string? packLine = null)
    {
        CurrentLevelData = packLine ?? levelString;
        SolutionData = levelString.ToCharArray();
        GameData = LevelPack.ToGameData(SolutionData);
        Dimension = LevelPack.SideOf(levelString);
        currentLeveldatabyline = new string[Dimension];
        for (int r = 0; r < Dimension; r++)
            currentLeveldatabyline[r] = new string(GameData, r * Dimension, Dimension);
    }

    /// <summary>Clones a square per cell of the display rows and a dot per endpoint, named after the cell index.</summary>
    protected void BuildBoard()
    {
        StartPositionX = 0.5f - Dimension * 0.5f;
        StartPositionY = Dimension * 0.5f - 0.5f;
        var depths = Depths;
        var rotation = gameObject.eulerAngles;
        for (int r = 0; r < currentLeveldatabyline.Length; r++)
        {
            var row = currentLeveldatabyline[r];
            for (int c = 0; c < row.Length; c++)
            {
                float x = StartPositionX + c, y = StartPositionY - r;
                Instantiate(Square, new Vector3(x, y, depths.Square), rotation).name = BoardNames.Square(SquareCount);
                char ch = row[c];
                if (LetterTable.IsEndpoint(ch) && DotTemplate(ch) is { } dot)
                    Instantiate(dot, new Vector3(x, y, depths.Dot), rotation).name = BoardNames.Dot(SquareCount);
                SquareCount++;
            }
        }
        View.MakeRoomForSegments(Dimension);
    }

    /// <summary>The dot template of an endpoint letter: its style-1 dot (the tester's rule; play boards follow the dot style).</summary>
    protected virtual GameObject? DotTemplate(char letter) => Dot[letter];

    /// <summary>Finds the scene camera and sizes it to the board.</summary>
    protected void SizeCamera()
    {
        cam = Camera.Main(World);
        if (cam != null)
            FitCamera(cam, World.Screen.Width, World.Screen.Height);
    }

    /// <summary>Sizes the camera to the board; the play boards also move it, to stand the board where their layout puts it.</summary>
    protected virtual void FitCamera(Camera camera, int width, int height) =>
        camera.orthographicSize = CameraSize(Dimension, width, height);

    /// <summary>
    /// The camera's orthographic size for the tools: the board spans the screen's width (play boards
    /// follow their window's layout instead). Products in integers, divided in single precision.
    /// </summary>
    protected virtual float CameraSize(int side, int width, int height)
    {
        // Never wider than the reference canvas the tools' controls stand on: a wide window would
        // otherwise cut the board's top and bottom rows off.
        int span = Math.Min(width, (int)(height * UiRect.CanvasWidth / UiRect.CanvasHeight));
        return (float)(height * side) / (2 * span);
    }

    /// <summary>Runs the camera rule again, for a window that changed shape.</summary>
    public void RefitCamera() => SizeCamera();
}
