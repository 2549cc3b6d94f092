/*
 * Builds the title's help pop-up once, stacking a heading, the animated demo, the wrapped rule
 * paragraphs and a Close button on one card, and hands the pop-up to the StartControl, which can
 * then open it.
 */
using Zentorique.FrontEnd;
using Zentorique.Platform;
using Zentorique.Ui;

namespace Zentorique.Scenes;

/// <summary>The "How to play" pop-up of the title: the rules in a few lines, a line being drawn, the keys, stars and hints.</summary>
internal static class HowToPlayPanel
{
    private const float TextLeft = 50, TextWidth = 900, FontSize = 36, LineHeight = 46;
    private const int LineLength = 46;

    public static void Build(World world, StartControl c)
    {
        var (screen, card) = UiKit.Popup<SettingsPopup>(world, "MsgHowToPlay", new UiRect(40, 80, 1000, 1760));
        c.MsgHowToPlay = screen.Root.GetComponent<SettingsPopup>()!;
        UiKit.Label(world, card, "HowToPlayTitle", new UiRect(0, 30, 1000, 110), "How to play", 80);
        HowToPlayDemo.Build(world, screen.Root, card, new UiRect(350, 150, 300, 300));

        float y = 480;
        // Paragraphs flow downwards, each starting where the last one ended. A paragraph wrapped
        // to 3 lines is 3 * 46 = 138 high, so with the gap of 22 the next starts at 480 + 138 + 22
        // = 640. The text has to end above the Close button at 1610, and nothing here checks that.
        for (int p = 0; p < HowToPlay.Paragraphs.Length; p++)
        {
            var text = Notice.Wrap(HowToPlay.Paragraphs[p], LineLength);
            int lines = text.Count(ch => ch == '\n') + 1;
            UiKit.Label(world, card, "HowToPlayText" + p, new UiRect(TextLeft, y, TextWidth, lines * LineHeight), text, FontSize,
                p == HowToPlay.Paragraphs.Length - 1 ? Palette.MutedText : null, TextAlign.Left);
            y += lines * LineHeight + 22;
        }

        UiKit.Button(world, card, "HowToPlayDone", new UiRect(300, 1610, 400, 120), "Close", Key.Escape, "Close (Esc)", Palette.Accent,
            onClick: [c.PlayClickSound, c.MsgHowToPlay.Close]);
    }
}
