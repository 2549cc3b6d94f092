using System.Numerics;
using Zentorique.FrontEnd;
using Zentorique.Platform;
using Zentorique.Store;

namespace Zentorique.Core;

/// <summary>
/// What every board controller has: the level's arrays, the board's scene references and the
/// drawing state. The line engine (segments, touch drawing, hints) works on these fields, once,
/// for the classic board and its variants.
/// </summary>
public abstract partial class BoardController : Behaviour
{
    // The level (read from a pack).
    public char[] GameData = [];
    public char[] SolutionData = [];
    public int Dimension;
    public string[] leveldatabyline = [];
    public string[] currentLeveldatabyline = [];
    public string CurrentLevelData = "";

    // Board geometry.
    public float StartPositionX, StartPositionY;
    public int SquareCount;
    public Camera? cam;

    // Templates and sprites, assigned by the scene.
    public GameObject Square = null!;
    /// <summary>DotA..DotP: style 1 for A..J, the only dots of K..P.</summary>
    public readonly LetterTable<GameObject> Dot = new();
    /// <summary>DotA2..DotJ2.</summary>
    public readonly LetterTable<GameObject> Dot2 = new(10);
    /// <summary>DotA3..DotJ3.</summary>
    public readonly LetterTable<GameObject> Dot3 = new(10);
    /// <summary>LinkA..LinkP: segment templates, each carrying its colour's tag.</summary>
    public readonly LetterTable<GameObject> Link = new();
    /// <summary>PointerA..PointerJ.</summary>
    public readonly LetterTable<GameObject> Pointer = new(10);
    /// <summary>HighlightSquareA..HighlightSquareJ.</summary>
    public readonly LetterTable<Sprite> HighlightSquare = new(10);
    public Sprite OriginalSquare = null!;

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
    public char currentColor;
    public char previousColor = '\0';
    protected int LineCountsForSound;
    public GameObject? ObjectPointer;
    public bool isStop;
    public int Moves;
    protected float time;

    // Interface, assigned by the scene.
    public Text Titletext = null!, Dimensiontext = null!, Linestext = null!, Hintstext = null!, Movestext = null!;
    public GameObject AddHint = null!;
    public SettingsPopup Msg_UseHints = null!, Msg_WatchVideo = null!, Msg_VideoCompleted = null!;
    public Text? gameDatatext, startObjecttext, endObjecttext;
    public AudioSource ClickSound = null!, FirstTapSound = null!, EnterLevelSound = null!, LineFinishSound = null!;

    protected static Settings Settings => Settings.control ?? throw new InvalidOperationException("The settings object is missing.");

    /// <summary>Fills the level arrays from a level string taken from a pack.</summary>
    protected void ReadLevelString(string levelString)
    {
        CurrentLevelData = levelString;
        SolutionData = levelString.ToCharArray();
        GameData = LevelPack.ToGameData(SolutionData);
        Dimension = LevelPack.SideOf(levelString);
        currentLeveldatabyline = new string[Dimension];
        for (int r = 0; r < Dimension; r++)
            currentLeveldatabyline[r] = new string(GameData, r * Dimension, Dimension);
    }

    /// <summary>Clones a square per cell and a dot per endpoint, named after the cell index.</summary>
    protected void BuildBoard(float squareDepth, float dotDepth)
    {
        StartPositionX = 0.5f - Dimension * 0.5f;
        StartPositionY = Dimension * 0.5f - 0.5f;
        var rotation = gameObject.eulerAngles;
        for (int r = 0; r < currentLeveldatabyline.Length; r++)
        {
            var row = currentLeveldatabyline[r];
            for (int c = 0; c < row.Length; c++)
            {
                float x = StartPositionX + c, y = StartPositionY - r;
                Instantiate(Square, new Vector3(x, y, squareDepth), rotation).name = "S" + SquareCount;
                char ch = row[c];
                if (LetterTable.IsEndpoint(ch) && DotTemplate(ch) is { } dot)
                    Instantiate(dot, new Vector3(x, y, dotDepth), rotation).name = "D" + SquareCount;
                SquareCount++;
            }
        }
    }

    /// <summary>The dot template of an endpoint letter for the chosen dot style.</summary>
    protected GameObject? DotTemplate(char letter) => Settings.DotType switch
    {
        2 when Dot2[letter] != null => Dot2[letter],
        3 when Dot3[letter] != null => Dot3[letter],
        _ => Dot[letter],
    };

    /// <summary>Fits the board to the screen: the whole width on tall screens, a little margin otherwise.</summary>
    protected void SizeCamera()
    {
        cam = Find("Main Camera")?.GetComponent<Camera>();
        if (cam == null)
            return;
        int h = World.Screen.Height, w = World.Screen.Width;
        int d = Dimension;
        if ((float)h / w >= 1.55f)
            cam.orthographicSize = (float)(h * d) / (2 * w);
        else
            cam.orthographicSize = (float)(d * 0.95);
    }

    protected void PlaySound(AudioSource source)
    {
        if (Settings.IsSoundEnable)
            source.Play();
    }
}
