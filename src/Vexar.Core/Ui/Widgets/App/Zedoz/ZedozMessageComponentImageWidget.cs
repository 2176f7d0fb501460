/*
 * Gets a texture reference for the part's image id and shows the picture once the texture is
 * valid. Unlike the avatars, which come with a model, this reference is obtained here, so DisposeM
 * also disposes it.
 */
namespace Vexar.Core.Ui;

/// <summary>A picture sent in a message, shown at one size whatever its own.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class ZedozMessageComponentImageWidget : ZedozMessageComponentWidget<ZedozImageMessageComponent>
{
    /// <summary>
    /// Set on the layout for each picture, so a square texture is also given 905 by 452.
    /// </summary>
    internal const float AttachmentWidth = 905;
    internal const float AttachmentHeight = 452;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    internal SceneObject _attachmentGo = null!;
    internal RawImage _attachmentImage = null!;
    internal LayoutSize _attachmentLayout = null!;

    private IAssetRef<Texture>? _texture;
    private CancelBundle _cancels = new();

    public override void Set(Model m)
    {
        base.Set(m);
        _texture = _assetRepo.Textures.ByRef.Get(m.Component.ImageId.As<Texture>());
        _cancels += _texture.RegisterValidChange(texture =>
        {
            _attachmentGo.SetActive(true);
            _attachmentImage.Texture = texture;
            (_attachmentLayout.PreferredWidth, _attachmentLayout.PreferredHeight) = (AttachmentWidth, AttachmentHeight);
        });
    }

    protected override void DisposeM()
    {
        // The subscription goes before the reference it listens to.
        _cancels.Clear();
        _texture?.Dispose();
        _texture = null;
        base.DisposeM();
    }
}
