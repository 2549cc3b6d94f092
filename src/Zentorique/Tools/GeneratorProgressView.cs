using Zentorique.Platform;

namespace Zentorique.Tools;

/// <summary>Shows the generator's screening result and, while it runs, how far the generation has come.</summary>
internal sealed class GeneratorProgressView : Behaviour
{
    // Ten refreshes a second of game time are plenty to read, and keep a headless run's frames cheap.
    private const float RefreshSeconds = 0.1f;

    public AutoGenerateLevel Generator = null!;
    public Text ScreeningText = null!;
    public Text BoardsText = null!;
    public Text CandidatesText = null!;
    public Text StateText = null!;
    public Button StartButton = null!;

    private bool _wasGenerating;
    private float _nextRefresh;

    protected internal override void Start() => Refresh();

    protected internal override void Update()
    {
        // A run that starts or ends shows at once; counts in between at the refresh rate.
        if (World.time < _nextRefresh && Generator.IsGenerating == _wasGenerating)
            return;
        Refresh();
    }

    private void Refresh()
    {
        _nextRefresh = World.time + RefreshSeconds;
        _wasGenerating = Generator.IsGenerating;
        var bad = Generator.BadLevels;
        ScreeningText.text = Generator.LevelsScreened == 0 ? AutoGenerateLevel.ScreenedPack + " is missing: nothing screened"
            : bad.Count == 0 ? AutoGenerateLevel.ScreenedPack + ": every level passes"
            : AutoGenerateLevel.ScreenedPack + ": bad levels " + string.Join(", ", bad);
        BoardsText.text = "Boards found: " + Generator.BoardsFound;
        CandidatesText.text = "Candidates judged: " + Generator.CandidatesJudged;
        StartButton.interactable = !Generator.IsGenerating;
        string output = World.DataFolder + AutoGenerateLevel.OutputFile;
        StateText.text = Generator.IsGenerating ? $"Generating... {Generator.Progress:P1} of the candidates"
            : Generator.WriteFailed ? "Stopped: could not write " + output
            : Generator.Progress >= 1 ? "Done: boards appended to " + output
            : Generator.GoodOnly ? "Output, one solution and no self-touching line only: " + output
            : "Output: " + output;
    }
}
