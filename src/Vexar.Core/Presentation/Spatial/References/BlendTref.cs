/*
 * Holds two references and, while a lerp is set, mixes their current values by the progress that
 * Tick works out from the elapsed time. Set starts a blend or jumps to a target, as the protocol
 * says. When the time is up, Tick makes the end the new start and drops the lerp, so outside a
 * blend the values come from _from alone.
 */
namespace Vexar.Core.Presentation;

/// <summary>Moves from one live reference to another along a curve, as its owner ticks it.</summary>
public sealed class BlendTref(ITref baseVal) : LiveTref
{
    private ITref _from = baseVal;
    private ITref _to = baseVal;
    private Option<ILerp> _lerp;
    /// <summary>
    /// Changes together with _lerp: the pose values test this flag, the conversions the option
    /// itself.
    /// </summary>
    private bool _hasLerp;
    private float _elapsedTime;
    private float _lerpProgress = 1;
    private Action? _onFinished;

    /// <summary>
    /// Begins at rest on the end reference, and only Do replaces that with a blend.
    /// </summary>
    public BlendTref(ITref from, ITref to, ILerp l, AnimProtocol p)
        : this(to)
    {
        if (p == AnimProtocol.Do)
            Set(from, to, l);
    }

    public Option<ILerp> Lerp => _lerp;

    public bool HasLerp => _hasLerp;

    public float ElapsedTime => _elapsedTime;

    public float LerpProgress => _lerpProgress;

    public override bool IsValid => _from.IsValid;

    public override Vector3 Position => Blend(_from.Position, _to.Position);

    public override Quaternion Rotation =>
        HasLerp ? Quaternion.Mix(_from.Rotation, _to.Rotation, LerpProgress) : _from.Rotation;

    public override Vector3 Right => Blend(_from.Right, _to.Right);

    public override Vector3 Up => Blend(_from.Up, _to.Up);

    public override Vector3 Forward => Blend(_from.Forward, _to.Forward);

    public override Vector3 Scale => Blend(_from.Scale, _to.Scale);

    public void Tick(float deltaTime)
    {
        if (!_lerp.HasValOut(out var lerp))
            return;
        _elapsedTime += deltaTime;
        // With a lerp time of 2 and ticks of 0.5, the first three ticks update the progress and
        // the fourth, reaching 2, finishes the blend.
        if (_elapsedTime < lerp.Time)
        {
            _lerpProgress = lerp.CalculatePercent(_elapsedTime);
            return;
        }
        // The callback is taken out and the state cleared before the call, so a callback that
        // starts another blend does not have it wiped afterwards.
        var onFinished = _onFinished;
        (_from, _lerpProgress, _lerp, _hasLerp, _onFinished) = (_to, 1, default, false, null);
        onFinished?.Invoke();
    }

    /// <summary>Drops the blend, which shows its start again.</summary>
    public void Stop() => (_lerp, _hasLerp, _elapsedTime, _onFinished) = (default, false, 0, null);

    public void Set(ITref to)
    {
        _from = _to = to;
        Stop();
    }

    public void Set(ITref to, ILerp lerp, AnimProtocol p) => Set(to, lerp, null, p);

    /// <summary>
    /// Starts from a snapshot of the present pose, so interrupting a blend halfway continues from
    /// what is shown, while the end is still read live.
    /// </summary>
    public void Set(ITref to, ILerp lerp, Action? onFinished = null, AnimProtocol p = AnimProtocol.Do) =>
        Set(GetStaticSnapshot(), to, lerp, onFinished, p);

    public void Set(ITref from, ITref to, ILerp lerp, AnimProtocol p) => Set(from, to, lerp, null, p);

    /// <summary>
    /// Skip still calls the callback, at once and after the jump. A blend that is replaced or
    /// stopped before its end drops its callback uncalled.
    /// </summary>
    public void Set(ITref from, ITref to, ILerp lerp, Action? onFinished = null, AnimProtocol p = AnimProtocol.Do)
    {
        switch (p)
        {
            case AnimProtocol.Do:
                (_from, _to, _onFinished) = (from, to, onFinished);
                (_lerp, _hasLerp, _elapsedTime, _lerpProgress) = (new(lerp), true, 0, 0);
                break;
            case AnimProtocol.Skip:
                Set(to);
                onFinished?.Invoke();
                break;
            default:
                throw new UnhandledCaseException<AnimProtocol>(p);
        }
    }

    // The conversions ask the curve afresh where the blend stands, rather than keeping the last tick's answer.
    protected override Vector3 Convert(SpaceConversion conversion, Vector3 v) =>
        Lerp.HasValOut(out var lerp)
            ? Vector3.Mix(_from.Convert(conversion, v), _to.Convert(conversion, v), lerp.CalculatePercent(ElapsedTime))
            : _from.Convert(conversion, v);

    private Vector3 Blend(Vector3 from, Vector3 to) => HasLerp ? Vector3.Mix(from, to, LerpProgress) : from;
}
