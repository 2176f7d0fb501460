namespace Vexar.Core.Map;

/// <summary>The world that holds the far sky of the map or of a level.</summary>
[ResolvableAsStatic]
public interface IHorizonWorld : IWorld
{
    Option<EnvHorizonRig> Horizon { get; }
}

/// <summary>The horizon world, for whoever fills it.</summary>
[ResolvableAsStatic]
public interface IHorizonWorldCanSet : IHorizonWorld
{
    void SetHorizon(AssetPoolResult<EnvHorizonRig> horizon);
}
