namespace Vexar.Core.Map;

/// <summary>The place of a wheel of fortune on the map, which the game does not offer; it plays nothing.</summary>
public sealed class SpinningWheelHandler
{
    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    public SpinningWheelHandler() => Resolve.Auto(this);

    public override string ToString() => $"{nameof(SpinningWheelHandler)} ({_ui}, {_uiTransit})";
}
