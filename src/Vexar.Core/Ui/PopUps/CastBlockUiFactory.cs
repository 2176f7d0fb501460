namespace Vexar.Core.Ui;

/// <summary>Blocks input with an invisible view.</summary>
public sealed class CastBlockUiFactory : ICastBlockUi, ISystemHasInit
{
    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    public void SystemInit() => Resolve.Auto(this);

    public CancelToken Do(UiSortLayer layer = UiSortLayer.Main)
    {
        var blocker = new UiTokenBundle();
        blocker.Add(_ui.Do(_appResourceRepo.Views.PopUpCastBlock, new PopUpCastBlockViewController.Model(), layer));
        return new(blocker.End);
    }
}
