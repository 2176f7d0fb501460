/*
 * Copies a stat's model onto its tile in one pass, with nothing to release afterwards. The texts
 * change at once, without animation, and the ground's colour is set whether or not there is an
 * icon.
 */
namespace Vexar.Core.Ui;

/// <summary>One stat of the character as a tile: an optional icon on a coloured ground, its name and its value.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PlayerMannequinStatWidget : MControllerBehaviour<PlayerMannequinStatWidget.Model>
{
    internal Image _iconImage = null!;
    internal SceneObject _iconGo = null!;
    internal IUiTextLerper _titleText = null!;
    internal IUiTextLerper _valueText = null!;
    internal Image _bgImage = null!;

    public readonly struct Model : IFlowModel
    {
        public readonly Option<Sprite> Icon;
        public readonly Color BgColor;
        public readonly string TitleText;
        public readonly string ValueText;

        public Model(Option<Sprite> icon, Color bgColor, string titleText, string valueText)
        {
            Icon = icon;
            BgColor = bgColor;
            TitleText = titleText;
            ValueText = valueText;
        }
    }

    public override void Set(Model m)
    {
        base.Set(m);
        var hasIcon = m.Icon.HasValOut(out var icon);
        if (hasIcon)
            _iconImage.Sprite = icon;
        // Set on both paths, because the tile may have held another stat before: with no icon the
        // old sprite stays on the image but its object is switched off, and a later stat with an
        // icon switches it on again.
        _iconGo.SetActive(hasIcon);
        _bgImage.Color = m.BgColor;
        _titleText.TextLerp.Set(m.TitleText, Option<ILerp>.None, AnimProtocol.Skip);
        _valueText.TextLerp.Set(m.ValueText, Option<ILerp>.None, AnimProtocol.Skip);
    }
}
