using Zentorique.Core;

namespace Zentorique.Tests.Core.Layers;

/// <summary>
/// A play board with the time trial's depths and logged hint segments, on a level the test
/// chooses rather than a dealt one, for the layer's own points. <see cref="PackLine"/> plays a level shown changed.
/// </summary>
internal sealed class TrialTestBoard : PlayBoard
{
    public string Level = "";
    public string? PackLine;
    public int Checks, Solved;

    protected override BoardDepths Depths => BoardDepths.TimeTrial;
    protected override bool LogsHintSegments => true;

    protected internal override void Start()
    {
        ReadLevelString(Level, PackLine);
        ShowLevel();
    }

    public override void checkLevelCompleted()
    {
        Checks++;
        if (Array.IndexOf(GameData, '#') < 0 && checkLineCompleted() * 2 == GameData.Count(LetterTable.IsEndpoint))
        {
            Solved++;
            isStop = true;
        }
    }
}
