/*
 * Joins the code that feeds aiming input with the code that reads the solved ends; AimHandler does
 * the solving and DummyAimHandler ignores it all. Inputs are set first, and Tick or ResetAim then
 * updates the origin, target and receiver from them.
 */
namespace Vexar.Core.Encounter;

/// <summary>Turns pointing and tilting into a hex's origin, target and receiver.</summary>
public interface IHexAimHandler : IAimHandler
{
    bool IsOriginValid { get; }
    bool IsTargetValid { get; }
    bool IsPendingRaycastInput { get; }
    bool IsPendingAnyConfirm { get; }
    bool IsRaycastConfirmed { get; }
    bool IsRaycastInputRelevant { get; }
    bool RequiresRaycastConfirm { get; }
    bool RequiresOutroConfirm { get; }
    ITref SmoothedAimOriginT { get; }
    ITref SmoothedTargetT { get; }
    Option<IPawnChassis> Receiver { get; }
    Option<HexAimState> OriginAimState { get; }
    Option<HexAimState> TargetAimState { get; }
    Option<HexAimRaycastInput> CurrentRaycastInput { get; }
    Option<HexAimGyroInput> CurrentGyroInput { get; }

    void SetRaycastInput(HexAimRaycastInput input);
    /// <summary>
    /// Passing none withdraws the current input.
    /// </summary>
    void SetRaycastInput(Option<HexAimRaycastInput> input);
    void SetGyroInput(Option<HexAimGyroInput> input);
    void SetGyroInput(HexAimGyroInput input);
    void ConfirmOutro();
    void CancelConfirmOutro();
    void ConfirmRaycast();
    void CancelConfirmRaycast();
    /// <summary>
    /// Brings the smoothed references to their goals at once, where Tick moves them gradually.
    /// </summary>
    void ResetAim();
    void Tick(float tickScale);
    void Clear();
}
