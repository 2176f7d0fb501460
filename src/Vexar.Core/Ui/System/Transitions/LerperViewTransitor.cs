/*
 * Moves a set of lerpers between a hidden and a shown value as a transition progresses. The start
 * handlers choose the range, HandleTick sets values within it, and the finish handlers set the
 * exact end, because a transition raises no tick when it finishes.
 */
namespace Vexar.Core.Ui;

/// <summary>Shows and hides a view by driving lerpers, such as a fade.</summary>
[UniversalEditorIcon(EditorIcon.UiTransitor, false)]
public class LerperViewTransitor : ViewTransitor
{
    internal FloatLerper[] _lerpers = [];
    internal float _hiddenValue = 0;
    internal float _shownValue = 1;

    [ShowOnly]
    private float _from;

    [ShowOnly]
    private float _to;

    protected override void HandleShowNoTransition()
    {
        (_from, _to) = (_hiddenValue, _shownValue);
        SetAll(_shownValue);
    }

    protected override void HandleHideNoTransition()
    {
        AimAtHidden();
        SetAll(_hiddenValue);
    }

    protected override void HandleShowStart(Transition t)
    {
        base.HandleShowStart(t);
        (_from, _to) = (_hiddenValue, _shownValue);
        SetAll(_from);
    }

    protected override void HandleHideStart(Transition t)
    {
        base.HandleHideStart(t);
        AimAtHidden();
    }

    /// <summary>
    /// The clamp keeps a curve that overshoots within the range: progress 1.1 counts as 1. From 0.4
    /// to 0, progress 0.5 gives 0.2.
    /// </summary>
    protected override void HandleTick(float progress) => SetAll(_from + Math.Clamp(progress, 0, 1) * (_to - _from));

    protected override void HandleShowFinished()
    {
        SetAll(_shownValue);
        base.HandleShowFinished();
    }

    protected override void HandleHideFinished()
    {
        SetAll(_hiddenValue);
        base.HandleHideFinished();
    }

    /// <summary>
    /// Starts from the current value, so a hide that interrupts a show at 0.4 goes on from 0.4
    /// without a jump. SetAll gives all lerpers one value, so the first speaks for the rest.
    /// </summary>
    private void AimAtHidden()
    {
        if (_lerpers is [var first, ..])
            (_from, _to) = (first.Value, _hiddenValue);
        else
            Log.Error($"{GetType().Name} {Name} _lerpers length is 0");
    }

    private void SetAll(float value)
    {
        foreach (var lerper in _lerpers)
            lerper.Set(value);
    }
}
