/*
 * Sets up a one-player fight for hex tests and records what its casts do. A test may set Body,
 * then calls Enter, which spawns the player, fills the mana pool and starts the listeners behind
 * Ends and Heals. After that, Cast or Send acts on the player, the test steps the host, and the
 * lists, Pool and Casting show the outcome. Player is null until Enter has run, so nothing that
 * reads it works earlier.
 */
namespace Vexar.Core.Tests;

/// <summary>A player with real hexes, mana and a body to cast with.</summary>
public abstract class CasterTest : BattleTest
{
    protected static readonly Id<ManaCrystal> Plain = Crystal("default");
    protected static readonly Id<ManaCrystal> Fire = Crystal("fire");
    protected static readonly Id<ManaCrystal> Moon = Crystal("moon");

    protected CasterTest(params object[] systems)
        : base(systems) { }

    protected PawnChassis Player { get; private set; } = null!;

    /// <summary>The body that the player casts with, when a straw dummy will not do.</summary>
    protected string? Body { get; set; }

    /// <summary>The heals that reached the player, which is all that these hexes do.</summary>
    protected List<float> Heals { get; } = [];

    /// <summary>
    /// Filled by the listener that Enter subscribes, one entry for each end of a cast, in the order
    /// they happen.
    /// </summary>
    protected List<HexCastStatValue.CastEndSummary> Ends { get; } = [];
    protected HexCastStatValue Casting => Player.Stats.Get(RuntimeStat.HexCast).Val;

    /// <summary>
    /// The stat holds a whole value, so a change is made with a copy that is set back, as Enter
    /// does with the charge.
    /// </summary>
    protected ManaPoolStatValue Pool
    {
        get => Player.Stats.Get(RuntimeStat.ManaPool).Val;
        set => Player.Stats.Set(RuntimeStat.ManaPool, value);
    }

    /// <summary>
    /// One charge takes 4 seconds and two fill it. At the default cost of 2 a cast takes the pool
    /// from 3 to 1 and draws the plain and fire crystals; a cost of 1 draws only the plain one, so
    /// the heal stays at 10.
    /// </summary>
    protected static BasicSelfHexModel Mend(float castTime = 0.8f, int cost = 2) =>
        new()
        {
            KestrumName = "mend",
            CastTime = castTime,
            ManaCost = cost,
            MaxCharges = 2,
            CooldownRechargeTime = 4,
            Origins = [AtSenderOrigin.PrimaryDeliveryOrigin],
            Targets = [AtSenderOrigin.BoardSpace],
            Payload = [FlatHeal(10)],
        };

    /// <summary>A heal of a fixed amount, whatever the receiver's maximum.</summary>
    protected static HealImpulse FlatHeal(float amount) =>
        HealImpulse.Default with
        {
            HealAmount = amount,
            Protocol = HealImpulse.HealProtocol.FlatAmount,
        };

    /// <summary>
    /// The rules travel on the item as its additional rules, so they act on this hex alone and not
    /// on others that Enter is given.
    /// </summary>
    protected static (HexRuleModel, HexInstanceConfig) Innate(HexRuleModel model, params IHexRuleModel[] rules) =>
        (model, Untitled(HexInstanceConfig.GetPlayerInnate(new InnateHexItem { AdditionalRules = rules }, 0)));

    /// <summary>The same configuration going by its model's title, as the bare items of these fights have none.</summary>
    protected static HexInstanceConfig Untitled(HexInstanceConfig c, bool? obeysCastTime = null) =>
        new(
            c.CanPerfectCast,
            c.AutoConfirmAimInput,
            obeysCastTime ?? c.ObeysCastTime,
            c.ShowAimFeedback,
            c.ManaProtocol,
            c.ChargeProtocol,
            c.LoadoutIndex,
            c.AdditionalRules,
            c.AdditionalTooltips,
            c.InnateItem,
            c.ConsumableType,
            c.ConsumableItem,
            c.ConsumableCharges,
            default,
            c.ItemAnatomy,
            c.AnimType,
            c.Keywords,
            c.PrimeIntroFxiOverride,
            c.PrimeLoopFxsOverride,
            c.PrimeOutroFxiOverride,
            c.PrimeCancelFxiOverride,
            c.PrimeIntroAudioOverride,
            c.PrimeLoopAudioOverride,
            c.PrimeOutroAudioOverride,
            c.PrimeCancelAudioOverride,
            c.MaintainLoopFxsOverride,
            c.MaintainOutroFxiOverride,
            c.MaintainCancelFxiOverride,
            c.MaintainLoopAudioOverride,
            c.MaintainOutroAudioOverride,
            c.MaintainCancelAudioOverride,
            c.ExtraFxEvents
        );

    /// <summary>The player has three charged crystals: plain, fire and moon.</summary>
    protected void Enter((HexRuleModel, HexInstanceConfig)[] hexes, params PawnRuleModel[] more)
    {
        // The loadout's first list takes items whose hexes are looked up in the content; the
        // second takes models already paired with a configuration, so the test hexes need no
        // content entry.
        var definition = BattleStage.Dummy([
            new CanCastRuleModel(),
            new HasManaRuleModel([Plain, Fire, Moon], 4, 1),
            new HasHexLoadoutRuleModel([], hexes, []),
            .. more,
        ]);
        if (Body is { } body)
            definition.AnatomyId = new(body);
        // The pool and both listeners hang on the spawned player, so they must come after this
        // line; whatever happens during the spawn itself is not recorded.
        Player = Stage.SpawnPlayer(definition);
        Pool = Pool with { CurrentCharge = 3 };
        Player.Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastEnd).Subscribe(Ends.Add);
        Stage.Rerariri.WhenReceived<HealImpulse>(Player, heal => Heals.Add(heal.HealAmount));
    }

    protected IHex HexAt(int index) => Player.Stats.Get(RuntimeStat.HexLoadout).Val.TryGetHex(index).Val;

    protected void Send(IEncounterImpulse impulse) =>
        Stage.Rerariri.Do(EncounterHitContext.FromAndTo(Player, ImpulseCause.Rule), impulse);

    /// <summary>
    /// Innate hexes start without a charge, so each is given one before the cast is asked for.
    /// Nothing steps the host here: the caller must do so for a timed prime to move on. Tests that
    /// count charges send the cast impulse themselves to avoid the extra one.
    /// </summary>
    protected void Cast(int index = 0)
    {
        Send(new ChargeInnateHexAllImpulse { Charge = 1 });
        Send(CastHexAtIndexImpulse.Default with { LoadoutIndex = index });
    }

    private static Id<ManaCrystal> Crystal(string name) => ContentShorthand.IdOf<ManaCrystal>(name);
}
