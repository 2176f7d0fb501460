/*
 * Fills a layout group with one pooled widget per option and keeps the lit one in step with the
 * navigator. Set subscribes to node starts and records each widget twice: in WidgetFabs, to give
 * it back, and in WidgetsByNode, to find it by its node's name. OnNavigationNodeChanged uses that
 * map to move the light from one widget to the next. DisposeM undoes all of this, so a later Set
 * starts with empty collections.
 */
namespace Vexar.Core.Ui;

/// <summary>
/// A column of the player's screens. It follows the app's navigation: the option of the screen that starts is lit,
/// and the one before goes dark.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PlayerDirectoryViewController : ViewController<PlayerDirectoryViewController.Model>
{
    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IAppNavigator _appNavigator = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    internal LayoutGroup _content = null!;

    private CancelBundle _cancels = new();

    /// <summary>
    /// The widget lit by the last node start that found one, kept so that the next can darken it.
    /// </summary>
    public Option<PlayerNavigationOptionWidget> CurrentlySelectedWidget;
    public readonly List<AssetPoolRef> WidgetFabs = [];
    /// <summary>
    /// Keyed by the node's name, so a different node object with the same name finds the same
    /// widget.
    /// </summary>
    public readonly Dictionary<string, AssetPoolResult<PlayerNavigationOptionWidget>> WidgetsByNode = [];

    public override void Set(Model m)
    {
        base.Set(m);
        _cancels += _appNavigator.OnNodeStart.Subscribe(OnNavigationNodeChanged);
        foreach (var option in m.Options)
        {
            if (option.IsEntry)
                option.OnClicked();
            var result = _assetPool.Get(
                _appResourceRepo.Widgets.PlayerNavigationOption.Id,
                _content.UiTransform,
                (_, widget) =>
                {
                    widget.Set(
                        new(
                            option.Label,
                            option.Icon,
                            Palette.CategorySelectedColor,
                            Palette.CategoryDeselectedColor,
                            option.OnClicked
                        )
                    );
                    // The first state is set without animation; later changes in
                    // OnNavigationNodeChanged are animated.
                    widget.SetCurrentlySelected(option.IsEntry, AnimProtocol.Skip);
                },
                AssetPoolLogMode.LogValidAndMissingIds
            );
            WidgetFabs.Add(result.Ref);
            // An option without a node is left out of the map, so navigation does not light it. If
            // two options share a node name, the later widget takes the entry, yet both stay in
            // WidgetFabs and are given back.
            if (option.Node.HasValOut(out var node))
                WidgetsByNode[node.Name] = result;
        }
    }

    public void OnNavigationNodeChanged(INavNode node)
    {
        // Both early returns come before any change, so a node that has no widget here leaves the
        // current option lit.
        if (!WidgetsByNode.TryGetValue(node.Name, out var result))
        {
            Log.Error($"{GetType().Name}::OnNavigationNodeChanged missing widget for node \"{node.Name}\"");
            return;
        }
        if (!result.Fab.HasValOut(out var widget))
        {
            Log.Error($"{GetType().Name}::OnNavigationNodeChanged widget for \"{node.Name}\" is none");
            return;
        }
        // Darkening comes before lighting because both may be the same widget: when its node
        // starts again it ends up lit, where the opposite order would leave it dark.
        if (CurrentlySelectedWidget.HasValOut(out var current))
            current.SetCurrentlySelected(false, AnimProtocol.Do);
        widget.SetCurrentlySelected(true, AnimProtocol.Do);
        CurrentlySelectedWidget = widget.Some();
    }

    protected override void DisposeM()
    {
        base.DisposeM();
        _cancels.Clear();
        WidgetFabs.ConsumeAndClear();
        WidgetsByNode.Clear();
        CurrentlySelectedWidget = default;
    }

    /// <summary>One option: the screen's node, if it has one, its label and icon, and what a press does.</summary>
    public class Request(Option<INavNode> node, Bindable<string> label, Sprite? icon, bool isEntry, Action onClicked)
    {
        public readonly Option<INavNode> Node = node;
        public readonly Bindable<string> Label = label;
        public readonly Sprite? Icon = icon;

        /// <summary>Run as the directory opens, and lit from the start.</summary>
        public readonly bool IsEntry = isEntry;
        public readonly Action OnClicked = onClicked;
    }

    public readonly struct Model : IFlowModel
    {
        public Model(IReadOnlyList<Request> options)
        {
            Options = options;
        }

        public readonly IReadOnlyList<Request> Options;
    }
}
