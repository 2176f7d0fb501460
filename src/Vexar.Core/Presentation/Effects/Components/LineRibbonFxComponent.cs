/*
 * Simulates the points of a line: each step drifts the points already released, pushes the tip out
 * from the newest of them, and, once Count points are out, narrows the line until it is gone.
 * HandlePlay gathers the points in one place, and OnStep then calls Grow or Thin according to
 * _currentPhase. The points are worked on in _data and reach the line through SetPoints. While the
 * clock is paused nothing moves or ages.
 */
namespace Vexar.Core.Presentation;

/// <summary>A ribbon that grows point by point along its map's curves, drifts, and thins away.</summary>
[UniversalEditorIcon(EditorIcon.FxComponent, false)]
public sealed class LineRibbonFxComponent : ClockedFxMono
{
    [BakeLocal]
    internal LineRenderer _lineRenderer = null!;

    [BakeLocal]
    internal Transform _t = null!;
    internal Transform? _floorReference = null;
    internal LineRibbonAnimMap _animMap = null!;
    internal float _totalSegmentTime = 1;
    internal float _extraLifetime = 1;
    internal float _baseLineWidth = 1;

    private Vector3 _currentSegmentRandomOffset;
    private int _currentSegmentIndex = 7;
    private float _currentSegmentIndexProgress;
    private Phase _currentPhase;

    // The ribbon's points, moved here and handed to the line once a step.
    [NotCopied]
    private Vector3[] _data = [];

    /// <summary>Where the ribbon is: still putting out points, thinning once all are out, or gone.</summary>
    public new enum Phase
    {
        Growing = 0,
        WaitingForStop = 1,
        Stopped = 2,
    }

    public override bool IsCleanedUp => _currentPhase == Phase.Stopped;

    // Asked for each time the effect plays, so made once.
    [field: NotCopied]
    protected override Renderer[] Renderers => field ??= [_lineRenderer];

    private int Count => _lineRenderer.PointCount;

    public override void HandleStopImmediate() => _currentPhase = Phase.Stopped;

    public override void HandlePlay()
    {
        (_currentPhase, _currentSegmentIndex, _currentSegmentIndexProgress) = (Phase.Growing, 0, 0);
        _currentSegmentRandomOffset = VectorMore.Random(_animMap.RandomPosition);
        // PlaceFrom has to come before SetPoints, because it reaches the array through Data, which
        // replaces _data when its length differs from the line's count.
        PlaceFrom(0, BaseOffset(0));
        _lineRenderer.SetPoints(_data);
        _lineRenderer.WidthMultiplier = _baseLineWidth;
    }

    protected override void OnStep()
    {
        if (IsClockPaused)
            return;
        var data = Data;
        var anchor = _t.Position;
        // Points below _currentSegmentIndex are released and drift. The anchor ends as the newest
        // of them, or as the transform's position while none is out, so the tip stays joined to a
        // ribbon that moves.
        for (var i = 0; i < _currentSegmentIndex && i < data.Length; i++)
            anchor = data[i] = AboveFloor(data[i] + FrameTime.Delta * Velocity(i));
        if (_currentPhase == Phase.Growing)
            Grow(anchor);
        // A ribbon whose last point is out starts thinning in that same step.
        if (_currentPhase == Phase.WaitingForStop)
            Thin();
        _lineRenderer.SetPoints(data);
    }

    // Taken from the line when its count changes, so that a step before the first play moves what the line shows.
    private Vector3[] Data => _data.Length == Count ? _data : _data = _lineRenderer.Points.ToArray();

    private void Grow(Vector3 anchor)
    {
        // A total of 1 second over 20 points gives each segment 0.05 seconds. A step finishes at
        // most one segment, so long frames stretch the growth rather than skip points.
        var segmentTime = _totalSegmentTime / Count;
        if (_currentSegmentIndexProgress >= segmentTime)
        {
            // Both phases count time in this field: the reset starts the next segment at no reach,
            // and after the last point it starts Thin's timer at 0.
            _currentSegmentIndexProgress = 0;
            // The index is raised before the division, so with 10 points the first finished
            // segment reads the influence curve at 0.1 and the last at 1.
            var influence = _animMap.RandomPositionInfluence.Evaluate((float)++_currentSegmentIndex / Count);
            _currentSegmentRandomOffset = VectorMore.Random(_animMap.RandomPosition) * influence;
        }
        if (_currentSegmentIndex >= Count)
        {
            _currentPhase = Phase.WaitingForStop;
            return;
        }
        _currentSegmentIndexProgress += FrameTime.Delta;
        var reach =
            (BaseOffset(_currentSegmentIndex) + _currentSegmentRandomOffset)
            * Maths.Clamp01(_currentSegmentIndexProgress / segmentTime);
        // Points not yet released are stacked on the tip, so they add no length to the line until
        // their turn comes.
        PlaceFrom(_currentSegmentIndex, AboveFloor(anchor + reach));
    }

    private void Thin()
    {
        _currentSegmentIndexProgress += FrameTime.Delta;
        // With an _extraLifetime of 2, half a second of thinning leaves 75% of the base width.
        _lineRenderer.WidthMultiplier =
            _baseLineWidth * Maths.Clamp01(1 - _currentSegmentIndexProgress / _extraLifetime);
        if (_extraLifetime <= _currentSegmentIndexProgress)
            _currentPhase = Phase.Stopped;
    }

    private void PlaceFrom(int first, Vector3 point)
    {
        var data = Data;
        for (var i = first; i < data.Length; i++)
            data[i] = point;
    }

    private Vector3 BaseOffset(int index)
    {
        var t = (float)index / Count;
        return _t.Rotation
            * new Vector3(
                _animMap.PositionCurveX.Evaluate(t),
                _animMap.PositionCurveY.Evaluate(t),
                _animMap.PositionCurveZ.Evaluate(t)
            );
    }

    /// <summary>
    /// Drawn afresh for each point in each step, so a point wavers between the minimum and maximum
    /// curves instead of keeping one speed.
    /// </summary>
    private Vector3 Velocity(int index)
    {
        var t = (float)index / Count;
        return _t.Rotation
            * new Vector3(
                Rand.Range(_animMap.VelocityCurveXMin.Evaluate(t), _animMap.VelocityCurveXMax.Evaluate(t)),
                Rand.Range(_animMap.VelocityCurveYMin.Evaluate(t), _animMap.VelocityCurveYMax.Evaluate(t)),
                Rand.Range(_animMap.VelocityCurveZMin.Evaluate(t), _animMap.VelocityCurveZMax.Evaluate(t))
            );
    }

    private Vector3 AboveFloor(Vector3 point) =>
        _floorReference is null ? point : point.WithHeight(MathF.Max(point.Y, _floorReference.Position.Y));

    public override void HandleStop() => HandleStopImmediate();
}
