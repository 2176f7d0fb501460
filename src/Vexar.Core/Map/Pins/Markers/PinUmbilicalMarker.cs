/*
 * Draws a vertical cord whose points sway sideways by noise, with separate shake levels for its
 * bottom, middle and top. OnWake sizes the point buffer from the line, Set gives the top a jolt
 * and applies the challenge's style, and OnStep blends the levels along the cord, moves the points
 * and lets the shake fade. The Shake methods and AddShake only raise the levels; their effect
 * shows at the next working step. The cord's transform is not moved here.
 */
namespace Vexar.Core.Map;

/// <summary>A trembling cord that rises above a pin or a pawn on it, in the colours of the pin's challenge.</summary>
public sealed class PinUmbilicalMarker : MControllerBehaviour<PinUmbilicalMarker.Model>
{
    [BakeLocal]
    internal LineRenderer Umbelical = null!;

    [BakeLocal]
    internal LineStylable Stylable = null!;

    internal float MaxHeight = 8;
    internal float BaseTopShake;
    internal float BaseMiddleShake = 0.03f;
    internal float BaseBottomShake;
    internal float ShakeUvScale = 15;
    internal float ShakeHeightUvScale = 5;
    internal float ShakeTimeScale = 1;
    internal float ShakeScale = 0.5f;
    internal float ShakeDecay = 1;
    internal float ShakePosDecay = 0.5f;

    private CancelBundle _cancels = new();
    private bool _isFirstTick;

    /// <summary>The lerpers whose targets the owner drives.</summary>
    public FloatLerper[] FloatLerpers { get; internal set; } = [];
    public float TopShake { get; set; }
    public float MiddleShake { get; set; }
    public float BottomShake { get; set; }
    public Vector3[] WorkingLinePos { get; private set; } = [];

    public override void Set(Model m)
    {
        // Only the top level is reset; the middle and bottom keep whatever shake they still had.
        base.Set(m);
        (TopShake, _isFirstTick) = (1, true);
        Stylable.RefreshForStyle(m.Pin.Challenge.ChallengeStyle);
        // The handler reads M, so it styles by the model held when the rating changes. DisposeM
        // ends the subscription through _cancels.
        _cancels += m.Pin.Challenge.OnChallengeRatingChanged.Subscribe(_ =>
            Stylable.RefreshForStyle(M.Pin.Challenge.ChallengeStyle)
        );
    }

    public void ShakeTop() => TopShake++;

    public void ShakeMiddle() => MiddleShake++;

    public void ShakeBottom() => BottomShake++;

    public void ShakeAll() => AddShake(1, 1, 1);

    public void AddShake(float topShake, float middleShake, float bottomShake) =>
        (TopShake, MiddleShake, BottomShake) = (
            TopShake + topShake,
            MiddleShake + middleShake,
            BottomShake + bottomShake
        );

    /// <summary>The cord rises with the square root of the share of its length.</summary>
    public static float HeightAt(int index, int count, float maxHeight) =>
        MathF.Sqrt(index / (float)Math.Max(1, count - 1)) * maxHeight;

    protected override void OnWake()
    {
        base.OnWake();
        WorkingLinePos = new Vector3[Umbelical.PointCount];
    }

    protected override void OnStep()
    {
        if (!this.Exists())
            return;
        base.OnStep();
        // While there is no valid pin the cord keeps its last shape, and its shake does not fade.
        if (NoM || !M.Pin.IsValid)
            return;
        var pin = M.Pin.Position;
        var n = WorkingLinePos.Length;
        var time = FrameTime.UnscaledNow * ShakeTimeScale;
        for (var i = 0; i < n; i++)
        {
            var d = i / (float)Math.Max(1, n - 1);
            // Each half blends between its two ends: d = 0.25 is midway from bottom to middle, d =
            // 0.75 midway from middle to top. At d = 0.5 both branches would give the middle
            // values, so the cord has no break there.
            var (lowerBase, upperBase, lowerShake, upperShake, e) =
                d < 0.5f
                    ? (BaseBottomShake, BaseMiddleShake, BottomShake, MiddleShake, Math.Clamp(2 * d, 0, 1))
                    : (BaseMiddleShake, BaseTopShake, MiddleShake, TopShake, Math.Clamp(2 * (d - 0.5f), 0, 1));
            // Right after Set the top amplitude is 0 + 1 * 0.5 = 0.5, fading towards its base of
            // 0.
            var amplitude =
                lowerBase + e * (upperBase - lowerBase) + (lowerShake + e * (upperShake - lowerShake)) * ShakeScale;
            var dx = amplitude * (2 * Noise.At(time + pin.X * ShakeUvScale, time + d * ShakeHeightUvScale) - 1);
            var dz = amplitude * (2 * Noise.At(time + pin.Z * ShakeUvScale, time + d * ShakeHeightUvScale) - 1);
            // With five points and a height of 8 these are 0, 4, 5.7, 6.9 and 8, so the points
            // crowd towards the top.
            var height = HeightAt(i, n, MaxHeight);
            if (_isFirstTick)
            {
                WorkingLinePos[i] = new(dx, height, dz);
                _isFirstTick = false;
            }
            else
            {
                // Only the sideways offset carries over; the height is set afresh. At a keep of
                // 0.5 a steady dx would build up to twice its size, so raising ShakePosDecay also
                // narrows the sway.
                var keep = 1 - Math.Clamp(ShakePosDecay, 0, 1);
                WorkingLinePos[i] = new(WorkingLinePos[i].X * keep + dx, height, WorkingLinePos[i].Z * keep + dz);
            }
        }
        Umbelical.SetPoints(WorkingLinePos);
        var decay = Math.Clamp(FrameTime.Delta * ShakeDecay, 0, 1);
        (TopShake, MiddleShake, BottomShake) = (
            TopShake * (1 - decay),
            MiddleShake * (1 - decay),
            BottomShake * (1 - decay)
        );
    }

    protected override void DisposeM() => _cancels.Clear();

    /// <summary>The pin that the cord belongs to.</summary>
    public readonly record struct Model(IPinChassis Pin) : IFlowModel;
}
