namespace Vexar.Core.Presentation;

/// <summary>Turns the wanted focus into lens values, every frame.</summary>
public sealed class CamDofSystem : ICamDof, ISystemHasUpdate
{
    private readonly Bindable<float> _focalLength = new();
    private readonly Bindable<float> _focusDistance = new();
    private readonly Bindable<bool> _isDofEnabled = new();

    public IReadable<bool> IsDofEnabled => _isDofEnabled;
    public IReadable<float> FocalLength => _focalLength;
    public IReadable<float> FocusDistance => _focusDistance;

    /// <summary>How fast the focus moves; it is ticked, and nothing reads it yet.</summary>
    public LerpHandler<float> FocusSpeedLerp { get; } = new(Maths.Mix, 100);
    public LerpHandler<float> FocalLengthLerp { get; } = new(Maths.Mix, 10);
    public LerpHandler<float> FocusDistanceLerp { get; } = new(Maths.Mix, 10);
    public float DofFocusScaleCamZoom { get; set; } = 1;
    public float DofFocusScaleMin { get; set; } = 115;
    public float DofFocusScaleMax { get; set; } = 200;

    public void SetDofEnabled(bool isEnabled) => _isDofEnabled.Set(isEnabled);

    public void Update(float tickScale)
    {
        FocusSpeedLerp.Tick(tickScale);
        var length = float.Lerp(DofFocusScaleMax, DofFocusScaleMin, FocalLengthLerp.Tick(tickScale));
        _focalLength.Set(length * Maths.Mix(0.5f, 1, DofFocusScaleCamZoom));
        _focusDistance.Set(FocusDistanceLerp.Tick(tickScale));
    }
}
