namespace Vexar.Core.Map;

/// <summary>Sends a reward from the fallen pawn to the player's, whose rules tally it.</summary>
public sealed class EncounterAddRewardOutcomeApplicator(
    IContentRepo contentRepo,
    ILootsplosionFactory lootsplosionFactory,
    IEncounterRerariri rerariri,
    IEncounterWorld encounterWorld
) : OutcomeApplicator<RewardOutcomeModel>
{
    public bool ShowLog => false;

    // The receiving pawn's rules fly and tally the loot, so nothing here reads these yet.
    public IContentRepo ContentRepo => contentRepo;
    public ILootsplosionFactory LootsplosionFactory => lootsplosionFactory;

    protected override void ApplyOutcome(RewardOutcomeModel outcome, OutcomeApplicationHandle handle, Request r)
    {
        // An enemy that burst or faded while the server was answering is gone, so its reward starts from the player.
        if (
            (handle.SourcePawn.ValOr(null) is { IsValid: true } fallen ? fallen : handle.PlayerPawn.ValOr(null)) is
            { } source
        )
        {
            var (xp, currencies, items) = outcome.Reward;
            var impulse = new AddRewardImpulse(
                xp,
                currencies,
                Array.FindAll(items, stack => stack.Quantity > 0 && stack.InventoryItemId.IsValid)
            );
            encounterWorld.BoardSpace.GetBsVals(
                source.Position,
                source.Stats.Get(CommonStat.BoardTransform),
                out var boardPos,
                out var face,
                out var chunkId
            );
            var center = source.Anatomy.CenterOfMass;
            var context = new EncounterHitContext(
                center,
                boardPos,
                center,
                chunkId,
                face,
                HitTransform.FromOneTarget(center),
                HexStyle.Default,
                handle.PlayerPawn.GetRefSome(),
                source.GetRefSome(),
                default,
                default,
                ImpulseCost.Empty,
                ImpulseCause.ImportantGameMechanic,
                0,
                ImpulseProtocol.Write
            );
            rerariri.Do(context, [impulse]);
        }
        r.Respond();
    }
}
