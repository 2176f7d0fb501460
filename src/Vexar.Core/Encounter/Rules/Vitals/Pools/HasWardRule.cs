/*
 * Keeps a pawn's ward: takes damage out of incoming hits, refills after a delay, and drives the
 * ring and body overlay that show it. The Ward stat is the shared state: ProcessHit, heals and
 * FrameTick write it, and OnWardChanged answers by updating the ring and the broken flag. Once the
 * ward drops below 1, that flag lets hits through until the pool is full again. The constructor
 * creates the stats first, then hooks up the handlers, then calls both change handlers by hand for
 * the starting state. The overlay material arrives through a callback, so plain lerp handlers
 * serve until then.
 */
namespace Vexar.Core.Encounter;

/// <summary>Spends ward on hostile hexes, at the price of poise. A broken ward absorbs nothing until it is full.</summary>
[BoundToRuleModel(typeof(HasWardRuleModel))]
public sealed class HasWardRule : PawnRuleController<HasWardRuleModel>, IFrameTickingRule, IUniqueRule
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    // The shell over the body is unseen at rest (an offset of -1) and flashes when the ward takes a hit.
    public const float HitFullWardAlphaOffset = 0;
    /// <summary>
    /// A hit's flash starts between this value and 0, nearer to 0 the more ward is left.
    /// </summary>
    public const float HitZeroWardAlphaOffset = -0.1f;
    public const float RestingFullWardAlphaOffset = -1;
    /// <summary>
    /// Equal to the full value, so mixing the two resting ends gives -1 at any fill. The mix only
    /// matters once one of them is changed.
    /// </summary>
    public const float RestingZeroWardAlphaOffset = -1;
    public const float OffAlphaOffset = -1;

    private static readonly int AlphaOffsetId = ShaderProperty.Id("_AlphaOffset");
    private static readonly int VertexAnimOffsetId = ShaderProperty.Id("_VertAnimOffset");

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    private readonly float _hitVertexOffset;
    private readonly float _brokenVertexOffset;
    private readonly StatRing _wardMandalaO;
    /// <summary>
    /// Read from the worn material, and 0 until one is worn.
    /// </summary>
    private float _restingVertexOffset;
    /// <summary>
    /// Falls with each tick and runs on below zero; regeneration is allowed at 0 or less. It starts
    /// at 0, so a ward created part full recharges from the first tick.
    /// </summary>
    private float _regenDelayRemaining;
    /// <summary>
    /// The fraction of a point left from the last refill, since the pool holds whole numbers.
    /// Cleared when a recharge from zero starts or stops.
    /// </summary>
    private float _carryOverRegen;
    /// <summary>
    /// True from the moment the ward falls below 1 until it reaches its maximum. Meanwhile
    /// ProcessHit returns hits untouched, even if some ward has already come back.
    /// </summary>
    private bool _isRegeneratingFromZero;
    private LerpHandler<float> _matAlphaOffsetLerp;
    private LerpHandler<float> _matVertexOffsetLerp;
    private Option<IAssetRef<Material>> _wardMatRef;
    private Option<Material> _wardMatInstance;
    private Option<PropOverlayToken> _wardMatToken;

    public HasWardRule(IPawnChassis chassis, HasWardRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        WardStyle = _appResourceRepo.Palette.StatGroupWard;
        WardBlackAndWhiteStyle = new(WardStyle.Color, new Color(0.4f, 0.4f, 0.4f, 1), new Color(0.2f, 0.2f, 0.2f, 1));
        _wardMandalaO = new(chassis.Mandala, "ward")
        {
            Title = "WARD",
            Priority = 2,
            Style = WardStyle,
            GreyedStyle = WardBlackAndWhiteStyle,
            Thickness = Configs.WardStatMandalaRingThickness,
        };

        var constants = _contentRepo.GetTheOnly<GameConstantsManifest>();
        var material = _appResourceRepo.Materials.OverlayWard.Id;
        // FrameTick reads the three WardRegenIn and WardRegenPerSecond stats with no fallback, so
        // they must exist before the first tick.
        _wiring.Stats.Create(CommonStat.Ward, new(m.InitialWard, m.MaximumWard));
        _wiring.Stats.Create(CommonStat.WardOverlayMat, material);
        _wiring.Stats.Create(CommonStat.WardBrokenFxi, DefaultBrokenFx);
        _wiring.Stats.Create(CommonStat.WardRegenDelay, new(constants.BaseWardRechargeDelay));
        _wiring.Stats.Create(CommonStat.WardRegenInMulti, MultiplierStatValue.One);
        _wiring.Stats.Create(CommonStat.WardRegenPerSecondFlat, FloatStatValue.Zero);
        _wiring.Stats.Create(CommonStat.WardRegenPerSecondAsPercentOfMax, new(constants.BaseWardRechargePercent));

        _wiring.Watch(CommonStat.Ward, OnWardChanged);
        _wiring.Watch(CommonStat.WardOverlayMat, OnWardMatChanged);
        _wiring.ProcessReceivedHits(
            ImpulsePriority.ApplyWard,
            "wards hostile hexes",
            ProcessHit,
            new HasHostilityFilter(),
            new HasScaleFilter(),
            new CauseFilter(ImpulseCause.HexCast)
        );
        _wiring.ApplyAsReceiver<HealWardImpulse>("has ward healed", ApplyAsReceiver_HealWard);

        (_brokenVertexOffset, _hitVertexOffset) = (_restingVertexOffset + 0.5f, _restingVertexOffset + 0.1f);
        // These handlers have no write target. They let ticks, hits and ward changes use the lerps
        // before a material is worn, and on a virtual pawn, which gets none.
        _matAlphaOffsetLerp = new(Maths.Mix, -1);
        _matVertexOffsetLerp = new(Maths.Mix, _restingVertexOffset);
        OnWardMatChanged(new(material, material));
        // Must follow the creation of the lerp handlers, since a ward that starts full sets both
        // of them at once.
        OnWardChanged(new(_wiring.Stats.Get(CommonStat.Ward).Val));
    }

    public HexStyle WardStyle { get; }

    /// <summary>The look of the ring while the ward recharges from nothing.</summary>
    public HexStyle WardBlackAndWhiteStyle { get; }

    public bool ShowLog => false;

    public bool ShowMatLerpLog => false;

    private AssetId<ImpulseFx> DefaultBrokenFx => _appResourceRepo.Prefabs.FxiWardBroken.Id;

    private IntWithMaxStatValue Ward
    {
        // If the stat is gone this gives 0 of 0, and FrameTick then stops at its check of Max.
        get => _wiring.Stats.Get(CommonStat.Ward, IntWithMaxStatValue.Zero);
        set => _wiring.Stats.Set(CommonStat.Ward, value);
    }

    public void FrameTick(float tickScale)
    {
        _regenDelayRemaining -= tickScale;
        _matAlphaOffsetLerp.Tick(tickScale);
        _matVertexOffsetLerp.Tick(tickScale);
        var ward = Ward;
        if (_isRegeneratingFromZero && ward.Percent >= 1)
            StopRegeneratingFromZero();
        // A ward that is full, has no maximum or is still in its delay gains nothing, but the
        // delay and the lerps above have already moved on.
        if (ward.Current >= ward.Max || ward.Max < 1 || _regenDelayRemaining > 0)
            return;

        var multi = _wiring.Stats.Get(CommonStat.WardRegenInMulti).Val;
        var flat = _wiring.Stats.Get(CommonStat.WardRegenPerSecondFlat).Val.CombineWith(multi).Total;
        var percent = _wiring.Stats.Get(CommonStat.WardRegenPerSecondAsPercentOfMax).Val.CombineWith(multi).Total;
        // With a flat rate of 2, a share of 0.05, a maximum of 100 and neutral multipliers, the
        // rate is 7 per second. A tick of 0.1 gives 0.7, so nothing is added and 0.7 is kept; the
        // next reaches 1.4, adds 1 and keeps 0.4.
        var amount =
            _carryOverRegen
            + (flat + percent * ward.Max) * (_config.Get(Configs.GlobalWardRegenMultiplier) * tickScale);
        _carryOverRegen = amount % 1;
        Ward = ward.WithDelta((int)MathF.Floor(amount));
    }

    public override void Dispose()
    {
        _wardMandalaO.Hide();
        ReleaseMaterial();
        _wiring.End();
        base.Dispose();
    }

    /// <summary>
    /// Weighs the blow against the ward and passes on what is left. A blow of 30 on a ward of 50
    /// leaves 20 ward and scales the wardable payload to 0. The same blow on a ward of 10 breaks it
    /// and scales the payload by 20/30, so 20 still gets through.
    /// </summary>
    private EncounterHit ProcessHit(EncounterHit hit, IHitPipeHandle handle)
    {
        var ward = Ward;
        // Returning before the delay is reset means that hits on a broken ward cannot put off its
        // recharge.
        if (_isRegeneratingFromZero)
        {
            if (ShowLog)
                Log.Info(_wiring.Line(" _isRegeneratingFromZero"));
            return hit;
        }
        if (hit.WasAvoided || hit.IsCancelled || hit.Config.IgnoreWard)
            return hit;

        // Restarts the delay for any hit that gets this far, even if its payload turns out to hold
        // nothing the ward can absorb.
        _regenDelayRemaining = _wiring.Stats.Get(CommonStat.WardRegenDelay, FloatStatValue.Zero).Total;
        if (ward.Current < 1)
            return hit;
        var blow = 0f;
        foreach (var impulse in hit.Payload)
        {
            // Only wardable impulses count towards the blow, and only they are scaled down below;
            // the rest of the payload keeps its strength.
            if (impulse is IWardableImpulse wardable)
                blow += wardable.GetScale();
        }
        if (blow == 0)
            return hit;
        if (ShowLog)
            Log.Info(_wiring.Line(string.Format("ward: '{0}' vs hit: '{1}'", ward, blow)));

        var rounded = (int)MathF.Round(blow);
        var absorbed = (int)MathF.Round(MathF.Min(blow, ward.Current));
        // Strictly less, so a blow equal to the ward is absorbed in full but also breaks it. A
        // blow of 0.4 rounds to 0 and is absorbed at no cost.
        if (rounded < ward.Current)
        {
            hit.SetWasWarded(AvoidanceQuality.Perfect);
            absorbed = rounded;
            ward = ward.WithDelta(-rounded);
            hit.ScalePayload<IWardableImpulse>(0);
        }
        else
        {
            // Here rounded is at least ward.Current, which is at least 1, so the divisor cannot be
            // zero. Without the cast, whole-number division would turn 20/30 into 0.
            hit.ScalePayload<IWardableImpulse>((rounded - absorbed) / (float)rounded);
            _fxFactory.Do(
                _wiring.Stats.Get(CommonStat.WardBrokenFxi, DefaultBrokenFx).ValidOr(DefaultBrokenFx),
                new ImpulseFx.Model(_wiring.Center, HexStyle.Default)
            );
            ward = ward with { Current = 0 };
            if (ShowLog)
                Log.Info(_wiring.Line(string.Format("partial ward -> '{0}', new hit: '{1}'", ward, hit)));
        }

        // The price in poise is what the ward absorbed, not the whole blow: 10 for a blow of 30 on
        // a ward of 10. It goes out as a hit of its own.
        var recoil = new StaggerImpulse(
            absorbed,
            StaggerMulti: 1,
            IsScalable: false,
            ClashMode.Ignore,
            AttackDefenseClash.Fresh,
            ImpulseCritConfig.Ignored
        );
        _encounterRerariri.Do(_wiring.OwnContext(), new EncounterHit(HitConfig.HostileUnavoidable, recoil));
        hit.RefreshMetadata();

        var percent = ward.Percent.SafeClamp01();
        var alpha = Maths.Mix(HitZeroWardAlphaOffset, HitFullWardAlphaOffset, percent);
        if (ward.Current >= 1)
        {
            var fade = new PowLerp(1, 1);
            _matVertexOffsetLerp.Set(_hitVertexOffset, _restingVertexOffset, fade.Some<ILerp>());
            _matAlphaOffsetLerp.Set(
                alpha,
                Maths.Mix(RestingZeroWardAlphaOffset, RestingFullWardAlphaOffset, percent),
                fade.Some<ILerp>()
            );
        }
        else
        {
            var fade = new PowLerp(0.6f, 2);
            _matVertexOffsetLerp.Set(_brokenVertexOffset, _restingVertexOffset, fade.Some<ILerp>());
            _matAlphaOffsetLerp.Set(alpha, OffAlphaOffset, fade.Some<ILerp>());
        }

        // Stored last, so the stat holds its old value while the recoil is sent. The change leads
        // to OnWardChanged, which marks a ward of 0 as broken.
        Ward = ward;
        return hit;
    }

    /// <summary>
    /// A broken ward gains points from a heal too, but stays broken until it is full. The
    /// regeneration delay and multiplier play no part here.
    /// </summary>
    private void ApplyAsReceiver_HealWard(HealWardImpulse heal, IImpulsePipeHandle handle)
    {
        var ward = Ward;
        switch (heal.Protocol)
        {
            case HealWardImpulse.HealPoiseProtocol.FlatAmount:
                // MathF.Round sends halves to the even number, so a heal of 2.5 adds 2.
                ward = ward.WithDelta((int)MathF.Round(heal.HealWardAmount));
                break;
            case HealWardImpulse.HealPoiseProtocol.PercentOfMaxPoise:
                ward = ward.WithDelta((int)MathF.Round(heal.HealWardAmount * ward.Max));
                break;
            case HealWardImpulse.HealPoiseProtocol.UpToPercentOfMaxPoise:
                // Lifts the ward to a level instead of adding to it: with 0.5 of a maximum of 100,
                // a ward of 30 becomes 50 and a ward of 70 stays at 70.
                ward = ward with { Current = Math.Max(ward.Current, (int)MathF.Round(heal.HealWardAmount * ward.Max)) };
                break;
            default:
                Log.Error(
                    $"{GetType().Name}::{nameof(ApplyAsReceiver_HealWard)} "
                        + string.Format(
                            "failed to handle {0} {1}",
                            nameof(HealWardImpulse.HealPoiseProtocol),
                            heal.Protocol
                        )
                );
                break;
        }

        Ward = ward;
    }

    private void OnWardChanged(ValChange<IntWithMaxStatValue> change)
    {
        var ward = change.New;
        // The flag check keeps a further change at 0 from restarting the recharge, which would
        // wipe the carried fraction. The test against Max keeps a pawn whose maximum is 0 from
        // counting as broken.
        if (!_isRegeneratingFromZero && ward.Current < 1 && ward.Current < ward.Max)
            StartRegeneratingFromZero();
        if (ward.Percent >= 1)
        {
            var rest = new PowLerp(1, 2);
            _matVertexOffsetLerp.Set(_restingVertexOffset, rest.Some<ILerp>());
            _matAlphaOffsetLerp.Set(-1, rest.Some<ILerp>());
            StopRegeneratingFromZero();
        }

        // The ring is hidden at 0, so after a break it comes back, in grey, with the first whole
        // point.
        _wardMandalaO.Show(ward, ward.Max >= 1 && ward.Current >= 1);
    }

    private void StartRegeneratingFromZero()
    {
        _wardMandalaO.SetGreyedOut(true);
        (_carryOverRegen, _isRegeneratingFromZero) = (0, true);
    }

    private void StopRegeneratingFromZero()
    {
        _wardMandalaO.SetGreyedOut(false);
        (_carryOverRegen, _isRegeneratingFromZero) = (0, false);
    }

    private void OnWardMatChanged(ValChange<AssetId<Material>> change)
    {
        if (Chassis.Mode == PawnMode.Virtual)
            return;

        ReleaseMaterial();
        var source = _assetRepo.Materials.ByRef.Get(change.New, _appResourceRepo.Materials.OverlayWard.Val!);
        // Kept before the callback is registered, so that ReleaseMaterial can dispose the
        // reference even if no material ever arrives.
        _wardMatRef = source.Some();
        source.RegisterChange(
            shared => WearMaterial(source, shared),
            () => Log.Error($"{GetType().Name}::{nameof(OnWardMatChanged)} @ {Chassis.DebugName} failed to get mat")
        );
    }

    private void WearMaterial(IAssetRef<Material> source, Material shared)
    {
        // The callback may come after the pawn has left play or lost its ward. The reference is
        // then given back and nothing is worn.
        if (!_wiring.IsInPlay || !_wiring.Stats.Has(CommonStat.Ward))
        {
            source.Dispose();
            return;
        }

        // The offsets are written to a copy, because writing them to the shared material would
        // show on whatever else uses it.
        var material = shared.Copy();
        _restingVertexOffset = material.GetFloat(VertexAnimOffsetId);
        var ward = Ward;
        var start =
            ward.Max >= 1
                ? Maths.Mix(RestingZeroWardAlphaOffset, RestingFullWardAlphaOffset, ward.Percent.SafeClamp01())
                : OffAlphaOffset;
        // From here on, ticks write to this copy. The lambdas hold the copy itself, so they
        // outlive ReleaseMaterial, which is why both write methods check for a destroyed material.
        _matAlphaOffsetLerp = new(
            Maths.Mix,
            new Option<Action<float>>(alpha => WriteAlpha(material, alpha)),
            start,
            false
        );
        _matVertexOffsetLerp = new(
            Maths.Mix,
            new Option<Action<float>>(offset => WriteVertexOffset(material, offset)),
            _hitVertexOffset,
            false
        );
        _wardMatInstance = material.Some();
        _matAlphaOffsetLerp.Set(start);
        _matVertexOffsetLerp.Set(start);
        _wardMatToken = Chassis.Anatomy.Overlays.AddOverlay(material).Some();
    }

    private void WriteAlpha(Material material, float alpha)
    {
        if (material.IsDestroyed)
            return;
        if (ShowMatLerpLog)
            Log.Info(string.Format("{0} @ {1} matAlpha: {2}", GetType().Name, Chassis.DebugName, alpha));
        material.SetFloat(AlphaOffsetId, alpha);
    }

    private static void WriteVertexOffset(Material material, float offset)
    {
        if (!material.IsDestroyed)
            material.SetFloat(VertexAnimOffsetId, offset);
    }

    /// <summary>
    /// Runs before each change of material and on disposal. Clearing the three options means that a
    /// second call, or one before anything was worn, does nothing.
    /// </summary>
    private void ReleaseMaterial()
    {
        if (_wardMatInstance.HasValOut(out var material))
            material.Destroy();
        if (_wardMatToken.HasValOut(out var token))
            token.Dispose();
        if (_wardMatRef.HasValOut(out var source))
            source.Dispose();
        (_wardMatInstance, _wardMatToken, _wardMatRef) = (default, default, default);
    }
}
