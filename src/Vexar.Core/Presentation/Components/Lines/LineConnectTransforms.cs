/*
 * Lays evenly spaced points between neighbouring objects and adds noise to them. RefreshLine fills
 * WRawPos from the objects, and OnStep derives WRealPos from it every frame and passes that to the
 * line. Moved objects, or a new SegmentsPerTransform, need another RefreshLine, since OnStep works
 * on the stored points.
 */
namespace Vexar.Core.Presentation;

/// <summary>Draws a wobbling line through a row of objects.</summary>
public sealed class LineConnectTransforms : BakedBehaviour
{
    [BakeLocal]
    public LineRenderer Line = null!;
    public Transform[] ConnectedTransforms = [];
    public int SegmentsPerTransform = 1;
    public bool AutoRefreshLineOnEnabled = true;
    public float AnimSpeed = 1;
    public float PerlinFrequencyAtTransform = 1;
    public float PerlinFrequencyAtConnectionMiddle = 0.5f;
    /// <summary>
    /// At the default of 0 the points that lie on the objects stay still.
    /// </summary>
    public float PerlinScaleAtTransform;
    public float PerlinScaleAtConnectionMiddle = 1;
    public float PerlinScalePow = 2;

    /// <summary>The base points, in the world, as the objects stood at the last refresh.</summary>
    [NotCopied]
    public Vector3[] WRawPos = [];

    /// <summary>The points as they wobble this frame, handed to the line.</summary>
    [NotCopied]
    public Vector3[] WRealPos = [];

    internal bool _showLog;
    internal bool _showTickLog;

    public bool ShowLog => _showLog;

    public bool ShowTickLog => _showTickLog;

    public bool AlwaysShowLog => false;

    public bool AlwaysShowTickLog => false;

    /// <summary>Reads where the objects are now; the line does not follow them by itself.</summary>
    public void RefreshLine()
    {
        var (segments, count) = (SegmentsPerTransform, ConnectedTransforms.Length);
        if (segments < 1)
        {
            Log.Warning(
                $"{nameof(LineConnectTransforms)}::RefreshLine cannot handle <1 SegmentsPerTransform ({segments})"
            );
            // A refused refresh leaves the earlier points in place, and they go on wobbling.
            return;
        }
        if (count < 2)
        {
            Log.Warning($"{nameof(LineConnectTransforms)}::RefreshLine cannot connect <2 transforms (tCount: {count})");
            return;
        }

        // Each connection adds its segments, and one more point closes the line: 3 objects with 4
        // segments make 9 points.
        WRawPos = new Vector3[(count - 1) * segments + 1];
        if (ShowLog)
            Log.Info($"{nameof(LineConnectTransforms)}::RefreshLine segments: {segments}, points: {WRawPos.Length}");
        for (var i = 0; i < WRawPos.Length; i++)
        {
            // With 4 segments, point 5 is a quarter of the way along connection 1. The last point,
            // 8, gives connection 2, which has no next object; the Min below then makes both ends
            // the last object.
            var (connection, segment) = Math.DivRem(i, segments);
            var (from, to) = (
                ConnectedTransforms[connection],
                ConnectedTransforms[Math.Min(connection + 1, count - 1)]
            );
            if (ShowLog && segment == 0 && connection < count - 1)
                Log.Info($"{nameof(LineConnectTransforms)}::RefreshLine {from.Name} -> {to.Name} #{connection} @ {i}");
            WRawPos[i] = Vector3.Mix(from.Position, to.Position, (float)segment / segments);
        }

        Line.SetPoints(WRawPos);
    }

    protected override void OnEnable()
    {
        if (AutoRefreshLineOnEnabled)
            RefreshLine();
    }

    protected override void OnStep()
    {
        if (WRawPos.Length == 0)
            return;
        if (WRealPos.Length != WRawPos.Length)
            WRealPos = new Vector3[WRawPos.Length];
        var (time, middle) = (FrameTime.Now * AnimSpeed, SegmentsPerTransform / 2f);
        for (var i = 0; i < WRawPos.Length; i++)
        {
            // 1 on an object and 0 halfway between two. With 4 segments and a power of 2 the
            // points run 1, 0.25, 0, 0.25, then 1 again. With a single segment each point is on an
            // object and gets 1.
            var nearness = Maths.Clamp01(
                MathF.Pow(MathF.Abs(i % SegmentsPerTransform - middle) / middle, PerlinScalePow)
            );
            if (ShowTickLog)
                Log.Info($"{nameof(LineConnectTransforms)}::Tick @ {i} blend: {nearness}");
            var frequency = Maths.Mix(PerlinFrequencyAtConnectionMiddle, PerlinFrequencyAtTransform, nearness);
            var amplitude = Maths.Mix(PerlinScaleAtConnectionMiddle, PerlinScaleAtTransform, nearness);
            // Time slides the samples along the noise, while the index sets neighbouring points on
            // different rows of it.
            var (along, across) = (new Vector3(time) + WRawPos[i] * frequency, frequency * i);
            Vector3 noise = new(Noise.At(along.X, across), Noise.At(along.Y, across), Noise.At(along.Z, across));
            // The noise is added to the stored base and not to last frame's point, so the line
            // cannot drift away.
            WRealPos[i] = WRawPos[i] + amplitude * noise;
        }
        Line.SetPoints(WRealPos);
    }
}
