namespace Vexar.Core.Presentation;

/// <summary>Lets a canvas take input at once, or stops that three frames later.</summary>
public sealed class DelayedCanvasRaycastDisabler : Behaviour
{
    internal FadeGroup _cast = null!;

    [ShowOnly]
    private int _framesUntilDisable = -1;

    public void DisableRaycaster() => _framesUntilDisable = 3;

    public void EnableRaycaster() => (_framesUntilDisable, _cast.TakesInput) = (-1, true);

    /// <summary>Switches input off in this frame, for a canvas whose view is leaving.</summary>
    internal void StopInputNow() => (_framesUntilDisable, _cast.TakesInput) = (-1, false);

    protected override void OnStep()
    {
        if (_framesUntilDisable <= 0)
            return;
        // A raycaster whose object is switched off takes no input anyway, so there is nothing to wait for.
        if (!_cast.SceneObject.IsActive)
            (_framesUntilDisable, _cast.TakesInput) = (-2, false);
        else if (_framesUntilDisable-- == 1)
            _cast.TakesInput = false;
    }
}
