namespace Vexar.Core.Map;

/// <summary>Starts the buffs of an outcome on the character, in order.</summary>
public sealed class CharacterBuffsOutcomeApplicator : OutcomeApplicator<BuffOutcomeModel>
{
    protected override void ApplyOutcome(BuffOutcomeModel outcome, OutcomeApplicationHandle handle, Request r)
    {
        foreach (var session in outcome.BuffSessionsAdded)
            handle.Character.Buffs.AddBuff(session);
        r.Respond();
    }
}
