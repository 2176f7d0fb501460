/*
 * Eases an object's rotation towards the wind at play and back at a stop. HandlePlay records the
 * rotation to return to before it sets the target, and OnStep ticks the handler that writes the
 * result. IsCleanedUp is true whenever no easing is under way, so after HandleStop it waits for
 * the swing back.
 */
namespace Vexar.Core.Presentation;

/// <summary>Swings its object round to the wind's heading, and back when the effect stops.</summary>
[UniversalEditorIcon(EditorIcon.FxComponent, false)]
public sealed class RotateWithWeatherFxComponent : FxMono
{
    [ResolveStatic]
    private IWeather _weather = null!;

    private Vector3 _eulerRotOffset;
    private Quaternion _initialRot = Quaternion.Identity;
    private LerpHandler<Quaternion>? _rot;

    public override bool IsCleanedUp => _rot is not { HasLerp: true };

    public override void HandlePlay()
    {
        _initialRot = Transform.LocalRotation;
        // The wind is read once per play, so a later shift does not turn the object. A baked Y of
        // 30 and wind at 90 give 120.
        _rot?.Set(
            Quaternion.FromEuler(_eulerRotOffset + Vector3.UnitY * _weather.CurrentRawWeather.Wind.Deg),
            Timing.LongEase.Some<ILerp>()
        );
    }

    public override void HandleStop() => _rot?.Set(_initialRot, Timing.LongEase.Some<ILerp>());

    public override void HandleStopImmediate() => _rot?.Set(_initialRot);

    public override void Bake() => _eulerRotOffset = Transform.LocalRotation.Euler;

    protected override void OnWake()
    {
        _rot = new(
            Quaternion.Mix,
            new Option<Action<Quaternion>>(rotation => Transform.Rotation = rotation),
            _initialRot,
            false
        );
        Resolve.Auto(this);
    }

    protected override void OnStep() => _rot?.Tick(FrameTime.Delta);

    protected override void OnDestroy() => _rot = null;
}
