namespace Vexar.Core.Map;

/// <summary>Sends a reward from the fallen pawn to the player's, whose rules tally it.</summary>
public sealed class EncounterAddRewardOutcomeApplicator(IEncounterRerariri rerariri)
    : OutcomeApplicator<RewardOutcomeModel>
{
    protected override void ApplyOutcome(RewardOutcomeModel outcome, OutcomeApplicationHandle handle, Request r)
    {
        // An enemy that burst or faded while the server was answering is gone, so its reward starts from the player.
        if (
            (handle.SourcePawn.ValOr(null) is { IsValid: true } fallen ? fallen : handle.PlayerPawn.ValOr(null)) is
            { } source
        )
        {
            var (xp, currencies, items) = outcome.Reward;
            var context = EncounterHitContext
                .FromAndTo(source, ImpulseCause.ImportantGameMechanic)
                .At(source.Anatomy.CenterOfMass);
            rerariri.Do(
                context with
                {
                    Receiver = handle.PlayerPawn.GetRefSome(),
                },
                new AddRewardImpulse(
                    xp,
                    currencies,
                    Array.FindAll(items, stack => stack.Quantity > 0 && stack.InventoryItemId.IsValid)
                )
            );
        }
        r.Respond();
    }
}
