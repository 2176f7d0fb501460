namespace Vexar.Core.Encounter;

/// <summary>One of the payloads that a <see cref="RandomPayloadImpulse"/> draws from.</summary>
public record struct RandomPayloadElement(float RelativeFrequency, HitConfig Config, IEncounterImpulse[] Payload)
    : IHasRelativeFrequency
{
    [AllowDuplicate]
    public IEncounterImpulse[] Payload
    {
        get => field ?? [];
        set;
    } = Payload;

    public static readonly RandomPayloadElement Default = new(1, HitConfig.DefaultHostile, []);

    /// <summary>Only the kind's full name: the log has no use for the fields.</summary>
    public override string ToString() => GetType().FullName!;
}
