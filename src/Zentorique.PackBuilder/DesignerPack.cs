using Zentorique.Levels;
using Zentorique.PackSolver;

namespace Zentorique.PackBuilder;

/// <summary>
/// "LinkLevels7x7", the level designer's working pack: solved 7x7 levels with the pair counts of the
/// 7x7 table, most of them finished and sound, and the planned few left as drafts with a flaw.
/// </summary>
internal static class DesignerPack
{
    public const string ResourceName = "LinkLevels7x7";
    private const int Side = 7;
    private const long PackLabel = 70;

    public static BuiltLevel[] Build(int count, ulong seed)
    {
        ulong packSeed = SplitMix64.Derive(seed, PackLabel);
        var requests = LevelLines.For(Side).Take(count).Select(pairs => new LevelRequest(Side, pairs)).ToList();
        var levels = LevelBatch.Make(requests, packSeed);
        foreach (var (number, flaw) in DesignerDrafts.Planned)
        {
            if (number > count) continue;
            levels[number - 1] = MakeDraft(levels[number - 1], flaw, SplitMix64.Derive(packSeed, -number));
        }
        return levels;
    }

    private static BuiltLevel MakeDraft(BuiltLevel sound, DraftFlaw flaw, ulong seed)
    {
        var rng = new SplitMix64(seed);
        for (int attempt = 0; ; attempt++)
        {
            var basis = attempt == 0
                ? sound
                : UniqueLevelMaker.Make(new LevelRequest(Side, sound.Pairs), SplitMix64.Derive(seed, attempt));
            string? draft = DraftMaker.Make(basis.Level, flaw, rng);
            if (draft != null)
                return basis with { Level = draft, Difficulty = -1 };
        }
    }
}
