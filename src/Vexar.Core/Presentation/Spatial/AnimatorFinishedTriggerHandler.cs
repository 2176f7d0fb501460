namespace Vexar.Core.Presentation;

/// <summary>Fires an animator's trigger, and calls back once the animator has settled on another clip.</summary>
public sealed class AnimatorFinishedTriggerHandler : Behaviour
{
    public Animator Animator = null!;

    private Action? _onFinished;
    private AnimationClip? _oldClip;

    /// <summary>A watch that is still waiting counts as finished.</summary>
    public void Set(string trigger, Action? onFinished)
    {
        Finish();
        (_onFinished, _oldClip) = (onFinished, Animator.State?.Clip);
        Animator.SetTrigger(trigger);
    }

    /// <summary>Ends the watch without calling back.</summary>
    public void Clear() => (_onFinished, _oldClip) = (null, null);

    protected override void OnDisable() => Clear();

    protected override void OnStep()
    {
        if (_onFinished is not null && !Animator.IsFading && Animator.State?.Clip != _oldClip)
            Finish();
    }

    private void Finish()
    {
        var onFinished = _onFinished;
        Clear();
        onFinished?.Invoke();
    }
}
