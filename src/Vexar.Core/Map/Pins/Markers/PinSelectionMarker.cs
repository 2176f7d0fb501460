/*
 * Draws a ring that follows the ground around a centre and shakes by noise. OnWake sizes the point
 * buffer from the line, Set starts the radius animation and the opening shake for a new model, and
 * OnStep moves the buffered points and hands them to the line. AddShake raises the shake levels
 * that OnStep reads and then lets fade. Points are offsets from the centre, to which the transform
 * is moved on each working step.
 */
namespace Vexar.Core.Map;

/// <summary>A trembling ring on the ground around the selected pin, in the colours of its challenge.</summary>
public sealed class PinSelectionMarker : MControllerBehaviour<PinSelectionMarker.Model>
{
    [BakeLocal]
    internal LineRenderer Line = null!;

    [BakeLocal]
    internal LineStylable Stylable = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    internal float Height = 0.25f;
    internal float RadiusMulti = 1;
    internal float BaseXShake = 0.05f;
    internal float BaseYShake = 0.01f;
    internal float BaseZShake = 0.05f;
    internal float ShakeWsUvScale = 5;
    internal float ShakeLsUvScale = 15;
    internal float ShakeTimeScale = 1;
    internal float XShakeScale = 0.2f;
    internal float YShakeScale = 0.1f;
    internal float ZShakeScale = 0.2f;
    internal float ShakeDecay = 1;
    internal float ShakePosDecay = 0.5f;

    private readonly LerpHandler<float> _radiusLerper = new(Maths.Mix, 0);
    private CancelBundle _cancels = new();
    private bool _isFirstTick;

    /// <summary>The float lerpers on the ring, which its owner may drive.</summary>
    public FloatLerper[] FloatLerpers { get; internal set; } = [];
    public float XShake { get; set; }
    public float YShake { get; set; }
    public float ZShake { get; set; }
    public Vector3[] WorkingLinePos { get; private set; } = [];

    public override void Set(Model m)
    {
        base.Set(m);
        (XShake, YShake, ZShake, _isFirstTick) = (0.25f, 0.05f, 0.25f, true);
        // The radius first heads for 1.25 times RadiusMulti; the callback then aims it at
        // RadiusMulti, so the ring swells past its size and settles back.
        _radiusLerper.Set(
            0,
            1.25f * RadiusMulti,
            new PowLerp(0.126f, 0.5f).Some<ILerp>(),
            new Option<Action>(() => _radiusLerper.Set(RadiusMulti, new PowLerp(0.126f, 2).Some<ILerp>()))
        );
        Transform.Position = m.Tref.Position;
        // Zero is the ring's centre, so points left from an earlier model are neither drawn nor
        // eased from.
        Array.Clear(WorkingLinePos);
        Line.SetPoints(WorkingLinePos);
        Stylable.RefreshForStyle(m.Pin.Challenge.ChallengeStyle);
        _cancels += m.Pin.Challenge.OnChallengeRatingChanged.Subscribe(_ =>
            Stylable.RefreshForStyle(M.Pin.Challenge.ChallengeStyle)
        );
    }

    public void Add1Shake() => AddShake(1);

    public void AddShake(float shake) => (XShake, YShake, ZShake) = (XShake + shake, YShake + shake, ZShake + shake);

    protected override void OnWake()
    {
        base.OnWake();
        WorkingLinePos = new Vector3[Line.PointCount];
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM || !M.Pin.IsValid)
            return;
        var dt = FrameTime.Delta;
        _radiusLerper.Tick(dt);
        var (pin, centre) = (M.Pin.Position, M.Tref.Position);
        Transform.Position = centre;
        var n = WorkingLinePos.Length;
        var time = FrameTime.UnscaledNow * ShakeTimeScale;
        for (var i = 0; i < n; i++)
        {
            // The last point gets the full 360 degrees and so closes the ring: five points stand
            // at 0, 90, 180, 270 and 360.
            var turn = Quaternion.About(Vector3.Up, 360f * i / Math.Max(1, n - 1));
            var a = turn * new Vector3(_radiusLerper.Current, 0, 0);
            // The noise is sampled at the resting radius, not the animated one, so a growing ring
            // does not sweep through the noise.
            var f = turn * new Vector3(RadiusMulti, 0, 0);
            // Ground height is made relative to the centre and lifted: ground at 3 under a centre
            // at 2.5 gives 0.5 + 0.25 = 0.75. Without a map the ring lies flat at 0.
            var h = _mapWorld.MapO.HasValOut(out var map)
                ? map.Space.GetWorldPosWithHeight(new(centre.X + a.X, centre.Y, centre.Z + a.Z)).Y - centre.Y + Height
                : 0;
            // The base amplitudes do not decay, so the ring trembles even at rest. Right after Set
            // the X amplitude is 0.05 + 0.25 * 0.2 = 0.1.
            var tremble = new Vector3(
                (BaseXShake + XShake * XShakeScale)
                    * (2 * Noise.At(time + pin.X * ShakeWsUvScale, time + f.X * ShakeLsUvScale) - 1),
                (BaseYShake + YShake * YShakeScale)
                    * (2 * Noise.At(time + pin.Y * ShakeWsUvScale, time + h * ShakeLsUvScale) - 1),
                (BaseZShake + ZShake * ZShakeScale)
                    * (2 * Noise.At(time + pin.Z * ShakeWsUvScale, time + f.Z * ShakeLsUvScale) - 1)
            );
            var target = new Vector3(a.X, h, a.Z);
            if (_isFirstTick)
            {
                WorkingLinePos[i] = target + tremble;
                _isFirstTick = false;
            }
            else
                WorkingLinePos[i] += (target - WorkingLinePos[i]) * Math.Clamp(ShakePosDecay, 0, 1) + tremble;
        }
        Line.SetPoints(WorkingLinePos);
        // The clamp stops a long frame from turning the shake negative; at worst it drops to zero.
        var decay = Math.Clamp(dt * ShakeDecay, 0, 1);
        (XShake, YShake, ZShake) = (XShake * (1 - decay), YShake * (1 - decay), ZShake * (1 - decay));
    }

    protected override void DisposeM() => _cancels.Clear();

    /// <summary>The pin that is marked, and where the ring sits.</summary>
    public readonly record struct Model(IPinChassis Pin, ITref Tref) : IFlowModel;
}
