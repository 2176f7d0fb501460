/*
 * Opens one blocking view on the chosen layer and returns a token whose cancel ends the bundle
 * holding that view; SystemInit has to fill the two services before either Do is called.
 */
namespace Vexar.Core.Ui;

/// <summary>Blocks input with an invisible view.</summary>
public class CastBlockUiFactory : ICastBlockUi, ISystemHasInit
{
    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    public void SystemInit() => Resolve.Auto(this);

    /// <summary>A blocker over the main screens.</summary>
    public CancelToken Do() => Do(UiSortLayer.Main);

    public CancelToken Do(UiSortLayer layer)
    {
        var blocker = new UiTokenBundle();
        blocker.Add(_ui.Do(_appResourceRepo.Views.PopUpCastBlock, new PopUpCastBlockViewController.Model(), layer));
        return new(blocker.End);
    }
}
