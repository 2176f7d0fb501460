/*
 * Adds a weather-dependent status effect to the damaging hostile hexes its bearer sends. The
 * constructor registers ProcessHit with the wiring at conversion priority, behind filters on cause
 * and hostility. For a hit that passes, ProcessHit asks TryGetVaneEffectForWeather for a stat and
 * a scale, sums the damage in the payload, and appends impulses sized from those sums. The weather
 * is read anew for each hit, so a change of weather counts from the next hit on.
 */
namespace Vexar.Core.Encounter;

/// <summary>The weather vane has no settings.</summary>
public sealed class WeatherVaneRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;
}

/// <summary>
/// Lets the weather ride along with the bearer's hostile hexes: each that does damage also carries a status effect
/// of the current weather, as strong as the damage, or half as strong in milder weather.
/// </summary>
[BoundToRuleModel(typeof(WeatherVaneRuleModel))]
public sealed class WeatherVaneRule : PawnRuleController<WeatherVaneRuleModel>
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

    [ResolveStatic]
    private readonly IWeather _weather = null!;

    public WeatherVaneRule(IPawnChassis chassis, WeatherVaneRuleModel m)
        : base(chassis, m)
    {
        // The wiring takes the resolved fields here, so they must be filled before this body runs.
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        _wiring.ProcessSentHits(
            ImpulsePriority.Conversion,
            "sender damage by weather",
            ProcessHit,
            new CauseFilter(ImpulseCause.HexCast),
            new HasHostilityFilter(1f)
        );
    }

    /// <summary>The status effect that the weather adds, and the share of the damage it gets.</summary>
    public readonly record struct WeatherVaneEffect(StatKey<StagedStatValue> Key, float Scale)
    {
        /// <summary>
        /// Replaces the member listing that a record struct would print with the plain type name.
        /// </summary>
        public override string ToString() => GetType().FullName!;
    }

    /// <summary>
    /// Gives an empty option when the weather lists no conditions, and ProcessHit then returns the
    /// hit untouched.
    /// </summary>
    public Option<WeatherVaneEffect> TryGetVaneEffectForWeather()
    {
        var conditions = _weather.CurrentRawWeather.Conditions;
        if (conditions.Length == 0)
        {
            Log.Error($"{nameof(WeatherVaneRule)}::TryGetVaneEffectForWeather CurrentRawWeather has no conditions");
            return default;
        }

        var code = conditions[0].Id;
        // The first test that matches wins, so the order decides for a code that answers to
        // several. Weather that matches none, such as a clear sky, falls through to Burn at half
        // strength.
        return (
            code.IsBlizzard() ? new(StagedStat.Freeze, 1)
            : code.IsSnow() ? new(StagedStat.Freeze, 0.5f)
            : code.IsThunderstorm() ? new(StagedStat.Shock, 1)
            : code.IsRain() ? new(StagedStat.Wet, 1)
            : code.IsDrizzle() ? new(StagedStat.Wet, 0.5f)
            : code.IsCloud() ? new(StagedStat.Blind, 1)
            : new WeatherVaneEffect(StagedStat.Burn, 0.5f)
        ).Some();
    }

    public EncounterHit ProcessHit(EncounterHit hit, IHitPipeHandle handle)
    {
        if (!TryGetVaneEffectForWeather().HasValOut(out var effect))
            return hit;

        // Plain and rolled damage are summed apart because they become different impulses; a hit
        // with both kinds gets two. Adding waits until the loop is done, as the loop is still
        // enumerating the payload.
        float damage = 0,
            rolledMin = 0,
            rolledMax = 0;
        foreach (var impulse in hit.Payload)
            switch (impulse)
            {
                case DamageImpulse plain:
                    damage += plain.DamageAmount;
                    break;
                case RolledDamageImpulse rolled:
                    rolledMin += rolled.DamageAmount.Min;
                    rolledMax += rolled.DamageAmount.Max;
                    break;
            }

        if (damage > 0)
            hit.Payload.Add(
                StatStagedAddImpulse.Default with
                {
                    TargetStat = effect.Key,
                    Power = Whole(damage * effect.Scale),
                    IsScalable = true,
                    ClashMode = ClashMode.Allow,
                    CritConfig = ImpulseCritConfig.DefaultAllow,
                    Clash = AttackDefenseClash.Fresh,
                }
            );
        if (rolledMax > 0 || rolledMin > 0)
            hit.Payload.Add(
                RolledStatStagedAddImpulse.Default with
                {
                    TargetStat = effect.Key,
                    Power = new(Whole(rolledMin * effect.Scale), Whole(rolledMax * effect.Scale)),
                    IsScalable = true,
                    ClashMode = ClashMode.Allow,
                    CritConfig = ImpulseCritConfig.DefaultAllow,
                }
            );
        // Runs after the additions, so that the metadata is refreshed with the new impulses in the
        // payload.
        hit.RefreshMetadata();
        return hit;
    }

    /// <summary>
    /// Halves go to the even neighbour: at scale 0.5, damage 13 gives 6.5 and so 6, while damage 15
    /// gives 7.5 and so 8.
    /// </summary>
    private static int Whole(float value) => (int)Math.Round((double)value, MidpointRounding.ToEven);
}
