namespace Vexar.Core.Flows;

/// <summary>How a step changes the models of the nodes that it starts.</summary>
public readonly struct FlowPipeStartSet
{
    public FlowPipeStartSet(IPipe<INavModel, NavContext> startPipe, NavContext startContext) =>
        (StartPipe, StartContext) = (startPipe, startContext);

    public IPipe<INavModel, NavContext> StartPipe { get; }
    public NavContext StartContext { get; }
}

/// <summary>How a step changes the models of the nodes that it ends.</summary>
public readonly struct FlowPipeEndSet
{
    public FlowPipeEndSet(IPipe<INavModel, NavContext> endPipe, NavContext endContext) =>
        (EndPipe, EndContext) = (endPipe, endContext);

    public IPipe<INavModel, NavContext> EndPipe { get; }
    public NavContext EndContext { get; }
}

/// <summary>How a step changes the models of the nodes that it starts and of those that it ends.</summary>
public readonly struct FlowPipeAllSet
{
    public FlowPipeAllSet(
        IPipe<INavModel, NavContext> startPipe,
        NavContext startContext,
        IPipe<INavModel, NavContext> endPipe,
        NavContext endContext
    ) => (StartPipe, StartContext, EndPipe, EndContext) = (startPipe, startContext, endPipe, endContext);

    public IPipe<INavModel, NavContext> StartPipe { get; }
    public NavContext StartContext { get; }
    public IPipe<INavModel, NavContext> EndPipe { get; }
    public NavContext EndContext { get; }
}
