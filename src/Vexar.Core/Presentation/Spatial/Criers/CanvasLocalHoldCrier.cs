namespace Vexar.Core.Presentation;

/// <summary>The hold crier of a UI element, in canvas units. It also hears presses that a child takes.</summary>
[UniversalEditorIcon(EditorIcon.Crier, false)]
public class CanvasLocalHoldCrier : LocalHoldCrier, IBaked
{
    private const float MaxMovement = 10;

    public bool EndClickWhenPosMoves = true;
    public PointerExitProtocol PointerExitHandling = PointerExitProtocol.ConsiderFailure;

    [BakeLocal]
    internal UiTransform _rect = null!;

    /// <summary>Draws the hold whether or not the element is selected.</summary>
    public bool AlwaysDrawGizmos;

    internal bool _showLog;

    public bool AlwaysShowLog => false;
    public bool ShowLog => _showLog;

    /// <summary>What it means when the pointer leaves during a hold.</summary>
    public enum PointerExitProtocol
    {
        ConsiderClick = 0,
        ConsiderFailure = 1,
        Ignore = 2,
        ConsiderHold = 3,
    }

    private bool IsPointerWithin => _rect.ContainsScreenPoint(Input.PointerPosition);

    private bool IsUncovered => HitTest.Frontmost(Input.PointerPosition)?.Transform.IsWithin(Transform) == true;

    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public virtual void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);

    /// <summary>Marks where the hold began and where the pointer is now, in this frame's debug lines.</summary>
    public void DrawGizmos(bool isSelected)
    {
        if (!IsHeld || !(AlwaysDrawGizmos || isSelected))
            return;
        var (hasStart, hasEnd) = (HoldStart != Vector3.Zero, HoldEnd != Vector3.Zero);
        if (hasStart)
            GizmosMore.DrawLabelledSphere(
                $"{nameof(CanvasLocalHoldCrier)} hold start @ {HoldStartTime.ToShortTimeString()}",
                HoldStart,
                Color.Green,
                10
            );
        if (hasEnd)
            GizmosMore.DrawLabelledSphere($"{nameof(CanvasLocalHoldCrier)} hold end", HoldEnd, Color.Red, 10);
        if (hasStart && hasEnd)
            DebugLines.DrawLine(HoldStart, HoldEnd, Color.White, 0);
    }

    // Where the press began is where the tracker has the pointer, on the canvas's plane; the event's own is only told.
    protected override Vector3 GetStartPosition(PointerEvent pointer) => TrackedPosition.WithZ(0);

    protected override void Trace(string step, string values)
    {
        if (ShowLog || AlwaysShowLog)
            Log.Info(
                $"{nameof(CanvasLocalHoldCrier)}::{step} @ {Transform.GetScenePath(2, includeSelfName: true)} {values}"
            );
    }

    protected override void WatchPointer()
    {
        var distance = Vector3.Distance(HoldStart, HoldEnd);
        if (IsHeld && EndClickWhenPosMoves && distance > MaxMovement)
        {
            Log.Info($"{nameof(CanvasLocalHoldCrier)} cancels a hold that moved {distance}: {HoldStart} -> {HoldEnd}");
            Cancel();
        }
        else if (Input.WentDown(PointerButton.Primary) && IsInteractable && !IsHeld && IsPointerWithin && IsUncovered)
            StartHold(TrackedPosition.WithZ(0));
    }

    protected override void AfterPointerLeft()
    {
        Trace("HandlePointerLeave", $"handling: {PointerExitHandling}, held: {IsHeld}, within: {IsPointerWithin}");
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
