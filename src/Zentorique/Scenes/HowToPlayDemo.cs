using Zentorique.Platform;
using Zentorique.Store;
using Zentorique.Ui;

namespace Zentorique.Scenes;

/// <summary>
/// A small board on the "How to play" page where a line is drawn from one dot to its partner, a
/// step at a time, each time the page opens. It then stands still; with reduce motion it is drawn at once.
/// </summary>
internal sealed class HowToPlayDemo : Behaviour
{
    private const float StepSeconds = 0.45f;
    private const int Side = 3;
    // From the dot at the top-left round to the dot at the bottom-right.
    private static readonly int[] Path = [0, 1, 2, 5, 8];

    private readonly List<GameObject> _segments = [];
    private GameObject _pointer = null!;
    private float _cell;
    private float _shownFor;
    private long _lastFrame = -2;

    /// <summary>Segments drawn so far.</summary>
    public int Drawn { get; private set; } = -1;

    public static void Build(World world, GameObject popup, GameObject card, UiRect area)
    {
        var demo = popup.AddComponent<HowToPlayDemo>();
        var board = UiKit.Panel(world, card, "HowToPlayBoard", area, Palette.Strip, 24);
        float cell = demo._cell = area.W / Side;
        for (int k = 0; k < Side * Side; k++)
            UiKit.Picture(world, board, "HowToPlaySquare" + k, CellRect(k, cell, 0.94f), BoardLook.PlainSquare);
        for (int i = 1; i < Path.Length; i++)
        {
            var segment = UiKit.Picture(world, board, "HowToPlayLine" + i, SegmentRect(Path[i - 1], Path[i], cell), BoardLook.Segment(0)).gameObject;
            segment.SetActive(false);
            demo._segments.Add(segment);
        }
        UiKit.Picture(world, board, "HowToPlayDotA", CellRect(Path[0], cell, 1f), BoardLook.Dot(0, 1));
        UiKit.Picture(world, board, "HowToPlayDotB", CellRect(Path[^1], cell, 1f), BoardLook.Dot(0, 1));
        demo._pointer = UiKit.Picture(world, board, "HowToPlayPointer", CellRect(Path[0], cell, 1.4f), BoardLook.PointerSprite(0)).gameObject;
    }

    protected internal override void Update()
    {
        // Each opening starts the drawing again.
        if (World.frameCount - _lastFrame > 1)
            _shownFor = 0;
        _lastFrame = World.frameCount;
        _shownFor += World.deltaTime;

        bool still = Settings.control?.reduceMotion == true;
        int drawn = still ? _segments.Count : Math.Min(_segments.Count, (int)(_shownFor / StepSeconds));
        if (drawn == Drawn)
            return;
        Drawn = drawn;
        for (int i = 0; i < _segments.Count; i++)
            _segments[i].SetActive(i < drawn);
        _pointer.SetActive(drawn < _segments.Count);
        _pointer.localRect = CellRect(Path[drawn], _cell, 1.4f);
    }

    private static UiRect CellRect(int k, float cell, float scale)
    {
        float size = cell * scale;
        return new UiRect((k % Side + 0.5f) * cell - size / 2, (k / Side + 0.5f) * cell - size / 2, size, size);
    }

    private static UiRect SegmentRect(int from, int to, float cell)
    {
        float thick = cell * BoardLook.SegmentThickness;
        int a = Math.Min(from, to), b = Math.Max(from, to);
        float x = (a % Side + 0.5f) * cell, y = (a / Side + 0.5f) * cell;
        return b - a == 1
            ? new UiRect(x - thick / 2, y - thick / 2, cell + thick, thick)
            : new UiRect(x - thick / 2, y - thick / 2, thick, cell + thick);
    }
}
