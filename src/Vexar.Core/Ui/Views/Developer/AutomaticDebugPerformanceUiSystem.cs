namespace Vexar.Core.Ui;

/// <summary>Keeps the performance overlay open for as long as the game runs. The overlay decides who sees it.</summary>
public sealed class AutomaticDebugPerformanceUiSystem : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    private IUiToken? _activeUi;

    public void SystemInit() => Resolve.Auto(this);

    public void SystemInit_SecondPass() => RefreshDebugScreen();

    // Once a start: an overlay closed elsewhere stays closed until the next.
    private void RefreshDebugScreen() =>
        _activeUi ??= _ui.Do(
            _appResourceRepo.Views.DevPerformance,
            new DevPerformanceViewController.Model(DebugScreenMode.None),
            UiSortLayer.Debug
        );

    public void Dispose()
    {
        _activeUi?.End();
        _activeUi = null;
    }
}
