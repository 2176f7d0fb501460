namespace Vexar.Core.Encounter;

/// <summary>Sends its payload on if every prerequisite is met.</summary>
public readonly record struct PayloadWithPrereqImpulse(IEncounterPrereq[] Prereqs, IEncounterImpulse[] Payload)
    : IEncounterImpulse
{
    [AllowDuplicate]
    public IEncounterPrereq[] Prereqs
    {
        get => field ?? [];
        init;
    } = Prereqs;

    [AllowDuplicate]
    public IEncounterImpulse[] Payload
    {
        get => field ?? [];
        init;
    } = Payload;
}
