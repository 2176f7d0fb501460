namespace Vexar.Core.Encounter;

/// <summary>Describes an animator state to the game.</summary>
public class StateCrierAnimSmb : StateBehaviour
{
    /// <summary>Whether being in the state makes a body count as busy.</summary>
    public enum StateType
    {
        Ignore,
        Transition,
        Loop,
    }

    public AnimationClip? Clip { get; set; }
    public StateType State { get; set; }
    public string StateLabel { get; set; } = "";

    public float GetClipLength() => Clip?.Length ?? 0;

    /// <summary>Seconds from the start of the clip to the first event of that name.</summary>
    public Option<float> TryGetEventTime(AnimClipEventKey eventKey)
    {
        foreach (var clipEvent in Clip?.Events ?? [])
        {
            if (clipEvent.Name == eventKey.Name)
                return clipEvent.Time.Some();
        }
        return default;
    }
}
