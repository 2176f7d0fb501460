/*
 * Turns the state of one effect on one pawn into icons, lasting effects, overlays, sounds, text
 * and tutorials. ResolveAssets settles the style, icon and sounds from virtual getters that a kind
 * overrides. HandleHasStageStart and HandleHasStageEnd then bracket the lasting effect and the
 * overlay, while RefreshMandalaIcon and ShowStageChange follow the value in between. Tokens kept
 * in fields own whatever is running, and HideAtOnce releases them together with the loaded assets.
 */
using System.Globalization;

namespace Vexar.Core.Encounter;

// What the player sees and hears of an effect. A virtual pawn gets none of it.
public abstract partial class StagedEffectRule<TRuleModel>
{
    private const float StageTextTime = 1;
    private const float PowerTextTime = 1.7f;

    [ResolveStatic]
    private protected readonly IAppResourceRepo AppResourceRepo = null!;

    [ResolveStatic]
    private protected readonly IAssetRepo AssetRepo = null!;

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

    /// <summary>
    /// Empty while no icon is up, which is how RefreshMandalaIcon knows to add one and to add it
    /// just once.
    /// </summary>
    private Option<MandalaIcon.Token> _mandalaToken;
    /// <summary>
    /// This pawn's own copy of the overlay material, made by MakeOverlayMatInstance and destroyed
    /// in HideAtOnce. It stays null for a kind without an overlay.
    /// </summary>
    private Material? _overlayMatInstance;
    private CancelToken? _overlayToken;

    public virtual int MandalaIconLayer => 3;

    public virtual bool ShowNewStageFeedback => true;

    public virtual bool ShowLog => false;

    /// <summary>The running lasting effect, while the pawn has the effect.</summary>
    protected Option<FxsToken> FxToken { get; set; }

    protected AssetSetRef<AudioClip> StageUpAudio { get; set; } = AssetSetRef<AudioClip>.Empty;
    protected AssetSetRef<AudioClip> StageDownAudio { get; set; } = AssetSetRef<AudioClip>.Empty;
    protected IAssetRef<Sprite> MandalaFillSprite { get; set; } = EmptyAssetRef.Sprite;
    protected IAssetRef<Sprite> MandalaBackgroundSprite { get; set; } = EmptyAssetRef.Sprite;

    protected HexStyle Style { get; set; } = HexStyle.Default;

    protected Color ActiveColor => Style.Color;

    protected Color ActiveBackColor => Style.DarkColor;

    protected Option<TutorialModel> TutorialO { get; private set; }
    protected Option<LocId> TitleLocO { get; private set; }
    protected Option<LocId> DescriptionLocO { get; private set; }

    protected ImpulseFeedbackKey StageChangeKey { get; private set; }
    protected ImpulseFeedbackKey AddPowerKey { get; private set; }
    protected ImpulseFeedbackStyle StageChangeStyle { get; private set; } = ImpulseFeedbackStyle.DefaultNeutral;
    protected ImpulseFeedbackStyle FeedbackStyle { get; private set; } = ImpulseFeedbackStyle.DefaultNeutral;

    protected bool IsSeen => Chassis.Mode != PawnMode.Virtual;

    /// <summary>
    /// Taken from the tutorial that ResolveTutorial finds, so a kind without one reads "none".
    /// </summary>
    protected string Title => TitleLocO.HasValOut(out var title) ? LocRepo.Get(title, []) : "none";

    protected virtual ITref FxTref => Chassis.Anatomy.CenterOfMass;

    /// <summary>
    /// Half the length of the body's scale vector, so effects grow with the pawn: a length of 3
    /// gives 1.5.
    /// </summary>
    protected virtual float FxScale => Chassis.Anatomy.PropScale.Val.Length() / 2;

    /// <summary>Covers the body for as long as it has the effect.</summary>
    protected virtual AppMaterial? Overlay => null;

    // Each kind names its own look; the generic rule knows none, and shows nothing until a kind says what.
    protected virtual AssetId<Sprite> GetIconAsset() => MissingAssetId.Sprite;

    protected virtual HexStyle GetStyle() => HexStyle.Default;

    protected virtual AssetId<SustainedFx> GetDefaultFxsAsset() => MissingAssetId.SustainedFx;

    protected virtual AssetId<ImpulseFx> GetDefaultUpFxiAsset() => MissingAssetId.ImpulseFx;

