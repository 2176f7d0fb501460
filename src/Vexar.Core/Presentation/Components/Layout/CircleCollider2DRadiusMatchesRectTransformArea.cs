namespace Vexar.Core.Presentation;

/// <summary>Sizes a circle trigger to its rectangle, once the layout has settled.</summary>
public sealed class CircleCollider2DRadiusMatchesRectTransformArea : BakedBehaviour
{
    private const int SettlingFrames = 2;

    public float SizeMultiplier = 1;
    internal bool _syncronizeEachFrame;

    [BakeLocal]
    internal CircleTrigger _target = null!;

    private int _framesUntilSynchronization = -1;

    public void SyncronizeRadiusWithRectTransformArea() =>
        _target.Radius = ((UiTransform)Transform).Size.X * SizeMultiplier / 2;

    protected override void OnEnable() => _framesUntilSynchronization = SettlingFrames;

    protected override void OnLateStep()
    {
        if (_syncronizeEachFrame || (_framesUntilSynchronization >= 0 && _framesUntilSynchronization-- == 0))
            SyncronizeRadiusWithRectTransformArea();
    }
}
