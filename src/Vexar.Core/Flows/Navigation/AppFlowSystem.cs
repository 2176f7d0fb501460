namespace Vexar.Core.Flows;

/// <inheritdoc cref="IAppFlow"/>
public sealed class AppFlowSystem : IAppFlow
{
    private readonly IPipe<INavModel, NavContext> _rightDirPipe = Toward(ScreenPos.Right, "set dir right");
    private readonly IPipe<INavModel, NavContext> _leftDirPipe = Toward(ScreenPos.Left, "set dir left");
    private readonly Dictionary<Type, INavNode> _nodes = [];

    public IPipe<INavModel, NavContext> NoPipe => DummyContextPipe<INavModel, NavContext>.Empty;
    public IPipe<INavModel, NavContext> DefaultStartPipe => _rightDirPipe;
    public IPipe<INavModel, NavContext> DefaultEndPipe => _leftDirPipe;
    public IPipe<INavModel, NavContext> GoBackStartPipe => _leftDirPipe;
    public IPipe<INavModel, NavContext> GoBackEndPipe => _rightDirPipe;
    public FlowPipeAllSet Default => new(DefaultStartPipe, NavContext.Fresh, DefaultEndPipe, NavContext.Fresh);
    public FlowPipeAllSet GoBack => new(GoBackStartPipe, NavContext.Fresh, GoBackEndPipe, NavContext.Fresh);
    public FlowPipeStartSet DefaultStart => new(DefaultStartPipe, NavContext.Fresh);
    public FlowPipeStartSet GoBackStart => new(GoBackStartPipe, NavContext.Fresh);
    public FlowPipeEndSet DefaultEnd => new(DefaultEndPipe, NavContext.Fresh);
    public FlowPipeEndSet GoBackEnd => new(GoBackEndPipe, NavContext.Fresh);

    TNode IAppFlow.NodeOf<TNode, TFactory>()
    {
        if (!_nodes.TryGetValue(typeof(TFactory), out var node))
            _nodes[typeof(TFactory)] = node = new TFactory().Create();
        return (TNode)node;
    }

    private static DummyContextPipe<INavModel, NavContext> Toward(ScreenPos side, string label) =>
        new(new CastPipeNode<INavModel, IScreenDirNavModel>(label, 0, model => model.GetCopyWithDir(side)));
}
