/*
 * Assembles the menu scene around a single StartControl. The persistent objects and camera come
 * first, then StartControl with its sounds and sprites, then the pages and popups. Each builder
 * receives StartControl, so buttons can call its methods, and the resulting panels are stored in
 * its fields. Header is the top row that pages share.
 */
using Zentorique.Core;
using Zentorique.FrontEnd;
using Zentorique.Platform;
using Zentorique.Ui;

namespace Zentorique.Scenes;

/// <summary>
/// The menu scene "Start": the survivors, the camera, <see cref="StartControl"/> with its five
/// panels and the settings popup, and which button calls which operation.
/// </summary>
internal static class StartScene
{
    public const string Name = SceneNames.Start;

    internal static readonly Color StarColor = Color.Hex(0xFFC83D);
    internal static readonly Color CheckColor = Color.Hex(0x7BD389);

    public static void Build(World world)
    {
        // Run first, so the settings and the ad controller exist before any part of the menu is
        // created.
        PersistentObjects.AddTo(world);
        BoardTemplates.AddCamera(world);
        var c = world.Create("StartControl").AddComponent<StartControl>();
        c.ClickSound = SoundBank.Source(world, "ClickSound", SoundBank.Click);
        c.DoubleClickSound = SoundBank.Source(world, "DoubleClickSound", SoundBank.DoubleClick);
        AssignSprites(c);

        // Set before the notice's Area lambda is attached, as that reads c.StartUI each time it
        // runs; it gives a place only while the title panel is active.
        c.StartUI = TitlePanel.Build(world, c);
        // Above the title's name, where nothing is: the usual place would cover the name and the settings card's heading.
        world.Create("NoticePlace").AddComponent<NoticePlace>().Area = () =>
            c.StartUI.activeSelf ? new UiRect(30, world.WindowArea.Y + 30, 1020, 0) : null;
        c.SelectSizeUI = SizePages.BuildClassic(world, c);
        c.SelectLevelUI = LevelPage.Build(world, c);
        c.SelectTimeTrailDomainUI = SizePages.BuildTimeTrial(world, c);
        c.SelectTimeTrailMinutesUI = MinutesPage.Build(world, c);
        c.SelectDailyUI = DailyPage.Build(world, c);
        c.SelectEndlessUI = EndlessPage.Build(world, c);
        // Returns nothing: it stores its popup in c.MsgSettings itself.
        SettingsPanel.Build(world, c);
        HowToPlayPanel.Build(world, c);
        c.MsgQuit = QuestionPopup.Build(world, "MsgQuit", "Quit", "Quit Zentorique?", StartControl.SavedQuitText,
            "CancelQuitButton", [c.PlayClickSound], new("QuitYesButton", "Quit", "Quit (Enter)", Palette.Accent, c.Quit));

        world.Create("ScreenCapture").AddComponent<screencapture>();
        TooltipView.AddTo(world);
    }

    /// <summary>
    /// Gives StartControl four sprites for each size. Pack and background sprites take the size's
    /// own tint, while star and check sprites use one colour for all sizes.
    /// </summary>
    private static void AssignSprites(StartControl c)
    {
        // BoardTints.Of returns a nullable colour and .Value throws when there is none, so pass
        // only sides that have a tint; the calls below use 5 to 9.
        Sprite Tile(string name, int side) => new(name, SpriteShape.RoundedSquare, BoardTints.Of(side)!.Value);
        Sprite Marked(string name, Color color) => new(name, SpriteShape.RoundedSquare, color);
        (c.Pack5x5, c.Pack6x6, c.Pack7x7, c.Pack8x8, c.Pack9x9) =
            (Tile("Pack5x5", 5), Tile("Pack6x6", 6), Tile("Pack7x7", 7), Tile("Pack8x8", 8), Tile("Pack9x9", 9));
        (c.Pack5x5_Star, c.Pack6x6_Star, c.Pack7x7_Star, c.Pack8x8_Star, c.Pack9x9_Star) =
            (Marked("Pack5x5_Star", StarColor), Marked("Pack6x6_Star", StarColor), Marked("Pack7x7_Star", StarColor),
             Marked("Pack8x8_Star", StarColor), Marked("Pack9x9_Star", StarColor));
        (c.Pack5x5_Check, c.Pack6x6_Check, c.Pack7x7_Check, c.Pack8x8_Check, c.Pack9x9_Check) =
            (Marked("Pack5x5_Check", CheckColor), Marked("Pack6x6_Check", CheckColor), Marked("Pack7x7_Check", CheckColor),
             Marked("Pack8x8_Check", CheckColor), Marked("Pack9x9_Check", CheckColor));
        (c.Background5x5, c.Background6x6, c.Background7x7, c.Background8x8, c.Background9x9) =
            (Tile("Background5x5", 5), Tile("Background6x6", 6), Tile("Background7x7", 7), Tile("Background8x8", 8),
             Tile("Background9x9", 9));
    }

    /// <summary>A page's top row: the back button (Escape too) and its caption.</summary>
    internal static Text Header(World world, UiScreen page, string caption, Action back, StartControl c)
    {
        // The page's name prefixes the button's, as in "SelectSizeUI.Back", which keeps the back
        // buttons of different pages apart. The click sound is listed ahead of the page's own back
        // action.
        UiKit.Button(world, page.Top, page.Root.name + ".Back", new UiRect(40, 60, 200, 120), "Back", Key.Escape, "Back (Esc)",
            fontSize: 46, onClick: [c.PlayClickSound, back]);
        // Spans x 260 to 820, so it is centred on 540, the middle of the 1080-wide canvas, and
        // starts 20 clear of the back button. It is returned for pages that need to change the
        // caption later; the size pages ignore it.
        return UiKit.Label(world, page.Top, page.Root.name + ".Caption", new UiRect(260, 50, 560, 140), caption, 96, Palette.MenuInk);
    }
}
