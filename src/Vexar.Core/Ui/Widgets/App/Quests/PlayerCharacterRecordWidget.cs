namespace Vexar.Core.Ui;

/// <summary>A title and a value on one line: a character's record and how far it has got.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PlayerCharacterRecordWidget
    : MControllerBehaviour<PlayerCharacterRecordWidget.Model>,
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

    public float ContentWidgetHeight => _layout.PreferredHeight;

    public float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) =>
        MathF.Max(_layout.PreferredHeight, _layout.MinHeight);

    public override void Set(Model m)
    {
        base.Set(m);
        _titleText.TextLerp.Set(m.Text);
        _valueText.TextLerp.Set(m.Value);
    }

    public readonly struct Model : IFlowModel
    {
        public readonly CharacterRecord Subject;
        public readonly string Text;
        public readonly string Value;

        public Model(CharacterRecord subject, string text, string value)
        {
            Subject = subject;
            Text = text;
            Value = value;
        }
    }

    public class Virtual(IAssetPool pool, AssetId<PlayerCharacterRecordWidget> asset, string label, Model m)
        : VirtualContentElement<PlayerCharacterRecordWidget, Model>(pool, asset, label, m);
}
