/*
 * Only carries the delay and the payload; it does no timing itself.
 */
namespace Vexar.Core.Encounter;

/// <summary>Sends its payload on after a delay.</summary>
public readonly record struct WaitImpulse(float WaitTimeInSeconds, IEncounterImpulse[] Payload) : IEncounterImpulse
{
    [AllowDuplicate]
    public IEncounterImpulse[] Payload
    {
        // A default struct skips the initializer and leaves the field null, so reading it then
        // gives an empty array.
        get => field ?? [];
        init;
    } = Payload;

    public static readonly WaitImpulse Default = new(3, []);

    public override string ToString() => GetType().FullName!;
}
