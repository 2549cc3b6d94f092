using Zentorique.Store;


namespace Zentorique.Unbuilt;

/// <summary>Tints its own object by the board size of the time trial.</summary>
internal sealed class changeColorTimeTrail : SizeTint
{
    protected override int SideOf(Settings settings) => settings.TimeTrailDimension;
}
