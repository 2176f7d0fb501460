namespace Vexar.Core.Presentation;

/// <summary>Rocks its object. Its offset is a phase in radians rather than a time.</summary>
[UniversalEditorIcon(EditorIcon.TransformRotateSine, false)]
public sealed class SineRotateBehaviour : SineBehaviour
{
    internal Vector3 _axis = Vector3.UnitY;
    internal Vector3 _offset = Vector3.UnitY;

    public override void Tick() =>
        Transform.LocalEuler = _offset + _axis * MathF.Sin(FrequencyOffset + FrameTime.UnscaledNow * Frequency);
}
