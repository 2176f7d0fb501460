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

/// <summary>
/// What every crystal's power shares: a hex's hit is empowered only when its caster is known and the crystal, or a
/// philosopher's stone standing in for it, paid for it.
/// </summary>
internal static class CrystalPower
{
    public const float UsualBoost = 0.25f;

    /// <param name="needsCrystalsSpent">Whether the power needs a crystal or stone in the cost, rather than one carried.</param>
    public static EncounterHit Process(
        EncounterHit hit,
        IHitPipeHandle handle,
        IEncounterWorld world,
        IContentRepo content,
        Func<ContentItemManifest, Id<ManaCrystal>> getCrystal,
        Action<CrystalCast> empower,
        bool needsCrystalsSpent = true
    )
    {
        var context = handle.Context;
        if (
            context.Cause != ImpulseCause.HexCast
            || (needsCrystalsSpent && !context.Cost.HasMana)
            || !world.Pawns.TryGet(context.Sender, out var caster)
        )
            return hit;

        var manifest = content.GetTheOnly<ContentItemManifest>();
        var crystal = getCrystal(manifest);
        var own = context.Cost.GetCountOfManaId(crystal);
        var stones = context.Cost.GetCountOfManaId(manifest.ManaKabbalahPhilosophersStoneId);

        // A stone only stands in for the kinds that the caster carries.
        if (own < 1 && !caster.Stats.Is(RuntimeStat.ManaPool, new PoolContainsMana(crystal)))
            return hit;
        if (own + stones > 0 || !needsCrystalsSpent)
            empower(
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

    /// <summary>Strengthens the hexes in the row of the loadout that starts at the index given.</summary>
    public static void ScaleRow(CrystalCast cast, int firstIndex)
    {
        const int rowLength = 3;
        if (
            cast.Caster.Stats.TryGetHex(cast.Context.Hex).HasValOut(out var hex)
            && hex.LoadoutIndex.Now - firstIndex is >= 0 and < rowLength
        )
            cast.Scale(cast.GetBoost(UsualBoost));
    }

    /// <summary>Splits each shot that allows it into a volley of smaller ones that take the paths given.</summary>
    public static void Split(CrystalCast cast, int shotsPerCrystal, Func<CrystalCast, DeliveryRuleModel[]> getPaths) =>
        cast.Change<CreateDeliveryImpulse>(shot =>
            shot.AllowChangesToDeliveryCount
                ? shot with
                {
                    DeliveryScale = shot.DeliveryScale * 2 / 3,
                    DeliveryCount = shot.DeliveryCount + (int)MathF.Round(cast.Potency * shotsPerCrystal * cast.Count),
                    AdditionalRules = shot.AdditionalRules.AppendToArray(getPaths(cast)),
                }
                : shot
        );

    public static RotateInSequenceRuleModel Fan(float width, float angle) =>
        new() { PosOffset = new(width, 0, 0), RotationAngle = angle };

    public static AddTargetSpreadRuleModel Scatter(float cells) => new() { SpreadDeltaByAxis = new(cells, 0, cells) };
}
