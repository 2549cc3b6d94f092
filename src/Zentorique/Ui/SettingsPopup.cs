using Zentorique.Platform;

namespace Zentorique.Ui;

/// <summary>A pop-up panel: opening shows its object, closing hides it, and nothing else.</summary>
public sealed class SettingsPopup : Behaviour
{
    public void Open() => gameObject.SetActive(true);

    public void Close() => gameObject.SetActive(false);
}
