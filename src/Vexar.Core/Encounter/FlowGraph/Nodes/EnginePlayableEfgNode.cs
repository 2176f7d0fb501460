namespace Vexar.Core.Encounter;

/// <summary>Plays a timeline of the level at its own speed.</summary>
public sealed class EnginePlayableEfgNode : TimelineEfgNode
{
    public override void StartEncounterNode()
    {
        base.StartEncounterNode();
        TryPlay();
    }
}
