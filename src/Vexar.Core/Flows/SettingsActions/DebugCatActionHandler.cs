/*
 * Backs the debug rows of the settings: three methods put a text report in a console view, and two
 * open a view of their own. Each takes a request that tells the caller the row is done. The
 * reports hand that request to the console, while the content explorer and the loading screen
 * answer it themselves from a callback once their views are being closed.
 */
namespace Vexar.Core.Flows;

/// <summary>The reports of the debug tab in the developer console, and a look at the loading screen.</summary>
public partial class DebugCatActionHandler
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

    /// <summary>
    /// The fields start as null! and can be used only once Resolve.Auto has run.
    /// </summary>
    public DebugCatActionHandler() => Resolve.Auto(this);

    public void ShowDeviceInfo(IRequest r) =>
        _ui.ShowConsole(_appResourceRepo, "Device Info", _deviceInfo.GetSystemInfoLogStr(), r);

    public void ShowUserMutator(IRequest r) =>
        _ui.ShowConsole(
            _appResourceRepo,
            "User Config",
            MutatorUtils.GetStrFromMutatorRecords(_userConfig.ActiveUserConfig.GetAllRecords()),
            r
        );

    public void ShowShaderInfo(IRequest r) =>
        _ui.ShowConsole(_appResourceRepo, "Shader Info", _superOstrelShader.GetShaderUniformsLogStr(), r);

    public void ShowContentExplorer(IRequest r)
    {
        // Declared before the call because the closing callback captures it; the ?. covers a
        // callback that runs before Do has returned a token.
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
    public void ShowLoadingStargate(IRequest r)
    {
        var block = _castBlockUi.Do(UiSortLayer.PopUp);
        IUiToken? loading = null;
        // Both tokens need a value before OnTap is turned into a delegate on the next line, or the
        // compiler rejects the capture. The name await is legal only while this method is not
        // async.
        IUiToken? await = null;
        var awaitModel = new PopUpAwaitInputViewController.Model(OnTap);
        loading = _ui.Do(
            _appResourceRepo.Views.PopUpLoadingStargate,
            _ => new PopUpLoadingViewController.Model(
                default,
                WorkProgress.ZeroOutOfOne,
                false,
                0,
                // The view calls this a frame after its intro; the blocker holds the taps until then.
                AwaitTap
            ),
            UiSortLayer.PopUp,
            _uiTransit.Show(ScreenPos.Right)
        );
        void AwaitTap() => await = _ui.Do(_appResourceRepo.Views.PopUpAwaitInput, _ => awaitModel, UiSortLayer.PopUp);

        // The one way out: it lifts the blocker, ends both views and answers last.
        void OnTap()
        {
            block.Cancel();
            await?.End();
            loading?.End(_uiTransit.Hide(ScreenPos.Left));
            r.Respond();
        }
    }
}
