namespace Vexar.Core.Encounter;

// What the player sees and hears of an effect. A virtual pawn gets none of it.
public abstract partial class StagedEffectRule<TRuleModel>
{
    private const int MandalaIconLayer = 3;
    private const float StageTextTime = 1;
    private const float PowerTextTime = 1.7f;

    [ResolveStatic]
    private protected readonly IAppResourceRepo AppResourceRepo = null!;

    [ResolveStatic]
    private protected readonly ILocRepo LocRepo = null!;

    [ResolveStatic]
    private protected readonly IFxFactory FxFactory = null!;

    [ResolveStatic]
    private protected readonly IAudio Audio = null!;

    [ResolveStatic]
    private protected readonly IAudioMix AudioMix = null!;

    [ResolveStatic]
    private protected readonly ITutorials Tutorials = null!;

    private MandalaIcon.Token? _mandalaToken;
    private CancelToken? _overlay;
    private Option<FxsToken> _fxToken;
    private bool _isShownActive;

    protected bool IsSeen => Chassis.Mode != PawnMode.Virtual;

    protected HexStyle Style => IsSeen ? Look.Style : HexStyle.Default;

    protected string Title => Tutorial is { } tutorial ? LocRepo.Get(tutorial.TitleLoc) : "none";

    protected ImpulseFeedbackStyle StageChangeStyle => new(Style, StageTextTime, Look.Icon.Id);

    /// <summary>How power added to a harmful effect floats up from the pawn.</summary>
    private ImpulseFeedbackStyle FeedbackStyle => new(Style, PowerTextTime, Look.Icon.Id);

    protected virtual ITref FxTref => Chassis.Anatomy.CenterOfMass;

    /// <summary>Covers the body for as long as it has the effect.</summary>
    protected virtual AppMaterial? Overlay => null;

    private StagedEffectLook Look => field ??= Kind.GetLook(AppResourceRepo);

    // A pawn's own effects, where another rule gave it some, stand over the kind's.
    private StagedFxStatValue Effects =>
        Look.Effects.SetForValidFx(Chassis.Stats.Get(Kind.FxKey, StagedFxStatValue.Empty));

    private Option<AssetId<SustainedFx>> GetFxsAsset() => Effects.Fxs;

    private Option<AssetId<ImpulseFx>> GetUpFxiAsset() => Effects.UpFxi;

    private Option<AssetId<ImpulseFx>> GetDownFxiAsset() => Effects.DownFxi;

    private float FxScale => Chassis.Anatomy.PropScale.Val.Length() / 2;

    private TutorialModel? Tutorial =>
        field ??=
            ContentRepo.TryGetTheOnly<TutorialManifest>().HasValOut(out var manifest)
            && ContentRepo.TryGetOut(Kind.GetPlayerTutorial(manifest), out var tutorial)
                ? tutorial
                : null;

    protected void Show(AppMono<ImpulseFx> effect, ImpulseFx.Model model)
    {
        if (IsSeen)
            FxFactory.Do(EncounterWorld, effect.Id, model);
    }

    protected void Play(AppAudioArray sound, ITref place)
    {
        if (IsSeen)
            Audio.Do(new AudioAppAudioArrayRequest(sound, AudioMix.GetFxChannel(Chassis), place.Some()));
    }

    protected void Announce(string text, int stage, ImpulseFeedbackStyle style) =>
        Chassis.ImpulseFeedback.Do(
            new ImpulseFeedbackString(new($"111_{Kind.StagedKey.Label}_stage_change"), text, stage, style),
            Chassis.Anatomy.Top
        );

    protected void Tint(Func<ZazInstanceBlock, ILerpHandler<float>> property, int stage, float fullAtStage = 3) =>
        Chassis.Anatomy.ForeachZaz(body => property(body).Set(Maths.Clamp01(stage / fullAtStage), Timing.NormalEase));

    protected CancelToken Cover(AppMaterial overlay) => new(Chassis.Anatomy.Overlays.AddOverlay(overlay.Val).Dispose);

    private void ShowAddedPower(float power, ITref place)
    {
        if (IsSeen)
            Chassis.ImpulseFeedback.Do(
                new ImpulseFeedbackInt(
                    new($"111_{Kind.StagedKey.Label}_add_power"),
                    Maths.Round(power),
                    1,
                    FeedbackStyle
                ),
                place
            );
    }

    private void ShowStageChange(bool isRise)
    {
        if (!IsSeen || Chassis.IsKnownDead)
            return;

        if ((isRise ? GetUpFxiAsset() : GetDownFxiAsset()).HasValOut(out var effect))
            FxFactory.Do(EncounterWorld, effect, new ImpulseFx.Model(FxTref, Style, ScalingMode.Multiply, FxScale));
        Play(isRise ? Look.UpAudio : Look.DownAudio, isRise ? Chassis.Anatomy.CenterOfMass : FxTref);
    }

    private void RefreshLasting()
    {
        if (!IsSeen || _isShownActive == Stage > 0)
            return;

        _isShownActive = Stage > 0;
        RestartLastingEffect();
        _overlay?.Cancel();
        _overlay = _isShownActive && Overlay is { } overlay ? Cover(overlay) : null;
        if (_isShownActive && EncounterWorld.AllowPawnAction && Chassis.Stats.Get(PlayerStat.IsLocalPlayer, false))
            ShowTutorial(TutorialVisibilityProtocol.ShowOncePerCharacter);
    }

    private void RefreshForFxChange(ValChange<StagedFxStatValue> change)
    {
        if (change.Old.Fxs != change.New.Fxs)
            RestartLastingEffect();
    }

    private void RestartLastingEffect()
    {
        _fxToken.Consume();
        if (_isShownActive && !Chassis.IsKnownDead && GetFxsAsset().HasValOut(out var effect))
            _fxToken = FxFactory
                .Do(EncounterWorld, effect, new SustainedFx.Model(FxTref, Style, ScalingMode.Multiply, FxScale))
                .Some();
    }

    private void RefreshMandalaIcon()
    {
        var value = Value;
        if (!IsSeen || value is { Stage: 0, Progress: <= 0 })
        {
            _mandalaToken?.Cancel();
            _mandalaToken = null;
            return;
        }

        var icon = (_mandalaToken ?? DoMandalaIcon()).Icon;
        icon.Fill.Set(value.GetProgressPercentToNextStage());
        icon.Label.Set($"{value.Stage}");
        icon.FillColor.Set(value.Stage > 0 ? Style.Color : new Color(0.5f, 0.5f, 0.5f, 1));
        icon.BackgroundColor.Set(value.Stage > 0 ? Style.DarkColor : Color.Black);
    }

    private MandalaIcon.Token DoMandalaIcon()
    {
        AssetRef<Sprite, Sprite> sprite = new(Look.Icon);
        return _mandalaToken = Chassis.Mandala.Add(
            MandalaIcon.Plain(
                MandalaIconLayer,
                sprite,
                Tutorial?.TitleLoc ?? LocId.Empty,
                Tutorial?.BodyLoc ?? LocId.Empty,
                () => ShowTutorial(TutorialVisibilityProtocol.AlwaysShow)
            )
        );
    }

    private void ShowTutorial(TutorialVisibilityProtocol visibility)
    {
        if (Tutorial is { } tutorial)
            Tutorials.Show(new(tutorial.Id, TutorialRequest.TutorialStyle.PopUp, visibility));
    }

    private void HideAtOnce()
    {
        _mandalaToken?.Cancel();
        _overlay?.Cancel();
        _fxToken.ConsumeImmediate();
    }
}
