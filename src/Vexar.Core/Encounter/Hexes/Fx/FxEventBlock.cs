namespace Vexar.Core.Encounter;

/// <summary>A hex's extra effects and sounds, by the stage of the cast at which they play.</summary>
public sealed class FxEventBlock
{
    /// <summary>The events of each stage that has any, in the order they were registered.</summary>
    public Dictionary<int, List<HexCastFxEvent>> Events { get; } = [];

    public void RegisterEvents(IEnumerable<HexCastFxEvent> events)
    {
        foreach (var fx in events)
        {
            var stage = (int)fx.TargetCastStage;
            if (!Events.TryGetValue(stage, out var list))
                Events[stage] = list = [];
            list.Add(fx);
        }
    }

    public bool HasEventsForStage(HexCastFxEvent.Stage stage) => Events.ContainsKey((int)stage);

    public bool HasEventsForStages(HexCastFxEvent.Stage[] stages) => Array.Exists(stages, HasEventsForStage);

    public IEnumerable<HexCastFxEvent> GetEventsForStage(HexCastFxEvent.Stage stage) =>
        Events.TryGetValue((int)stage, out var list) ? list : [];

    /// <summary>The events of each stage in turn, read as the sequence is walked.</summary>
    public IEnumerable<HexCastFxEvent> GetEventsForStages(HexCastFxEvent.Stage[] stages)
    {
        foreach (var stage in stages)
        {
            if (!Events.TryGetValue((int)stage, out var list))
                continue;
            foreach (var fx in list)
                yield return fx;
        }
    }
}
