/*
 * Keeps one wallpaper view, drawn with a material copied for it. SystemInit comes first, then
 * SystemInit_SecondPass makes the copy, and openings belong after both, since the model takes the
 * material as it stands at that moment.
 */
namespace Vexar.Core.Ui;

/// <inheritdoc cref="ISharedWallpaperUi"/>
public class SharedWallpaperUiSystem(PopUpWallpaperViewController viewPrefab)
    : SharedUiSystem<PopUpWallpaperViewController, PopUpWallpaperViewController.Model>,
        ISharedWallpaperUi,
        ISystemHasInitSecondPass
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    /// <summary>
    /// Null until the second pass; WallpaperMat does not check for that.
    /// </summary>
    private Material? _mat;
    private readonly PopUpWallpaperViewController _viewPrefab = viewPrefab;

    public Material WallpaperMat => _mat!;

    protected override UiSortLayer SortLayer => UiSortLayer.MainMinusOne;

    /// <summary>
    /// While a model is active the caller gets a dummy token whose End does nothing, so a later
    /// caller cannot close the wallpaper through it.
    /// </summary>
    public IUiToken Do(WallpaperPalette p) =>
        ActiveModel.HasVal ? DummyUiToken.Dummy : Do(_viewPrefab, CreateDefaultModel(), null);

    /// <summary>Every palette looks the same: nothing here tints the wallpaper.</summary>
    public void SetColor(WallpaperPalette p) { }

    public void SystemInit_SecondPass() => _mat = _appResourceRepo.Materials.DefaultWallpaperMat.Val!.Copy();

    protected override PopUpWallpaperViewController GetDefaultViewPrefab() => _viewPrefab;

    protected override PopUpWallpaperViewController.Model CreateDefaultModel() => new(_mat.SomeNotNull());

    protected override Transition GetDefaultShowTransition() => _uiTransit.Show("show_shared_wallpaper_ui");

    protected override Transition GetDefaultHideTransition() => _uiTransit.Hide("hide_shared_wallpaper_ui");
}
