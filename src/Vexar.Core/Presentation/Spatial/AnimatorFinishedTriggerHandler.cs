namespace Vexar.Core.Presentation;

/// <summary>Fires an animator's trigger, and calls back once the animator has settled on another clip.</summary>
public sealed class AnimatorFinishedTriggerHandler : Behaviour
{
    public Animator Animator = null!;

    private bool _isSet;
    private int _watchLayer = -1;
    private Action? _onFinished;
    private AnimationClip? _oldClip;

    /// <summary>
    /// A watch that is still waiting counts as finished. Our animator plays one layer of states, so the watch reads that
    /// one whatever layer it is given.
    /// </summary>
    public void Set(string trigger, int watchLayer, Action? onFinished)
    {
        if (_isSet)
            Finish();
        (_isSet, _watchLayer, _onFinished, _oldClip) = (true, watchLayer, onFinished, Animator.State?.Clip);
        Animator.SetTrigger(trigger);
    }

    /// <summary>Ends the watch without calling back.</summary>
    public void Clear() => (_isSet, _watchLayer, _onFinished, _oldClip) = (false, -1, null, null);

    protected override void OnDisable() => Clear();

    protected override void OnStep()
    {
        if (_isSet && !Animator.IsFading && Animator.State?.Clip != _oldClip)
            Finish();
    }

    // The watch is cleared before it calls back, so that a watch set from the callback stands.
    private void Finish()
    {
        var onFinished = _onFinished;
        Clear();
        onFinished?.Invoke();
    }
}
