namespace Vexar.Core.Ui;

/// <summary>Keeps the performance overlay open for as long as the game runs. The overlay decides who sees it.</summary>
public class AutomaticDebugPerformanceUiSystem : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    private Option<IUiToken> _activeUi;

    public virtual void SystemInit() => Resolve.Auto(this);

    public virtual void SystemInit_SecondPass() => RefreshDebugScreen();

    // Once a start: an overlay closed elsewhere stays closed until the next.
    private void RefreshDebugScreen()
    {
        if (_activeUi.HasVal)
            return;
        IUiToken token = _ui.Do(
            _appResourceRepo.Views.DevPerformance,
            new DevPerformanceViewController.Model(DebugScreenMode.None),
            UiSortLayer.Debug
        );
        _activeUi = token.Some();
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        _activeUi = _activeUi.ConsumeEnd();
    }
}
