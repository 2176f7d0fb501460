namespace Vexar.Utilities;

/// <summary>
/// Drives one value that changes over time. A change that is stopped or replaced never calls its
/// <c>onFinished</c>; one that is skipped calls it at once.
/// </summary>
public interface ILerpHandler<T>
{
    /// <summary>The value that the handler began with.</summary>
    T Default { get; }

    bool HasLerp { get; }

    /// <summary>Advances the running change by so many seconds.</summary>
    T Tick(float tickScale);

    /// <summary>Ends the running change where it stands.</summary>
    void Stop();

    /// <summary>Jumps to a value.</summary>
    void Set(T to);

    void Set(T to, Option<ILerp> lerp);

    void Set(T to, Option<ILerp> lerp, AnimProtocol p);

    void Set(T to, Option<ILerp> lerp, Option<Action> onFinished);

    void Set(T to, Option<ILerp> lerp, Option<Action> onFinished, AnimProtocol p);

    void Set(T from, T to, Option<ILerp> lerp);

    void Set(T from, T to, Option<ILerp> lerp, AnimProtocol p);

    void Set(T from, T to, Option<ILerp> lerp, Option<Action> onFinished);

    void Set(T from, T to, Option<ILerp> lerp, Option<Action> onFinished, AnimProtocol p);

    void SetDefault();

    void SetDefault(Option<ILerp> lerp, AnimProtocol p);

    void SetDefault(Option<ILerp> lerp, Option<Action> onFinished, AnimProtocol p);
}
