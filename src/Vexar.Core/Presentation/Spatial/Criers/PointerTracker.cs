namespace Vexar.Core.Presentation;

/// <summary>Tracks the pointer in some space. Input changes only between frames, so it reads the same all through one.</summary>
public abstract class PointerTracker : Behaviour, IPointerTracker
{
    public Vector3 PreviousPosition { get; private set; }

    public abstract Vector3 CurrentPosition { get; }

    public Vector3 Delta => CurrentPosition - PreviousPosition;

    protected override void OnLateStep() => PreviousPosition = CurrentPosition;
}

/// <summary>Tracks the pointer in pixels.</summary>
public sealed class ScreenPointerTracker : PointerTracker
{
    public override Vector3 CurrentPosition => Input.PointerPosition.WithZ(0);
}

/// <summary>Tracks the pointer in canvas units, once the services are up.</summary>
public sealed class CanvasPointerTracker : PointerTracker
{
    [ResolveStatic]
    private readonly IUiSpace? _uiSpace = null;

    public override Vector3 CurrentPosition =>
        _uiSpace?.GetScreenPosToCanvasSpace(Input.PointerPosition).WithZ(0) ?? PreviousPosition;

    protected override void OnWake() => Resolve.Auto(this);
}
