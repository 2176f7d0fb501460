/*
 * Sets the radius from the rectangle's width, either on every late step or once after a short
 * countdown that OnEnable starts anew. The height plays no part.
 */
namespace Vexar.Core.Presentation;

/// <summary>Sizes a circle trigger to its rectangle, once the layout has settled.</summary>
public sealed class CircleCollider2DRadiusMatchesRectTransformArea : BakedBehaviour
{
    private const int SettlingFrames = 2;

    public float SizeMultiplier = 1;
    internal bool _syncronizeEachFrame;

    [BakeLocal, ShowOnly]
    internal CircleTrigger _target = null!;

    /// <summary>
    /// Late steps still to wait; -1 means that nothing is pending.
    /// </summary>
    [ShowOnly]
    private int _framesUntilSynchronization = -1;

    [CallFromInspector]
    public void SyncronizeRadiusWithRectTransformArea()
    {
        GuarenteeTarget();
        // A width of 80 with a multiplier of 1 gives a radius of 40.
        _target.Radius = ((UiTransform)Transform).Size.X * SizeMultiplier / 2;
    }

    /// <summary>Takes the circle on this object when none was set.</summary>
    public void GuarenteeTarget()
    {
        if (_target.IsMissing())
            _target = SceneObject.Require<CircleTrigger>();
    }

    protected override void OnEnable()
    {
        if (!_syncronizeEachFrame)
            _framesUntilSynchronization = SettlingFrames;
    }

    protected override void OnLateStep()
    {
        // The countdown goes 2, 1, 0, so the size is taken on the third late step, which leaves -1
        // behind.
        if (_syncronizeEachFrame || (_framesUntilSynchronization >= 0 && _framesUntilSynchronization-- == 0))
            SyncronizeRadiusWithRectTransformArea();
    }
}
