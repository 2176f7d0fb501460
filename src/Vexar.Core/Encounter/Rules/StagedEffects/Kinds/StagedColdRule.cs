namespace Vexar.Core.Encounter;

/// <summary>
/// Slows casting, and at each new stage freezes the pawn solid: the player taps, or presses Space, to break free, and
/// others thaw.
/// </summary>
[BoundToRuleModel(typeof(StagedColdRuleModel))]
public sealed class StagedColdRule : StagedEffectRule<StagedColdRuleModel>
{
    private float _lastCastSpeedMalus;

    private const float AutoThawTime = 0.4f;
    private const float NoticeTime = 3;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _notifications = null!;

    private CancelBundle _ice = new();
    private MandalaRing? _ring;
    private int _tapHealth;
    private int _tapHealthMax;
    private float _timeSinceThaw;
    private bool _isFrozenSolid;
    private PreventToken CanMoveT;
    private PreventToken CanCastT;

    public StagedColdRule(IPawnChassis chassis, StagedColdRuleModel m)
        : base(chassis, m, new("Freeze", ImpulseDefenseType.Elemental, StagedEffectFlags.Negative)) =>
        Cancels += EncounterRerariri.RegisterProcessAsReceiver<DieImpulse>(
            ImpulsePriority.Conversion,
            Label("overrides death type"),
            chassis,
            HandleDeathOverride
        );

    private bool IsFrozenSolid => _tapHealth > 0;

    private bool IsLocalPlayer => Chassis.Stats.Get(PlayerStat.IsLocalPlayer, false);

    public override void FrameTick(float tickScale)
    {
        if (!IsFrozenSolid)
            return;

        if (IsLocalPlayer)
        {
            if (Chassis.IsKnownDead || !(Input.WentDown(PointerButton.Primary) || Input.WentDown(Key.Space)))
                return;
            Crack(AppResourceRepo.Prefabs.StagedFreezeTapFxi);
        }
        else
        {
            if ((_timeSinceThaw += tickScale) <= AutoThawTime)
                return;
            _timeSinceThaw = 0;
        }

        SetTapHealth(_tapHealth - 1);
    }

    public override void Dispose()
    {
        _ice.Clear();
        base.Dispose();
    }

    protected override void HandleNewStage(ValChange<int> change)
    {
        base.HandleNewStage(change);
        AddMalus(
            CommonStat.CastSpeedMulti,
            Constants.FreezeCastSpeedMalusPerStage * change.New,
            ref _lastCastSpeedMalus
        );
        if (change.New == 0)
            SetTapHealth(0);
        else if (change.New > change.Old)
            AddSolidFreeze(change.New);
    }

    private void AddSolidFreeze(int freezeStage) =>
        SetTapHealth(_tapHealth + Maths.Round(Constants.FreezeFrozenTapsRequiredPerStage * freezeStage));

    private void SetTapHealth(int taps)
    {
        _tapHealth = taps;
        RefreshSolidFreeze();
    }

    private void RefreshSolidFreeze()
    {
        var taps = _tapHealth;
        var wasFrozen = _isFrozenSolid;
        _isFrozenSolid = IsFrozenSolid;
        _tapHealthMax = IsFrozenSolid ? Math.Max(_tapHealthMax, taps) : 0;
        if (IsFrozenSolid && !wasFrozen && IsSeen)
        {
            Freeze();
        }
        else if (wasFrozen && !IsFrozenSolid)
        {
            Crack(AppResourceRepo.Prefabs.StagedFreezeFrozenSolidOffFxi);
            _ice.Clear();
            _ring = null;
        }

        _ring?.Fill.Set((float)taps / _tapHealthMax);
        _ring?.ValueText.Set($"{taps} / {_tapHealthMax}");
        Forbid(CommonStat.CanMove, ref CanMoveT);
        Forbid(CommonStat.CanCast, ref CanCastT);
    }

    private void Freeze()
    {
        Crack(AppResourceRepo.Prefabs.StagedFreezeFrozenSolidOnFxi);
        _ice += Cover(AppResourceRepo.Materials.OverlayStagedFreeze);
        _ice += Cover(AppResourceRepo.Materials.OverlayStagedFreezeCrystal);
        _ice += Chassis.Anatomy.Overlays.HideBaseMat();
        _ice += Chassis.Animator.Pause();
        var frost = FxFactory.Do(
            EncounterWorld,
            AppResourceRepo.Prefabs.StagedFreezeFrozenSolidFxs.Id,
            new SustainedFx.Model(Chassis.Anatomy.CenterOfMass, Style)
        );
        _ice += new CancelToken(() => frost.Stop());
        _ring = new(
            "frozen_solid",
            priority: 100,
            keepWhenMinimized: true,
            "FROZEN SOLID",
            icon: default,
            valueText: "",
            fill: 1,
            flashWhenLow: false,
            _config.RingThickness(Configs.SecondaryStatMandalaRingThickness),
            Style.Color,
            Style.SecondaryColor,
            Style.DarkColor,
            Palette.BlackTextColor,
            AppResourceRepo.Sprites.MandalaOverlayHealth.Val.Texture,
            AppResourceRepo.Sprites.MandalaRimHealth.Val.Texture
        );
        _ice += Chassis.Mandala.Add(_ring);
        if (IsLocalPlayer)
            _notifications.Do(new VexarTextNotification("FROZEN", Style, NoticeTime));
    }

    private void Crack(AppMono<ImpulseFx> effect) =>
        Show(effect, new(Chassis.Anatomy.CenterOfMass.GetStaticSnapshot(), HexStyle.Default, ScalingMode.Multiply, 1));

    private void Forbid(StatKey<PreventionSetStatValue> action, ref PreventToken stake)
    {
        if (Chassis.Stats.Get(action, out var permission))
            Chassis.Stats.Set(action, permission.PreventIf(IsFrozenSolid, ref stake));
    }

    // A pawn frozen solid shatters when it dies.
    private IEncounterImpulse HandleDeathOverride(DieImpulse death, IImpulsePipeHandle handle) =>
        IsFrozenSolid
            ? new DieImpulse(
                Gib(AppResourceRepo.Prefabs.FxiGibFrozenSolid, AppResourceRepo.Audio.GibFrozenSolid) with
                {
                    DeathType = DeathType.GibInsta,
                }
            )
            : death;
}
