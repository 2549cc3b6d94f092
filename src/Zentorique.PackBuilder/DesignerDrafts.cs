namespace Zentorique.PackBuilder;

/// <summary>Which levels of "LinkLevels7x7" are drafts, and with what flaw. The builder prints this list.</summary>
internal static class DesignerDrafts
{
    public static readonly IReadOnlyList<(int Level, DraftFlaw Flaw)> Planned =
    [
        (12, DraftFlaw.TouchesItself),
        (29, DraftFlaw.StrayCell),
        (47, DraftFlaw.BackToStart),
        (66, DraftFlaw.TouchesItself),
        (83, DraftFlaw.StrayCell),
        (104, DraftFlaw.BackToStart),
    ];
}
