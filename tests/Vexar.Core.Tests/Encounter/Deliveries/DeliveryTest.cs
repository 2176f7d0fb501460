/*
 * Gives delivery tests a fight in which shots fly along lane 0 and their damage is collected. A
 * test builds a shot with Shot, may put pawns in its way with Target, and sends it with Launch,
 * which sets the starting row, hands over to Send and steps a first moment. The listener
 * registered in the constructor then fills Landed while the host is stepped on, so Live and HitsOn
 * tell only how things stand so far.
 */
namespace Vexar.Core.Tests;

/// <summary>Fires deliveries down the middle lane, which runs along the world's x axis, and notes the damage that lands.</summary>
public abstract class DeliveryTest : CasterTest
{
    protected static readonly IEncounterImpulse Hundred = DamageImpulse.Default with { DamageAmount = 100 };

    /// <summary>
    /// Acts at FinalUse, so the damage noted is what remains after modifiers registered at
    /// ModAddPreMult and ModMult have had their turn.
    /// </summary>
    protected DeliveryTest() =>
        Stage.Rerariri.RegisterApply<DamageImpulse>(
            ImpulsePriority.FinalUse,
            "test",
            default,
            default,
            (damage, handle) => Landed.Add((damage.GetScale(), handle.Context.HitContext))
        );

    protected List<(float Damage, EncounterHitContext Context)> Landed { get; } = [];

    protected static AbstractDeliveryChassis[] Live =>
        [.. Scenes.FindAll<AbstractDeliveryChassis>().Where(body => body.HasM)];

    protected static CreateDeliveryImpulse Shot(string kind, params DeliveryRuleModel[] rules) =>
        CreateDeliveryImpulse.Default with
        {
            DeliveryId = ContentShorthand.IdOf<DeliveryDefinition>(kind),
            Payload = [Hundred],
            AdditionalRules = rules,
        };

    /// <summary>
    /// Takes the row first, where BoardPos takes the lane first.
    /// </summary>
    protected PawnChassis Target(int row, int lane = 0) =>
        Stage.Spawn(BattleStage.Dummy(), new() { BsPos = new(lane, row) });

    protected int HitsOn(IPawnChassis pawn) => Landed.Count(hit => hit.Context.Receiver.Equals(pawn.GetRefSome()));

    protected void Launch(CreateDeliveryImpulse shot, int row = -3, params string[] crystals)
    {
        var hand = new StaticTref(
            Stage.Chunk.ToWs(new(0, row)).WithHeight(0.3f),
            Stage.Chunk.RowFaceToWsRot(BoardRowFace.Positive)
        );
        Send(shot, hand, crystals);
        Host.StepFor(0.04f);
    }

    /// <summary>Hands the shot to the board from the given place, without a frame to start it.</summary>
    protected void Send(CreateDeliveryImpulse shot, StaticTref hand, params string[] crystals)
    {
        // A test that needs hexes must enter before it sends; otherwise the fight starts here with
        // none.
        if (Player is null)
            Enter([]);
        var context = EncounterHitContext.FromAndTo(Player!, ImpulseCause.HexCast, depth: 1) with
        {
            OriginTref = hand,
            ToTref = new StaticTref(Stage.Chunk.ToWs(new(0, 3))),
            ChunkId = Stage.Chunk.Id,
            Receiver = default,
            Cost = new([.. crystals.Select(ContentShorthand.IdOf<ManaCrystal>)], 0),
        };
        Stage.Rerariri.Do(context, new EncounterHit(HitConfig.DefaultHostile, shot));
    }
}
