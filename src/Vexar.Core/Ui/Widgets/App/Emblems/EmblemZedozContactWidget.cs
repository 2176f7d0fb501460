/*
 * Shows a texture that may arrive after the model does: Set blanks the image and registers for the
 * texture, the callback fills in texture and tint together, and DisposeM drops the registration
 * and resets the image.
 */
namespace Vexar.Core.Ui;

/// <summary>An emblem that is a contact's portrait. It stays clear until the portrait has loaded.</summary>
[UniversalEditorIcon(EditorIcon.UiWidgetEmblem, false)]
public class EmblemZedozContactWidget : EmblemWidget<EmblemZedozContactWidget.Model>
{
    internal RawImage _image = null!;
    private CancelBundle _cancels = new();

    public override void Set(Model m)
    {
        base.Set(m);
        (_image.Texture, _image.Color) = (null, Color.Clear);
        _cancels += m.Texture.RegisterValidChange(portrait => (_image.Texture, _image.Color) = (portrait, m.Color));
    }

    protected override void DisposeM()
    {
        // Cancelled before the image is reset, so that a late load cannot put the old portrait
        // back on it.
        _cancels.Clear();
        (_image.Texture, _image.Color) = (null, Color.White);
        base.DisposeM();
    }

    public readonly struct Model : IFlowModel
    {
        public readonly IAssetRef<Texture> Texture;
        public readonly Color Color;

        public Model(IAssetRef<Texture> texture, Color color)
        {
            Texture = texture;
            Color = color;
        }
    }
}
