namespace Vexar.Core.Encounter;

/// <summary>The lucky cat: how happy it gets, how fast it forgets, and how it bites when it is too happy.</summary>
public sealed class ManekiNekoPrm : PawnRuleModel
{
    public override int Priority => RulePriority.Core;
    public int HappyMax { get; set; }
    public int HappyFromPet { get; set; }
    public float HappyDecayPerSecond { get; set; }

    /// <summary>The happiness from which a pet may end in a bite.</summary>
    public float MinHappyForBite { get; set; }
    public float MaxBiteChance { get; set; }
    public float MinBiteChance { get; set; }

    [AllowDuplicate]
    public IEncounterImpulse[] BitePayload { get; set; } = [];
}

/// <summary>
/// Puts a cat on the battle screen for the player to pet. Petting makes it happier and time makes it sadder; a pet
/// that leaves it happy enough may end in a bite on its bearer, the likelier the happier it is.
/// </summary>
[BoundToRuleModel(typeof(ManekiNekoPrm))]
public sealed class ManekiNekoRule : PawnRuleController<ManekiNekoPrm>, IClockTickingRule
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IEncounterClock _clock = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _rerariri = null!;

    private float _happyDecay;
    private Option<ExtempuiToken> _extemporeT;

    public ManekiNekoRule(IPawnChassis chassis, ManekiNekoPrm m)
        : base(chassis, m)
    {
        if (chassis.Stats.Has(CommonStat.ManekiNekoHappy))
        {
            Log.Error(Line($"already has {CommonStat.ManekiNekoHappy}, skipping", ""));
            return;
        }
        Log.Info($"{nameof(ManekiNekoRule)} @ {chassis.DebugName}");
        chassis.Stats.Create(CommonStat.ManekiNekoHappy, new IntWithMaxStatValue(0, m.HappyMax));
        _extemporeT = chassis
            .Extempui.AddWidget(
                _appResourceRepo.Widgets.ExtempuiManekiNeko.Id,
                new ManekiNekoExtempuiWidget.Model(chassis, m.HappyMax, PetCat)
            )
            .Some();
    }

    public void ClockTick()
    {
        if (!Chassis.IsValid)
            return;
        // The loss is taken off in whole points once more than one has built up.
        var step = M.HappyDecayPerSecond * _clock.TickFrequency;
        _happyDecay += step;
        if (!TickCount.IsPast(_happyDecay, 1, step) || !Chassis.Stats.Get(CommonStat.ManekiNekoHappy, out var happy))
            return;

        var loss = (int)MathF.Floor(_happyDecay);
        _happyDecay -= loss;
        happy = happy with { Current = happy.Current - loss };
        Log.Info(Line($"happy: {happy}"));
        Chassis.Stats.Set(CommonStat.ManekiNekoHappy, happy);
    }

    public void PetCat()
    {
        if (!Chassis.Stats.Get(CommonStat.ManekiNekoHappy, out var happy))
        {
            Log.Error($"{nameof(ManekiNekoRule)}::PetCat could not resolve stat @ {CommonStat.ManekiNekoHappy}");
            return;
        }

        happy = happy.WithDelta(M.HappyFromPet);
        if (M.MinHappyForBite <= happy.Current)
        {
            var share = Math.Clamp((happy.Current - M.MinHappyForBite) / (M.HappyMax - M.MinHappyForBite), 0, 1);
            var chance = M.MinBiteChance + share * (M.MaxBiteChance - M.MinBiteChance);
            Log.Info(Line($"happy: {happy} bite chance: {chance}"));
            if (chance > Rand.Source.NextSingle())
                Bite();
        }
        else
            Log.Info(Line($"happy: {happy} no bite"));
        Chassis.Stats.Set(CommonStat.ManekiNekoHappy, happy);
    }

    public override void Dispose()
    {
        _extemporeT = _extemporeT.Consume();
        base.Dispose();
    }

    private void Bite()
    {
        Log.Info($"{nameof(ManekiNekoRule)}::Bite");
        _rerariri.Do(
            EncounterHitContext.FromAndTo(Chassis, ImpulseCause.Rule),
            new EncounterHit(HitConfig.DefaultHostile, M.BitePayload)
        );
    }

    private string Line(string text, [System.Runtime.CompilerServices.CallerMemberName] string operation = "") =>
        $"{nameof(ManekiNekoRule)}{(operation.Length > 0 ? $"::{operation}" : "")} @ {Chassis.DebugName} {text}";
}
