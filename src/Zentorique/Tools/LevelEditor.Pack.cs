using Zentorique.Platform;

namespace Zentorique.Tools;

// "Save to pack": a good level goes to the designer pack of its size (or the one named on the
// command line) as its next level. The check decides what is good; the file is read and written off
// the frame thread.
internal abstract partial class LevelEditor
{
    /// <summary>The pack "Save to pack" writes to; null for the size's own pack in the data folder.</summary>
    public string? PackPath;

    // Interface, assigned by the scene.
    public Text? PackText;

    private readonly Dictionary<string, AppendFile> _packs = [];

    /// <summary>The file a board of this side is saved to.</summary>
    public string PackFileFor(int side) =>
        Path.Combine(World.DataFolder, PackPath ?? Core.DesignerPack.DefaultName(side));

    /// <summary>Queues the writes to a pack behind each other; leaving the editor waits for them.</summary>
    public AppendFile PackFile(int side)
    {
        string path = PackFileFor(side);
        if (!_packs.TryGetValue(path, out var pack))
            _packs[path] = pack = new AppendFile(World, path);
        return pack;
    }

    public void SaveToPack()
    {
        if (WhyNotSaved() is { } refusal)
        {
            ShowPackMessage(refusal);
            return;
        }
        string level = Check.Verdict!.Level;
        var pack = PackFile(Dimension);
        ShowPackMessage("Saving...");
        pack.Queue(() => DesignerPackFile.Add(pack, level), said => ShowPackMessage(said!));
    }

    private string? WhyNotSaved()
    {
        if (GameData.Length == 0)
            return "Not saved: build a board first";
        if (FinishedBoard() == null)
            return "Not saved: place every pair and draw every line first";
        if (Check.Verdict is not { } verdict)
            return "Not saved yet: the check is still running";
        return verdict.Good ? null : "Not saved: " + string.Join("; ", verdict.Reasons);
    }

    private void ShowPackMessage(string message)
    {
        Log.Info(message);
        if (PackText != null)
            PackText.text = message;
    }
}
