/*
 * Holds the first level number and the page number of a paged level grid and moves both with the
 * arrow clicks. A click changes the fields, copies them to the settings if there are any, then
 * redraws labels and arrows through showLevels. Awake and Start only set the fields, so no label
 * is written until showLevels is called.
 */
using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.Store;

using Zentorique.FrontEnd;

namespace Zentorique.Unbuilt;

/// <summary>
/// The older, simpler level page: numbers and arrows only, its own page state copied into the
/// settings after each arrow, and no sounds. The menu does not use it.
/// </summary>
internal sealed class SelectLevel : Behaviour
{
    public int currentStartLevel;
    public int currentPage;
    public int totalPages;
    public GameObject LevelLeft = null!, LevelRight = null!;

    protected internal override void Awake()
    {
        currentStartLevel = 1;
        currentPage = 1;
    }

    protected internal override void Start() => totalPages = 4;

    public void showLevels()
    {
        // With a first level of 11, Text0 reads 11 and Text1 reads 12; a slot without its object
        // or Text is skipped.
        for (int i = 0; i < StartControl.LevelsPerPage; i++)
            if (Find("Text" + i)?.GetComponent<Text>() is { } label)
                label.text = (currentStartLevel + i).ToString();
        StartControl.ShowArrows(LevelLeft, LevelRight, currentPage, totalPages);
    }

    public void LevelRightClick()
    {
        currentStartLevel += StartControl.LevelsPerPage;
        if (currentPage < totalPages)
            currentPage++;
        CopyPageToSettings();
        showLevels();
    }

    public void LevelLeftClick()
    {
        currentStartLevel -= StartControl.LevelsPerPage;
        if (currentPage > 1)
            currentPage--;
        CopyPageToSettings();
        showLevels();
    }

    /// <summary>
    /// The argument is the slot on the page, counted from 0 like the Text names: slot 2 on a page
    /// that begins at 11 selects level 13.
    /// </summary>
    public void StartLevel(int levelnumber)
    {
        if (Settings.control is { } settings)
            settings.SelectedLevel = levelnumber + currentStartLevel;
        World.LoadScene(SceneNames.Game);
    }

    private void CopyPageToSettings()
    {
        if (Settings.control is not { } settings)
            return;
        settings.currentStartLevel = currentStartLevel;
        settings.currentPage = currentPage;
    }
}
