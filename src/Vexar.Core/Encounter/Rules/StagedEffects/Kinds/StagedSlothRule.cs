/*
 * Lowers the pawn's overall speed, the speed of its projectiles and the rate at which staged
 * effects decay, each in step with the sloth stage. HandleNewStage reads the amounts for one stage
 * from the game constants and hands the new totals to AddMalus. Each stat has its own field for
 * the amount of the last change. The constants come through a content service that the resolver
 * fills in, so it has to be in place before the first stage change.
 */
namespace Vexar.Core.Encounter;

/// <summary>Slows everything about a pawn, even the wearing off of its effects.</summary>
[BoundToRuleModel(typeof(StagedSlothRuleModel))]
public sealed class StagedSlothRule(IPawnChassis chassis, StagedSlothRuleModel m)
    : StagedEffectRule<StagedSlothRuleModel>(chassis, m)
{
    public override StatKey<StagedStatValue> StagedKey => StagedStat.Sloth;
    public override StatKey<StagedFxStatValue> FxKey => StagedStat.SlothFx;
    public override StatKey<PreventionSetStatValue> CanOutKey => StagedStat.SlothCanOut;
    public override StatKey<IntStatValue> DefenseKey => StagedStat.DefenseVsSloth;
    public override StatKey<MultiplierStatValue> InMultKey => StagedStat.SlothInMult;
    public override StatKey<MultiplierStatValue> OutMultKey => StagedStat.SlothOutMult;
    public override StatKey<FloatStatValue> DecayKey => StagedStat.SlothDecay;
    public override ImpulseDefenseType Group => ImpulseDefenseType.Spiritual;
    public override StagedEffectFlags Flags => StagedEffectFlags.Negative;

    protected override StagedStatValue GetInitialStagedVal(StagedSlothRuleModel m) => new(0, 0, m.StageScale);

    protected override IntStatValue GetInitialDefenseVal(StagedSlothRuleModel m) => new(m.DefenseVs);

    protected override AssetId<Sprite> GetIconAsset() => AppResourceRepo.Sprites.IconStatStagedSloth.Id;

    protected override HexStyle GetStyle() => AppResourceRepo.Palette.StatGroupStagedSloth;

    protected override AssetId<SustainedFx> GetDefaultFxsAsset() =>
        AppResourceRepo.Prefabs.StagedSlothFxs.Id.ValidOr(MissingAssetId.SustainedFx);

    protected override AssetId<ImpulseFx> GetDefaultUpFxiAsset() =>
        AppResourceRepo.Prefabs.StagedSlothStageUpFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<ImpulseFx> GetDefaultDownFxiAsset() =>
        AppResourceRepo.Prefabs.StagedSlothStageDownFxi.Id.ValidOr(MissingAssetId.ImpulseFx);

    protected override AssetId<AudioClip>[] GetUpAudioAsset() => AppResourceRepo.Audio.StagedSlothStageUp.Id;

    protected override AssetId<AudioClip>[] GetDownAudioAsset() => AppResourceRepo.Audio.StagedSlothStageDown.Id;

    protected override Option<Id<ContentKeyword>> GetStagedKeyword(ContentKeywordManifest manifest) =>
        manifest.NounStagedEffectSloth.Some();

    protected override Option<Id<TutorialModel>> GetPlayerTutorial(TutorialManifest manifest) =>
        manifest.StagedSloth.Some();

    /// <summary>
    /// The null! only quiets the nullable check; SlothConstants needs the real service as soon as
    /// it is read.
    /// </summary>
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    // Made with the kind's other services, though the kind does not read it: the resolver fills it, so only the
    // compiler calls it unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;
#pragma warning restore CS0414

    /// <summary>
    /// Each of these fields goes by ref with one stat only; sharing one between two stats would mix
    /// up their amounts.
    /// </summary>
    private float _lastGlobalSpeedMalus;
    private float _lastProjSpeedMalus;
    private float _lastStageDecayMalus;

    /// <summary>
    /// Looked up on each read, so HandleNewStage asks the repository three times for one stage
    /// change and keeps no copy of the manifest.
    /// </summary>
    private GameConstantsManifest SlothConstants => _contentRepo.GetTheOnly<GameConstantsManifest>();

    protected override void HandleNewStage(ValChange<int> change)
    {
        base.HandleNewStage(change);
        var stage = change.New;
        // A malus comes from the whole stage: with 0.1 a stage, stage 3 passes 0.3, a fall to
        // stage 1 passes 0.1 and stage 0 passes 0. No cap is applied here, so the product keeps
        // growing with the stage.
        AddMalus(
            CommonStat.GlobalSpeedMulti,
            SlothConstants.SlothGlobalSpeedMalusPerStage * stage,
            ref _lastGlobalSpeedMalus
        );
        AddMalus(
            CommonStat.ProjectilesSpeedMulti,
            SlothConstants.SlothProjSpeedMalusPerStage * stage,
            ref _lastProjSpeedMalus
        );
        // The stat here is not the one that DecayKey names, which is sloth's own.
        AddMalus(
            StagedStat.AnyStageDecayMulti,
            SlothConstants.SlothStagedDecayMalusPerStage * stage,
            ref _lastStageDecayMalus
        );
    }
}
