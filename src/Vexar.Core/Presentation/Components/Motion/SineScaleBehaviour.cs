/*
 * Each frame sets one scale on all three axes, the base plus the wave times the magnitude, which
 * runs from -2 to 4 with the defaults.
 */
namespace Vexar.Core.Presentation;

/// <summary>Makes its object pulse.</summary>
[UniversalEditorIcon(EditorIcon.TransformScaleSine, false)]
public sealed class SineScaleBehaviour : SineBehaviour
{
    public float BaseScale = 1;
    public float Magnitude = 3;
    public bool EnableSinScale = true;

    public void SetScaleToBase() => Transform.LocalScale = new(BaseScale);

    public override void Tick()
    {
        if (EnableSinScale)
            Transform.LocalScale = new(BaseScale + Magnitude * Wave);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Comes after the base has rolled the offset, so that the scale set here already uses it.
        Tick();
    }
}
