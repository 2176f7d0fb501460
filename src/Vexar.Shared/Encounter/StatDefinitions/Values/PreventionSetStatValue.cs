namespace Vexar.Core.Encounter;

/// <summary>A permission that any number of sources may veto. It is granted while nobody does.</summary>
public readonly record struct PreventionSetStatValue(int PreventionsCount)
{
    public static readonly PreventionSetStatValue Allowed = new(0);
    public static readonly PreventionSetStatValue Prevented = new(1);

    public bool AsBool => PreventionsCount < 1;

    public PreventionSetStatValue SetState(PreventState desiredState, ref PreventToken preventT)
    {
        if (preventT.Val is not (0 or 1))
            Log.Error(
                $"{nameof(PreventionSetStatValue)}::SetState encountered invalid preventT: {nameof(PreventToken)}"
            );

        var held = Math.Clamp(preventT.Val, 0, 1);
        preventT = new(desiredState == PreventState.Prevented ? 1 : 0);
        return new(PreventionsCount + preventT.Val - held);
    }

    public PreventionSetStatValue Prevent(ref PreventToken preventT) => SetState(PreventState.Prevented, ref preventT);

    public PreventionSetStatValue Allow(ref PreventToken preventT) => SetState(PreventState.Allowed, ref preventT);

    public PreventionSetStatValue PreventIf(bool pred, ref PreventToken preventT) =>
        pred ? Prevent(ref preventT) : Allow(ref preventT);

    public PreventionSetStatValue AllowIf(bool pred, ref PreventToken preventT) => PreventIf(!pred, ref preventT);

    public override string ToString() => AsBool ? $"{true}" : $"{false} ({PreventionsCount})";
}

/// <summary>What the holder of a <see cref="PreventToken"/> wants of a permission.</summary>
public enum PreventState
{
    Allowed,
    Prevented,
}

/// <summary>Remembers whether its holder has a veto in place, so that it counts once and can be taken back.</summary>
public readonly record struct PreventToken(int Val)
{
    public static readonly PreventToken Empty = new(0);
}
