namespace Vexar.Core.Ui;

/// <summary>The one full-screen background behind menus and pop-ups.</summary>
[ResolvableAsStatic]
public interface ISharedWallpaperUi : ISharedUi<PopUpWallpaperViewController.Model>
{
    /// <summary>The wallpaper's own material, which views may borrow for their backgrounds.</summary>
    Material WallpaperMat { get; }

    /// <summary>Shows it at once, unless it is open. Every palette looks the same.</summary>
    IUiToken Do(WallpaperPalette p);

    /// <summary>Does nothing: every palette looks the same.</summary>
    void SetColor(WallpaperPalette p);
}
