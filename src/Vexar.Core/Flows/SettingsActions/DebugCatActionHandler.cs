namespace Vexar.Core.Flows;

/// <summary>The reports of the debug tab in the developer console, and a look at the loading screen.</summary>
public sealed partial class DebugCatActionHandler
{
    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ICastBlockUi _castBlockUi = null!;

    [ResolveStatic]
    private readonly IDeviceInfo _deviceInfo = null!;

    [ResolveStatic]
    private readonly IConfigCanGetSetUser _userConfig = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    public DebugCatActionHandler() => Resolve.Auto(this);

    public void ShowDeviceInfo(Request r) =>
        _ui.ShowConsole(_appResourceRepo, "Device Info", _deviceInfo.GetSystemInfoLogStr(), r);

    public void ShowUserMutator(Request r) =>
        _ui.ShowConsole(
            _appResourceRepo,
            "User Config",
            MutatorUtils.GetStrFromMutatorRecords(_userConfig.ActiveUserConfig.GetAllRecords()),
            r
        );

    public void ShowShaderInfo(Request r) =>
        _ui.ShowConsole(_appResourceRepo, "Shader Info", _superOstrelShader.GetShaderUniformsLogStr(), r);

    public void ShowContentExplorer(Request r)
    {
        IUiToken? view = null;
        view = _ui.Do(
            _appResourceRepo.Views.DevContentExplorer,
            _ => new DevContentExplorerViewController.Model(() =>
            {
                r.Respond();
                view?.End();
            }),
            UiSortLayer.PopUp
        );
    }

    /// <summary>Shows the large loading screen until the next tap.</summary>
    public void ShowLoadingStargate(Request r)
    {
        var block = _castBlockUi.Do(UiSortLayer.PopUp);
        IUiToken? loading = null;
        IUiToken? await = null;
        loading = _ui.Do(
            _appResourceRepo.Views.PopUpLoadingStargate,
            _ => new PopUpLoadingViewController.Model(
                default,
                WorkProgress.ZeroOutOfOne,
                false,
                0,
                () =>
                    await = _ui.Do(
                        _appResourceRepo.Views.PopUpAwaitInput,
                        _ => new PopUpAwaitInputViewController.Model(() =>
                        {
                            block.Cancel();
                            await?.End();
                            loading?.End(_uiTransit.Hide(ScreenPos.Left));
                            r.Respond();
                        }),
                        UiSortLayer.PopUp
                    )
            ),
            UiSortLayer.PopUp,
            _uiTransit.Show(ScreenPos.Right)
        );
    }
}
