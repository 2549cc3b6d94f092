using Zentorique.Core;

namespace Zentorique.Tests.Core.Layers;

/// <summary>
/// The smallest board on the engine core alone, with the tools' depths and downward ray, for the
/// core's own points: it needs no settings, ads or widgets, which the real tools bring.
/// </summary>
internal sealed class ToolTestBoard : BoardController
{
    public string Level = "";
    public int Checks, Solved;

    protected override BoardDepths Depths => BoardDepths.Tools;

    protected internal override void Start()
    {
        ReadLevelString(Level);
        BuildBoard();
        SizeCamera();
    }

    public override void checkLevelCompleted()
    {
        Checks++;
        if (Array.IndexOf(GameData, '#') < 0 && checkLineCompleted() * 2 == GameData.Count(LetterTable.IsEndpoint))
            Solved++;
    }
}