    protected virtual AssetId<ImpulseFx> GetDefaultDownFxiAsset() => MissingAssetId.ImpulseFx;

    protected virtual AssetId<AudioClip>[] GetUpAudioAsset() => [];

    protected virtual AssetId<AudioClip>[] GetDownAudioAsset() => [];

    protected virtual Option<Id<ContentKeyword>> GetStagedKeyword(ContentKeywordManifest manifest) => default;

    protected virtual Option<Id<TutorialModel>> GetPlayerTutorial(TutorialManifest manifest) => default;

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
        Chassis.ImpulseFeedback.Do(new ImpulseFeedbackString(StageChangeKey, text, stage, style), Chassis.Anatomy.Top);

    /// <summary>
    /// Eases the chosen property of each body part towards the share of full strength, held between
    /// 0 and 1. With the default of 3, stage 1 gives about 0.33, stage 3 and above give 1, and
    /// stage 0 takes the tint away. fullAtStage must be above zero.
    /// </summary>
    protected void Tint(Func<ZazInstanceBlock, ILerpHandler<float>> property, int stage, float fullAtStage = 3) =>
        Chassis.Anatomy.ForeachZaz(body =>
            property(body).Set(Maths.Clamp01(stage / fullAtStage), Timing.NormalEase.Some<ILerp>())
        );

    /// <summary>
    /// The caller must know that the material is loaded, as Val can be null when there are no
    /// resources.
    /// </summary>
    protected CancelToken Cover(AppMaterial overlay) => Cover(overlay.Val!);

    /// <summary>
    /// Cancelling the returned token disposes the added overlay, so the caller has to keep the
    /// token to be able to take it off again.
    /// </summary>
    protected CancelToken Cover(Material overlay) => new(Chassis.Anatomy.Overlays.AddOverlay(overlay).Dispose);

    /// <summary>Gives the pawn its own copy of the kind's overlay, named after the rule and the pawn.</summary>
    private void MakeOverlayMatInstance()
    {
        // Without loaded resources (a pawn away from any scene) the overlay has no material to copy.
        if (Overlay is not { Val: { } material })
            return;
        // Copied so that changes to this pawn's overlay do not reach the shared material. The copy
        // belongs to this rule, which has to destroy it.
        _overlayMatInstance = material.Copy();
        _overlayMatInstance.Name = $"overlay_{GetType().Name.ToSnakeCase()}_{Chassis.LocalLabel}";
    }

    /// <summary>The pawn has just gained the effect: its lasting look starts, and the player may learn of it.</summary>
    protected virtual void HandleHasStageStart()
    {
        if (!IsSeen)
            return;
        // A pawn with no IsAlive stat counts as alive here. The check for an empty token keeps a
        // second lasting effect from starting over one that still runs and would then have no
        // owner.
        if (Chassis.Stats.IsMissingOr(CommonStat.IsAlive, Bool.True) && FxToken.IsNone)
            FxToken = StartLastingEffect();
        // Any earlier overlay comes off first, so that a repeated start does not stack two on the
        // body.
        _overlayToken?.Cancel();
        _overlayToken = _overlayMatInstance is { } overlay ? Cover(overlay) : null;
        // Only the local player's own pawn, in normal mode and while pawns may act, brings up the
        // tutorial unasked, and then once per character.
        if (
            Chassis.Mode == PawnMode.Normal
            && EncounterWorld.AllowPawnAction
            && Chassis.Stats.Is(PlayerStat.IsLocalPlayer, Bool.True)
        )
            ShowTutorial(TutorialVisibilityProtocol.ShowOncePerCharacter);
    }

    /// <summary>The pawn has just lost the effect.</summary>
    protected virtual void HandleHasStageEnd()
    {
        // The result is stored back so that the field reads as empty and the next
        // HandleHasStageStart can start the effect again.
        FxToken = FxToken.Consume();
        _overlayToken?.Cancel();
        _overlayToken = null;
    }

