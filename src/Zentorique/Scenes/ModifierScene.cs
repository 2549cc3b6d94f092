using Zentorique.Core;
using Zentorique.Platform;
using Zentorique.Tools;
using Zentorique.Ui;

namespace Zentorique.Scenes;

/// <summary>The pack modifier's scene: the tool does its work before the first frame; the labels say what it wrote.</summary>
internal static class ModifierScene
{
    public const string Name = SceneNames.LevelModifier;

    public static void Build(World world)
    {
        BoardTemplates.AddCamera(world);
        var modifier = world.Create("ModifyLevels").AddComponent<ModifyLevels>();

        var canvas = UiKit.Screen(world, "Canvas").Middle;
        UiKit.Label(world, canvas, "TitleText", new UiRect(0, 160, 1080, 120), "Pack modifier", 96);
        UiKit.Label(world, canvas, "SubtitleText", new UiRect(0, 290, 1080, 60), "line counts of " + modifier.Pack, 44,
            Palette.MutedText);

        ToolClose.AddTo(world, "modifier", "A count under way stops where it is.");
        var report = world.Create("ModifierReport").AddComponent<ModifierReport>();
        report.Modifier = modifier;
        report.ResultText = UiKit.Label(world, canvas, "ResultText", new UiRect(20, 520, 1040, 380), "", 34);
        report.StateText = UiKit.Label(world, canvas, "StateText", new UiRect(40, 960, 1000, 140), "", 34, Palette.MutedText);
    }

    /// <summary>Has the scene's modifier, before its first frame, count the play pack of another side.</summary>
    public static void CountSide(World world, int side)
    {
        var modifier = world.Find("ModifyLevels")?.GetComponent<ModifyLevels>()
            ?? throw new InvalidOperationException("The modifier scene is not loaded.");
        modifier.Side = side;
        world.Find("SubtitleText")!.GetComponent<Text>()!.text = "line counts of " + modifier.Pack;
    }
}
