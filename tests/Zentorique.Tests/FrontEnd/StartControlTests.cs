/*
 * Drives the start menu through MenuPlay, by taps, finger taps, key presses or direct calls on
 * StartControl, and checks the panel shown, the stored settings, the log and the sounds played.
 * Each test opens a menu of its own and disposes it at the end; the callback given to
 * MenuPlay.Open prepares the settings that the menu opens with. A test then acts, steps the host
 * where a frame must pass, and reads the result from the menu, its settings or the world. Show
 * lets a test start on a page in the middle of the menu without walking to it.
 */
using Zentorique.FrontEnd;
using Zentorique.Platform;
using Zentorique.Scenes;
using Zentorique.Unbuilt;

namespace Zentorique.Tests.FrontEnd;

public sealed class StartControlTests
{
    /// <summary>
    /// The game flag wins when both are set, and only the flag that chose the panel is cleared. In
    /// the last row the menu opens on SelectLevelUI and isFromTimeTrail stays true, so an opening
    /// with what is left matches the third row and lands on the minutes page.
    /// </summary>
    [Theory]
    [InlineData(false, false, "StartUI", false, false)]
    [InlineData(true, false, "SelectLevelUI", false, false)]
    [InlineData(false, true, "SelectTimeTrailMinutesUI", false, false)]
    [InlineData(true, true, "SelectLevelUI", false, true)]
    public void The_menu_opens_on_the_panel_the_player_came_back_to(bool fromGame, bool fromTimeTrial, string panel,
        bool fromGameAfter, bool fromTimeTrialAfter)
    {
        using var menu = MenuPlay.Open(s =>
        {
            s.isFromGame = fromGame;
            s.isFromTimeTrail = fromTimeTrial;
            // Both sizes are set in every row, and differ, so whichever page the flags choose has
            // a size between 5 and 9 to work with.
            s.SelectedSize = 5;
            s.TimeTrailDimension = 7;
        });

        Assert.Equal(panel, menu.ShownPanel);
        Assert.Equal((fromGameAfter, fromTimeTrialAfter), (menu.Settings.isFromGame, menu.Settings.isFromTimeTrail));
        Assert.False(menu.SettingsOpen);
    }

    [Fact]
    public void The_program_starts_on_the_title_panel_on_the_menu_colour_with_no_banner_dot_style_one_and_sound_on()
    {
        using var menu = MenuPlay.Open();
        menu.Host.Step(3);

        Assert.Equal("StartUI", menu.ShownPanel);
        Assert.Equal(StartControl.MenuBackground, menu.Host.MainCamera().backgroundColor);
        // The line above compares the camera only with the constant, so a changed constant would
        // still pass there. This one pins the colour itself.
        Assert.Equal(new Color(53, 194, 253, 0), StartControl.MenuBackground);
        Assert.False(menu.BannerShown);
        Assert.Equal((true, false, false, true),
            (menu.Menu.TypeSetting1.isOn, menu.Menu.TypeSetting2.isOn, menu.Menu.TypeSetting3.isOn, menu.Menu.SoundSetting.isOn));
        // Only the start of the line is matched, which leaves the way the channel numbers are
        // written open.
        Assert.Contains(menu.Host.Log.Texts, line => line.StartsWith("Camera Background Color:RGBA("));
    }

    [Theory]
    [InlineData("SelectSizeUI")]
    [InlineData("SelectLevelUI")]
    [InlineData("SelectTimeTrailDomainUI")]
    [InlineData("SelectTimeTrailMinutesUI")]
    public void Every_page_but_the_title_shows_the_banner_on_the_menu_colour(string panel)
    {
        using var menu = MenuPlay.Open(s => s.SelectedSize = 6);
        menu.Host.Step(3);
        // The menu already has the right colour after opening. Painting the camera black first
        // makes the check below depend on the page putting the colour back.
        menu.Host.MainCamera().backgroundColor = Color.Black;

        Show(menu.Menu, panel);
        menu.Host.Step();

        Assert.Equal(panel, menu.ShownPanel);
        Assert.True(menu.BannerShown);
        Assert.Equal(StartControl.MenuBackground, menu.Host.MainCamera().backgroundColor);

        // The way back is checked too: a banner that is only ever switched on would pass the first
        // half.
        menu.Menu.ShowStartUI();
        menu.Host.Step();
        Assert.False(menu.BannerShown);
    }

