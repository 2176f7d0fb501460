namespace Vexar.Core.Flows;

/// <summary>The models that a node was last started and ended with, as the pipes left them.</summary>
internal record struct NavModels<T>(Option<T> LastStart, Option<T> LastEnd, Option<T> Current)
    where T : struct, INavModel
{
    public T Start(T model, IPipe<INavModel, NavContext> p, NavContext context)
    {
        Current = LastStart = ((T)p.Process(model, context)).Some();
        return Current.Val;
    }

    public T End(INavNode node, IPipe<INavModel, NavContext> p, NavContext context)
    {
        if (LastStart.IsNone)
            throw Misused(node, "was never started, cannot End");
        Current = LastEnd = ((T)p.Process(LastStart.Val, context)).Some();
        return Current.Val;
    }

    public T Restart(INavNode node, IPipe<INavModel, NavContext> p, NavContext context) =>
        LastEnd.HasVal ? Start(LastEnd.Val, p, context) : throw Misused(node, "was never ended, cannot Restart");

    private static InvalidOperationException Misused(INavNode node, string how) =>
        new($"{node.GetType().Name} {node.Name} {how}");
}
