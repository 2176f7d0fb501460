namespace Vexar.Core.Presentation;

/// <summary>Moves its object onto a reference, at once or along a curve.</summary>
public sealed class TrefFollower : Behaviour
{
    internal bool _matchPos = true;
    internal bool _matchRot;
    internal bool _matchScale;

    [NotCopied]
    private Journey? _journey;
    private float _elapsedLerp;

    /// <summary>Replaces a move that is under way, whose callback is then never called.</summary>
    public void Follow(ITref to, ILerp lerp, Action? onFinished, AnimProtocol p)
    {
        if (p == AnimProtocol.Skip)
            Follow(to);
        else
            (_journey, _elapsedLerp) = (new(Transform.GetStaticTref(), to, lerp, onFinished), 0);
    }

    public void Follow(ITref to)
    {
        _journey = null;
        Place(to, to, 1);
    }

    protected override void OnStep()
    {
        if (_journey is not var (from, to, lerp, onFinished))
            return;

        _elapsedLerp += FrameTime.Delta;
        if (_elapsedLerp < lerp.Time)
        {
            Place(from, to, lerp.CalculatePercent(_elapsedLerp));
            return;
        }

        Follow(to);
        onFinished?.Invoke();
    }

    private void Place(ITref from, ITref to, float progress)
    {
        if (_matchPos)
            Transform.Position = Vector3.Mix(from.Position, to.Position, progress);
        if (_matchRot)
            Transform.Rotation = Quaternion.Mix(from.Rotation, to.Rotation, progress);
        if (_matchScale)
            Transform.LocalScale = Vector3.Mix(from.Scale, to.Scale, progress);
    }

    private sealed record Journey(ITref From, ITref To, ILerp Lerp, Action? OnFinished);
}
