namespace Vexar.Core.Presentation;

/// <summary>What a press is taken to mean, whatever its length.</summary>
public enum LocalInputIntent
{
    Click = 0,
    Hold = 1,
}

/// <summary>The state of a hold. Its time is in seconds of the wall clock.</summary>
public readonly record struct LocalHoldInfo(
    float TimeElapsed,
    bool IsPointerContained,
    Option<LocalInputIntent> IntentOverride,
    Vector3 StartPosition,
    Vector3 HoldPosition
)
{
    public override string ToString() => $"{TimeElapsed}, {StartPosition} -> {HoldPosition}";
}
