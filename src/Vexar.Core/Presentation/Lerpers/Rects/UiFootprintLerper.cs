namespace Vexar.Core.Presentation;

/// <summary>Gives its rectangle the local position, rotation and size of another.</summary>
public sealed class UiFootprintLerper : Behaviour, IUiFootprintLerper
{
    private UiTransform? _from;
    private UiTransform? _to;
    private ILerp? _lerp;
    private Action? _onFinished;

    public UiTransform Rect => (UiTransform)Transform;

    public bool IsLerpingReferenceRect => _lerp is not null;

    public UiTransform ReferenceRectGoal => IsLerpingReferenceRect ? _to! : Rect;

    public float ElapsedTime { get; private set; }

    public void SetReferenceRect(UiTransform to)
    {
        (_lerp, _onFinished) = (null, null);
        RefreshForRefrenceRect(Rect, to, 1);
    }

    public void SetReferenceRect(UiTransform to, ILerp lerp, AnimProtocol p) =>
        SetReferenceRect(Rect, to, lerp, null, p);

    /// <summary>The start moves with the rectangle, so each frame covers the curve's fraction of what is left.</summary>
    public void SetReferenceRect(UiTransform to, ILerp lerp, Action? onFinished, AnimProtocol p) =>
        SetReferenceRect(Rect, to, lerp, onFinished, p);

    public void SetReferenceRect(UiTransform from, UiTransform to, ILerp lerp, AnimProtocol p) =>
        SetReferenceRect(from, to, lerp, null, p);

    public void SetReferenceRect(UiTransform from, UiTransform to, ILerp lerp, Action? onFinished, AnimProtocol p)
    {
        switch (p)
        {
            case AnimProtocol.Do:
                RefreshForRefrenceRect(from, to, 0);
                (_from, _to, _lerp, _onFinished, ElapsedTime) = (from, to, lerp, onFinished, 0);
                break;
            case AnimProtocol.Skip:
                SetReferenceRect(to);
                onFinished?.Invoke();
                break;
            default:
                throw new UnhandledCaseException<AnimProtocol>(p);
        }
    }

    protected override void OnStep()
    {
        if (_lerp is null)
            return;
        ElapsedTime += FrameTime.Delta;
        if (_lerp.IsFinished(ElapsedTime))
            SetReferenceRect(_to!, _lerp, _onFinished, AnimProtocol.Skip);
        else
            RefreshForRefrenceRect(_from!, _to!, _lerp.CalculatePercent(ElapsedTime));
    }

    private void RefreshForRefrenceRect(UiTransform from, UiTransform to, float lerp)
    {
        Rect.LocalPosition = Vector3.Mix(from.LocalPosition, to.LocalPosition, lerp);
        Rect.LocalRotation = Quaternion.Mix(from.LocalRotation, to.LocalRotation, lerp);
        Rect.SizeDelta = Vector2.Mix(from.SizeDelta, to.SizeDelta, lerp);
    }
}
