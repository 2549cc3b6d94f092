using Zentorique.Platform;
using Zentorique.Ui;

namespace Zentorique.Scenes;

/// <summary>
/// Escape on a tool's screen asks whether to close it, as Escape on the title asks whether to quit;
/// an Escape that a pop-up or the keyboard cursor used already is theirs.
/// </summary>
internal sealed class ToolClose : Behaviour
{
    private SettingsPopup _question = null!;

    public static void AddTo(World world, string tool, string whatIsLost)
    {
        var close = world.Create("ToolClose").AddComponent<ToolClose>();
        close._question = QuestionPopup.Build(world, "MsgCloseTool", "CloseTool", $"Close the {tool}?", whatIsLost,
            "CancelCloseToolButton", [], new("CloseToolYesButton", "Close", "Close (Enter)", Palette.Accent, world.Quit));
    }

    protected internal override void Update()
    {
        if (Input.GetKeyDown(Key.Escape) && World.KeyTakenThisFrame != Key.Escape && World.ActiveModal() == null)
            _question.Open();
    }
}
