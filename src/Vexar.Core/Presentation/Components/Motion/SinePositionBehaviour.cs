namespace Vexar.Core.Presentation;

/// <summary>Makes its object bob.</summary>
[UniversalEditorIcon(EditorIcon.TransformTranslateSine, false)]
public sealed class SinePositionBehaviour : SineBehaviour
{
    internal Vector3 _axis = Vector3.UnitY;
    internal Vector3 _offset = Vector3.UnitY;

    // Shown for inspection; it shifts the wave, but nothing changes it.
    [ShowOnly]
    internal float _randOffset;

    public override void Tick() =>
        Transform.LocalPosition =
            _offset + _axis * MathF.Sin((FrameTime.UnscaledNow + FrequencyOffset + _randOffset) * Frequency);
}
