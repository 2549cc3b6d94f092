/*
 * Runs the classic level menu: choosing a size, paging through its levels and starting one. The
 * chosen size, the page and the page's first level live in the settings, so each handler writes
 * there first and the page is then drawn from there. SelectSize sets page and first level
 * together, the arrow handlers shift them, and StartLevel adds the button's place to the first
 * level. Level numbers start at 1, while the arrays of best moves and line counts start at 0.
 */
using Zentorique.Core;
using Zentorique.Levels;
using Zentorique.Platform;

namespace Zentorique.FrontEnd;

internal sealed partial class StartControl
{
    public const int LevelsPerPage = 30;

    public void ShowSelectSizeUI()
    {
        ShowPage(SelectSizeUI);
        for (int side = LevelLines.MinSide; side <= LevelLines.MaxSide; side++)
            CountText(side).text = SolvedCount(side) + "/" + LevelLines.LevelsPerPack;
    }

    /// <summary>Opens a size on the page that holds its first unsolved level (the first page once all are solved).</summary>
    public void SelectSize(int size)
    {
        Settings.SelectedSize = size;
        // A size without a pack leaves the page and first level as they were, but the level page
        // still opens.
        if (LevelLines.IsSide(size))
        {
            // Best moves of -1 mean unsolved. With the first -1 at index 47, the page is 47 / 30 +
            // 1 = 2 and its first level is 31.
            int unsolved = Array.IndexOf(Settings.LevelBestMoves(size), -1);
            Settings.currentPage = unsolved < 0 ? 1 : unsolved / LevelsPerPage + 1;
            Settings.currentStartLevel = (Settings.currentPage - 1) * LevelsPerPage + 1;
        }
        ShowSelectLevelUI();
    }

    public void ShowSelectLevelUI()
    {
        ShowPage(SelectLevelUI);
        int side = Settings.SelectedSize;
        if (LevelLines.IsSide(side))
        {
            DimensionText.text = side + "x" + side;
            CountLevel.text = "(" + SolvedCount(side) + "/" + LevelLines.LevelsPerPack + ")";
        }
        showLevels();
    }

    public void showLevels()
    {
        var settings = Settings;
        int side = settings.SelectedSize;
        for (int i = 0; i < LevelsPerPage; i++)
        {
            int level = settings.currentStartLevel + i;
            // Labels and pictures are found by object name, "Text0" to "Text29" and "Image (0)" to
            // "Image (29)", so renaming one in the scene leaves it silently unfilled.
            if (Find("Text" + i)?.GetComponent<Text>() is { } label)
                label.text = level.ToString();
            if (LevelLines.IsSide(side) && Find("Image (" + i + ")")?.GetComponent<Image>() is { } picture)
                picture.sprite = Mark(side, level);
        }
        ShowArrows(LevelLeft, LevelRight, settings.currentPage, settings.totalPages);
    }

    /// <summary>The left arrow hides on the first page, the right one on the last.</summary>
    internal static void ShowArrows(GameObject left, GameObject right, int page, int totalPages)
    {
        left.SetActive(page != 1);
        right.SetActive(page == 1 || page < totalPages);
    }

    /// <summary>
    /// Moves on by one page, for example from first level 31 on page 2 to first level 61 on page 3.
    /// </summary>
    public void LevelRightClick()
    {
        var settings = Settings;
        Play(DoubleClickSound);
        settings.currentStartLevel += LevelsPerPage;
        if (settings.currentPage < settings.totalPages)
            settings.currentPage++;
        showLevels();
    }

    public void LevelLeftClick()
    {
        var settings = Settings;
        Play(DoubleClickSound);
        settings.currentStartLevel -= LevelsPerPage;
        if (settings.currentPage > 1)
            settings.currentPage--;
        showLevels();
    }

    /// <summary>
    /// Takes the button's place on the page, counted from 0, not a level number: place 4 on the
    /// page that starts at 31 selects level 35.
    /// </summary>
    public void StartLevel(int levelnumber)
    {
        Play(ClickSound);
        Settings.SelectedLevel = levelnumber + Settings.currentStartLevel;
        World.LoadScene(SceneNames.Game);
    }

    /// <summary>Unsolved, star (no more moves than lines) or check.</summary>
    private Sprite Mark(int side, int level)
    {
        // The -1 must be tested before the comparison, or an unsolved level would pass as "no more
        // moves than lines" and get a star. With 6 lines, 6 moves give the star and 7 the check.
        int moves = Settings.LevelBestMoves(side)[level - 1];
        int lines = Settings.LevelLinesOf(side)[level - 1];
        var (unsolved, star, check) = MarkSprites(side);
        return moves == -1 ? unsolved : moves <= lines ? star : check;
    }

    private int SolvedCount(int side) => Settings.LevelBestMoves(side).Count(moves => moves != -1);

    /// <summary>
    /// The last arm takes 9 and any other value, so a new size without its own arm would overwrite
    /// the 9x9 count.
    /// </summary>
    private Text CountText(int side) => side switch
    {
        5 => Count5x5, 6 => Count6x6, 7 => Count7x7, 8 => Count8x8, _ => Count9x9,
    };

    private (Sprite Unsolved, Sprite Star, Sprite Check) MarkSprites(int side) => side switch
    {
        5 => (Pack5x5, Pack5x5_Star, Pack5x5_Check),
        6 => (Pack6x6, Pack6x6_Star, Pack6x6_Check),
        7 => (Pack7x7, Pack7x7_Star, Pack7x7_Check),
        8 => (Pack8x8, Pack8x8_Star, Pack8x8_Check),
        _ => (Pack9x9, Pack9x9_Star, Pack9x9_Check),
    };
}
