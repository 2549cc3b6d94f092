/*
 * Lays a title, a body line and two keyed buttons on a card from UiKit.Popup, which leaves the
 * whole pop-up inactive, so the caller gets the SettingsPopup back and has to call Open to show
 * it.
 */
using Zentorique.Platform;

namespace Zentorique.Ui;

/// <summary>A hidden pop-up that asks one thing: Cancel (Escape) or the answer (Enter); both close it first.</summary>
internal static class QuestionPopup
{
    public sealed record Answer(string Name, string Caption, string Tooltip, Color Color, params Action[] Act);

    public static SettingsPopup Build(World world, string name, string texts, string title, string body,
        string cancelName, Action[] onCancel, Answer answer, int layer = 10)
    {
        var (screen, card) = UiKit.Popup<SettingsPopup>(world, name, new UiRect(90, 700, 900, 520), layer);
        var popup = screen.Root.GetComponent<SettingsPopup>()!;
        UiKit.Label(world, card, texts + "Title", new UiRect(0, 60, 900, 100), title, 72);
        popup.Body = UiKit.Label(world, card, texts + "Text", new UiRect(0, 170, 900, 80), body, 40, Palette.MutedText);
        // Handlers run in list order, so Close stands first in both buttons: an action that opens
        // this pop-up again would otherwise be undone by a Close that came after it.
        UiKit.Button(world, card, cancelName, new UiRect(80, 320, 340, 130), "Cancel", Key.Escape, "Cancel (Esc)",
            fontSize: 48, onClick: [popup.Close, .. onCancel]);
        UiKit.Button(world, card, answer.Name, new UiRect(480, 320, 340, 130), answer.Caption, Key.Enter, answer.Tooltip,
            answer.Color, 48, onClick: [popup.Close, .. answer.Act]);
        return popup;
    }
}
