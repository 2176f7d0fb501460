namespace Vexar.Core.Ui;

/// <summary>A row of mechanics led by a title, which stands beside an icon when the row has one and alone when not.</summary>
public abstract class InspectItemTitledRowWidget<T> : InspectItemExpandableRowWidget<T>
    where T : struct, IInspectItemTitledRowModel
{
    internal UiTextLerper _titleText = null!;
    internal SceneObject _titleGo = null!;
    internal UiTextLerper _titleNoIconText = null!;
    internal SceneObject _titleNoIconGo = null!;
    internal Image _iconImage = null!;
    internal SceneObject _iconGo = null!;

    public override void Set(T m)
    {
        base.Set(m);
        var icon = m.Icon;
        _iconGo.SetActive(icon.HasVal);
        _titleGo.SetActive(icon.HasVal);
        _titleNoIconGo.SetActive(!icon.HasVal);
        if (icon.HasValOut(out var sprite))
        {
            _iconImage.Sprite = sprite;
            _titleText.TextLerp.Set(m.Title);
        }
        else
            _titleNoIconText.TextLerp.Set(m.Title);
    }
}
