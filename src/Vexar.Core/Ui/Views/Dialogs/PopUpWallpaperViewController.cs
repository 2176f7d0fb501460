namespace Vexar.Core.Ui;

/// <summary>The backdrop behind pop-ups and screens. Its look is all in its template.</summary>
public sealed class PopUpWallpaperViewController : ViewController<PopUpWallpaperViewController.Model>
{
    public readonly record struct Model(Option<Material> MatInstanceOverride) : IFlowModel;
}
