/*
 * Each frame shifts a sine of the game time from -1..1 to 0..1 and mixes the two ranges by it, so
 * a sine of 0 gives 7.5 with the defaults.
 */
namespace Vexar.Core.Presentation;

/// <summary>Makes a light's reach swell and shrink.</summary>
[UniversalEditorIcon(EditorIcon.Sine, false)]
public sealed class SinLightRangeBehaviour : BakedBehaviour
{
    [BakeLocal]
    internal Light _target = null!;
    internal float _minRange = 5;
    internal float _maxRange = 10;
    internal float _frequency = 1;

    protected override void OnStep()
    {
        if (_target.IsMissing())
            return;
        _target.Range = Maths.Mix(_minRange, _maxRange, (1 + MathF.Sin(FrameTime.Now * _frequency)) / 2);
    }
}
