namespace Vexar.Core.Flows;

/// <inheritdoc cref="IAppFlow"/>
public sealed class AppFlowSystem : IAppFlow
{
    private readonly IPipe<INavModel, NavContext> _rightDirPipe = Toward(ScreenPos.Right, "set dir right");
    private readonly IPipe<INavModel, NavContext> _leftDirPipe = Toward(ScreenPos.Left, "set dir left");

    // One holder for each screen, by its factory's type: each part of IAppFlow names its own screen.
    private readonly Dictionary<Type, object> _nodes = [];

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
        if (!_nodes.TryGetValue(typeof(TFactory), out var holder))
            _nodes[typeof(TFactory)] = holder = new AppFlowNode<TNode>(new TFactory());
        return ((AppFlowNode<TNode>)holder).Get();
    }

    /// <summary>A screen's factory, and the one node it builds on the first request and hands out ever after.</summary>
    private sealed class AppFlowNode<T>(IFlowNodeFactory<T> factory)
        where T : INavNode
    {
        private readonly IFlowNodeFactory<T> _factory = factory;
        private Option<T> _value;

        public T Get()
        {
            if (!_value.HasValOut(out var node))
                _value = (node = _factory.Create()).Some();
            return node;
        }
    }

    private static DummyContextPipe<INavModel, NavContext> Toward(ScreenPos side, string label) =>
        new(new CastPipeNode<INavModel, IScreenDirNavModel>(label, 0, model => model.GetCopyWithDir(side)));
}