    /// <summary>Settles the look and sound of the effect once, as the rule is made.</summary>
    protected virtual void ResolveAssets()
    {
        switch (Chassis.Mode)
        {
            case PawnMode.Normal:
                // The default getters return empty arrays, so a kind without sounds is normal and
                // the lookup is told not to expect any.
                StageUpAudio = AssetRepo.Get(GetUpAudioAsset(), isExpectingToFind: false);
                StageDownAudio = AssetRepo.Get(GetDownAudioAsset(), isExpectingToFind: false);
                var icon = GetIconAsset();
                // Both properties hold one reference, which is why HideAtOnce disposes only the
                // fill. A background with a sprite of its own would need its own Dispose.
                MandalaFillSprite = MandalaBackgroundSprite = AssetRepo.Sprites.ByRef.Get(icon);
                // Must come before the two feedback styles, which are built from it.
                Style = GetStyle();
                StageChangeStyle = new(Style, StageTextTime, icon);
                FeedbackStyle = new(Style, PowerTextTime, icon);
                break;
            // Nothing is looked up for a virtual pawn; empty assets and neutral styles let the
            // rest of the class run without null checks.
            case PawnMode.Virtual:
                (StageUpAudio, StageDownAudio) = (AssetSetRef<AudioClip>.Empty, AssetSetRef<AudioClip>.Empty);
                MandalaFillSprite = MandalaBackgroundSprite = EmptyAssetRef.Sprite;
                Style = HexStyle.Default;
                StageChangeStyle = FeedbackStyle = ImpulseFeedbackStyle.DefaultNeutral;
                break;
            // Any other mode is logged, and the properties keep their initial empty values.
            default:
                Log.Error($"{GetType().Name}::{nameof(ResolveAssets)} @ '{Chassis.DebugName}'");
                break;
        }
    }

    private void ResolveTutorial()
    {
        // Any link may be missing: the manifest, the kind's entry in it, or the tutorial itself.
        // The three options are set together or not at all, and when unset the icon falls back to
        // empty texts and ShowTutorial does nothing.
        if (
            ContentRepo.TryGetTheOnly<TutorialManifest>().HasValOut(out var manifest)
            && GetPlayerTutorial(manifest).HasValOut(out var id)
            && ContentRepo.TryGetOut(id, out var tutorial)
        )
            (TutorialO, TitleLocO, DescriptionLocO) = (
                tutorial.Some(),
                tutorial.TitleLoc.Some(),
                tutorial.BodyLoc.Some()
            );
    }

    // A pawn's own effects, where another rule gave it some, stand over the kind's.
    private AssetId<SustainedFx> GetFxsAsset() =>
        Chassis.Stats.Get(FxKey, out var own) && own.Fxs.HasValOut(out var fxs) ? fxs : GetDefaultFxsAsset();

    private AssetId<ImpulseFx> GetUpFxiAsset() =>
        Chassis.Stats.Get(FxKey, out var own) && own.UpFxi.HasValOut(out var up) ? up : GetDefaultUpFxiAsset();

    private AssetId<ImpulseFx> GetDownFxiAsset() =>
        Chassis.Stats.Get(FxKey, out var own) && own.DownFxi.HasValOut(out var down) ? down : GetDefaultDownFxiAsset();

    /// <summary>
    /// Rounded for display only; the stored progress keeps its fraction.
    /// </summary>
    private void ShowAddedPower(float power, ITref place)
    {
        if (IsSeen)
            Chassis.ImpulseFeedback.Do(
                new ImpulseFeedbackInt(AddPowerKey, Maths.Round(power), 1, FeedbackStyle),
                place
            );
    }

    private void ShowStageChange(bool isRise)
    {
        if (!IsSeen || Chassis.IsKnownDead)
            return;

        // The picture and the sound are independent: an invalid effect id skips the first, an
        // empty sound set the second.
        var effect = isRise ? GetUpFxiAsset() : GetDownFxiAsset();
        if (effect.IsValid)
            FxFactory.Do(EncounterWorld, effect, new ImpulseFx.Model(FxTref, Style, ScalingMode.Multiply, FxScale));
        // One clip is picked at random from the set. A rise sounds from the centre of mass, a fall
        // from FxTref, which a kind may move elsewhere.
        var sound = (isRise ? StageUpAudio : StageDownAudio).TryGetRandomVal();
        if (sound.HasValOut(out var clip))
            Audio.Do(
                new AudioClipRequest(
                    clip,
                    AudioMix.GetFxChannel(Chassis),
                    (isRise ? Chassis.Anatomy.CenterOfMass : FxTref).Some()
                )
            );
    }

