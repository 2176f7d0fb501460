namespace Vexar.Core.Presentation;

/// <summary>Keeps its object on the player's pin.</summary>
public sealed class MatchPlayerPinPos : BakedBehaviour
{
    [ResolveStatic]
    private readonly IMapWorld? _mapWorld = null;

    protected override void OnStep()
    {
        if (_mapWorld is not null && _mapWorld.LocalPlayerPinO.HasValOut(out var pin))
            Transform.Position = pin.AsTref.Position;
    }
}
