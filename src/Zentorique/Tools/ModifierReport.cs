using Zentorique.Platform;

namespace Zentorique.Tools;

/// <summary>Shows what the pack modifier wrote, once its start-up step has run.</summary>
internal sealed class ModifierReport : Behaviour
{
    public ModifyLevels Modifier = null!;
    public Text ResultText = null!;
    public Text StateText = null!;

    protected internal override void Start()
    {
        string output = Modifier.DataFile(Modifier.Output);
        if (Modifier.WrittenCounts is { } counts)
        {
            ResultText.text = InRows(counts);
            StateText.text = "Appended to " + output;
        }
        else
        {
            StateText.text = "Nothing written to " + output + ": a level could not be counted, see the log";
        }
    }

    // The whole table is too wide for one line of the canvas: twenty levels a row.
    private static string InRows(string counts)
    {
        var values = counts.TrimEnd(',').Split(',');
        var rows = values.Chunk(20).Select((row, i) => $"{i * 20 + 1,3}: " + string.Join(",", row));
        return string.Join("\n", rows);
    }
}
