namespace Vexar.Core.Ui;

/// <summary>The life of a short message: it grows in, holds the focus for a moment and expires. A paused battle stops its clock.</summary>
public abstract class ToastWidget<TModel> : MControllerBehaviour<TModel>
    where TModel : struct, IToastModel
{
    public const float DefaultFocusTime = 0.1f;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    internal UiTransform _rect = null!;

    public bool IsAtRest { get; private set; } = true;
    public bool IsFinishedFocus { get; private set; }
    public bool NeedsReheighting { get; set; }
    public bool HasExpiredLifeTime { get; private set; }

    /// <summary>Seconds of the current period: first the focus, then the life time.</summary>
    public float ElapsedTime { get; private set; }

    /// <summary>How tall the kind stands before its words ask for more.</summary>
    public abstract float BaseHeight { get; }

    public override void Set(TModel m)
    {
        base.Set(m);
        IsAtRest = IsFinishedFocus = NeedsReheighting = HasExpiredLifeTime = false;
        ElapsedTime = 0;
        GrowIn();
    }

    protected abstract void GrowIn();

    // A grow that finishes after the toast has been ended, or set again, leaves it be.
    protected void ComeToRest() => IsAtRest |= HasM;

    /// <summary>Sets it at rest at once, as a toast without a height to animate is.</summary>
    protected void SetAtRest() => IsAtRest = true;

    /// <summary>Expires the toast now, whatever its time.</summary>
    protected void DoExpire()
    {
        if (NoM)
            return;
        HasExpiredLifeTime = true;
        M.OnExpired?.Invoke();
    }

    /// <summary>Ends the toast's focus now, whatever its time.</summary>
    protected void DoFocusDone()
    {
        if (NoM)
            return;
        (ElapsedTime, IsFinishedFocus) = (0, true);
        M.OnFocusDone?.Invoke();
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM || _encounterClock.IsPaused || !IsAtRest || HasExpiredLifeTime)
            return;

        ElapsedTime += FrameTime.Delta;
        if (IsFinishedFocus)
            TickLifeTime();
        else
            TickFocus();
    }

    protected virtual void TickFocus()
    {
        if (ElapsedTime >= DefaultFocusTime)
            DoFocusDone();
    }

    // A toast without a life time stays until it is ended.
    protected void TickLifeTime()
    {
        if (M.LifeTime.HasValOut(out var lifeTime) && ElapsedTime >= lifeTime)
            DoExpire();
    }

    protected override void OnLateStep()
    {
        if (NoM || !NeedsReheighting)
            return;
        Reheight();
        NeedsReheighting = false;
    }

    /// <summary>Animates the height again, as after a change of the words, without leaving the current period.</summary>
    protected abstract void Reheight();
}
