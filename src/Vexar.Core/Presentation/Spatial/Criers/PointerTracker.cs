namespace Vexar.Core.Presentation;

/// <summary>
/// Tracks the pointer in canvas units, once the services are up. The position is taken once a frame, when first asked,
/// and the delta is the movement since the end of the last frame.
/// </summary>
public sealed class CanvasPointerTracker : Behaviour, IPointerTracker
{
    [ResolveStatic]
    private readonly ICamMaster? _camMaster = null;

    [ResolveStatic]
    private readonly IUiSpace? _uiSpace = null;

    [ResolveIsResolved]
    private bool _isResolved;

    private Vector3 _previousPosition;
    private Vector3 _currentPosition;
    private Vector3 _delta;
    private bool _needsRecalculation;
    private bool _hasRecalculatedThisFrame;

    public Vector3 PreviousPosition => _previousPosition;

    public Vector3 CurrentPosition
    {
        get
        {
            RecalculateIfNeeded();
            return _currentPosition;
        }
    }

    public Vector3 Delta
    {
        get
        {
            RecalculateIfNeeded();
            return _delta;
        }
    }

    protected override void OnWake() => Resolve.Auto(this);

    protected override void OnLateStep()
    {
        if (!_isResolved || _camMaster?.Ui is null)
            return;
        _previousPosition = _hasRecalculatedThisFrame ? _currentPosition : PointerInCanvas();
        _needsRecalculation = true;
        _hasRecalculatedThisFrame = false;
    }

    private void RecalculateIfNeeded()
    {
        if (!_isResolved || !_needsRecalculation)
            return;
        _needsRecalculation = false;
        _hasRecalculatedThisFrame = true;
        _currentPosition = PointerInCanvas();
        _delta = _currentPosition - _previousPosition;
    }

    private Vector3 PointerInCanvas() => _uiSpace!.GetScreenPosToCanvasSpace(Input.PointerPosition).WithZ(0);
}

/// <summary>Tracks the pointer in pixels. The delta is the movement since the end of the last frame.</summary>
public sealed class ScreenPointerTracker : Behaviour, IPointerTracker
{
    private Vector3 _previousPosition;
    private Vector3 _delta;
    private bool _needsRecalculation;

    public Vector3 PreviousPosition => _previousPosition;

    public Vector3 CurrentPosition => Input.PointerPosition.WithZ(0);

    public Vector3 Delta
    {
        get
        {
            if (_needsRecalculation)
                (_needsRecalculation, _delta) = (false, CurrentPosition - _previousPosition);
            return _delta;
        }
    }

    protected override void OnLateStep() => (_previousPosition, _needsRecalculation) = (CurrentPosition, true);
}
