using Zentorique.Platform;

namespace Zentorique.Core;

internal abstract partial class PlayBoard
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
        // The title's box is sized for "L120"; the longer words must still stay clear of the buttons beside it.
        ShrinkToFit(Titletext);
        ShrinkToFit(Dimensiontext);
        isStop = true;
    }

    // No text is measured here, so take a bold sans glyph as at most 0.6 of the font size wide.
    private static void ShrinkToFit(Text label)
    {
        if (label.text.Length > 0 && label.gameObject.rect is { } box)
            label.fontSize = MathF.Min(label.fontSize, box.W / (0.6f * label.text.Length));
    }
}
