namespace Vexar.Core.Encounter;

// What a cast costs, and the pieces from which a kind builds what it sends.
public abstract partial class Hex<THexModel>
{
    /// <summary>What the last finished prime cost.</summary>
    protected ImpulseCost LastCost { get; private set; } = ImpulseCost.Empty;

    public virtual bool AutoSpend1ChargeOnPrimeOutro => true;
    public virtual bool AutoSpendManaOnPrimeOutro => true;

    private int RoundedPrimeCost => (int)MathF.Round(CalculateTotalPrimeManaCost());

    /// <summary>The hex's effect: called once a successful prime has been paid for and freshly aimed.</summary>
    public virtual void HandlePrimePayload(ImpulseCost cost) { }

    public virtual float CalculateTotalPrimeManaCost() =>
        Chassis.Stats.Get(CommonStat.HexCostAdd, IntStatValue.Zero).Total
        + ScaleManaCost(Stats.Get(HexStat.PrimeManaCost, IntStatValue.Zero).Total);

    /// <summary>For upkeep and the like, which the pawn's flat surcharge does not apply to.</summary>
    public virtual float CalculateTotalOtherManaCost(float baseManaCost) => ScaleManaCost(baseManaCost);

    public virtual ImpulseCost SpendForPrime()
    {
        var mana = AutoSpendManaOnPrimeOutro ? Mana.Spend(RoundedPrimeCost) : [];
        if (!AutoSpend1ChargeOnPrimeOutro)
            return new(mana, 0);
        Charge.Spend1Charge();
        return new(mana, 1);
    }

    /// <summary>A copy of the payload with its scalable impulses raised to the hex's power.</summary>
    protected virtual IEncounterImpulse[] ProcessPayload(IEncounterImpulse[] payload)
    {
        var power = Stats.Get(HexStat.PowerMulti, MultiplierStatValue.One).Total;
        return Array.ConvertAll(
            payload,
            impulse => impulse is IScaledImpulse { IsScalable: true } scaled ? scaled.ScalarMult(power) : impulse
        );
    }

    /// <summary>The context of a hit from the aim's origin to its target, both frozen as they are now.</summary>
    protected EncounterHitContext GetCastContext(ImpulseCost cost, int depth)
    {
        var (origin, target) = (Aim.GetSnapshotOriginTForImpulse(), Aim.GetShapshotToTForImpulse());
        var board = Chassis.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid);
        return new(
            origin,
            board.Pos,
            target,
            board.ChunkId,
            board.Face,
            HitTransform.FromOriginAndTarget(origin, target),
            Style.Now,
            Aim.Receiver.GetRefSome(),
            Chassis.GetRefSome(),
            this.GetRef(Chassis).Some(),
            Delivery: default,
            cost,
            ImpulseCause.HexCast,
            depth,
            ImpulseProtocol.Write
        );
    }

    /// <summary>One steady shot in the hex's colours, for a kind to give its delivery and payload.</summary>
    protected CreateDeliveryImpulse GetShot() =>
        CreateDeliveryImpulse.Default with
        {
            Style = Style.Now,
            StyleProtocol = ImpulseStyleProtocol.ForceOverride,
            AllowChangesToDeliveryCount = true,
            DelayAddPerIndex = 0,
            VolatilityTest = 0,
            MaxVolatility = 0,
        };

    private float ScaleManaCost(float cost) =>
        _settings.Get(Configs.GlobalManaCostMultiplier)
        * (Chassis.Stats.Get(CommonStat.HexCostMulti, MultiplierStatValue.One).Total * cost);
}
