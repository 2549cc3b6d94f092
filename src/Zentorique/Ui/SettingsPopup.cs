using Zentorique.Platform;

namespace Zentorique.Ui;

/// <summary>A pop-up panel: opening shows its object, closing hides it, and nothing else.</summary>
internal sealed class SettingsPopup : Behaviour
{
    public void Open() => gameObject.SetActive(true);

    public void Close() => gameObject.SetActive(false);
}
