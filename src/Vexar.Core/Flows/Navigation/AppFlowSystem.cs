/*
 * Holds one node per app screen and the pipes that decide which side a screen comes from or leaves
 * to. The constructor builds the pipes, SystemInit resolves services, and SystemInit_SecondPass
 * wraps a factory for each screen; the node properties work only after that second pass, since
 * their fields are null until then. Reading such a property goes through AppFlowNode.Get, which
 * builds the node once and then returns the same instance, so callers share its state. The pipes
 * rewrite a model's side on its way into a node.
 */
namespace Vexar.Core.Flows;

/// <inheritdoc cref="IAppFlow"/>
public class AppFlowSystem : IAppFlow, ISystemHasInit, ISystemHasInitSecondPass
{
    private AppFlowNode<AscensionTreeNavNode> _ascensionTree = null!;
    private AppFlowNode<ZedozNavNode> _zedoz = null!;
    private AppFlowNode<CreditsNavNode> _credits = null!;
    private AppFlowNode<SettingsNavNode> _settings = null!;
    private AppFlowNode<EquipNavNode> _equip = null!;
    private AppFlowNode<StoreNavNode> _store = null!;
    private AppFlowNode<CraftingNavNode> _crafting = null!;
    private AppFlowNode<CelebrationNavNode> _celebration = null!;
    private AppFlowNode<BodyCustomizationNavNode> _bodyCustomization = null!;
    private readonly IPipe<INavModel, NavContext> _noPipe;
    private readonly IPipe<INavModel, NavContext> _rightDirPipe;
    private readonly IPipe<INavModel, NavContext> _leftDirPipe;
    private readonly FlowPipeAllSet _defaultReplace;
    private readonly FlowPipeAllSet _goBack;
    private readonly FlowPipeStartSet _defaultStart;
    private readonly FlowPipeStartSet _goBackStart;
    private readonly FlowPipeEndSet _defaultEnd;
    private readonly FlowPipeEndSet _goBackEnd;

    public AppFlowSystem()
    {
        // The pipes need no resolved service, so they are ready from construction, before either
        // init pass.
        _noPipe = DummyContextPipe<INavModel, NavContext>.Empty;
        _rightDirPipe = Toward(ScreenPos.Right, "set dir right");
        _leftDirPipe = Toward(ScreenPos.Left, "set dir left");
        // The first pair equals _defaultStart and the second _defaultEnd: going forward, the new
        // screen gets Right and the old one Left. _goBack swaps the two, so a screen that left to
        // the left returns from the left.
        _defaultReplace = new(_rightDirPipe, NavContext.Fresh, _leftDirPipe, NavContext.Fresh);
        _goBack = new(_leftDirPipe, NavContext.Fresh, _rightDirPipe, NavContext.Fresh);
        _defaultStart = new(_rightDirPipe, NavContext.Fresh);
        _goBackStart = new(_leftDirPipe, NavContext.Fresh);
        _defaultEnd = new(_leftDirPipe, NavContext.Fresh);
        _goBackEnd = new(_rightDirPipe, NavContext.Fresh);
    }

    public AscensionTreeNavNode AscensionTree => _ascensionTree.Get();
    public ZedozNavNode Zedoz => _zedoz.Get();
    public CreditsNavNode Credits => _credits.Get();
    public SettingsNavNode Settings => _settings.Get();
    public EquipNavNode Equip => _equip.Get();
    public StoreNavNode Store => _store.Get();
    public CraftingNavNode Crafting => _crafting.Get();
    public CelebrationNavNode Celebration => _celebration.Get();
    public BodyCustomizationNavNode BodyCustomization => _bodyCustomization.Get();
    public IPipe<INavModel, NavContext> NoPipe => _noPipe;
    public IPipe<INavModel, NavContext> DefaultStartPipe => _rightDirPipe;
    public IPipe<INavModel, NavContext> DefaultEndPipe => _leftDirPipe;
    public IPipe<INavModel, NavContext> GoBackStartPipe => _leftDirPipe;
    public IPipe<INavModel, NavContext> GoBackEndPipe => _rightDirPipe;
    public FlowPipeAllSet Default => _defaultReplace;
    public FlowPipeAllSet GoBack => _goBack;
    public FlowPipeStartSet DefaultStart => _defaultStart;
    public FlowPipeStartSet GoBackStart => _goBackStart;
    public FlowPipeEndSet DefaultEnd => _defaultEnd;
    public FlowPipeEndSet GoBackEnd => _goBackEnd;

    public void SystemInit() => Resolve.Auto(this);

    // The factories are made once every system is offered, since each resolves its own services as it is made. The
    // nodes themselves wait for their first request.
    public void SystemInit_SecondPass()
    {
        // Each field must be assigned here, or its property throws on first use; a new screen
        // needs a field, a property and a line in this method.
        _ascensionTree = new(new AscensionTreeFlowFactory());
        _zedoz = new(new ZedozFlowFactory());
        _credits = new(new CreditsFlowFactory());
        _settings = new(new SettingsFlowFactory());
        _equip = new(new EquipFlowFactory());
        _store = new(new StoreFlowFactory());
        _crafting = new(new CraftingFlowFactory());
        _celebration = new(new CelebrationFlowFactory());
        _bodyCustomization = new(new BodyCustomizationFlowFactory());
    }

    /// <summary>A screen's factory, and the one node it builds on the first request and hands out ever after.</summary>
    private class AppFlowNode<T>(IFlowNodeFactory<T> factory)
        where T : INavNode
    {
        private readonly IFlowNodeFactory<T> _factory = factory;
        private Option<T> _value;

        public T Get()
        {
            // The out variable is filled on both paths: by the stored node, or by the assignment
            // that also stores the new one. A second call therefore never reaches Create.
            if (!_value.HasValOut(out var node))
                _value = (node = _factory.Create()).Some();
            return node;
        }
    }

    /// <summary>
    /// The pipe works through IScreenDirNavModel and hands on a copy with the given side. A
    /// crafting model with Left comes out of _rightDirPipe with Right and its table and callbacks
    /// unchanged, while the caller's own model keeps Left.
    /// </summary>
    private static DummyContextPipe<INavModel, NavContext> Toward(ScreenPos side, string label) =>
        new(new CastPipeNode<INavModel, IScreenDirNavModel>(label, 0, model => model.GetCopyWithDir(side)));
}
