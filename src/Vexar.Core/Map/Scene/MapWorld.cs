namespace Vexar.Core.Map;

/// <summary>The world of the map around the player.</summary>
public sealed class MapWorld : World, IMapWorld
{
    public override bool IsActive => LocalPlayerPinO.HasVal;

    public Option<IPinChassis> LocalPlayerPinO { get; private set; }
}
