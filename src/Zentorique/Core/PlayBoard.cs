using Zentorique.Ads;
using Zentorique.Platform;
using Zentorique.Ui;

namespace Zentorique.Core;

/// <summary>
/// The layer classic play and the time trial share on the engine core: hints and the hint offer,
/// sounds, the stop flag, the hint count, dot styles, drag pointers and colour highlights.
/// </summary>
internal abstract partial class PlayBoard : BoardController, IRewardTarget
{
    /// <summary>The play board of the running scene, whichever kind it is; none between boards.</summary>
    public static PlayBoard? Live => World.Current?.Single<PlayBoard>();

    // Templates and sprites, assigned by the scene.
    /// <summary>DotA2..DotJ2.</summary>
    public readonly LetterTable<GameObject> Dot2 = new(LetterTable.StyledCount);
    /// <summary>DotA3..DotJ3.</summary>
    public readonly LetterTable<GameObject> Dot3 = new(LetterTable.StyledCount);
    /// <summary>PointerA..PointerJ.</summary>
    public readonly LetterTable<GameObject> Pointer = new(LetterTable.StyledCount);
    /// <summary>HighlightSquareA..HighlightSquareJ.</summary>
    public readonly LetterTable<Sprite> HighlightSquare = new(LetterTable.StyledCount);
    public Sprite OriginalSquare = null!;

    public char previousColor = '\0';
    public bool isStop;
    protected float time;

    // Interface, assigned by the scene.
    public Text Titletext = null!, Dimensiontext = null!, Linestext = null!, Hintstext = null!, Movestext = null!;
    public GameObject AddHint = null!;
    public SettingsPopup Msg_UseHints = null!, Msg_WatchVideo = null!, Msg_VideoCompleted = null!;
    public AudioSource ClickSound = null!, FirstTapSound = null!, EnterLevelSound = null!, LineFinishSound = null!;

    protected static IBoardSettings Settings => IBoardSettings.Required;

    /// <summary>Registered as its class's <c>control</c> and as the world's live play board.</summary>
    protected internal override void Awake()
    {
        base.Awake();
        if (!IsDestroyed && World.Register(typeof(PlayBoard), this))
            World.Register(typeof(IRewardTarget), this);
    }

    /// <summary>Runs first in every frame, before the hint offer and the touch (the time trial's clock).</summary>
    protected virtual void OnFrameStart() { }

    protected internal override void Update()
    {
        OnFrameStart();
        HintOfferStep();
        base.Update();
        // The line reaches toward the finger between cells while a drag of a colour is on.
        if (ObjectPointer != null && !isStop && Input.touchCount > 0)
            Motion.Lead(currentColor, ObjectPointer.position);
        else
            Motion.EndLead();
    }

    protected override bool TouchesStopped => isStop;

    // Nor while a hint's line is still to come.
    protected override bool CanChangeHistory => base.CanChangeHistory && !HintBeingDrawn;

    /// <summary>The dot of the chosen style; K..P have style 1 only.</summary>
    protected override GameObject? DotTemplate(char letter) => Settings.DotType switch
    {
        2 when Dot2[letter] != null => Dot2[letter],
        3 when Dot3[letter] != null => Dot3[letter],
        _ => Dot[letter],
    };

    /// <summary>The board fills the square its window's layout gives it, wherever that stands.</summary>
    protected override void FitCamera(Camera camera, int width, int height)
    {
        var frame = BoardFrame.For(width, height);
        float pixelsPerUnit = frame.BoardSide / Dimension;
        camera.orthographicSize = height / (2 * pixelsPerUnit);
        var at = camera.gameObject.position;
        camera.gameObject.position = at with
        {
            X = (width / 2f - frame.BoardCentreX) / pixelsPerUnit,
            Y = (frame.BoardCentreY - height / 2f) / pixelsPerUnit,
        };
    }

    /// <summary>Builds the board, sizes the camera and plays the level's entry sound.</summary>
    protected void ShowLevel()
    {
        BuildBoard();
        SizeCamera();
        if (AnySegmentTemplate() is { } segment)
            Motion.MakeRoomForReceding(segment);
        Motion.Appear();
        PlaySound(EnterLevelSound);
    }

