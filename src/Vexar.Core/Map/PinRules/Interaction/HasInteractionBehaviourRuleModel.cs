namespace Vexar.Core.Map;

/// <summary>What a pin and the player's avatar play on the states and moments of an interaction with the pin.</summary>
public sealed class HasInteractionBehaviourRuleModel : PinRuleModel
{
    public override int PinRulePriority => 60;

    public PinInteractEventBehaviour[] SelfEventBehaviours { get; set; } = [];
    public PinInteractStateBehaviour[] SelfStateBehaviours { get; set; } = [];
    public PinInteractEventBehaviour[] InteractorEventBehaviours { get; set; } = [];
    public PinInteractStateBehaviour[] InteractorStateBehaviours { get; set; } = [];

    public override string ToString() =>
        $"{nameof(HasInteractionBehaviourRuleModel)} self {SelfEventBehaviours.Length}/{SelfStateBehaviours.Length}, "
        + $"interactor {InteractorEventBehaviours.Length}/{InteractorStateBehaviours.Length}";
}

/// <summary>Something played once at one moment of an interaction.</summary>
public sealed class PinInteractEventBehaviour
{
    public PinInteractEventType Event { get; set; } = PinInteractEventType.Selected;

    [JsonRequired]
    public PinInteractImpulseBehaviour ImpulseBehaviour { get; set; } = null!;
}

/// <summary>What is played on entering a state, while in it, and on leaving it.</summary>
public sealed class PinInteractStateBehaviour
{
    public PinInteractState State { get; set; } = PinInteractState.Interacting;
    public bool OnStateActiveEnabled { get; set; }
    public PinInteractImpulseBehaviour? OnStateActiveImpulse { get; set; }
    public bool OnStateInactiveEnabled { get; set; }
    public PinInteractImpulseBehaviour? OnStateInactiveImpulse { get; set; }
    public bool WhileStateActiveEnabled { get; set; }
    public PinInteractSustainedBehaviour? WhileStateActiveSustained { get; set; }
}

/// <summary>A sound, an effect and an emote of the props that carry the labels.</summary>
public abstract class PinInteractBehaviour<TFx>
    where TFx : Component
{
    public abstract AssetId<TFx> FxId { get; set; }
    public HexStyle FxStyle { get; set; } = HexStyle.Default;
    public float FxScale { get; set; } = 1;
    public ScalingMode FxScalingMode { get; set; } = ScalingMode.Multiply;
    public AssetId<AudioClip> AudioId { get; set; } = MissingAssetId.AudioClip;
    public float AudioVolume { get; set; } = 1;
    public VolumeChannel AudioChannel { get; set; } = VolumeChannel.NeutralTeamPawn;
    public bool EmoteEnabled { get; set; }
    public EmoteAnimationType Emote { get; set; } = EmoteAnimationType.WaveGoodbye;
    public string[] TargetProps { get; set; } = ["pawn"];
    public bool PlayAudioAtPinIfNoProp { get; set; }
    public bool PlayFxAtPinIfNoProp { get; set; }
}

/// <summary>Played once.</summary>
public sealed class PinInteractImpulseBehaviour : PinInteractBehaviour<ImpulseFx>
{
    public override AssetId<ImpulseFx> FxId { get; set; } = MissingAssetId.ImpulseFx;
}

/// <summary>Played for as long as a state lasts.</summary>
public sealed class PinInteractSustainedBehaviour : PinInteractBehaviour<SustainedFx>
{
    public override AssetId<SustainedFx> FxId { get; set; } = MissingAssetId.SustainedFx;
}