    [Theory]
    [InlineData(1, true, true, false, false)]
    [InlineData(2, false, false, true, false)]
    [InlineData(3, true, false, false, true)]
    public void The_toggles_follow_the_dot_style_and_the_sound_flag(int dotType, bool sound, bool one, bool two, bool three)
    {
        // The settings are changed after the menu has opened, so the toggles move only because of
        // the call below. In the second row, style 2 with the sound off, the result must be
        // (false, true, false, false).
        using var menu = MenuPlay.Open();
        var c = menu.Menu;
        menu.Settings.DotType = dotType;
        menu.Settings.IsSoundEnable = sound;

        c.changeSettingsOptionbyValue();

        Assert.Equal((one, two, three, sound), (c.TypeSetting1.isOn, c.TypeSetting2.isOn, c.TypeSetting3.isOn, c.SoundSetting.isOn));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-1)]
    public void A_dot_style_outside_one_to_three_leaves_the_type_toggles_but_still_sets_the_sound_toggle(int dotType)
    {
        using var menu = MenuPlay.Open();
        var c = menu.Menu;
        // Style 2 differs from the style the menu starts with, so a fallback to style 1 would be
        // seen. Nothing here switches TypeSetting1 off, yet it is expected off: turning one toggle
        // of the group on turns the others off.
        c.TypeSetting2.isOn = true;
        menu.Settings.DotType = dotType;
        menu.Settings.IsSoundEnable = false;

        c.changeSettingsOptionbyValue();

        Assert.Equal((false, true, false, false), (c.TypeSetting1.isOn, c.TypeSetting2.isOn, c.TypeSetting3.isOn, c.SoundSetting.isOn));
    }

    /// <summary>
    /// The first row taps the toggle that is already on at a fresh start, so a tap on the chosen
    /// style must leave it chosen rather than switch it off.
    /// </summary>
    [Theory]
    [InlineData("TypeSetting1", 1)]
    [InlineData("TypeSetting2", 2)]
    [InlineData("TypeSetting3", 3)]
    public void Choosing_a_dot_style_in_the_popup_stores_and_logs_it_when_the_popup_closes(string toggle, int dotType)
    {
        using var menu = MenuPlay.Open();
        menu.Tap("SettingsButton");
        Assert.True(menu.SettingsOpen);

        menu.Tap(toggle);
        // The sound starts on, so one tap turns it off. The popup's closing must then store both
        // values, the style and the sound, and write a log line for each.
        menu.Tap("SoundSetting");
        menu.Press(Key.Escape);

        Assert.False(menu.SettingsOpen);
        Assert.Equal("StartUI", menu.ShownPanel);
        Assert.Equal((dotType, false), (menu.Settings.DotType, menu.Settings.IsSoundEnable));
        Assert.Contains("Dot Type:" + dotType, menu.Host.Log.Texts);
        Assert.Contains("Sound On:False", menu.Host.Log.Texts);
    }

    /// <summary>
    /// Both directions are run because a tap flips the toggle: a stored false must open as "Off"
    /// and end as true, and a stored true the reverse.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Reduce_motion_starts_off_shows_its_state_and_is_stored_when_the_popup_closes(bool before, bool after)
    {
        using var menu = MenuPlay.Open(s => s.reduceMotion = before);
        menu.Tap("SettingsButton");
        Assert.Equal(before, menu.Menu.ReduceMotionSetting.isOn);
        Assert.Equal(before ? "On" : "Off", menu.TextOf("ReduceMotionSettingState"));

        menu.Tap("ReduceMotionSetting");
        // This closes by the button where the dot style test closes by Escape, so both ways out of
        // the popup are held to storing the settings.
        menu.Tap("SettingsDone");

        Assert.Equal(after, menu.Settings.reduceMotion);
        Assert.Contains("Reduce Motion:" + after, menu.Host.Log.Texts);
    }

    [Fact]
    public void Reduce_motion_is_off_at_a_first_start()
    {
        using var menu = MenuPlay.Open();
        Assert.False(menu.Settings.reduceMotion);
        Assert.False(menu.Menu.ReduceMotionSetting.isOn);
    }

    [Fact]
    public void Each_dot_style_toggle_shows_dots_of_its_style_plain_lettered_or_shaped()
    {
        using var menu = MenuPlay.Open();
        menu.Menu.ShowSettings();
        menu.Host.Step();
        // Finds the three sample pictures of a style by name, for style 2 TypeSetting2Dot0 to
        // TypeSetting2Dot2. It is called only after the popup has been shown and a frame has run.
        Sprite[] Dots(int style) => Enumerable.Range(0, 3).Select(d => menu.PictureOf($"TypeSetting{style}Dot{d}")!).ToArray();

        Assert.All(Dots(1), dot => Assert.Equal((SpriteShape.Circle, '\0'), (dot.Shape, dot.Letter)));
        Assert.All(Dots(2), dot => Assert.Equal(SpriteShape.Circle, dot.Shape));
        // Dots without a letter are dropped before counting, so one bare dot leaves at most two
        // letters and fails, just as two dots with the same letter do.
        Assert.Equal(3, Dots(2).Select(dot => dot.Letter).Where(letter => letter != '\0').Distinct().Count());
        Assert.Equal(3, Dots(3).Select(dot => dot.Shape).Distinct().Count());
    }

    [Fact]
    public void With_no_type_toggle_on_the_dot_style_keeps_its_value_and_is_still_logged()
    {
        using var menu = MenuPlay.Open();
        var c = menu.Menu;
        menu.Settings.DotType = 2;
        // With the whole group off there is no style to read, so CheckTypeSetting must keep the
        // stored 2. The value is not 1, the style of a fresh start, so a fallback to that would
        // show.
        c.TypeSetting1.isOn = c.TypeSetting2.isOn = c.TypeSetting3.isOn = false;

        c.CheckTypeSetting();

        Assert.Equal(2, menu.Settings.DotType);
        Assert.Equal("Dot Type:2", menu.Host.Log.Texts.Last());
    }

    [Fact]
    public void The_chosen_dot_style_reaches_the_board()
    {
        using var menu = MenuPlay.Open();
        menu.Tap("SettingsButton");
        menu.Tap("TypeSetting3");
        menu.Tap("SettingsDone");
        menu.Tap("PlayButton");
        menu.Tap("SelectSizeUI.Size5");
        menu.Tap("Image (0)");
        // The frames let the tapped level's scene load; the style is then read with the board's
        // scene active, which shows that it outlived the change of scene.
        menu.Host.Step(2);

        Assert.Equal(GameScene.Name, menu.World.activeSceneName);
        Assert.Equal(3, menu.Settings.DotType);
    }

    [Fact]
    public void With_sound_off_no_menu_action_makes_a_sound()
    {
        // The order of the taps is a walk: each needs the page that the one before it opened.
        // Sounds.Played collects over the whole walk, so one check at the end covers every tap.
        using var menu = MenuPlay.Open(s => s.IsSoundEnable = false);
        menu.Tap("SettingsButton");
        menu.Tap("TypeSetting2");
        // Closing the popup stores its sound toggle. The toggle must therefore have opened as off,
        // or the sound would come back on here and the later taps would be heard.
        menu.Tap("SettingsDone");
        menu.Tap("TimeTrialButton");
        menu.Tap("SelectTimeTrailDomainUI.Size7");
        menu.Tap("SelectTimeTrailMinutesUI.Back");
        menu.Tap("SelectTimeTrailDomainUI.Back");
        menu.Tap("PlayButton");
        menu.Tap("SelectSizeUI.Size5");
        menu.Tap("LevelRight");
        menu.Tap("LevelLeft");
        menu.Tap("Image (3)");

        Assert.Empty(menu.Host.Sounds.Played);
    }

    [Fact]
    public void With_sound_on_buttons_click_and_the_page_arrows_double_click()
    {
        using var menu = MenuPlay.Open();
        menu.Tap("PlayButton");
        menu.Tap("SelectSizeUI.Size5");
        // Drops the clicks made on the way to the level page, so that the list below holds the
        // arrow's sound alone.
        menu.Host.Sounds.Clear();

        menu.Tap("LevelRight");
        Assert.Equal(["DoubleClickSound"], menu.Host.Sounds.Played);

        menu.Host.Sounds.Clear();
        // StartLevel is called directly, so the click has to come from the method itself and not
        // from the button that normally leads to it.
        menu.Menu.StartLevel(0);
        Assert.Equal(["ClickSound"], menu.Host.Sounds.Played);
    }

    /// <summary>
    /// Show opens each page without passing through its parents. The page that Escape leads to must
    /// therefore follow from the open page and not from a trail of visited ones: SelectLevelUI goes
    /// back to SelectSizeUI although that page was never shown.
    /// </summary>
    [Theory]
    [InlineData("SelectSizeUI", "StartUI")]
    [InlineData("SelectLevelUI", "SelectSizeUI")]
    [InlineData("SelectTimeTrailDomainUI", "StartUI")]
    [InlineData("SelectTimeTrailMinutesUI", "SelectTimeTrailDomainUI")]
    public void Escape_goes_back_from_every_page(string page, string back)
    {
        using var menu = MenuPlay.Open(s => s.SelectedSize = 5);
        Show(menu.Menu, page);
        menu.Host.Step();

        menu.Press(Key.Escape);

        Assert.Equal(back, menu.ShownPanel);
    }

    /// <summary>
    /// The three shapes, upright, wide and very narrow, check that a touch on the window still
    /// lands on the intended button of the canvas.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(900, 640)]
    [InlineData(540, 1400)]
    public void A_finger_reaches_a_level_through_the_menu_and_Escape_brings_it_back_at_any_window_shape(int width, int height)
    {
        using var menu = MenuPlay.Open(width: width, height: height);
        menu.TapWithFinger("PlayButton");
        menu.TapWithFinger("SelectSizeUI.Size9");
        menu.TapWithFinger("LevelRight");
        // Tiles count from 0 and a page holds 30 levels, so tile 29 on the second page is level 30
        // + 29 + 1 = 60.
        menu.TapWithFinger("Image (29)");
        menu.Host.Step();
        Assert.Equal((GameScene.Name, 9, 60), (menu.World.activeSceneName, menu.Settings.SelectedSize, menu.Settings.SelectedLevel));

        menu.Press(Key.Escape);
        menu.Host.Step();
        Assert.Equal("SelectLevelUI", menu.ShownPanel);
        // One Escape for each page: from the levels to the sizes, then from the sizes to the
        // title.
        menu.Press(Key.Escape);
        menu.Press(Key.Escape);
        Assert.Equal("StartUI", menu.ShownPanel);

        // After the trip to a level and back the title must still answer touches, and the popup
        // must open and close as before.
        menu.TapWithFinger("SettingsButton");
        Assert.True(menu.SettingsOpen);
        menu.TapWithFinger("SettingsDone");
        Assert.False(menu.SettingsOpen);
    }

    /// <summary>
    /// The quit question that Escape raises over the title counts as no change here: the panel, the
    /// popup, the scene and the log are what must stay as they were.
    /// </summary>
    [Fact]
    public void Escape_on_the_title_panel_does_nothing()
    {
        using var menu = MenuPlay.Open();
        // Opening the menu logs the camera's colour, so the log is emptied before the key press to
        // make the final check meaningful.
        menu.Host.Log.Clear();

        menu.Press(Key.Escape);
        menu.Host.Step();

        Assert.Equal("StartUI", menu.ShownPanel);
        Assert.False(menu.SettingsOpen);
        Assert.Equal(StartScene.Name, menu.World.activeSceneName);
        Assert.Empty(menu.Host.Log.Texts);
    }

    [Fact]
    public void Escape_closes_the_settings_popup_before_it_leaves_any_page()
    {
        using var menu = MenuPlay.Open();
        menu.Menu.ShowSelectSizeUI();
        menu.Menu.ShowSettings();
        menu.Host.Step();

        // One press must be used up by the popup. If the page saw it too, the panel would already
        // be StartUI.
        menu.Press(Key.Escape);

        Assert.False(menu.SettingsOpen);
        Assert.Equal("SelectSizeUI", menu.ShownPanel);
    }

    /// <summary>
    /// On each page the first Down only lands on the first button, and later keys move from there.
    /// On the size page the second Down therefore goes from 5 to 6. On the level page the keys go
    /// to level 1, right to 2, and down a row of five to 7.
    /// </summary>
    [Fact]
    public void The_arrow_keys_and_Enter_reach_a_level_without_the_mouse()
    {
        using var menu = MenuPlay.Open();
        menu.Press(Key.Down);
        menu.Press(Key.Enter);
        menu.Host.Step();
        Assert.Equal("SelectSizeUI", menu.ShownPanel);

        menu.Press(Key.Down);
        menu.Press(Key.Down);
        menu.Press(Key.Enter);
        menu.Host.Step();
        Assert.Equal("SelectLevelUI", menu.ShownPanel);
        Assert.Equal(6, menu.Settings.SelectedSize);

        menu.Press(Key.Down);
        menu.Press(Key.Right);
        menu.Press(Key.Down);
        menu.Press(Key.Enter);
        menu.Host.Step();

        Assert.Equal(GameScene.Name, menu.World.activeSceneName);
        Assert.Equal(7, menu.Settings.SelectedLevel);
    }

    [Theory]
    // From the first column down to the first page's only arrow, and from the fourth to the last page's.
    [InlineData(0, 0, "31")]
    [InlineData(3, 3, "61")]
    public void Down_from_any_level_of_the_last_row_reaches_the_page_arrow_that_is_shown(int pagesOn, int rights, string firstShown)
    {
        using var menu = MenuPlay.Open();
        menu.Tap("PlayButton");
        menu.Tap("SelectSizeUI.Size5");
        for (int i = 0; i < pagesOn; i++)
            menu.Tap("LevelRight");

        menu.Press(Key.Down);
        for (int i = 0; i < rights; i++)
            menu.Press(Key.Right);
        // A page has six rows of five. Five presses go from the first row to the last and the
        // sixth leaves the tiles for the arrow. In the second row of data the menu is on its
        // fourth page, levels 91 to 120, where the arrow leads back to the page that starts with
        // 61.
        for (int i = 0; i < 6; i++)
            menu.Press(Key.Down);
        menu.Press(Key.Enter);
        menu.Host.Step();

        Assert.Equal(firstShown, menu.TextOf("Text0"));
    }

    [Fact]
    public void The_focus_ring_shows_from_the_first_arrow_key_around_the_focused_button()
    {
        using var menu = MenuPlay.Open();
        // The ring must not exist before a key is used, so a player with a mouse or a finger does
        // not see it.
        Assert.Null(menu.World.Find("StartUI.Focus"));

        menu.Press(Key.Down);
        menu.Host.Step();

        var ring = menu.World.Find("StartUI.Focus")!.rect!.Value;
        var play = menu.World.Find("PlayButton")!.rect!.Value;
        // The comparisons are strict on all four sides, so a ring of exactly the button's size
        // would fail.
        Assert.True(ring.X < play.X && ring.Y < play.Y && ring.X + ring.W > play.X + play.W && ring.Y + ring.H > play.Y + play.H);
    }

    [Fact]
    public void The_toggle_group_utility_returns_the_first_toggle_on_or_none()
    {
        using var menu = MenuPlay.Open();
        var group = menu.Menu.TypeSetting1.group!;

        // The group lets one toggle be on at a time, so turning the third on moves the answer away
        // from the first. Turning that one off again leaves none on, and the result is null.
        Assert.Same(menu.Menu.TypeSetting1, toggleGroup.GetActive(group));
        menu.Menu.TypeSetting3.isOn = true;
        Assert.Same(menu.Menu.TypeSetting3, toggleGroup.GetActive(group));
        menu.Menu.TypeSetting3.isOn = false;
        Assert.Null(toggleGroup.GetActive(group));
    }

    [Fact]
    public void A_minutes_tile_starts_a_run_of_its_length_on_the_chosen_size()
    {
        using var menu = MenuPlay.Open();
        menu.Tap("TimeTrialButton");
        menu.Tap("SelectTimeTrailDomainUI.Size8");
        Assert.Equal("8x8", menu.TextOf("SelectTimeTrailMinutesUI.Caption"));

        // The scene loads at the end of the tap's frame; the clock starts in the next.
        menu.Tap("Image (3)");

        Assert.Equal(Zentorique.TimeTrial.TimeControl.SceneName, menu.World.activeSceneName);
        // Three minutes are stored as 180 seconds. isFromTimeTrail is already set when the run
        // starts, which is what later reopens the menu on the minutes page.
        Assert.Equal((8, 3, 180f, true), (menu.Settings.TimeTrailDimension, menu.Settings.TimeTrailSelectMinutes,
            menu.Settings.TimeTrailTime, menu.Settings.isFromTimeTrail));
    }

    /// <summary>
    /// Calls the method that shows the named panel and runs no frame, so the caller steps the host
    /// afterwards. A name without an arm of its own opens the minutes page, so a new page needs its
    /// own arm.
    /// </summary>
    private static void Show(StartControl c, string panel)
    {
        Action show = panel switch
        {
            "StartUI" => c.ShowStartUI,
            "SelectSizeUI" => c.ShowSelectSizeUI,
            "SelectLevelUI" => c.ShowSelectLevelUI,
            "SelectTimeTrailDomainUI" => c.ShowSelectTimeTrailDomainUI,
            _ => c.ShowSelectTimeTrailMinutesUI,
        };
        show();
    }
}
