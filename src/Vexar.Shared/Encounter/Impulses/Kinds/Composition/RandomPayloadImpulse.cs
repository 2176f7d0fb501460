namespace Vexar.Core.Encounter;

/// <summary>Sends one of several payloads on, drawn by weight.</summary>
public record struct RandomPayloadImpulse(RandomPayloadElement[] Elements) : IEncounterImpulse
{
    public RandomPayloadElement[] Elements
    {
        get => field ?? [];
        set;
    } = Elements;

    public static readonly RandomPayloadImpulse Default = new([]);

    /// <summary>Only the kind's full name: the log has no use for the fields.</summary>
    public override string ToString() => GetType().FullName!;
}
