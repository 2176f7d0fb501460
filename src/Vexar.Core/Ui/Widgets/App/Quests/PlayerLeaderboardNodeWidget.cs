namespace Vexar.Core.Ui;

/// <summary>A leaderboard's entry: a character's name and score, with a button only when there is something to do.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PlayerLeaderboardNodeWidget
    : MControllerBehaviour<PlayerLeaderboardNodeWidget.Model>,
        IHasVirtualContentHeight
{
    // Resolved with the row's other services, though the row itself asks nothing of it.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;
#pragma warning restore CS0414

    internal LayoutSize _layout = null!;
    internal UiTextLerper _titleText = null!;
    internal UiTextLerper _valueText = null!;
    internal VexarButton _selectButton = null!;
    internal SceneObject _selectButtonGo = null!;

    public float ContentWidgetHeight => _layout.PreferredHeight;

    public float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) =>
        MathF.Max(_layout.PreferredHeight, _layout.MinHeight);

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.OnClicked.Subscribe(() =>
        {
            if (HasM && M.CanSelect && M.OnSelect.HasValOut(out var onSelect))
                onSelect();
        });
    }

    public override void Set(Model m)
    {
        base.Set(m);
        _titleText.TextLerp.Set(m.Text);
        _valueText.TextLerp.Set(m.Value);
        _selectButtonGo.SetActive(m.CanSelect);
    }

    /// <summary>An entry, its title and value, and what a press does; the row can be selected only when given that.</summary>
    public readonly struct Model : IFlowModel
    {
        public Model(LeaderboardNodeModel subject, string text, string value, Option<Action> onSelect)
        {
            (Subject, Text, Value) = (subject, text, value);
            CanSelect = onSelect.HasVal;
            OnSelect = onSelect;
        }

        public readonly LeaderboardNodeModel Subject;
        public readonly string Text;
        public readonly string Value;
        public readonly bool CanSelect;
        public readonly Option<Action> OnSelect;
    }

    public class Virtual(IAssetPool pool, AssetId<PlayerLeaderboardNodeWidget> asset, string label, Model m)
        : VirtualContentElement<PlayerLeaderboardNodeWidget, Model>(pool, asset, label, m);
}
