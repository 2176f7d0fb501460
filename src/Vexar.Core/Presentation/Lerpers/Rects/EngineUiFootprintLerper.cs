namespace Vexar.Core.Presentation;

/// <summary>Moves its own rectangle onto another.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class EngineUiFootprintLerper : UiFootprintLerper
{
    [ResolveSelf]
    internal UiTransform _rect = null!;

    // Until it is resolved on waking, the rectangle is this object's own.
    public override UiTransform Rect => _rect ?? (UiTransform)Transform;

    public override void RefreshForRefrenceRect(UiTransform from, UiTransform to, float lerp)
    {
        Rect.LocalPosition = Vector3.Mix(from.LocalPosition, to.LocalPosition, lerp);
        Rect.LocalRotation = Quaternion.Mix(from.LocalRotation, to.LocalRotation, lerp);
        Rect.SizeDelta = Vector2.Mix(from.SizeDelta, to.SizeDelta, lerp);
    }
}
