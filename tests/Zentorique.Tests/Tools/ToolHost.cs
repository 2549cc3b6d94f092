using Zentorique.Platform;
using Zentorique.Headless;
using Zentorique.Scenes;
using Zentorique.Store;
using Zentorique.Tests.Support;
using Zentorique.Tools;

namespace Zentorique.Tests.Tools;

/// <summary>An authoring tool's scene on the headless host, after its first frame.</summary>
internal sealed class ToolHost : HostedScene
{
    private ToolHost(HeadlessHost host) : base(host) { }

    public LevelEditor Editor => (LevelEditor?)World.Single<Create>() ?? World.Single<Auto>()!;
    public CreateLevels Tester => CreateLevels.control!;

    private static SceneCatalog Scenes() => GameScenes.Catalog();

    /// <summary>An editor's scene, opened on its own as the command line opens it.</summary>
    public static ToolHost OpenEditor(string scene = EditorScene.EditorName, string? dataFolder = null)
    {
        var host = new HeadlessHost(Scenes(), dataFolder);
        host.Load(scene);
        host.Step();
        return new ToolHost(host);
    }

    /// <summary>The editor as the command line opens it with --pack FILE.</summary>
    public static ToolHost OpenEditorOnPack(string packPath, string dataFolder)
    {
        var host = new HeadlessHost(Scenes(), dataFolder);
        ToolScenes.Open(host.World, "editor", new StartupOptions { PackPath = packPath });
        host.Step();
        return new ToolHost(host);
    }

    /// <summary>Any tool as the command line opens it by name, on a data folder of its own.</summary>
    public static ToolHost OpenTool(string tool, string dataFolder)
    {
        var host = new HeadlessHost(Scenes(), dataFolder);
        ToolScenes.Open(host.World, tool);
        host.Step();
        return new ToolHost(host);
    }

    /// <summary>The tester on a level, with the survivors of the start scene before it.</summary>
    public static ToolHost OpenTester(int level, ITextResources? resources = null)
    {
        var host = new HeadlessHost(Scenes(), resources: resources);
        host.World.Ads = new Zentorique.Ads.HouseAdService(host.World, new Zentorique.Ads.HouseAdOptions { LoadDelay = TimeSpan.Zero });
        host.Load(StartScene.Name);
        Settings.control!.SelectedLevel = level;
        host.Load(TesterScene.Name);
        host.Step();
        return new ToolHost(host);
    }

    public void Play(string steps) => DragSteps.Play(Host, steps);

    /// <summary>Endpoints of a letter at the cells, through the letter's button, in setup mode.</summary>
    public void Place(char letter, params int[] cells)
    {
        Host.Tap($"CreateValue{letter}Button");
        foreach (int cell in cells)
            Tap(cell);
    }

    public string Text(string objectName) => World.Find(objectName)!.GetComponent<Text>()!.text;

    /// <summary>The editor output file once every append has landed ("" when there is none).</summary>
    public string OutputText()
    {
        Editor.OutputFile.WaitForWrites();
        Host.Step();
        return File.Exists(Editor.OutputFile.Path) ? File.ReadAllText(Editor.OutputFile.Path) : "";
    }
}
