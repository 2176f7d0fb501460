namespace Vexar.Core.Content;

/// <summary>An effect and a sound that play at one stage of a cast.</summary>
public class HexCastFxEvent
{
    /// <summary>Who names the node that the event plays at.</summary>
    public enum PropPriority
    {
        FromEngineAnimEvent,
        FromFxEventData,
    }

    /// <summary>What happens when the caster has no such node.</summary>
    public enum FailureProtocol
    {
        SkipFxEvent,
        UseDefault,
    }

    /// <summary>The moments of a cast.</summary>
    public enum Stage
    {
        PrimeIntro,
        PrimeIntroInit,
        PrimePunctuation,
        PrimeOutroSuccess,
        PrimeOutroFailure,
        PrimeOutroAny,
        MaintainIntro,
        MaintainPunctuation,
        MaintainOutroSuccess,
        MaintainOutroFailure,
        MaintainOutroAny,
    }

    public string TargetPropLabel = "delivery_origin";
    public PropPriority TargetPropPriority = PropPriority.FromFxEventData;
    public FailureProtocol TargetLabelFailureProtocol = FailureProtocol.UseDefault;
    public Stage TargetCastStage = Stage.PrimeOutroAny;
    public float Scale = 1;
    public ScalingMode ScalingMode = ScalingMode.Ignore;
    public float Volume = 1;
    public HexStyle Style = HexStyle.Default;
    public ImpulseStyleProtocol StyleProtocol;

    // A new event names no effect and no sound: content gives them, and an event without either plays nothing.
    public AssetId<ImpulseFx>[]? FxiIds;
    public AssetId<AudioClip>[]? AudioIds;
}
