namespace Vexar.Core.Map;

/// <summary>The world that the map's content lives in.</summary>
[ResolvableAsStatic]
public interface IMapWorld : IWorld
{
    Option<IPinChassis> LocalPlayerPinO { get; }
}
