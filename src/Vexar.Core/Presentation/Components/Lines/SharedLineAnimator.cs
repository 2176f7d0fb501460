/*
 * Offsets each point of a shared line in x and y on every step. Two curves per axis, read along
 * the line, set the strength: a constant base and an extra one weighted by AnimShake. Waver
 * supplies the direction and the movement over time.
 */
namespace Vexar.Core.Presentation;

/// <summary>Shakes a shared line sideways with noise.</summary>
public sealed class SharedLineAnimator : Behaviour, IBaked
{
    [BakeLocal]
    internal SharedLineRefBehaviour _lineRef = null!;
    internal float _shakeMulti = 1;
    internal float _shakePosDecay = 1;
    internal float _shakeDecay = 0.5f;
    internal Curve _baseXPosShake = Curve.Constant(0);
    internal Curve _baseYPosShake = Curve.Constant(0);
    internal Curve _animXPosShake = Curve.Constant(0);
    internal Curve _animYPosShake = Curve.Constant(0);

    public float ShakeWsUvScale { get; set; } = 5;
    public float ShakeLsUvScale { get; set; } = 15;
    public float ShakeTimeScale { get; set; } = 1;

    /// <summary>The weight of the extra shake, which effects raise.</summary>
    public float AnimShake { get; set; }
    public bool FadeAnim { get; set; } = true;

    public void Bake() => BakeUtilities.BakeAllAttr(this, false);

    protected override void OnStep()
    {
        var origin = Transform.Position;
        for (var i = 0; i < _lineRef.PosCount; i++)
        {
            // Runs from 0 to 1 over the line; the Max keeps a single point at 0 instead of
            // dividing by zero.
            var along = i / MathF.Max(_lineRef.PosCount - 1, 1);
            var rest = _lineRef.GetBasePos(i);
            var world = origin + rest;
            var shake = new Vector3(
                (_baseXPosShake.Evaluate(along) + AnimShake * _animXPosShake.Evaluate(along))
                    * Waver(world.X + world.Z, rest.X + rest.Z),
                (_baseYPosShake.Evaluate(along) + AnimShake * _animYPosShake.Evaluate(along))
                    * Waver(world.Y + world.Z, rest.Y + rest.Z),
                0
            );
            // At a decay of 1 each frame starts from the rest position. A lower value carries part
            // of the earlier shake over.
            _lineRef.Pos[i] = Vector3.Mix(_lineRef.Pos[i], rest, _shakePosDecay) + shake * _shakeMulti;
        }
        if (FadeAnim)
            AnimShake *= 1 - Maths.Clamp01(FrameTime.Delta * _shakeDecay);
    }

    private float Waver(float world, float local)
    {
        var time = (float)FrameTime.PreciseUnscaledNow * ShakeTimeScale;
        // Noise from 0 to 1 is spread over -1 to 1, so that 0.5 means no shift.
        return 2 * Noise.At(ShakeWsUvScale * world + time, ShakeLsUvScale * local + time) - 1;
    }
}
