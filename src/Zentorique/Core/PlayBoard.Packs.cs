using Zentorique.Platform;

namespace Zentorique.Core;

public abstract partial class PlayBoard
{
    /// <summary>
    /// Level N of the pack of side D, checked and ready to build; null when the pack cannot give it,
    /// after the board has said why and stopped.
    /// </summary>
    protected string? LoadLevelString(int side, int level)
    {
        var text = World.Resources.Load(LevelPack.ResourceName(side));
        leveldatabyline = text == null ? [] : LevelPack.SplitLines(text);
        var levelString = LevelPack.FindLevelString(leveldatabyline, level);
        var problem = levelString == null ? "no such level in the pack" : LevelCheck.Problem(levelString);
        if (problem == null)
            return levelString;
        RefuseLevel(side, level, problem);
        return null;
    }

    // A broken install, not a player error: say why, and leave the board empty and stopped.
    private void RefuseLevel(int side, int level, string problem)
    {
        Log.Error($"Level {level} of the {side}x{side} pack could not be found: {problem}.");
        Titletext.text = "Level not found";
        Dimensiontext.text = problem;
        isStop = true;
    }
}
