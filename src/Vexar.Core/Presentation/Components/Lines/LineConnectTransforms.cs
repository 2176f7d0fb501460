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
    public float PerlinScaleAtTransform;
    public float PerlinScaleAtConnectionMiddle = 1;
    public float PerlinScalePow = 2;

    private Vector3[] _rawPos = [];

    /// <summary>Reads where the objects are now; the line does not follow them by itself.</summary>
    public void RefreshLine()
    {
        var (segments, count) = (SegmentsPerTransform, ConnectedTransforms.Length);
        var fault =
            segments < 1 ? $"cannot handle <1 SegmentsPerTransform ({segments})"
            : count < 2 ? $"cannot connect <2 transforms (tCount: {count})"
            : null;
        if (fault is not null)
        {
            Log.Warning($"{nameof(LineConnectTransforms)}::RefreshLine {fault}");
            return;
        }

        _rawPos = new Vector3[(count - 1) * segments + 1];
        for (var i = 0; i < _rawPos.Length; i++)
        {
            var (connection, segment) = Math.DivRem(i, segments);
            var (from, to) = (
                ConnectedTransforms[connection],
                ConnectedTransforms[Math.Min(connection + 1, count - 1)]
            );
            _rawPos[i] = Vector3.Mix(from.Position, to.Position, (float)segment / segments);
        }

        Line.SetPoints(_rawPos);
    }

    protected override void OnEnable()
    {
        if (AutoRefreshLineOnEnabled)
            RefreshLine();
    }

    protected override void OnStep()
    {
        var (time, middle) = (FrameTime.Now * AnimSpeed, SegmentsPerTransform / 2f);
        for (var i = 0; i < _rawPos.Length; i++)
        {
            var nearness = MathF.Pow(MathF.Abs(i % SegmentsPerTransform - middle) / middle, PerlinScalePow);
            var frequency = Maths.Mix(PerlinFrequencyAtConnectionMiddle, PerlinFrequencyAtTransform, nearness);
            var amplitude = Maths.Mix(PerlinScaleAtConnectionMiddle, PerlinScaleAtTransform, nearness);
            var (along, across) = (new Vector3(time) + _rawPos[i] * frequency, frequency * i);
            Vector3 noise = new(Noise.At(along.X, across), Noise.At(along.Y, across), Noise.At(along.Z, across));
            Line.SetPoint(i, _rawPos[i] + amplitude * noise);
        }
    }
}
