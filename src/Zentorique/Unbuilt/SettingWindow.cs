using Zentorique.Platform;


namespace Zentorique.Unbuilt;

/// <summary>Does nothing, before the first frame or in any frame; kept because scenes may hold it.</summary>
internal sealed class SettingWindow : Behaviour;
