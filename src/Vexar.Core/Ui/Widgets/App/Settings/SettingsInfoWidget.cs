namespace Vexar.Core.Ui;

/// <summary>A block of text among the settings, as tall as its text needs at the list's width.</summary>
public sealed class SettingsInfoWidget : MControllerBehaviour<SettingsInfoWidget.Model>, IHasVirtualContentHeight
{
    internal LayoutSize _layout = null!;
    internal UiTextLerper _text = null!;

    /// <summary>Room around the text, inside the row.</summary>
    internal float _padding;

    // The height that the row was made with, below which a short text never draws it.
    private float _madeHeight = -1;

    public override void Set(Model m)
    {
        base.Set(m);
        _text.TextLerp.Set(m.Text);
        // The row is drawn as tall as the list measured it, or a text of more lines than it was made for would
        // overflow it and leave the list's measure longer than its rows.
        if (_madeHeight < 0)
            _madeHeight = MathF.Max(_layout.MinHeight, _layout.PreferredHeight);
        if (Transform.Parent is UiTransform { Rect.Width: > 0 } list)
            _layout.PreferredHeight = MathF.Max(
                _madeHeight,
                _text.GetTextHeight(m.Text, list.Rect.Width - 2 * _padding, _madeHeight) + 2 * _padding
            );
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
