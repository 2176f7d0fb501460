/*
 * Fills the place of a lerp handler where no value should move. Reads give back the value passed
 * to the constructor, and the setters have empty bodies. Nothing changes after construction, so
 * several owners can share one instance.
 */
namespace Vexar.Utilities;

/// <summary>A lerp handler that ignores everything. It never calls a finish callback, not even on a skip.</summary>
public class DummyLerpHandler<T>(T defaultVal) : ILerpHandler<T>
{
    /// <summary>
    /// One shared instance for each T. Its value is the default of T: 0 for a number, null for a
    /// reference type.
    /// </summary>
    public static readonly DummyLerpHandler<T> Empty = new(default!);

    private readonly T _default = defaultVal;

    public virtual T Default => _default;

    public virtual bool HasLerp => false;

    /// <summary>
    /// Reads the virtual property and not the field, so a subclass that overrides Default changes
    /// this too.
    /// </summary>
    public virtual T Tick(float tickScale) => Default;

    public virtual void Stop() { }

    public virtual void Set(T to) { }

    public virtual void Set(T to, Option<ILerp> lerp) { }

    public virtual void Set(T to, Option<ILerp> lerp, AnimProtocol p) { }

    public virtual void Set(T to, Option<ILerp> lerp, Option<Action> onFinished) { }

    public virtual void Set(T to, Option<ILerp> lerp, Option<Action> onFinished, AnimProtocol p) { }

    public virtual void Set(T from, T to, Option<ILerp> lerp) { }

    public virtual void Set(T from, T to, Option<ILerp> lerp, AnimProtocol p) { }

    public virtual void Set(T from, T to, Option<ILerp> lerp, Option<Action> onFinished) { }

    public virtual void Set(T from, T to, Option<ILerp> lerp, Option<Action> onFinished, AnimProtocol p) { }

    public virtual void SetDefault() { }

    public virtual void SetDefault(Option<ILerp> lerp, AnimProtocol p) { }

    public virtual void SetDefault(Option<ILerp> lerp, Option<Action> onFinished, AnimProtocol p) { }
}
