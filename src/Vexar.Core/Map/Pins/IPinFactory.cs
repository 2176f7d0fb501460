namespace Vexar.Core.Map;

/// <summary>Turns pins into scene objects: the avatar, and map pins dressed by their rules.</summary>
[ResolvableAsStatic]
public interface IPinFactory
{
    /// <summary>Makes sure the table of rule models and their controllers is made, ahead of the first pin.</summary>
    void InitializeRuleMap();

    AssetPoolResult<PlayerPinChassis> GetPlayerPin(
        ICharacter subject,
        Transform? parent,
        Coordinate location,
        Option<Vector3> positionOverride
    );

    AssetPoolResult<PinChassis> GetPin(IMapSpaceSolver mapSpace, Transform? parent, PinModelWithLocalMeta pin) =>
        GetPin(mapSpace, parent, pin, showExclaimFx: false, canBeCulled: true);

    /// <summary>The answer may still be pending; the chassis is set up when the pool answers. Disposing it gives it back.</summary>
    AssetPoolResult<PinChassis> GetPin(
        IMapSpaceSolver mapSpace,
        Transform? parent,
        PinModelWithLocalMeta pin,
        bool showExclaimFx,
        bool canBeCulled
    );
}
