using Zentorique.Platform;


namespace Zentorique.Unbuilt;

/// <summary>Utility over a group of mutually exclusive toggles.</summary>
internal static class toggleGroup
{
    /// <summary>The first toggle of the group that is on, or none.</summary>
    public static Toggle? GetActive(ToggleGroup group)
    {
        foreach (var toggle in group.members)
            if (toggle.isOn)
                return toggle;
        return null;
    }
}
