namespace Vexar.Core.Presentation;

/// <summary>Something whose one value jumps or glides to where it is set.</summary>
public interface ICanLerp<T>
{
    ILerpHandler<T> Handler { get; }

    /// <summary>The target's live value.</summary>
    T Value { get; }

    void Stop();
    void Set(T to);
    void Set(T to, ILerp? lerp);
    void Set(T to, ILerp? lerp, AnimProtocol p);
    void Set(T to, ILerp? lerp, Action? onFinished);
    void Set(T to, ILerp? lerp, Action? onFinished, AnimProtocol p);
    void Set(T from, T to, ILerp? lerp);
    void Set(T from, T to, ILerp? lerp, AnimProtocol p);
    void Set(T from, T to, ILerp? lerp, Action? onFinished);
    void Set(T from, T to, ILerp? lerp, Action? onFinished, AnimProtocol p);
}

/// <summary>Something that is set in one type and shows another.</summary>
public interface ICanLerp<TIn, TOut>
{
    LerpHandler<TIn, TOut> Handler { get; }
    TOut Value { get; }
}
