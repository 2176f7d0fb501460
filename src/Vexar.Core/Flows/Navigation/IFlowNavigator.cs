/*
 * Contract for moving between navigation nodes. Append shows a node beside the current ones,
 * Replace ends the current ones and remembers them, GoBack returns to the group remembered last,
 * and Clear ends the current ones and forgets the history. Start pipes and contexts go to nodes
 * being shown, end pipes and contexts to nodes being ended.
 */
namespace Vexar.Core.Flows;

/// <summary>Decides which screens are shown, and remembers the way back. It shows copies of the nodes that it is given.</summary>
public interface IFlowNavigator
{
    bool HasNodes { get; }
    bool CanGoBack { get; }
    /// <summary>
    /// Listeners receive the copy that is shown, not the node that the caller passed, so they have
    /// to match by Name and not by reference.
    /// </summary>
    SubEvent<INavNode> OnNodeStart { get; }
    SubEvent<INavNode> OnNodeEnd { get; }

    /// <summary>Raised when going back finds no history.</summary>
    SubEvent OnEmptyBack { get; }

    void Append(INavNodeNoModel node);

    void Append<TNavModel>(INavNodeWithModel<TNavModel> node, TNavModel navModel, FlowPipeStartSet pipes)
        where TNavModel : struct, INavModel;

    void Append<TNavModel>(
        INavNodeWithModel<TNavModel> node,
        TNavModel navModel,
        IPipe<INavModel, NavContext> startPipe,
        NavContext startContext
    )
        where TNavModel : struct, INavModel;

    /// <summary>
    /// There is no start pipe to give, as a node without a model has nothing to pass through one.
    /// </summary>
    void Replace(INavNodeNoModel node, FlowPipeEndSet endPipes);

    void Replace(INavNodeNoModel node, IPipe<INavModel, NavContext> endPipe, NavContext endContext);

    void Replace<TNavModel>(INavNodeWithModel<TNavModel> node, TNavModel navModel, FlowPipeAllSet pipes)
        where TNavModel : struct, INavModel;

    void Replace<TNavModel>(
        INavNodeWithModel<TNavModel> node,
        TNavModel model,
        IPipe<INavModel, NavContext> startPipe,
        NavContext startContext,
        IPipe<INavModel, NavContext> endPipe,
        NavContext endContext
    )
        where TNavModel : struct, INavModel;

    void GoBack(FlowPipeAllSet pipes);

    void GoBack(FlowPipeStartSet startPipes, IPipe<INavModel, NavContext> endPipe, NavContext endContext);

    void GoBack(
        IPipe<INavModel, NavContext> startPipe,
        NavContext startContext,
        IPipe<INavModel, NavContext> endPipe,
        NavContext endContext
    );

    void Clear(FlowPipeEndSet pipes);

    void Clear(IPipe<INavModel, NavContext> endPipe, NavContext endContext);
}
