using Zentorique.Store;


namespace Zentorique.Unbuilt;

/// <summary>Tints its own object by the board size of classic play.</summary>
internal sealed class changeColor : SizeTint
{
    protected override int SideOf(Settings settings) => settings.SelectedSize;
}
