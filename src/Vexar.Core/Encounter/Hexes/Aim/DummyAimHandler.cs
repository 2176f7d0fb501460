/*
 * Satisfies IHexAimHandler without holding any state: inputs, confirmations and ticks go to empty
 * methods, and reads give false, none or the default reference. Setting an input and then reading
 * it back therefore gives none.
 */
namespace Vexar.Core.Encounter;

/// <summary>Aims at nothing.</summary>
public sealed class DummyAimHandler : IHexAimHandler
{
    /// <summary>
    /// One instance can serve many users, because no call on it changes anything.
    /// </summary>
    public static readonly DummyAimHandler Default = new();

    // A fresh copy each time, so that no reader holds a reference it shares with another.
    private static ITref Nowhere => StaticTref.Default;

    public ITref OriginT => Nowhere;
    public ITref TargetT => Nowhere;
    public ITref RaycastT => Nowhere;
    public bool IsOriginValid => false;
    public bool IsTargetValid => false;
    /// <summary>
    /// Nothing is ever pending, so code that waits for input or confirmation passes straight on.
    /// Both validity flags stay false, which is how a caller learns that no place was found.
    /// </summary>
    public bool IsPendingRaycastInput => false;
    public bool IsPendingAnyConfirm => false;
    public bool IsRaycastConfirmed => false;
    public bool IsRaycastInputRelevant => false;
    public bool RequiresRaycastConfirm => false;
    public bool RequiresOutroConfirm => false;
    public ITref SmoothedAimOriginT => Nowhere;
    public ITref SmoothedTargetT => Nowhere;
    public Option<IPawnChassis> Receiver => default;
    public Option<HexAimState> OriginAimState => default;
    public Option<HexAimState> TargetAimState => default;
    public Option<HexAimRaycastInput> CurrentRaycastInput => default;
    public Option<HexAimGyroInput> CurrentGyroInput => default;

    /// <summary>
    /// No snapshot needs to be taken, as there is no solved place that could move.
    /// </summary>
    public ITref GetSnapshotOriginTForImpulse() => Nowhere;

    public ITref GetShapshotToTForImpulse() => Nowhere;

    public void SetRaycastInput(HexAimRaycastInput input) { }

    public void SetRaycastInput(Option<HexAimRaycastInput> input) { }

    public void SetGyroInput(HexAimGyroInput input) { }

    public void SetGyroInput(Option<HexAimGyroInput> input) { }

    public void ConfirmOutro() { }

    public void CancelConfirmOutro() { }

    public void ConfirmRaycast() { }

    public void CancelConfirmRaycast() { }

    public void ResetAim() { }

    public void Tick(float tickScale) { }

    public void Clear() { }
}
