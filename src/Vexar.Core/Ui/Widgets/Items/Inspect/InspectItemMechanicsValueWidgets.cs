namespace Vexar.Core.Ui;

/// <summary>A mechanic as a title and the value it changes by, with what the value will come to.</summary>
public sealed class InspectItemMechanicsValueWidget : InspectItemTitledRowWidget<InspectItemMechanicsValueWidget.Model>
{
    internal UiTextLerper _modValueText = null!;
    internal UiTextLerper _finalValuePreviewText = null!;
    internal SceneObject _finalValuePreviewGo = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        _modValueText.TextLerp.Set(m.ModValue);
        _modValueText.ColorLerp.Set(m.ModColor);
        _finalValuePreviewGo.SetActive(m.FinalValuePreview.HasVal);
        _finalValuePreviewText.TextLerp.Set(m.FinalValuePreview | "");
    }

    public readonly record struct Model(
        Option<Sprite> Icon,
        bool IsEven,
        string Title,
        Option<string> FinalValuePreview,
        string ModValue,
        Color ModColor,
        Option<string> AdditionalText
    ) : IInspectItemTitledRowModel;
}

/// <summary>A mechanic compared: the old value, the change and the new value.</summary>
public sealed class InspectItemMechanicsCompareValueWidget
    : InspectItemTitledRowWidget<InspectItemMechanicsCompareValueWidget.Model>
{
    internal UiTextLerper _oldValueText = null!;
    internal UiTextLerper _deltaText = null!;
    internal UiTextLerper _newValueText = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        _oldValueText.TextLerp.Set(m.OldValue);
        _deltaText.TextLerp.Set(m.DeltaValue);
        _newValueText.TextLerp.Set(m.NewValue);
    }

    public readonly record struct Model(
        Option<Sprite> Icon,
        bool IsEven,
        string Title,
        string OldValue,
        string DeltaValue,
        string NewValue,
        Color ModColor,
        Option<string> AdditionalText
    ) : IInspectItemTitledRowModel;
}

/// <summary>Two texts side by side, the old and the new, each with an aside and a colour of its own if asked.</summary>
public sealed class InspectItemMechanicsCompareStringWidget
    : InspectItemExpandableRowWidget<InspectItemMechanicsCompareStringWidget.Model>
{
    internal SceneObject _arrowGo = null!;
    internal UiTextLerper _oldTitleText = null!;
    internal UiTextLerper _oldParentheticalText = null!;
    internal SceneObject _oldParentheticalGo = null!;
    internal ColorLerper _oldBgColorLerper = null!;
    internal SceneObject _oldBgGo = null!;
    internal UiTextLerper _newTitleText = null!;
    internal UiTextLerper _newParentheticalText = null!;
    internal SceneObject _newParentheticalGo = null!;
    internal ColorLerper _newBgColorLerper = null!;
    internal SceneObject _newBgGo = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        _arrowGo.SetActive(m.ShowArrow);
        _oldTitleText.TextLerp.Set(m.OldTitleText);
        _newTitleText.TextLerp.Set(m.NewTitleText);
        var hasSides = m.Color.HasValOut(out var sides);
        _bgImage.SetActive(!hasSides && m.IsEven);
        _oldBgGo.SetActive(hasSides);
        _newBgGo.SetActive(hasSides);
        if (hasSides)
        {
            _oldBgColorLerper.Set(sides.OldBgColor);
            _newBgColorLerper.Set(sides.NewBgColor);
        }

        Aside(_oldParentheticalText, _oldParentheticalGo, m.OldParentheticalText);
        Aside(_newParentheticalText, _newParentheticalGo, m.NewParentheticalText);

        static void Aside(UiTextLerper text, SceneObject go, Option<string> aside)
        {
            go.SetActive(aside.HasVal);
            text.TextLerp.Set(aside | "");
        }
    }

    /// <summary>The backgrounds of the two sides.</summary>
    public readonly record struct ColorOverride(Color OldBgColor, Color NewBgColor);

    public readonly record struct Model(
        bool IsEven,
        bool ShowArrow,
        string OldTitleText,
        string NewTitleText,
        Option<string> OldParentheticalText,
        Option<string> NewParentheticalText,
        Option<string> AdditionalText,
        Option<ColorOverride> Color
    ) : IInspectItemRowModel;
}

/// <summary>The old text, the new text and what changed between them.</summary>
public sealed class InspectItemMechanicsCompareStringWithDeltaWidget
    : InspectItemExpandableRowWidget<InspectItemMechanicsCompareStringWithDeltaWidget.Model>
{
    internal UiTextLerper _oldText = null!;
    internal UiTextLerper _newText = null!;
    internal UiTextLerper _deltaText = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        _oldText.TextLerp.Set(m.OldText);
        _newText.TextLerp.Set(m.NewText);
        _deltaText.TextLerp.Set(m.DeltaText);
    }

    public readonly record struct Model(
        bool IsEven,
        string OldText,
        string NewText,
        string DeltaText,
        Option<string> AdditionalText,
        bool ShowDeltaArrow
    ) : IInspectItemRowModel;
}
