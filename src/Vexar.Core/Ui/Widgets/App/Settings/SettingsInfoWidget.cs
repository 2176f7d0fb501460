namespace Vexar.Core.Ui;

/// <summary>A block of text among the settings, as tall as its text needs at the list's width.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class SettingsInfoWidget : MControllerBehaviour<SettingsInfoWidget.Model>, IHasVirtualContentHeight
{
    internal LayoutSize _layout = null!;
    internal UiTextLerper _text = null!;

    /// <summary>Room around the text, inside the row.</summary>
    internal float _padding;

    // The height that the row was made with, the box in which its text is measured.
    private float _madeHeight = -1;

    public override void Set(Model m)
    {
        base.Set(m);
        _text.TextLerp.Set(m.Text);
        // The row is drawn as tall as the list measured it, or a text of more lines than it was made for would
        // overflow it and leave the list's measure apart from its rows.
        if (_madeHeight < 0)
            _madeHeight = MathF.Max(_layout.MinHeight, _layout.PreferredHeight);
        if (Transform.Parent is UiTransform { Rect.Width: > 0 } list)
            _layout.PreferredHeight = HeightFor(m.Text, list.Rect.Width, _madeHeight);
    }

    /// <summary>As tall as its text needs at the list's width, however short that is, within the row's margins.</summary>
    public float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p)
    {
        var text = element is Virtual row ? row.M.Text : "";
        return HeightFor(text, p.WindowRect.Width, MathF.Max(_layout.MinHeight, _layout.PreferredHeight));
    }

    private float HeightFor(string text, float width, float bound) =>
        _text.GetTextHeight(text, width - 2 * _padding, bound) + 2 * _padding;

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
