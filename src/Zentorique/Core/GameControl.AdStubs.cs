namespace Zentorique.Core;

// Stand-ins until the hint operations land; delete this file then.
public partial class GameControl
{
    public void AddHints() { }

    public System.Collections.IEnumerator ShowEarnedHintMessage() { yield break; }
}
