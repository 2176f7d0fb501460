namespace Vexar.Core.Presentation;

/// <summary>The hold crier of an element seen through the scene camera. The pointer may move any distance.</summary>
[UniversalEditorIcon(EditorIcon.Crier, false)]
public class WorldLocalHoldCrier : LocalHoldCrier
{
    public PointerExitProtocol PointerExitHandling = PointerExitProtocol.ConsiderFailure;

    /// <summary>What it means when the pointer leaves during a hold.</summary>
    public enum PointerExitProtocol
    {
        ConsiderSuccess = 0,
        ConsiderFailure = 1,
        Ignore = 2,
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        if (!IsInteractable || !IsHeld)
            return;
        if (PointerExitHandling == PointerExitProtocol.ConsiderSuccess)
            Confirm();
        else if (PointerExitHandling == PointerExitProtocol.ConsiderFailure)
            Cancel();
    }

    protected override Vector3 GetStartPosition(PointerEvent pointer) => pointer.Position.WithZ(0);
}
