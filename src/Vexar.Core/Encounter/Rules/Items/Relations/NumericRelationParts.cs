namespace Vexar.Core.Encounter;

/// <summary>Adds a constant.</summary>
public sealed record AddNumericTransform(float Add) : INumericRelationTransform
{
    public static readonly AddNumericTransform Zero = new(0f);

    private AddNumericTransform()
        : this(0f) { }

    public float Apply(float value) => Add + value;
}

/// <summary>Scales by a constant.</summary>
public sealed record MultNumericTransform(float Scale) : INumericRelationTransform
{
    public static readonly MultNumericTransform One = new(1f);

    private MultNumericTransform()
        : this(1f) { }

    public float Apply(float value) => Scale * value;
}

/// <summary>Reads one stat of the pawn as a number, and follows its changes.</summary>
public abstract record NumericStatSource<T>(StatKey<T> Stat) : INumericRelationSource
    where T : struct
{
    protected abstract float Read(T value);

    public CancelToken Bind(NumericRelationBindContext context) =>
        context.Pawn.Stats.GetChangeEvent(Stat).Subscribe((T value) => context.HandleSourceValChange(Read(value)));

    public Option<float> Get(NumericRelationBindContext context) =>
        context.Pawn.Stats.Get(Stat, out var value) ? Read(value).Some() : default;
}

/// <summary>An integer stat's total.</summary>
public sealed record IntTotalSource(StatKey<IntStatValue> Stat) : NumericStatSource<IntStatValue>(Stat)
{
    // Content fills in the stat after making it.
    private IntTotalSource()
        : this(default(StatKey<IntStatValue>)) { }

    protected override float Read(IntStatValue value) => value.Total;
}

/// <summary>How full a current-of-maximum stat is, from 0 to 1.</summary>
public sealed record IntWithMaxPercentSource(StatKey<IntWithMaxStatValue> Stat)
    : NumericStatSource<IntWithMaxStatValue>(Stat)
{
    // Content fills in the stat after making it.
    private IntWithMaxPercentSource()
        : this(default(StatKey<IntWithMaxStatValue>)) { }

    protected override float Read(IntWithMaxStatValue value) => value.Percent;
}

/// <summary>The character's unlocked gear and charm slots that hold nothing.</summary>
public sealed record MannequinNudeSlotSource(StatKey<MannequinStatValue> Stat)
    : NumericStatSource<MannequinStatValue>(Stat)
{
    // Content fills in the stat after making it.
    private MannequinNudeSlotSource()
        : this(default(StatKey<MannequinStatValue>)) { }

    protected override float Read(MannequinStatValue value) => value.GetTotalNudeSlots();
}

/// <summary>Adds to an integer stat's bonus, after its multipliers.</summary>
public sealed record IntAddDest(StatKey<IntStatValue> Stat) : INumericRelationDest
{
    private IntAddDest()
        : this(default(StatKey<IntStatValue>)) { }

    public void ApplyFromSource(float value, NumericRelationBindContext context)
    {
        var stats = context.Pawn.Stats;
        if (!stats.Get(Stat, out var current))
            return;

        // Rounding each difference would lose the remainders: small steps would never move the stat while a big
        // one still would, so it drifts. The difference of the rounded values keeps it at the rounded whole.
        var last = context.SessionData.LastValue;
        var delta = Whole(value) - (last.HasValOut(out var lastValue) ? Whole(lastValue) : 0);
        stats.Set(Stat, current with { AddBonus = current.AddBonus + delta });
        context.SessionData.LastValue = value.Some();
    }

    private static int Whole(float value) => (int)Math.Round((double)value, MidpointRounding.ToEven);
}
