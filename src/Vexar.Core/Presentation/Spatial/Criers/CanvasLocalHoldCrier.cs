namespace Vexar.Core.Presentation;

/// <summary>The hold crier of a UI element, in canvas units. It also hears presses that a child takes.</summary>
public sealed class CanvasLocalHoldCrier : LocalHoldCrier
{
    private const float MaxMovement = 10;

    public bool EndClickWhenPosMoves = true;
    public PointerExitProtocol PointerExitHandling = PointerExitProtocol.ConsiderFailure;

    [BakeLocal]
    internal UiTransform _rect = null!;

    /// <summary>What it means when the pointer leaves during a hold.</summary>
    public enum PointerExitProtocol
    {
        ConsiderClick,
        ConsiderFailure,
        Ignore,
        ConsiderHold,
    }

    private bool IsPointerWithin => _rect.ContainsScreenPoint(Input.PointerPosition);

    private bool IsUncovered => HitTest.Frontmost(Input.PointerPosition)?.Transform.IsWithin(Transform) == true;

    protected override Vector3 GetStartPosition(PointerEvent pointer) => TrackedPosition;

    protected override void WatchPointer()
    {
        var distance = Vector3.Distance(HoldStart, HoldEnd);
        if (IsHeld && EndClickWhenPosMoves && distance > MaxMovement)
        {
            Log.Info($"{nameof(CanvasLocalHoldCrier)} cancels a hold that moved {distance}: {HoldStart} -> {HoldEnd}");
            Cancel();
        }
        else if (Input.WentDown(PointerButton.Primary) && IsInteractable && !IsHeld && IsPointerWithin && IsUncovered)
            StartHold(TrackedPosition);
    }

    protected override void AfterPointerLeft()
    {
        if (!IsInteractable || !IsHeld)
            return;
        switch (PointerExitHandling)
        {
            case PointerExitProtocol.Ignore:
                break;
            case PointerExitProtocol.ConsiderClick:
                Confirm(new(LocalInputIntent.Click));
                break;
            case PointerExitProtocol.ConsiderHold:
                Confirm(new(LocalInputIntent.Hold));
                break;
            case PointerExitProtocol.ConsiderFailure when IsPointerWithin:
                Confirm();
                break;
            case PointerExitProtocol.ConsiderFailure:
                Cancel();
                break;
            default:
                throw new UnhandledCaseException<PointerExitProtocol>(PointerExitHandling);
        }
    }
}
