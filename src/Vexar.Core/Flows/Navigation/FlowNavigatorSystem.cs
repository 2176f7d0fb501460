/*
 * Ends, starts and remembers groups of navigation nodes. A node that is given is copied, and the
 * copy is listed in CurrentNodes, started, then announced through OnNodeStart. Replace first ends
 * the current group and pushes it onto NavigationHistory, then appends the new node. GoBack ends
 * the current group without keeping it and restarts copies of the group pushed last. The overloads
 * that take pipe sets only unpack them for the longer ones.
 */
namespace Vexar.Core.Flows;

/// <summary>The nodes that are shown together, over a stack of those that were. A node's end must not navigate it.</summary>
public abstract class FlowNavigatorSystem : IFlowNavigator
{
    public List<INavNode> CurrentNodes = [];
    public readonly Stack<List<INavNode>> NavigationHistory = [];
    public virtual bool HasNodes => CurrentNodes.Count > 0;
    public virtual bool CanGoBack => NavigationHistory.Count > 0;
    public virtual SubEvent<INavNode> OnNodeStart { get; } = new();
    public virtual SubEvent<INavNode> OnNodeEnd { get; } = new();
    public virtual SubEvent OnEmptyBack { get; } = new();

    /// <summary>The navigator writes no log lines of its own.</summary>
    public bool ShowLog => false;

    public virtual void Append(INavNodeNoModel node)
    {
        // INavNodeNoModel has no Start, so the copy is cast to AdHocNavNode; a node whose copy is
        // of another type throws here, before the list changes.
        var copy = (AdHocNavNode)node.GetCopy();
        CurrentNodes.Add(copy);
        copy.Start();
        OnNodeStart.Invoke(copy);
    }

    public virtual void Append<TNavModel>(INavNodeWithModel<TNavModel> node, TNavModel navModel, FlowPipeStartSet pipes)
        where TNavModel : struct, INavModel => Append(node, navModel, pipes.StartPipe, pipes.StartContext);

    public virtual void Append<TNavModel>(
        INavNodeWithModel<TNavModel> node,
        TNavModel navModel,
        IPipe<INavModel, NavContext> startPipe,
        NavContext startContext
    )
        where TNavModel : struct, INavModel
    {
        var copy = (INavNodeWithModel<TNavModel>)node.GetCopy();
        CurrentNodes.Add(copy);
        copy.Start(navModel, startPipe, startContext);
        OnNodeStart.Invoke(copy);
    }

    public virtual void Replace(INavNodeNoModel node, FlowPipeEndSet endPipes) =>
        Replace(node, endPipes.EndPipe, endPipes.EndContext);

    public virtual void Replace(INavNodeNoModel node, IPipe<INavModel, NavContext> endPipe, NavContext endContext)
    {
        EndCurrentNodesToHistory(endPipe, endContext);
        Append(node);
    }

    public virtual void Replace<TNavModel>(INavNodeWithModel<TNavModel> node, TNavModel navModel, FlowPipeAllSet pipes)
        where TNavModel : struct, INavModel =>
        Replace(node, navModel, pipes.StartPipe, pipes.StartContext, pipes.EndPipe, pipes.EndContext);

    public virtual void Replace<TNavModel>(
        INavNodeWithModel<TNavModel> node,
        TNavModel model,
        IPipe<INavModel, NavContext> startPipe,
        NavContext startContext,
        IPipe<INavModel, NavContext> endPipe,
        NavContext endContext
    )
        where TNavModel : struct, INavModel
    {
        // The old group is in the history before the new node starts, so code run by that start
        // already sees CanGoBack as true if anything was replaced.
        EndCurrentNodesToHistory(endPipe, endContext);
        Append(node, model, startPipe, startContext);
    }

    public virtual void GoBack(FlowPipeAllSet pipes) =>
        GoBack(pipes.StartPipe, pipes.StartContext, pipes.EndPipe, pipes.EndContext);

    public virtual void GoBack(
        FlowPipeStartSet startPipes,
        IPipe<INavModel, NavContext> endPipe,
        NavContext endContext
    ) => GoBack(startPipes.StartPipe, startPipes.StartContext, endPipe, endContext);

    public virtual void GoBack(
        IPipe<INavModel, NavContext> startPipe,
        NavContext startContext,
        IPipe<INavModel, NavContext> endPipe,
        NavContext endContext
    )
    {
        // The group being left is not pushed, so there is no way forward again. It ends even when
        // the history is empty, and OnEmptyBack is then raised with CurrentNodes empty.
        EndCurrentNodes(endPipe, endContext);
        if (!NavigationHistory.TryPop(out var previous))
        {
            OnEmptyBack.Invoke();
            return;
        }

        // Runs from last to first: a remembered [A, B] restarts B, then A, and CurrentNodes
        // becomes [B, A]. The copies carry the end models that Restart needs.
        for (var i = previous.Count - 1; i >= 0; i--)
        {
            var copy = previous[i].GetCopy();
            ByKind(copy, node => node.Restart(startPipe, startContext), node => node.Restart());
            CurrentNodes.Add(copy);
            OnNodeStart.Invoke(copy);
        }
    }

    public virtual void Clear(FlowPipeEndSet pipes) => Clear(pipes.EndPipe, pipes.EndContext);

    public virtual void Clear(IPipe<INavModel, NavContext> endPipe, NavContext endContext)
    {
        EndCurrentNodes(endPipe, endContext);
        // Remembered nodes were ended before they were pushed, so they are only dropped here.
        NavigationHistory.Clear();
    }

    private static void ByKind(INavNode node, Action<INavNodeWithModel> withModel, Action<INavNodeNoModel> noModel)
    {
        if (node is INavNodeWithModel modelled)
            withModel(modelled);
        else if (node is INavNodeNoModel plain)
            noModel(plain);
        else
            throw new UnhandledTypeException(node, typeof(INavNodeWithModel), typeof(INavNodeNoModel));
    }

    private void EndCurrentNodesToHistory(IPipe<INavModel, NavContext> fromPipe, NavContext fromContext)
    {
        // An empty group is not remembered, or CanGoBack would be true with nothing to return to.
        if (CurrentNodes.Count > 0)
            NavigationHistory.Push(EndCurrentNodes(fromPipe, fromContext));
    }

    private List<INavNode> EndCurrentNodes(IPipe<INavModel, NavContext> pipe, NavContext context)
    {
        var ended = CurrentNodes;
        // An append made during this loop would alter the list being walked and make the foreach
        // throw.
        foreach (var current in ended)
        {
            ByKind(current, node => node.End(pipe, context), node => node.End());
            OnNodeEnd.Invoke(current);
        }
        // A new list is assigned instead of clearing the old one, because the old one is returned
        // and may become the history entry.
        CurrentNodes = [];
        return ended;
    }
}
