/*
 * Slows a pawn's casting by its freeze stage and locks it in ice that has to be tapped or thawed
 * away. HandleNewStage sets the cast malus and adds to a count of taps, and FrameTick lowers that
 * count by player input or by time. Both go through SetTapHealth into RefreshSolidFreeze, which
 * compares the count with the last known state, puts the ice on or takes it off, and blocks or
 * frees moving and casting. A separate handler swaps the death of a frozen pawn, and Dispose drops
 * the ice before destroying its materials.
 */
using System.Globalization;

namespace Vexar.Core.Encounter;

/// <summary>
/// Slows casting, and at each new stage freezes the pawn solid: the player taps, or presses Space, to break free, and
/// others thaw.
/// </summary>
[BoundToRuleModel(typeof(StagedColdRuleModel))]
public sealed class StagedColdRule : StagedEffectRule<StagedColdRuleModel>
{
    /// <summary>
    /// The stats, assets and texts go by Freeze although the rule goes by Cold, so search for both
    /// names.
    /// </summary>
    public override StatKey<StagedStatValue> StagedKey => StagedStat.Freeze;
    public override StatKey<StagedFxStatValue> FxKey => StagedStat.FreezeFx;
    public override StatKey<PreventionSetStatValue> CanOutKey => StagedStat.FreezeCanOut;
    public override StatKey<IntStatValue> DefenseKey => StagedStat.DefenseVsFreeze;
    public override StatKey<MultiplierStatValue> InMultKey => StagedStat.FreezeInMult;
    public override StatKey<MultiplierStatValue> OutMultKey => StagedStat.FreezeOutMult;
    public override StatKey<FloatStatValue> DecayKey => StagedStat.FreezeDecay;
    public override ImpulseDefenseType Group => ImpulseDefenseType.Elemental;
    public override StagedEffectFlags Flags => StagedEffectFlags.Negative;

    protected override StagedStatValue GetInitialStagedVal(StagedColdRuleModel m) => new(0, 0, m.StageScale);

    protected override IntStatValue GetInitialDefenseVal(StagedColdRuleModel m) => new(m.DefenseVs);

    protected override AssetId<Sprite> GetIconAsset() => AppResourceRepo.Sprites.IconStatStagedFreeze.Id;

    protected override HexStyle GetStyle() => AppResourceRepo.Palette.StatGroupStagedFreeze;

    protected override AssetId<SustainedFx> GetDefaultFxsAsset() =>
        AppResourceRepo.Prefabs.StagedFreezeFxs.Id.ValidOr(MissingAssetId.SustainedFx);

    protected override AssetId<ImpulseFx> GetDefaultUpFxiAsset() =>
        AppResourceRepo.Prefabs.StagedFreezeStageUpFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<ImpulseFx> GetDefaultDownFxiAsset() =>
        AppResourceRepo.Prefabs.StagedFreezeStageDownFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<AudioClip>[] GetUpAudioAsset() => AppResourceRepo.Audio.StagedFreezeStageUp.Id;

    protected override AssetId<AudioClip>[] GetDownAudioAsset() => AppResourceRepo.Audio.StagedFreezeStageDown.Id;

    protected override Option<Id<ContentKeyword>> GetStagedKeyword(ContentKeywordManifest manifest) =>
        manifest.NounStagedEffectFreeze.Some();

    protected override Option<Id<TutorialModel>> GetPlayerTutorial(TutorialManifest manifest) =>
        manifest.StagedFreeze.Some();

    private float _lastCastSpeedMalus;

    /// <summary>
    /// How much tickScale must add up, for a pawn that is not the local player, before one tap's
    /// worth of ice thaws.
    /// </summary>
    private const float AutoThawTime = 0.4f;
    private const float NoticeTime = 3;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _notifications = null!;

    /// <summary>
    /// The state as of the last refresh, whereas the property IsFrozenSolid follows the count at
    /// once. RefreshSolidFreeze finds the moment of freezing or thawing by comparing the two.
    /// </summary>
    private bool _isFrozenSolid;
    /// <summary>
    /// Taps still needed; above zero means frozen. Change it through SetTapHealth, or the ice and
    /// the blocks on moving and casting fall out of step.
    /// </summary>
    private int _frozenSolidTapHealth;
    /// <summary>
    /// The highest count reached during the current freeze, used as the full mark of the ring.
    /// </summary>
    private int _frozenSolidTapHealthMax;
    /// <summary>
    /// Counts up from zero to AutoThawTime, not down as the name suggests.
    /// </summary>
    private float _timeTillNextAutoThaw;
    /// <summary>
    /// These two hold the pawn's stake in each block. Forbid passes them by ref so that the stake
    /// which set a block is also the one that lifts it.
    /// </summary>
    private PreventToken CanCastT;
    private PreventToken CanMoveT;
    private CancelToken? _frozenHideBaseMatT;
    private CancelToken? _frozenAnimPauseT;
    private PropOverlayToken? _frozenSolidCrystalOverlayT;
    private PropOverlayToken? _frozenSolidOverlayT;
    private Option<FxsToken> _frozenSolidFxT;
    private MandalaRing.Token? _frozenSolidMandala;
    /// <summary>
    /// Null when the source material is not loaded; the freeze then works without that overlay.
    /// </summary>
    private readonly Material? _overlayMatInstance;
    private readonly Material? _overlayCrystalMatInstance;

