using Zentorique.FrontEnd;
using Zentorique.Platform;
using Zentorique.Store;

namespace Zentorique.Core;

/// <summary>
/// The layer classic play and the time trial share on the engine core: hints and the hint offer,
/// sounds, the stop flag, the hint count, dot styles, drag pointers and colour highlights.
/// </summary>
public abstract partial class PlayBoard : BoardController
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

    protected static Settings Settings => Settings.control ?? throw new InvalidOperationException("The settings object is missing.");

    /// <summary>Registered as its class's <c>control</c> and as the world's live play board.</summary>
    protected internal override void Awake()
    {
        base.Awake();
        if (!IsDestroyed)
            World.Register(typeof(PlayBoard), this);
    }

    /// <summary>Runs first in every frame, before the hint offer and the touch (the time trial's clock).</summary>
    protected virtual void OnFrameStart() { }

    protected internal override void Update()
    {
        OnFrameStart();
        HintOfferStep();
        if (!isStop)
            base.Update();
    }

    /// <summary>The dot of the chosen style; K..P have style 1 only.</summary>
    protected override GameObject? DotTemplate(char letter) => Settings.DotType switch
    {
        2 when Dot2[letter] != null => Dot2[letter],
        3 when Dot3[letter] != null => Dot3[letter],
        _ => Dot[letter],
    };

    /// <summary>The whole width on tall screens (H/W at least 1.55), a little margin otherwise.</summary>
    protected override float CameraSize(int side, int width, int height) =>
        (float)height / width >= 1.55f ? base.CameraSize(side, width, height) : (float)(side * 0.95);

    /// <summary>Builds the board, sizes the camera and plays the level's entry sound.</summary>
    protected void ShowLevel()
    {
        BuildBoard();
        SizeCamera();
        PlaySound(EnterLevelSound);
    }

    /// <summary>Shows the joined lines of all pairs; true when the board is solved (every pair joined, no cell empty).</summary>
    protected bool ShowLinesAndCheckSolved()
    {
        var cells = CellCount.Of(GameData);
        int joined = checkLineCompleted();
        Linestext.text = joined + "/" + cells.Endpoints / 2;
        return cells.IsSolvedWith(joined);
    }

    protected void PlaySound(AudioSource source)
    {
        if (Settings.IsSoundEnable)
            source.Play();
    }
}
