namespace Vexar.Core.Encounter;

/// <summary>A hex's hit that was paid for with a special crystal.</summary>
/// <param name="Count">The crystals of that kind, and the philosopher's stones standing in for it.</param>
/// <param name="Potency">The caster's multiplier for crystal powers.</param>
public readonly record struct CrystalCast(
    EncounterHit Hit,
    EncounterHitContext Context,
    IPawnChassis Caster,
    int Count,
    float Potency
)
{
    public float GetBoost(float perCrystal) => 1 + Count * perCrystal * Potency;

    public void Scale(float scalar) => Change<IScaledImpulse>(impulse => impulse.ScalarMult(scalar));

    /// <summary>Replaces each impulse of one kind in the hit.</summary>
    public void Change<T>(Func<T, IEncounterImpulse> change)
    {
        for (var i = 0; i < Hit.Payload.Count; i++)
        {
            if (Hit.Payload[i] is T impulse)
                Hit.Payload[i] = change(impulse);
        }
    }
}

/// <summary>Gives one kind of crystal its power over the hexes that it pays for.</summary>
public abstract class ManaListener(string process, Func<ContentItemManifest, Id<ManaCrystal>> getCrystal)
    : SystemListener
{
    protected const float UsualBoost = 0.25f;

    [ResolveStatic]
    protected readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    protected readonly IPawnFactory _pawnFactory = null!;

    [ResolveStatic]
    protected readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    protected readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    protected readonly IFxFactory _fxFactory = null!;

    public override void SystemInit_SecondPass() =>
        _cancels += _encounterRerariri.RegisterHitProcess(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, process),
            default,
            default,
            Process_Hit
        );

    protected abstract void Empower(CrystalCast cast);

    /// <summary>Whether the power needs at least one crystal or stone in the cost, rather than one carried.</summary>
    protected virtual bool NeedsCrystalsSpent => true;

    public EncounterHit Process_Hit(EncounterHit hit, IHitPipeHandle handle)
    {
        var context = handle.Context;
        if (
            context.Cause != ImpulseCause.HexCast
            || (NeedsCrystalsSpent && !context.Cost.HasMana)
            || !_encounterWorld.Pawns.TryGet(context.Sender, out var caster)
        )
            return hit;

        var manifest = _contentRepo.GetTheOnly<ContentItemManifest>();
        var crystal = getCrystal(manifest);
        var own = context.Cost.GetCountOfManaId(crystal);
        var stones = context.Cost.GetCountOfManaId(manifest.ManaKabbalahPhilosophersStoneId);

        // A stone only stands in for the kinds that the caster carries.
        if (own < 1 && !caster.Stats.Is(RuntimeStat.ManaPool, new PoolContainsMana(crystal)))
            return hit;
        if (own + stones > 0 || !NeedsCrystalsSpent)
            Empower(
                new(
                    hit,
                    context,
                    caster,
                    own + stones,
                    caster.Stats.Get(CommonStat.ManaEffectMulti, MultiplierStatValue.One).Total
                )
            );
        return hit;
    }
}
