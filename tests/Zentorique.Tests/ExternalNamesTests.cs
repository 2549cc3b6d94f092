/*
 * Compares constants from across the program with literals written out here, then loads the level
 * packs by name to show that they are embedded. The two tests complement each other: the first
 * catches a changed spelling, the second a resource that is missing or empty.
 */
using Zentorique.Core;
using Zentorique.FrontEnd;
using Zentorique.Platform;
using Zentorique.Scenes;
using Zentorique.Store;
using Zentorique.TimeTrial;
using Zentorique.Tools;

namespace Zentorique.Tests;

/// <summary>
/// Names the world outside the code knows (files in the data folder, scenes loaded by name, packs
/// read by resource name) spelt out as literals, so a typo in a constant fails here rather than
/// losing a player's save or loading nothing.
/// </summary>
public sealed class ExternalNamesTests
{
    /// <summary>
    /// The right-hand side must stay a literal, since a constant there would be compared with
    /// itself. TimeGame appears twice because two constants hold it and both must agree. Some file
    /// names begin with a slash that is part of the value: Path.Combine would take such a name as
    /// rooted and drop the folder before it.
    /// </summary>
    public static TheoryData<string, string> Names => new()
    {
        { SceneNames.Start, "Start" },
        { SceneNames.Game, "Game" },
        { SceneNames.TimeGame, "TimeGame" },
        { TimeControl.SceneName, "TimeGame" },
        { SceneNames.Editor, "Editor" },
        { SceneNames.Auto, "Auto" },
        { SceneNames.Tester, "Tester" },
        { SceneNames.LevelGenerator, "LevelGenerator" },
        { SceneNames.LevelModifier, "LevelModifier" },
        { GeneratorScene.GeneratorName, "AutoGenerateLevel" },
        { Settings.SaveFileName, "ZentoriqueData0123.data" },
        { Settings.RecordsFileName, "ZentoriqueRecords.txt" },
        { Preferences.FileName, "Zentorique.prefs" },
        { DataFolderLock.FileName, "Zentorique.lock" },
        { LinkDataLayout.ClassName, "LinkData" },
        { LinkDataWriter.LibraryName, "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null" },
        { screencapture.FileName, "/FratureImage.png" },
        { AutoGenerateLevel.OutputFile, "/LinkLevels5x5New.txt" },
        { AutoGenerateLevel.ScreenedPack, "LinkLevels7x7" },
        { ModifyLevels.OutputFile, "/levelLines9x9.txt" },
        { ModifyLevels.CountedPack, "ZentoriqueLevels9x9" },
        { CreateLevels.PackName, "LinkLevels" },
        { LevelEditor.OutputFileName, "LineLevelData.data" },
        { LevelPack.ResourceName(5), "ZentoriqueLevels5x5" },
        { LevelPack.ResourceName(6), "ZentoriqueLevels6x6" },
        { LevelPack.ResourceName(7), "ZentoriqueLevels7x7" },
        { LevelPack.ResourceName(8), "ZentoriqueLevels8x8" },
        { LevelPack.ResourceName(9), "ZentoriqueLevels9x9" },
        { Camera.MainName, "Main Camera" },
        { BoardNames.SquareTag, "square" },
    };

    /// <summary>
    /// The literal is passed as the expected value, so a failure message shows the constant as the
    /// actual one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void AnExternalNameIsSpeltAsTheWorldOutsideKnowsIt(string constant, string literal) =>
        Assert.Equal(literal, constant);

    /// <summary>
    /// These are resource names without a file extension: the packs for sides 5 to 9, then the ones
    /// named by CreateLevels.PackName and AutoGenerateLevel.ScreenedPack. A pack that loads as null
    /// and one that is empty both fail. A newly named pack needs its own row here.
    /// </summary>
    [Theory]
    [InlineData("ZentoriqueLevels5x5")]
    [InlineData("ZentoriqueLevels6x6")]
    [InlineData("ZentoriqueLevels7x7")]
    [InlineData("ZentoriqueLevels8x8")]
    [InlineData("ZentoriqueLevels9x9")]
    [InlineData("LinkLevels")]
    [InlineData("LinkLevels7x7")]
    public void EveryPackTheCodeNamesShipsInsideTheGame(string resource) =>
        Assert.False(string.IsNullOrEmpty(new EmbeddedTextResources().Load(resource)), $"no resource {resource}");
}