    public StagedColdRule(IPawnChassis chassis, StagedColdRuleModel m)
        : base(chassis, m)
    {
        // The pawn's own copies of the ice, named after the rule and the pawn; none without loaded resources.
        var name = $"overlay_{GetType().Name.ToSnakeCase()}_{chassis.LocalLabel}";
        _overlayMatInstance = CopyOf(AppResourceRepo.Materials.OverlayStagedFreeze, name);
        _overlayCrystalMatInstance = CopyOf(AppResourceRepo.Materials.OverlayStagedFreezeCrystal, name + "_crystal");
        // HandleDeathOverride replaces the death with a newly built impulse while the pawn is
        // frozen and passes it on unchanged otherwise.
        _cancels += EncounterRerariri.RegisterProcessAsReceiver<DieImpulse>(
            ImpulsePriority.Conversion,
            Label("overrides death type"),
            chassis,
            HandleDeathOverride
        );
    }

    private bool IsFrozenSolid => _frozenSolidTapHealth > 0;

    private bool IsLocalPlayer => Chassis.Stats.Get(PlayerStat.IsLocalPlayer, false);

    /// <summary>
    /// Takes off one point per frame at the most: a click and Space in the same frame count as one
    /// tap.
    /// </summary>
    public override void FrameTick(float tickScale)
    {
        if (!IsFrozenSolid)
            return;

        if (IsLocalPlayer)
        {
            // The local player has no automatic thaw, so without a new press the count stays where
            // it is.
            if (Chassis.IsKnownDead || !(Input.WentDown(PointerButton.Primary) || Input.WentDown(Key.Space)))
                return;
            Crack(AppResourceRepo.Prefabs.StagedFreezeTapFxi);
        }
        else
        {
            // The sum is set back to zero, not lowered by AutoThawTime, so any excess is dropped.
            // With frames of 0.25 the second reaches 0.5, takes one point and starts again from 0.
            if ((_timeTillNextAutoThaw += tickScale) <= AutoThawTime)
                return;
            _timeTillNextAutoThaw = 0;
        }

        SetTapHealth(_frozenSolidTapHealth - 1);
    }

    /// <summary>
    /// The overlays must come off before the materials they show are destroyed. The state is reset
    /// directly, so no thaw effect is played.
    /// </summary>
    public override void Dispose()
    {
        _isFrozenSolid = false;
        DropIce();
        base.Dispose();
        _overlayMatInstance?.Destroy();
        _overlayCrystalMatInstance?.Destroy();
    }

    protected override void HandleNewStage(ValChange<int> change)
    {
        base.HandleNewStage(change);
        AddMalus(
            CommonStat.CastSpeedMulti,
            Constants.FreezeCastSpeedMalusPerStage * change.New,
            ref _lastCastSpeedMalus
        );
        // Stage 0 ends the freeze at once, however many taps are left. A rise adds ice, while a
        // fall to a stage above 0, such as 3 to 2, leaves the count alone.
        if (change.New == 0)
            SetTapHealth(0);
        else if (change.New > change.Old)
            AddSolidFreeze(change.New);
    }

    /// <summary>
    /// Adds to what is left, by the whole new stage and not by the step. At 2 taps per stage,
    /// reaching stage 2 with 1 tap left gives 1 + 4 = 5.
    /// </summary>
    private void AddSolidFreeze(int freezeStage) =>
        SetTapHealth(_frozenSolidTapHealth + Maths.Round(Constants.FreezeFrozenTapsRequiredPerStage * freezeStage));

    private void SetTapHealth(int taps)
    {
        _frozenSolidTapHealth = taps;
        RefreshSolidFreeze();
    }

