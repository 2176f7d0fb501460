namespace Vexar.Core.Presentation;

/// <summary>Follows a press on one element. The subscriber decides whether it was a click or a long press.</summary>
public interface ILocalHoldCrier
{
    bool IsHeld { get; }
    SubEvent<LocalHoldInfo> OnHoldStart { get; }
    SubEvent<LocalHoldInfo> OnHoldTick { get; }
    SubEvent<LocalHoldInfo> OnHoldConfirm { get; }
    SubEvent<LocalHoldInfo> OnHoldCancel { get; }
}
