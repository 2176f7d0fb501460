/*
 * Refunds the mana of the bearer's early innate casts and makes the bearer pay in despair and
 * slower recharge. The constructor subscribes OnCastEnd to the pawn's cast-end event, and the rest
 * follows from there: the cast is counted, its text shown, one hit sent for mana and despair, and
 * the recharge changed through ChangeRecharge. _castIndex and _castHexes carry the state from cast
 * to cast and are not reset during the rule's life.
 */
namespace Vexar.Core.Encounter;

/// <summary>The texts of the paw's first three wishes.</summary>
public sealed class MonkeysPawRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;
    public LocId FirstCastLoc { get; set; }
    public LocId SecondCastLoc { get; set; }
    public LocId ThirdCastLoc { get; set; }
}

/// <summary>
/// Gives back the mana of the bearer's first four casts of an innate hex, at the price of a stage of despair for each
/// crystal and a crippled recharge of the hex. On the third, the hexes crippled before recover.
/// </summary>
[BoundToRuleModel(typeof(MonkeysPawRuleModel))]
public sealed class MonkeysPawRule : PawnRuleController<MonkeysPawRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    public override void Dispose()
    {
        _wiring.End();
        base.Dispose();
    }

    /// <summary>
    /// Used both for the malus and for the bonus that later reverts it, so the two must stay the
    /// same size.
    /// </summary>
    private const float Cripple = 10;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _notifications = null!;

    /// <summary>
    /// Hexes in the order they were crippled. A hex cast twice is listed twice, so on the third
    /// cast it gets one bonus for each malus.
    /// </summary>
    private readonly List<IHex> _castHexes = [];
    /// <summary>
    /// Casts granted so far, from 0 to 4.
    /// </summary>
    private int _castIndex;

    public MonkeysPawRule(IPawnChassis chassis, MonkeysPawRuleModel m)
        : base(chassis, m)
    {
        // The wiring must exist before the subscription: its stats supply the event, and OnCastEnd
        // asks it for the hit's context.
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        _cancels += _wiring.Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastEnd).Subscribe(OnCastEnd);
    }

    private void OnCastEnd(HexCastStatValue.CastEndSummary cast)
    {
        // The count is tested before it rises, so four casts are granted.
        if (!cast.DidFinishPrime || _castIndex > 3 || cast.Hex.Config.InnateItem.IsNone)
            return;

        _castIndex++;
        var text = _castIndex switch
        {
            1 => M.FirstCastLoc,
            2 => M.SecondCastLoc,
            3 => M.ThirdCastLoc,
            _ => default,
        };
        ItemRuleNotice.Show(_notifications, _locRepo, Chassis, text);

        // The number of crystals in the cost drives both sides of the bargain. A cast of 2
        // crystals sends a spend of -2, which gives 2 back, and adds 2 stages of despair.
        var spent = cast.Cost.Mana.Length;
        _encounterRerariri.Do(
            _wiring.OwnContext(),
            new EncounterHit(
                HitConfig.DefaultHostile,
                new SpendManaImpulse(-spent),
                StatStagedAddImpulse.Default with
                {
                    TargetStat = StagedStat.Despair,
                    DeltaStage = spent,
                    IsScalable = false,
                    ClashMode = ClashMode.Ignore,
                    CritConfig = ImpulseCritConfig.Ignored,
                }
            )
        );

        // Runs before the current hex joins the list, so the third cast frees the first two and is
        // crippled itself. The fourth is crippled as well, and nothing reverts the third or fourth
        // afterwards.
        if (_castIndex == 3)
            foreach (var earlier in _castHexes)
                ChangeRecharge(earlier, MultiplierStatAddMode.AddBonus, $"index {_castIndex} all hexes cast, ");
        ChangeRecharge(
            cast.Hex,
            MultiplierStatAddMode.AddMalus,
            $"index {_castIndex} adding hex '{cast.Hex}' to _castHexes, "
        );
        _castHexes.Add(cast.Hex);
    }

    private void ChangeRecharge(IHex hex, MultiplierStatAddMode mode, string what)
    {
        // A hex without this stat is left as it is, with no log entry.
        if (!hex.Stats.Get(HexStat.ChargePassiveInMulti, out var multi))
            return;
        multi = multi.ApplyAdd(Cripple, mode);
        var reverting =
            mode == MultiplierStatAddMode.AddBonus ? $"reverting stat @ '{HexStat.ChargePassiveInMulti}', " : "";
        Log.Info(
            $"{nameof(MonkeysPawRule)}::OnCastEnd @ '{Chassis.DebugName}' {what}{reverting}chargeInMulti: '{multi}'"
        );
        // ApplyAdd's result takes effect on the hex only once it is set back.
        hex.Stats.Set(HexStat.ChargePassiveInMulti, multi);
    }
}
