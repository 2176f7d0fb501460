namespace Vexar.Core.Flows;

/// <summary>
/// The nav node of each of the app's screens, and the pipes to navigate with. Going forward, a screen enters from the
/// right and leaves to the left; going back, the other way round. Each screen declares its own node, beside its factory.
/// </summary>
[ResolvableAsStatic]
public partial interface IAppFlow
{
    IPipe<INavModel, NavContext> NoPipe { get; }
    IPipe<INavModel, NavContext> DefaultStartPipe { get; }
    IPipe<INavModel, NavContext> DefaultEndPipe { get; }
    IPipe<INavModel, NavContext> GoBackStartPipe { get; }
    IPipe<INavModel, NavContext> GoBackEndPipe { get; }
    FlowPipeAllSet Default { get; }
    FlowPipeAllSet GoBack { get; }
    FlowPipeStartSet DefaultStart { get; }
    FlowPipeStartSet GoBackStart { get; }
    FlowPipeEndSet DefaultEnd { get; }
    FlowPipeEndSet GoBackEnd { get; }

    /// <summary>The one node of a screen. It and its factory are made when it is first asked for.</summary>
    protected TNode NodeOf<TNode, TFactory>()
        where TNode : INavNode
        where TFactory : IFlowNodeFactory<TNode>, new();
}
