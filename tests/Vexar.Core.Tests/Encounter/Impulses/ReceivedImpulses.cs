namespace Vexar.Core.Tests;

/// <summary>Listens, last of all handlers, for what one pawn receives.</summary>
internal static class ReceivedImpulses
{
    public static CancelToken WhenReceived<T>(this IEncounterRerariri rerariri, IPawnChassis receiver, Action<T> heard)
        where T : IEncounterImpulse =>
        rerariri.RegisterApplyAsReceiver<T>(ImpulsePriority.FinalUse, "test", receiver, (impulse, _) => heard(impulse));
}
