namespace Zentorique.Core;

// What the board's pop-ups and buttons call: touches off while a pop-up is open, on again after,
// and the click of a button.
internal abstract partial class PlayBoard
{
    public void StopControl() => isStop = true;

    public void StartControl() => isStop = false;

    public void PlayClickSound() => PlaySound(ClickSound);
}
