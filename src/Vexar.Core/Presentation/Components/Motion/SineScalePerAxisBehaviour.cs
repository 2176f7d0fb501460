/*
 * All axes share one wave, so magnitudes of opposite sign make one axis shrink while another
 * grows.
 */
namespace Vexar.Core.Presentation;

/// <summary>Squashes and stretches its object.</summary>
[UniversalEditorIcon(EditorIcon.TransformScaleSine, false)]
public sealed class SineScalePerAxisBehaviour : SineBehaviour
{
    public Vector3 BaseScale = Vector3.One;
    public Vector3 Magnitude = Vector3.One;

    public override void Tick() => Transform.LocalScale = BaseScale + Magnitude * Wave;
}
