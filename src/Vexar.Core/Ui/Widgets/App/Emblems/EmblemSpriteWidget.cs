/*
 * Shows a sprite that may arrive after the model does: Set blanks the image and registers for the
 * sprite, the callback fills in sprite and tint together, and DisposeM drops the registration and
 * resets the image.
 */
namespace Vexar.Core.Ui;

/// <summary>An emblem that is a tinted sprite. It stays clear until the sprite has loaded.</summary>
[UniversalEditorIcon(EditorIcon.UiWidgetEmblem, false)]
public class EmblemSpriteWidget : EmblemWidget<EmblemSpriteWidget.Model>
{
    internal Image _image = null!;
    private CancelBundle _cancels = new();

    public override void Set(Model m)
    {
        base.Set(m);
        (_image.Sprite, _image.Color) = (null, Color.Clear);
        _cancels += m.Sprite.RegisterValidChange(sprite => (_image.Sprite, _image.Color) = (sprite, m.Color));
    }

    protected override void DisposeM()
    {
        // Cancelled before the image is reset, so that a late load cannot paint the old sprite
        // over it.
        _cancels.Clear();
        (_image.Sprite, _image.Color) = (null, Color.White);
        base.DisposeM();
    }

    public readonly struct Model : IFlowModel
    {
        public readonly IAssetRef<Sprite> Sprite;
        public readonly Color Color;

        public Model(IAssetRef<Sprite> sprite, Color color)
        {
            Sprite = sprite;
            Color = color;
        }
    }
}
