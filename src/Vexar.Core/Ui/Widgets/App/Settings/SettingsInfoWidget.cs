namespace Vexar.Core.Ui;

/// <summary>A block of text among the settings, as tall as its text needs at the list's width.</summary>
public sealed class SettingsInfoWidget : MControllerBehaviour<SettingsInfoWidget.Model>, IHasVirtualContentHeight
{
    internal LayoutSize _layout = null!;
    internal UiTextLerper _text = null!;

    /// <summary>Room around the text, inside the row.</summary>
    internal float _padding;

    public override void Set(Model m)
    {
        base.Set(m);
        _text.TextLerp.Set(m.Text);
    }

    public float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p)
    {
        var text = element is Virtual row ? row.M.Text : "";
        var bound = MathF.Max(_layout.MinHeight, _layout.PreferredHeight);
        var width = p.WindowRect.Width - 2 * _padding;
        return MathF.Max(bound, _text.GetTextHeight(text, width, bound) + 2 * _padding);
    }

    public readonly record struct Model(string Text) : IFlowModel;

    public sealed class Virtual(IAssetPool pool, AssetId<SettingsInfoWidget> asset, string label, Model m)
        : VirtualContentElement<SettingsInfoWidget, Model>(pool, asset, label, m);
}
