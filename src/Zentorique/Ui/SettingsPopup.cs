using Zentorique.Platform;

namespace Zentorique.Ui;

/// <summary>A pop-up panel: opening shows its object, closing hides it, and nothing else.</summary>
internal sealed class SettingsPopup : Behaviour
{
    /// <summary>The question's second line, for a pop-up whose text depends on the moment.</summary>
    public Text? Body;

    public void Open() => gameObject.SetActive(true);

    public void Close() => gameObject.SetActive(false);
}
