namespace Vexar.Core.Flows;

/// <summary>What every node with a model does alike at each of its steps.</summary>
internal static class NavModels<T>
    where T : struct, INavModel
{
    // A pipe hands back a model of the node's own type; anything else, nothing included, is refused before it is kept.
    internal static T Piped(T model, IPipe<INavModel, NavContext> p, NavContext context) =>
        p.Process(model, context) is T piped
            ? piped
            : throw new InvalidCastException($"a pipe did not return a {typeof(T).Name} for {model}");

    // A plain exception, not one of the game's own: a step out of turn is a fault in the code that navigates.
    internal static Exception Misused(INavNode node, string how) => new($"{node.GetType().Name} {node.Name} {how}");
}
