namespace Vexar.Core.Encounter;

/// <summary>Plays a timeline of the level at its own speed.</summary>
public sealed class EnginePlayableEfgNode : TimelineEfgNode
{
    /// <summary>Played in place of the director's own timeline.</summary>
    internal Timeline? _playable = null;

    public override void StartEncounterNode()
    {
        base.StartEncounterNode();
        TryPlay(_playable, nameof(_playable));
    }
}
