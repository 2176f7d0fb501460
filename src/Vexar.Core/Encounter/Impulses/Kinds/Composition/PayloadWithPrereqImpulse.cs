namespace Vexar.Core.Encounter;

/// <summary>Sends its payload on if every prerequisite is met.</summary>
public record struct PayloadWithPrereqImpulse(IEncounterPrereq[] Prereqs, IEncounterImpulse[] Payload)
    : IEncounterImpulse
{
    [AllowDuplicate]
    public IEncounterPrereq[] Prereqs
    {
        get => field ?? [];
        set;
    } = Prereqs;

    [AllowDuplicate]
    public IEncounterImpulse[] Payload
    {
        get => field ?? [];
        set;
    } = Payload;

    /// <summary>Only the kind's full name: the log has no use for the fields.</summary>
    public override string ToString() => GetType().FullName!;
}
