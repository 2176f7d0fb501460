namespace Vexar.Core.Flows;

/// <summary>A pipe over nav models.</summary>
public interface INavModelPipe : IPipe<INavModel, NavContext>;

/// <summary>What the nodes of a <see cref="NavModelPipe"/> are handed.</summary>
public interface INavPipeHandle : IWritablePipeHandle<INavModel, NavContext>;

/// <summary>A model on its way through a <see cref="NavModelPipe"/>.</summary>
public class NavPipeHandle(INavModel value, NavContext context)
    : PipeHandle<INavModel, NavContext>(value, context),
        INavPipeHandle;

/// <summary>Lets each node that accepts a model replace it, in order of priority.</summary>
public class NavModelPipe(IPipeNode<INavModel, NavContext, INavPipeHandle>[] nodes)
    : Pipe<INavModel, NavContext, INavPipeHandle, INavPipeHandle>(nodes),
        INavModelPipe
{
    public override INavPipeHandle CreateProcessSubject(INavModel initialValue, NavContext context) =>
        new NavPipeHandle(initialValue, context);
}
