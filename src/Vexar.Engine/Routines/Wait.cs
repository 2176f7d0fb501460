namespace Vexar.Engine;

/// <summary>A pause for a routine to yield. It holds no progress, so one may be kept and yielded again.</summary>
[Shared]
public sealed class Wait
{
    private Wait() { }

    /// <summary>Until just after the next fixed step and its physics.</summary>
    public static Wait FixedStep { get; } = new() { Phase = FramePhase.Physics };

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new() { Phase = FramePhase.EndOfFrame };

    internal FramePhase Phase { get; private init; } = FramePhase.Routines;
    internal float Duration { get; private init; }
    internal bool IsUnscaled { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    internal double Clock => IsUnscaled ? FrameTime.PreciseUnscaledNow : FrameTime.PreciseNow;

    /// <summary>For a span of scaled time.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait UnscaledSeconds(float seconds) => new() { Duration = seconds, IsUnscaled = true };

    /// <summary>Until a condition holds, which is first tried in the next frame.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());
}