    /// <summary>
    /// Brings everything that shows or enforces the freeze into line with the count. The old state
    /// must be read before it is overwritten, or no change would be noticed.
    /// </summary>
    private void RefreshSolidFreeze()
    {
        var taps = _frozenSolidTapHealth;
        var wasFrozen = _isFrozenSolid;
        _isFrozenSolid = IsFrozenSolid;
        // Freezing with 4 taps sets 4; if 1 is left and 5 are added, the count and the maximum
        // become 6, and the next tap shows 5 / 6. It is above zero while frozen, which the ring's
        // division relies on.
        _frozenSolidTapHealthMax = IsFrozenSolid ? Math.Max(_frozenSolidTapHealthMax, taps) : 0;
        // A pawn that is not seen gets no ice or ring, but is still kept from moving and casting
        // below.
        if (IsFrozenSolid && !wasFrozen && IsSeen)
        {
            Freeze();
        }
        else if (wasFrozen && !IsFrozenSolid)
        {
            Crack(AppResourceRepo.Prefabs.StagedFreezeFrozenSolidOffFxi);
            DropIce();
        }
        else if (_frozenSolidMandala?.Ring is { } ring)
        {
            // A new ring starts full with no count; later refreshes show what is left.
            ring.Fill.Set((float)taps / _frozenSolidTapHealthMax);
            ring.ValueText.Set(
                $"{taps.ToString(CultureInfo.InvariantCulture)} / {_frozenSolidTapHealthMax.ToString(CultureInfo.InvariantCulture)}"
            );
        }

        // Runs after each of the branches, so the same two calls set the blocks on freezing and
        // lift them on thawing.
        Forbid(CommonStat.CanMove, ref CanMoveT);
        Forbid(CommonStat.CanCast, ref CanCastT);
    }

    /// <summary>
    /// Overwrites the tokens of the ice without releasing them, so it must run once per freeze,
    /// with DropIce before the next.
    /// </summary>
    private void Freeze()
    {
        Crack(AppResourceRepo.Prefabs.StagedFreezeFrozenSolidOnFxi);
        var overlays = Chassis.Anatomy.Overlays;
        if (_overlayMatInstance is { } ice)
            _frozenSolidOverlayT = overlays.AddOverlay(ice);
        if (_overlayCrystalMatInstance is { } crystal)
            _frozenSolidCrystalOverlayT = overlays.AddOverlay(crystal);
        _frozenHideBaseMatT = overlays.HideBaseMat();
        _frozenAnimPauseT = Chassis.Animator.Pause();
        // Kept as a token because this effect lasts as long as the ice, unlike the one-off shown
        // by Crack.
        _frozenSolidFxT = FxFactory
            .Do(
                EncounterWorld,
                AppResourceRepo.Prefabs.StagedFreezeFrozenSolidFxs.Id,
                new SustainedFx.Model(Chassis.Anatomy.CenterOfMass, Style)
            )
            .Some();
        MandalaRing ring = new(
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
            AppResourceRepo.Sprites.MandalaOverlayHealth.Val!.Texture,
            AppResourceRepo.Sprites.MandalaRimHealth.Val!.Texture
        );
        // The token leads back to the ring for later updates and removes it in DropIce.
        _frozenSolidMandala = Chassis.Mandala.Add(ring);
        if (IsLocalPlayer)
            _notifications.Do(new VexarTextNotification("FROZEN", Style, NoticeTime));
    }

    /// <summary>Takes the ice off in the order it went on, and lets the pawn move its body again.</summary>
    private void DropIce()
    {
        // Each token is cleared once released, so a second call does nothing. That happens when
        // the rule is disposed after a thaw, or when the pawn was frozen unseen.
        _frozenSolidOverlayT?.Dispose();
        _frozenSolidOverlayT = null;
        _frozenSolidCrystalOverlayT?.Dispose();
        _frozenSolidCrystalOverlayT = null;
        _frozenHideBaseMatT?.Cancel();
        _frozenHideBaseMatT = null;
        _frozenAnimPauseT?.Cancel();
        _frozenAnimPauseT = null;
        _frozenSolidFxT = _frozenSolidFxT.Consume();
        _frozenSolidMandala?.Cancel();
        _frozenSolidMandala = null;
    }

    /// <summary>
    /// A copy can be named and destroyed with the rule without touching the shared material.
    /// </summary>
    private static Material? CopyOf(AppMaterial material, string name)
    {
        if (material.Val is not { } source)
            return null;
        var copy = source.Copy();
        copy.Name = name;
        return copy;
    }

    /// <summary>
    /// Uses a snapshot of the centre of mass, so the burst stays where it broke out, while the
    /// lasting effect in Freeze is given the centre itself.
    /// </summary>
    private void Crack(AppMono<ImpulseFx> effect) =>
        Show(effect, new(Chassis.Anatomy.CenterOfMass.GetStaticSnapshot(), HexStyle.Default, ScalingMode.Multiply, 1));

    /// <summary>
    /// Does nothing for a pawn without this stat. Otherwise the changed permission has to be
    /// written back with Set to take effect.
    /// </summary>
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
