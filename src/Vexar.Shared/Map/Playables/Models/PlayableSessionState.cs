namespace Vexar.Core.Map;

/// <summary>What became of a session once the player left it.</summary>
public sealed record PlayableSessionState([property: JsonRequired] PlayableSessionState.State SessionState)
{
    public PlayableSessionState()
        : this(State.active) { }

    /// <summary>The states of a session, spelled as the server spells them.</summary>
    public enum State
    {
        active,
        inactive,
        hidden,
        deleted,
    }

    public bool ShouldDeleteChassis => SessionState is State.hidden or State.deleted;
}
