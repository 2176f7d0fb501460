namespace Vexar.Core.Ui;

/// <summary>A heading across a conversation, such as the line over what is new.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class ZedozMessagesSeperatorWidget
    : MControllerBehaviour<ZedozMessagesSeperatorWidget.Model>,
        IHasVirtualContentHeight
{
    internal UiTextLerper _text = null!;
    internal LayoutSize _layout = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        _text.TextLerp.Set(m.Title);
    }

    public float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) =>
        MathF.Max(_layout.PreferredHeight, _layout.MinHeight);

    public readonly record struct Model(string Title) : IFlowModel;

    /// <summary>A heading as a row of a long list.</summary>
    public class Virtual(IAssetPool pool, AssetId<ZedozMessagesSeperatorWidget> asset, string label, Model m)
        : VirtualContentElement<ZedozMessagesSeperatorWidget, Model>(pool, asset, label, m);
}
