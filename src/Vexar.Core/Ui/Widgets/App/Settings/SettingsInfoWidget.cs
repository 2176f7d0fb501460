namespace Vexar.Core.Ui;

/// <summary>A block of text among the settings, as tall as its text needs at the list's width.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class SettingsInfoWidget : MControllerBehaviour<SettingsInfoWidget.Model>, IHasVirtualContentHeight
{
    /// <summary>Stands the row as tall as its text, inside its margins.</summary>
    internal LayoutGroup _layout = null!;
    internal UiTextLerper _text = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        _text.TextLerp.Set(m.Text);
    }

    /// <summary>As tall as its text needs at the list's width, however short that is.</summary>
    public float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p)
    {
        var text = element is Virtual row ? row.M.Text : "";
        // The text is laid out inside the row's margins: measured at the list's bare width it would wrap into fewer
        // lines than it shows, and its last line would fall outside the row.
        var margins = _layout.Padding;
        return _text.GetTextHeight(
                text,
                p.WindowRect.Width - margins.Horizontal,
                MathF.Max(_layout.MinHeight, _layout.PreferredHeight)
            ) + margins.Vertical;
    }

    public readonly struct Model : IFlowModel
    {
        public Model(string text)
        {
            Text = text;
        }

        public readonly string Text;
    }

    public class Virtual(IAssetPool pool, AssetId<SettingsInfoWidget> asset, string label, Model m)
        : VirtualContentElement<SettingsInfoWidget, Model>(pool, asset, label, m);
}
