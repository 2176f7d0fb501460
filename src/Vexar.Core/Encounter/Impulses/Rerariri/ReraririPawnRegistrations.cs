/*
 * Turns a single pawn into a sender or receiver option and forwards to the rerariri's general
 * registration methods. The option for the other side stays empty, so that side is not checked. No
 * state is kept here: the handler lives in the rerariri, and the token returned is the one it
 * gave.
 */
namespace Vexar.Core.Encounter;

/// <summary>Registers handlers for what one pawn sends or receives.</summary>
public static class ReraririPawnRegistrations
{
    extension(IEncounterRerariri rerariri)
    {
        // Goes through RegisterApply, so the handler is passed by in dry runs.
        public CancelToken RegisterApplyAsSender<T>(
            ImpulsePriority priority,
            string label,
            IPawnChassis sender,
            Action<T, IImpulsePipeHandle> apply
        )
            where T : IEncounterImpulse => rerariri.RegisterApply(priority, label, sender.Some(), default, apply);

        public CancelToken RegisterApplyAsReceiver<T>(
            ImpulsePriority priority,
            string label,
            IPawnChassis receiver,
            Action<T, IImpulsePipeHandle> apply
        )
            where T : IEncounterImpulse => rerariri.RegisterApply(priority, label, default, receiver.Some(), apply);

        // Goes through RegisterProcess, so the handler also runs in dry runs and must return an
        // impulse, changed or not.
        public CancelToken RegisterProcessAsSender<T>(
            ImpulsePriority priority,
            string label,
            IPawnChassis sender,
            Func<T, IImpulsePipeHandle, IEncounterImpulse> process
        )
            where T : IEncounterImpulse => rerariri.RegisterProcess(priority, label, sender.Some(), default, process);

        public CancelToken RegisterProcessAsReceiver<T>(
            ImpulsePriority priority,
            string label,
            IPawnChassis receiver,
            Func<T, IImpulsePipeHandle, IEncounterImpulse> process
        )
            where T : IEncounterImpulse => rerariri.RegisterProcess(priority, label, default, receiver.Some(), process);

        // Takes no type parameter, since the handler sees the whole hit and not one kind of
        // impulse.
        public CancelToken RegisterHitProcessAsSender(
            ImpulsePriority priority,
            string label,
            IPawnChassis sender,
            Func<EncounterHit, IHitPipeHandle, EncounterHit> process
        ) => rerariri.RegisterHitProcess(priority, label, sender.Some(), default, process);

        public CancelToken RegisterHitProcessAsReceiver(
            ImpulsePriority priority,
            string label,
            IPawnChassis receiver,
            Func<EncounterHit, IHitPipeHandle, EncounterHit> process
        ) => rerariri.RegisterHitProcess(priority, label, default, receiver.Some(), process);
    }
}
