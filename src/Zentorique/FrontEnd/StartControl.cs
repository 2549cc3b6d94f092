/*
 * Switches the menu between its panels and popups, and copies the option toggles to and from the
 * settings. Start chooses the first page, depending on where the player came from. Every change of
 * panel goes through SwitchTo, which hides the other panels and closes the popups. The level, time
 * trial and mode pages reach it through ShowPage before they fill in their contents, while the
 * title panel calls it directly because it hides the banner instead of showing it.
 */
using Zentorique.Ads;
using Zentorique.Platform;
using Zentorique.Store;
using Zentorique.Ui;

namespace Zentorique.FrontEnd;

/// <summary>
/// The menu's controller: five panels, one shown at a time, and the settings popup. It keeps no
/// state of its own; what it shows and chooses lives in the settings singleton.
/// </summary>
internal sealed partial class StartControl : Behaviour
{
    /// <summary>
    /// Looked up in the current world on each call, so it is null when no menu is running there.
    /// </summary>
    public static StartControl? control => World.Current?.Single<StartControl>();

    /// <summary>
    /// These fields start as null and are used without a check, so they must be assigned before
    /// Start runs.
    /// </summary>
    public GameObject StartUI = null!, SelectSizeUI = null!, SelectLevelUI = null!;
    public GameObject SelectTimeTrailDomainUI = null!, SelectTimeTrailMinutesUI = null!;
    public SettingsPopup MsgSettings = null!;
    public SettingsPopup MsgHowToPlay = null!, MsgQuit = null!;
    public Toggle TypeSetting1 = null!, TypeSetting2 = null!, TypeSetting3 = null!;
    public Toggle SoundSetting = null!;
    public Toggle ReduceMotionSetting = null!;
    public GameObject LevelLeft = null!, LevelRight = null!;
    public Text DimensionText = null!;
    public Sprite Pack5x5 = null!, Pack6x6 = null!, Pack7x7 = null!, Pack8x8 = null!, Pack9x9 = null!;
    public Sprite Pack5x5_Star = null!, Pack6x6_Star = null!, Pack7x7_Star = null!, Pack8x8_Star = null!, Pack9x9_Star = null!;
    public Sprite Pack5x5_Check = null!, Pack6x6_Check = null!, Pack7x7_Check = null!, Pack8x8_Check = null!, Pack9x9_Check = null!;
    public Text Count5x5 = null!, Count6x6 = null!, Count7x7 = null!, Count8x8 = null!, Count9x9 = null!;
    public Text CountLevel = null!;
    public Text TimeTrailCount1 = null!, TimeTrailCount2 = null!, TimeTrailCount3 = null!, TimeTrailCount4 = null!, TimeTrailCount5 = null!;
    public Text TimeTrail1MinCount = null!, TimeTrail2MinCount = null!, TimeTrail3MinCount = null!, TimeTrail4MinCount = null!, TimeTrail5MinCount = null!;
    public Sprite Background5x5 = null!, Background6x6 = null!, Background7x7 = null!, Background8x8 = null!, Background9x9 = null!;
    public Text TimeDimensionText = null!;
    public AudioSource ClickSound = null!, DoubleClickSound = null!;

    /// <summary>Red 0.209, green 0.761, blue 0.992, alpha 0, to the nearest of 255 steps.</summary>
    public static readonly Color MenuBackground = new(53, 194, 253, 0);

    /// <summary>
    /// The property has the same name as its type: Settings.Required and Settings.control reach the
    /// static members, while Settings.DotType goes through this property to the instance.
    /// </summary>
    private static Settings Settings => Settings.Required;

    protected internal override void Awake() => RegisterSingleton(typeof(StartControl));

    /// <summary>Reopens the page the player came back to, or the title panel.</summary>
    protected internal override void Start()
    {
        // A return from a level is tested first, then one from the time trial, then a mode page.
        // Each flag is cleared as it is used, or the next start of the menu would open the same
        // page again.
        var settings = Settings;
        if (settings.isFromGame)
        {
            settings.isFromGame = false;
            ShowSelectLevelUI();
        }
        else if (settings.isFromTimeTrail)
        {
            settings.isFromTimeTrail = false;
            ShowSelectTimeTrailMinutesUI();
        }
        else if (!ReopenModePage())
        {
            ShowStartUI();
        }
    }

    public void ShowStartUI()
    {
        // The toggles are set from the settings before the panel shows, so they match the stored
        // choices.
        changeSettingsOptionbyValue();
        SwitchTo(StartUI);
        // Logged before the menu colour is set, so the line gives the colour the camera had until
        // now.
        Log.Info("Camera Background Color:" + Describe(MainCamera().backgroundColor));
        SetMenuBackground();
        AdControl.control?.bannerView?.Hide();
    }

