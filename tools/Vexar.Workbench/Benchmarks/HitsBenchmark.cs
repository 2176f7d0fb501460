/*
 * Times 100 hits on one pawn under three sets of handlers. The first two runs differ only in 1,000
 * handlers of another kind, so a gap between them is the cost of handlers that have nothing to do;
 * the last two differ in the handlers that do take part.
 */
using Vexar.Core.Encounter;

namespace Vexar.Workbench;

internal sealed class HitsBenchmark : Benchmark
{
    private const int Hits = 100;

    public override string Summary =>
        "Hits through both pipes, whose cost must follow only the handlers of their own kind.";

    public override void Run(Bench bench)
    {
        Measure(bench, ownHandlers: 10, otherHandlers: 0);
        Measure(bench, ownHandlers: 10, otherHandlers: 1000);
        Measure(bench, ownHandlers: 100, otherHandlers: 1000);
    }

    private static void Measure(Bench bench, int ownHandlers, int otherHandlers)
    {
        // A new system for each run keeps the handlers of one run out of the next.
        var rerariri = new EncounterReraririSystem();
        var pawn = new VirtualPawnChassis("imp", "Imp", PawnTeam.Baddy);
        for (var i = 0; i < ownHandlers; i++)
        {
            // Each round adds one handler to each pipe. The first passes the hit on unchanged and
            // the second does nothing, so the time is that of the pipes and not of the handlers.
            rerariri.RegisterHitProcessAsReceiver(ImpulsePriority.HitBlock, "own", pawn, (hit, _) => hit);
            rerariri.RegisterApplyAsReceiver<DamageImpulse>(ImpulsePriority.FinalUse, "own", pawn, (_, _) => { });
        }
        // These share the pawn and the priority of the damage handlers, and differ in the impulse
        // type alone; the payload below holds no heal.
        for (var i = 0; i < otherHandlers; i++)
            rerariri.RegisterApplyAsReceiver<HealImpulse>(ImpulsePriority.FinalUse, "other", pawn, (_, _) => { });

        // Context and payload are made once, outside the measured action, so making them does not
        // count towards the hits.
        var context = EncounterHitContext.FromAndTo(pawn, ImpulseCause.Rule);
        IEncounterImpulse[] payload = [DamageImpulse.Default];
        bench.Measure(
            $"{Hits} hits, {ownHandlers} handlers a pipe, {otherHandlers} of other kinds",
            () =>
            {
                for (var i = 0; i < Hits; i++)
                    rerariri.Do(context, payload);
            }
        );
    }
}
