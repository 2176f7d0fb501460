/*
 * Copies the pin's position each step to _t, or to its own transform without one.
 */
namespace Vexar.Core.Presentation;

/// <summary>Keeps its object on the player's pin.</summary>
public sealed class MatchPlayerPinPos : BakedBehaviour
{
    [ResolveStatic]
    private readonly IMapWorld? _mapWorld = null;

    [ResolveIsResolved]
    private bool _isResolved;

    [BakeLocal]
    internal Transform? _t;

    protected override void OnStep()
    {
        // Without a resolved map or a pin, the object stays put.
        if (_isResolved && _mapWorld is not null && _mapWorld.LocalPlayerPinO.HasValOut(out var pin))
            (_t ?? Transform).Position = pin.AsTref.Position;
    }
}