    protected virtual void RefreshForFxChange(ValChange<StagedFxStatValue> change)
    {
        // Only the lasting effect is running and needs a restart. The stage-up and stage-down
        // effects are looked up afresh at each stage change, so a new value for them needs no work
        // here.
        if (change.Old.Fxs == change.New.Fxs)
            return;
        FxToken = FxToken.Consume();
        // At stage 0 the new effect is not started; HandleHasStageStart will look it up when the
        // pawn next gains a stage.
        if (Stage > 0)
            FxToken = StartLastingEffect();
    }

    /// <summary>
    /// An invalid asset id gives an empty token, so a kind without a lasting effect simply runs
    /// none.
    /// </summary>
    private Option<FxsToken> StartLastingEffect() =>
        GetFxsAsset() is { IsValid: true } effect
            ? FxFactory
                .Do(EncounterWorld, effect, new SustainedFx.Model(FxTref, Style, ScalingMode.Multiply, FxScale))
                .Some()
            : default;

    protected virtual void RefreshMandalaIcon()
    {
        if (!IsSeen || !TryGetValue(out var value))
            return;
        // The icon goes only when both stage and progress are gone. At stage 0 with some progress
        // it stays up, grey on black, to show the first stage filling.
        if (value is { Stage: 0, Progress: <= 0 })
        {
            _mandalaToken = _mandalaToken.Consume();
            return;
        }

        if (_mandalaToken.IsNone)
            DoMandalaIcon();
        // Reading Val is sound here because DoMandalaIcon has just filled an empty token.
        var icon = _mandalaToken.Val.Icon;
        icon.Fill.Set(value.GetProgressPercentToNextStage());
        icon.Label.Set(value.Stage.ToString(CultureInfo.InvariantCulture));
        icon.FillColor.Set(value.Stage > 0 ? ActiveColor : new Color(0.5f, 0.5f, 0.5f, 1));
        icon.BackgroundColor.Set(value.Stage > 0 ? ActiveBackColor : Color.Black);
    }

    /// <summary>
    /// The fill, label and colours given here last only until RefreshMandalaIcon sets the real ones
    /// right after. The texts and sprites are not set again, so they must be resolved before the
    /// first icon is added.
    /// </summary>
    private void DoMandalaIcon() =>
        _mandalaToken = Chassis
            .Mandala.Add(
                new MandalaIcon(
                    MandalaIconLayer,
                    keepWhenMinimized: false,
                    TitleLocO | LocId.Empty,
                    DescriptionLocO | LocId.Empty,
                    Vector2.Zero,
                    fill: 1,
                    relativeScale: 1,
                    label: "",
                    Color.White,
                    Color.Black,
                    MandalaFillSprite,
                    MandalaBackgroundSprite,
                    ShowTutorial
                )
            )
            .Some();

    /// <summary>
    /// The form handed to the icon as a callback. It shows the tutorial even to a player who has
    /// seen it, unlike the showing at the start of the effect.
    /// </summary>
    private void ShowTutorial() => ShowTutorial(TutorialVisibilityProtocol.AlwaysShow);

    private void ShowTutorial(TutorialVisibilityProtocol visibility)
    {
        if (IsSeen && TutorialO.HasValOut(out var tutorial))
            Tutorials.Show(new(tutorial.Id, TutorialRequest.TutorialStyle.PopUp, visibility));
    }

    /// <summary>
    /// Final teardown: the sounds and sprite loaded by ResolveAssets are released here, and the
    /// other methods do not load them again.
    /// </summary>
    private void HideAtOnce()
    {
        _mandalaToken = _mandalaToken.Consume();
        // The overlay comes off the body before its material is destroyed, so the body is not left
        // wearing a destroyed one.
        _overlayToken?.Cancel();
        _overlayMatInstance?.Destroy();
        FxToken.ConsumeImmediate();
        // ConsumeImmediate's result is not stored, so the field is emptied by hand.
        FxToken = default;
        StageUpAudio.Dispose();
        StageDownAudio.Dispose();
        // The ring's fill and background are the one icon, loaded for the rule's life.
        MandalaFillSprite.Dispose();
        // Swapped for the empty sprite so that later readers do not get the disposed reference.
        MandalaFillSprite = MandalaBackgroundSprite = EmptyAssetRef.Sprite;
    }
}
