namespace Vexar.Core.Presentation;

/// <summary>Gives its rectangle the local position, rotation and size of another.</summary>
public abstract class UiFootprintLerper : BakedBehaviour, IUiFootprintLerper
{
    // Nothing sets it yet: whether a curve runs shows in ReferenceRectLerp.
    public bool IsLerpingReferenceRect { get; private set; }

    public UiTransform? From { get; private set; }

    public UiTransform? To { get; private set; }

    public Option<ILerp> ReferenceRectLerp { get; private set; }

    public Option<Action> OnReferenceRectLerpFinished { get; private set; }

    [NotCopied]
    private float _elapsedTime;

    public abstract UiTransform Rect { get; }

    public UiTransform ReferenceRectGoal => ReferenceRectLerp.HasVal ? To! : Rect;

    public float ElapsedTime => _elapsedTime;

    /// <summary>Places the rectangle at a share of the way from one rectangle to another.</summary>
    public abstract void RefreshForRefrenceRect(UiTransform from, UiTransform to, float lerp);

    public void SetReferenceRect(UiTransform to)
    {
        ReferenceRectLerp = Option<ILerp>.None;
        RefreshForRefrenceRect(Rect, to, 1);
    }

    /// <summary>The start moves with the rectangle, so each frame covers the curve's fraction of what is left.</summary>
    public void SetReferenceRect(UiTransform to, ILerp lerp, AnimProtocol p)
    {
        OnReferenceRectLerpFinished = Option<Action>.None;
        Start(Rect, to, lerp, null, p);
    }

    public void SetReferenceRect(UiTransform to, ILerp lerp, Action? onFinished, AnimProtocol p) =>
        Start(Rect, to, lerp, onFinished, p);

    public void SetReferenceRect(UiTransform from, UiTransform to, ILerp lerp, AnimProtocol p)
    {
        RefreshForRefrenceRect(from, to, 0);
        OnReferenceRectLerpFinished = Option<Action>.None;
        Start(from, to, lerp, null, p);
    }

    public void SetReferenceRect(UiTransform from, UiTransform to, ILerp lerp, Action? onFinished, AnimProtocol p)
    {
        RefreshForRefrenceRect(from, to, 0);
        Start(from, to, lerp, onFinished, p);
    }

    protected override void OnStep()
    {
        if (!ReferenceRectLerp.HasValOut(out var lerp))
            return;
        _elapsedTime += FrameTime.Delta;
        var progress = lerp.CalculatePercent(_elapsedTime);
        if (!lerp.IsFinished(_elapsedTime))
        {
            RefreshForRefrenceRect(From!, To!, progress);
            return;
        }
        RefreshForRefrenceRect(From!, To!, 1);
        ReferenceRectLerp = Option<ILerp>.None;
        Finish();
    }

    private void Start(UiTransform from, UiTransform to, ILerp lerp, Action? onFinished, AnimProtocol p)
    {
        (From, To, _elapsedTime) = (from, to, 0);
        switch (p)
        {
            case AnimProtocol.Do:
                (ReferenceRectLerp, OnReferenceRectLerpFinished) = (lerp.Some(), onFinished.Some());
                break;
            // As everywhere else, a skipped curve lands on its goal and reports at once.
            case AnimProtocol.Skip:
                (ReferenceRectLerp, OnReferenceRectLerpFinished) = (Option<ILerp>.None, onFinished.Some());
                RefreshForRefrenceRect(from, to, 1);
                Finish();
                break;
            default:
                throw new UnhandledCaseException<AnimProtocol>(p);
        }
    }

    // Cleared before the call, so that an animation the action starts keeps its own.
    private void Finish()
    {
        if (!OnReferenceRectLerpFinished.HasValOut(out var onFinished))
            return;
        OnReferenceRectLerpFinished = Option<Action>.None;
        onFinished();
    }
}
