namespace Vexar.Utilities;

/// <summary>A lerp handler that ignores everything. It never calls a finish callback, not even on a skip.</summary>
public sealed class DummyLerpHandler<T>(T defaultVal) : ILerpHandler<T>
{
    public static readonly DummyLerpHandler<T> Empty = new(default!);

    public T Default { get; } = defaultVal;

    public bool HasLerp => false;

    public T Tick(float tickScale) => Default;

    public void Stop() { }

    public void Set(T to) { }

    public void Set(T to, ILerp? lerp) { }

    public void Set(T to, ILerp? lerp, AnimProtocol p) { }

    public void Set(T to, ILerp? lerp, Action? onFinished) { }

    public void Set(T to, ILerp? lerp, Action? onFinished, AnimProtocol p) { }

    public void Set(T from, T to, ILerp? lerp) { }

    public void Set(T from, T to, ILerp? lerp, AnimProtocol p) { }

    public void Set(T from, T to, ILerp? lerp, Action? onFinished) { }

    public void Set(T from, T to, ILerp? lerp, Action? onFinished, AnimProtocol p) { }

    public void SetDefault() { }

    public void SetDefault(ILerp? lerp, AnimProtocol p) { }

    public void SetDefault(ILerp? lerp, Action? onFinished, AnimProtocol p) { }
}
