/*
 * Animates two colours, an opacity and a rotation through four handlers that are made on waking
 * and ticked on each step. Every handler passes its blended value to the matching abstract refresh
 * method, where a subclass does the actual writing. The handlers are null before waking, so
 * nothing may set them earlier.
 */
namespace Vexar.Core.Presentation;

/// <summary>Feeds the shader of a sky backdrop. Every value starts from zero.</summary>
public abstract class UiSkyboxLerper : BakedBehaviour, IUiSkyboxLerper
{
    public LerpHandler<Color> TopColorLerp { get; private set; } = null!;

    public LerpHandler<Color> BottomColorLerp { get; private set; } = null!;

    public LerpHandler<float> OpacityLerp { get; private set; } = null!;

    public LerpHandler<float> RotationLerp { get; private set; } = null!;

    public abstract Color TopColor { get; }

    public abstract Color BottomColor { get; }

    public abstract float Opacity { get; }

    public abstract float Rotation { get; }

    public abstract void RefreshForTopColor(Color color);

    public abstract void RefreshForBottomColor(Color color);

    public abstract void RefreshForOpacity(float opacity);

    public abstract void RefreshForRotation(float rotation);

    [CallFromInspector]
    public void SetOpacityTo0() => OpacityLerp.Set(0);

    [CallFromInspector]
    public void SetOpacityTo1() => OpacityLerp.Set(1);

    protected override void OnWake()
    {
        base.OnWake();
        // The starts are constants, not read from the abstract getters, so a subclass's current
        // look is not picked up here.
        TopColorLerp = new(Color.Mix, new Option<Action<Color>>(RefreshForTopColor), Color.Clear, false);
        BottomColorLerp = new(Color.Mix, new Option<Action<Color>>(RefreshForBottomColor), Color.Clear, false);
        OpacityLerp = new(Maths.Mix, new Option<Action<float>>(RefreshForOpacity), 0, false);
        // Blended as a plain number with no wrapping, so going from 350 to 10 passes through 180
        // halfway.
        RotationLerp = new(Maths.Mix, new Option<Action<float>>(RefreshForRotation), 0, false);
    }

    protected override void OnStep()
    {
        var delta = FrameTime.Delta;
        TopColorLerp.Tick(delta);
        BottomColorLerp.Tick(delta);
        OpacityLerp.Tick(delta);
        RotationLerp.Tick(delta);
    }
}