    /// <summary>Shows the joined lines of all pairs; true when the board is solved (every pair joined, no cell empty).</summary>
    protected bool ShowLinesAndCheckSolved()
    {
        var cells = CellCount.Of(GameData);
        int joined = checkLineCompleted();
        Linestext.text = CountText.Joined(joined, cells.Endpoints / 2);
        return cells.IsSolvedWith(joined);
    }


    protected static void PlaySound(AudioSource source) => Settings.PlayIfSoundOn(source);

    /// <summary>
    /// The start-up of a play board: a clean drawing state, the title, the level built by
    /// <paramref name="createLevel"/>, then its size, counts and hints. False when there is no level
    /// to play (the board has said why).
    /// </summary>
    protected bool OpenBoard(string title, Action createLevel)
    {
        isStop = false;
        startObject = endObject = isEndObject = null;
        isLoop = isEnd = false;
        AddHint.SetActive(false);
        Titletext.text = title;

        createLevel();
        if (GameData.Length == 0)
            return false;

        Dimensiontext.text = Dimension + "x" + Dimension;
        checkLevelCompleted();
        Hintstext.text = Settings.HintsText;
        return true;
    }

    /// <summary>
    /// Level N of the pack of side D, checked and ready to build; null when the pack cannot give it,
    /// after the board has said why and stopped.
    /// </summary>
    protected string? LoadLevelString(int side, int level)
    {
        // A pack of lines of its own (a designer's) is searched as it is; a shipped one is split once per
        // run, and its lines are not copied into leveldatabyline for every level.
        var lines = PackLines(side);
        leveldatabyline = lines ?? [];
        var (levelString, problem) = lines != null
            ? (LevelPack.FindLevelString(lines, level) is { } found ? (found, null) : (null, LevelPackIndex.NoSuchLevel))
            : LevelPackIndex.Of(World.Resources, LevelPack.ResourceName(side)) is { } pack ? pack.Find(level) : (null, LevelPackIndex.NoSuchLevel);
        problem ??= LevelCheck.Problem(levelString!);
        if (problem == null)
            return levelString;
        RefuseLevel(side, level, problem);
        return null;
    }

    /// <summary>The lines of a pack other than the shipped ones; null: the shipped pack of the side, read through the run's index.</summary>
    protected virtual string[]? PackLines(int side) => null;

    /// <summary>The pack as the player is told of it.</summary>
    protected virtual string PackName(int side) => $"the {side}x{side} pack";

    // A broken install, not a player error: say why, and leave the board empty and stopped.
    private void RefuseLevel(int side, int level, string problem)
    {
        Log.Error($"Level {level} of {PackName(side)} could not be found: {problem}.");
        Titletext.text = "Level not found";
        Dimensiontext.text = problem;
        // The title's box is sized for "L120"; the longer words must still stay clear of the buttons beside it.
        ShrinkToFit(Titletext);
        ShrinkToFit(Dimensiontext);
        isStop = true;
    }

    // No text is measured here, so take a bold sans glyph as at most 0.6 of the font size wide.
    private static void ShrinkToFit(Text label)
    {
        if (label.text.Length > 0 && label.gameObject.rect is { } box)
            label.fontSize = MathF.Min(label.fontSize, box.W / (0.6f * label.text.Length));
    }

    // What the board's pop-ups and buttons call: touches off while a pop-up is open, on again after,
    // and the click of a button.
    public void StopControl() => isStop = true;

    public void StartControl() => isStop = false;

    public void PlayClickSound() => PlaySound(ClickSound);

    // A video asked for and not shown must not look like a button that does nothing.
    public const string NoVideoMessage = "No video available right now";
    public const float NoVideoSeconds = 2.5f;

    /// <summary>Says for a couple of seconds that no video can be shown; nothing else changes.</summary>
    private static void SayNoVideo() => Notice.control?.Show(NoVideoMessage, NoVideoSeconds);
}
