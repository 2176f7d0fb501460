namespace Vexar.Core.Presentation;

/// <summary>Animates several values, each through a handler that callers set directly and that this component ticks.</summary>
public abstract class MultiLerper : BakedBehaviour
{
    [NotCopied]
    private readonly List<Action> _ticks = [];

    /// <summary>Makes a handler. Properties call it on first use, so that they work before the component has woken.</summary>
    protected LerpHandler<T> Drive<T>(Func<T, T, float, T> blend, T start, Action<T>? apply)
    {
        var handler = new LerpHandler<T>(blend, apply.Some(), start, false);
        _ticks.Add(() => handler.Tick(FrameTime.Delta));
        return handler;
    }

    protected LerpHandler<float> Drive(float start, Action<float>? apply) => Drive(Maths.Mix, start, apply);

    protected LerpHandler<Color> Drive(Color start, Action<Color>? apply) => Drive(Color.Mix, start, apply);

    protected override void OnStep()
    {
        // A finish callback may bring another handler into use.
        for (var i = 0; i < _ticks.Count; i++)
            _ticks[i]();
    }
}
