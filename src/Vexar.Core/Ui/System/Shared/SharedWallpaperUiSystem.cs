namespace Vexar.Core.Ui;

/// <inheritdoc cref="ISharedWallpaperUi"/>
public sealed class SharedWallpaperUiSystem(PopUpWallpaperViewController viewPrefab)
    : SharedUiSystem<PopUpWallpaperViewController, PopUpWallpaperViewController.Model>,
        ISharedWallpaperUi,
        ISystemHasInitSecondPass
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    public Material WallpaperMat { get; private set; } = null!;

    protected override UiSortLayer SortLayer => UiSortLayer.MainMinusOne;

    public void SystemInit_SecondPass() => WallpaperMat = _appResourceRepo.Materials.DefaultWallpaperMat.Val!.Copy();

    public IUiToken Do(WallpaperPalette p) =>
        ActiveModel.HasVal ? DummyUiToken.Dummy : Do(viewPrefab, CreateDefaultModel(), null);

    protected override PopUpWallpaperViewController GetDefaultViewPrefab() => viewPrefab;

    protected override PopUpWallpaperViewController.Model CreateDefaultModel() => new(WallpaperMat.SomeNotNull());

    protected override Transition GetDefaultShowTransition() => _uiTransit.Show("show_shared_wallpaper_ui");

    protected override Transition GetDefaultHideTransition() => _uiTransit.Hide("hide_shared_wallpaper_ui");
}
