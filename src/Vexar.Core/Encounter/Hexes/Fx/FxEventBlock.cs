namespace Vexar.Core.Encounter;

/// <summary>A hex's extra effects and sounds, by the stage of the cast at which they play.</summary>
public sealed class FxEventBlock
{
    private readonly List<HexCastFxEvent> _events = [];

    public void RegisterEvents(IEnumerable<HexCastFxEvent> events) => _events.AddRange(events);

    public IEnumerable<HexCastFxEvent> GetEventsForStage(HexCastFxEvent.Stage stage) =>
        _events.Where(fx => fx.TargetCastStage == stage);
}