    public void ShowSettings() => MsgSettings.Open();

    public void ShowHowToPlay() => MsgHowToPlay.Open();

    public const string SavedQuitText = "Your progress is saved.";
    public const string NotSavedQuitText = "Progress is not being saved right now.";

    /// <summary>Asks whether to quit; the answer ends the program. It promises a save only when there is one.</summary>
    public void AskQuit()
    {
        // Settings.control is read here instead of Required, so missing settings give the "not
        // being saved" text and not an exception. Without a body text the popup opens as it is.
        if (MsgQuit.Body != null)
            MsgQuit.Body.text = Settings.control?.CanSave == true ? SavedQuitText : NotSavedQuitText;
        MsgQuit.Open();
    }

    public void Quit()
    {
        Log.Info("Quit");
        World.Quit();
    }

    /// <summary>The panels in their fixed order, only the given one shown; the popup closes.</summary>
    private void SwitchTo(GameObject shown)
    {
        // Each panel must be in this list: one left out would stay visible under the next page,
        // and would not appear when asked for.
        foreach (var panel in (ReadOnlySpan<GameObject>)[StartUI, SelectSizeUI, SelectLevelUI, SelectTimeTrailDomainUI, SelectTimeTrailMinutesUI, SelectDailyUI, SelectEndlessUI])
            panel.SetActive(panel == shown);
        MsgSettings.Close();
        MsgHowToPlay.Close();
        MsgQuit.Close();
    }

    /// <summary>The steps every page but the title panel shares: its panel, the banner and the menu colour.</summary>
    private void ShowPage(GameObject page)
    {
        SwitchTo(page);
        AdControl.control?.bannerView?.Show();
        SetMenuBackground();
    }

    private void SetMenuBackground() => MainCamera().backgroundColor = MenuBackground;

    private Camera MainCamera() => Camera.RequiredMain(World);

    /// <summary>
    /// Gives each channel as a fraction with three decimals, so 194 becomes 0.761. The invariant
    /// format keeps the decimal point on systems that write a comma.
    /// </summary>
    public static string Describe(Color c) =>
        FormattableString.Invariant($"RGBA({c.R / 255f:0.000}, {c.G / 255f:0.000}, {c.B / 255f:0.000}, {c.A / 255f:0.000})");

    public void changeSettingsOptionbyValue()
    {
        // A dot type outside 1 to 3 leaves the three type toggles as they stand.
        switch (Settings.DotType)
        {
            case 1: SetTypeToggles(true, false, false); break;
            case 2: SetTypeToggles(false, true, false); break;
            case 3: SetTypeToggles(false, false, true); break;
        }
        SoundSetting.isOn = Settings.IsSoundEnable;
        ReduceMotionSetting.isOn = Settings.reduceMotion;
    }

    private void SetTypeToggles(bool one, bool two, bool three)
    {
        TypeSetting1.isOn = one;
        TypeSetting2.isOn = two;
        TypeSetting3.isOn = three;
    }

    /// <summary>
    /// Reads the toggles in order and takes the first that is on; with none on, the dot type stays
    /// as it was.
    /// </summary>
    public void CheckTypeSetting()
    {
        var settings = Settings;
        if (TypeSetting1.isOn)
            settings.DotType = 1;
        else if (TypeSetting2.isOn)
            settings.DotType = 2;
        else if (TypeSetting3.isOn)
            settings.DotType = 3;
        Log.Info("Dot Type:" + settings.DotType);
    }

    /// <summary>
    /// Changes only the setting in use; SavePreferences is the separate step that keeps it for the
    /// next start.
    /// </summary>
    public void CheckSoundSetting()
    {
        Settings.IsSoundEnable = SoundSetting.isOn;
        Log.Info("Sound On:" + (Settings.IsSoundEnable ? "True" : "False"));
    }

    public void CheckReduceMotionSetting()
    {
        Settings.reduceMotion = ReduceMotionSetting.isOn;
        Log.Info("Reduce Motion:" + (Settings.reduceMotion ? "True" : "False"));
    }

    /// <summary>Keeps the popup's choices for the next start.</summary>
    public void SavePreferences() => Settings.SavePreferences();

    public void PlayClickSound() => Play(ClickSound);

    /// <summary>
    /// The menu's sounds go through here, so the sound setting is obeyed in one place.
    /// </summary>
    private static void Play(AudioSource source) => Settings.PlayIfSoundOn(source);
}
