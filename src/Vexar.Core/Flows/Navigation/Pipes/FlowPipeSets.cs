namespace Vexar.Core.Flows;

/// <summary>How a step changes the models of the nodes that it starts.</summary>
public readonly record struct FlowPipeStartSet(IPipe<INavModel, NavContext> StartPipe, NavContext StartContext);

/// <summary>How a step changes the models of the nodes that it ends.</summary>
public readonly record struct FlowPipeEndSet(IPipe<INavModel, NavContext> EndPipe, NavContext EndContext);

/// <summary>How a step changes the models of the nodes that it starts and of those that it ends.</summary>
public readonly record struct FlowPipeAllSet(
    IPipe<INavModel, NavContext> StartPipe,
    NavContext StartContext,
    IPipe<INavModel, NavContext> EndPipe,
    NavContext EndContext
);
