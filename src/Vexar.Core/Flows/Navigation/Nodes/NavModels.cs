namespace Vexar.Core.Flows;

/// <summary>The models that a node was last started and ended with, as the pipes left them.</summary>
internal record struct NavModels<T>(Option<T> LastStart, Option<T> LastEnd, Option<T> Current)
    where T : struct, INavModel
{
    public T Start(T model, IPipe<INavModel, NavContext> p, NavContext context)
    {
        Current = LastStart = Piped(model, p, context).Some();
        return Current.Val;
    }

    public T End(INavNode node, IPipe<INavModel, NavContext> p, NavContext context)
    {
        if (LastStart.IsNone)
            throw Misused(node, "was never started, cannot End");
        Current = LastEnd = Piped(LastStart.Val, p, context).Some();
        return Current.Val;
    }

    public T Restart(INavNode node, IPipe<INavModel, NavContext> p, NavContext context) =>
        LastEnd.HasVal ? Start(LastEnd.Val, p, context) : throw Misused(node, "was never ended, cannot Restart");

    // A pipe hands back a model of the node's own type; anything else, nothing included, is refused before it is kept.
    internal static T Piped(T model, IPipe<INavModel, NavContext> p, NavContext context) =>
        p.Process(model, context) is T piped
            ? piped
            : throw new InvalidCastException($"a pipe did not return a {typeof(T).Name} for {model}");

    // A plain exception, not one of the game's own: a step out of turn is a fault in the code that navigates.
    internal static Exception Misused(INavNode node, string how) => new($"{node.GetType().Name} {node.Name} {how}");
}
