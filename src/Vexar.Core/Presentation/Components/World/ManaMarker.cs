/*
 * Set places the marker on the mana's floor, styles the lines after the crystal it holds and fades
 * them in. From then on OnStep follows the mana and has Stretch rebuild the four lines each frame,
 * one after another through the shared _wPos buffer. OnWake must run first, as it sizes that
 * buffer.
 */
namespace Vexar.Core.Presentation;

/// <summary>Points out a mana crystal with four jittering lines that run from it to the edges of the board.</summary>
public sealed class ManaMarker : MControllerBehaviour<ManaMarker.Model>
{
    private static readonly Vector3 Lift = new(0, 0.05f, 0);

    public float GrowTime = 1;
    public float Shake = 0.1f;
    public float ShakeWsUvScale = 5;
    public float ShakeLsUvScale = 15;
    public float ShakeTimeScale = 1;

    /// <summary>Past <see cref="GrowTime"/>, the lines' points crowd toward the board's edge; nothing changes it yet.</summary>
    public float TimeElapsed = 0.1f;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [BakeLocal]
    internal Transform _t = null!;

    [BakeChild]
    internal LineRenderer _lineForward = null!,
        _lineRight = null!,
        _lineBackward = null!,
        _lineLeft = null!;

    [BakeChildArray(BakeProtocol.Optional)]
    internal ComplexMaterialStylable[] _lineStylabes = [];

    [BakeChildArray(BakeProtocol.Optional)]
    internal FloatLerper[] _lineAlphaLerpers = [];

    private int _linePosCount = 10;

    // One line's points at a time; the four lines share it.
    [NotCopied]
    private Vector3[] _wPos = [];

    private Transform T => _t ?? Transform;

    protected override void OnWake()
    {
        base.OnWake();
        // The forward line's count serves all four, so each of them is given that many points.
        _linePosCount = _lineForward.PointCount;
        _wPos = new Vector3[_linePosCount];
    }

    public override void Set(Model m)
    {
        base.Set(m);
        // An invalid mana leaves the marker where it was, and a mana without a known crystal
        // leaves the lines' style as it was.
        if (m.Mana.IsValid)
            T.Position = m.Mana.Anatomy.Floor.Position;
        if (
            m.Mana.Stats.Get(RuntimeStat.ContainsManaCrystal, out var held)
            && _contentRepo.TryGetOut(held.ManaId, out var crystal)
        )
            RefreshForStyle(crystal.Style);
        foreach (var alpha in _lineAlphaLerpers)
            alpha.Set(0, 1, Timing.ShortEase, AnimProtocol.Do);
    }

    public void RefreshForStyle(HexStyle style)
    {
        foreach (var line in _lineStylabes)
            line.RefreshForStyle(style);
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM || !M.Mana.IsValid)
            return;

        var chunk = M.Chunk;
        var floor = M.Mana.Anatomy.Floor.Position;
        // Must come before the calls to Stretch, which start their lines at T and sample noise in
        // its local space.
        T.Position = floor;
        var cell = chunk.RoundToBs(floor);
        // Each end keeps the cell's lane or row and takes the board's limit for the other, so the
        // line runs straight; its jitter goes along the axis across it.
        Stretch(_lineForward, new(cell.Lane, chunk.RowMax), chunk.RightWs);
        Stretch(_lineRight, new(chunk.LaneMax, cell.Row), chunk.ForwardWs);
        Stretch(_lineBackward, new(cell.Lane, chunk.RowMin), -chunk.RightWs);
        Stretch(_lineLeft, new(chunk.LaneMin, cell.Row), -chunk.ForwardWs);
    }

    private void Stretch(LineRenderer line, BoardPos edge, Vector3 jitterAxis)
    {
        var (start, end) = (T.Position, M.Chunk.ToWs(edge));
        var time = FrameTime.UnscaledNow * ShakeTimeScale;
        // Stays 1 up to GrowTime, and also when GrowTime is zero or less, which avoids the
        // division.
        var span = TimeElapsed > GrowTime && GrowTime > 0 ? TimeElapsed / GrowTime : 1;
        for (var i = 0; i < _linePosCount; i++)
        {
            // Dividing by the count less one puts the last point on the edge: with 10 points and a
            // span of 1, the index 9 gives 9 / 9.
            var point = Vector3.Mix(start, end, span * i / (_linePosCount - 1f));
            var noise = Noise.At(time + point.X * ShakeWsUvScale, time + T.PointToLocal(point).X * ShakeLsUvScale);
            // Noise of 0.5 gives no shift, while 0 and 1 give a full Shake to either side.
            _wPos[i] = point + jitterAxis * (2 * noise - 1) * Shake + Lift;
        }
        line.SetPoints(_wPos);
    }

    public readonly record struct Model(IBoardChunk Chunk, IPawnChassis Mana) : IFlowModel;
}
