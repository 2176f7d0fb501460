namespace Vexar.Core.Ui;

/// <summary>
/// The backdrop behind pop-ups and screens. Its look is in its template; a model may give it the one material instance
/// that every wallpaper shares, which it then draws with instead of its own.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PopUpWallpaperViewController : ViewController<PopUpWallpaperViewController.Model>
{
    internal Image _wallpaper = null!;

    private Material? _ownMaterial;

    public override void Set(Model m)
    {
        base.Set(m);
        // A pooled view is set again by other callers, so a view without an override goes back to its own material.
        _ownMaterial ??= _wallpaper.Material;
        _wallpaper.Material = m.MatInstanceOverride.ValOr(_ownMaterial);
    }

    public readonly struct Model : IFlowModel
    {
        public readonly Option<Material> MatInstanceOverride;

        public Model(Option<Material> matInstanceOverride)
        {
            MatInstanceOverride = matInstanceOverride;
        }

        public override string ToString() => GetType().FullName!;
    }
}
