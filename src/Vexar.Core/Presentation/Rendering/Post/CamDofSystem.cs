namespace Vexar.Core.Presentation;

/// <summary>Turns the wanted focus into lens values, every frame.</summary>
public sealed class CamDofSystem : ICamDof, ISystemHasInit, ISystemHasUpdate
{
    private readonly Bindable<float> _focalLength = new();
    private readonly Bindable<float> _focusDistance = new();
    private readonly Bindable<bool> _isDofEnabled = new();
    private LerpHandler<float> _focusSpeed = null!;
    private LerpHandler<float> _focalLengthLerp = null!;
    private LerpHandler<float> _focusDistanceLerp = null!;

    public IReadable<bool> IsDofEnabled => _isDofEnabled;
    public IReadable<float> FocalLength => _focalLength;
    public IReadable<float> FocusDistance => _focusDistance;

    /// <summary>How fast the focus moves; it is ticked, and nothing reads it yet.</summary>
    public LerpHandler<float> FocusSpeedLerp => _focusSpeed;
    public LerpHandler<float> FocalLengthLerp => _focalLengthLerp;
    public LerpHandler<float> FocusDistanceLerp => _focusDistanceLerp;
    public float DofFocusScaleCamZoom { get; set; } = 1;
    public float DofFocusScaleMin { get; set; } = 115;
    public float DofFocusScaleMax { get; set; } = 200;

    public void SystemInit()
    {
        _focusSpeed = new(Maths.Mix, 100);
        _focalLengthLerp = new(Maths.Mix, 10);
        _focusDistanceLerp = new(Maths.Mix, 10);
    }

    public void SetDofEnabled(bool isEnabled) => _isDofEnabled.Set(isEnabled);

    /// <summary>The zoom narrows the whole range toward half of it; a focal amount of 0 is the long end.</summary>
    public void Update(float tickScale)
    {
        _focusSpeed.Tick(tickScale);
        var focal = _focalLengthLerp.Tick(tickScale);
        var distance = _focusDistanceLerp.Tick(tickScale);
        var zoom = Maths.Clamp01(DofFocusScaleCamZoom);
        var low = DofFocusScaleMin * 0.5f + (DofFocusScaleMin - DofFocusScaleMin * 0.5f) * zoom;
        var high = DofFocusScaleMax * 0.5f + (DofFocusScaleMax - DofFocusScaleMax * 0.5f) * zoom;
        _focalLength.Set(low + (high - low) * (1 - focal));
        _focusDistance.Set(distance);
    }
}
