namespace Vexar.Core.Flows;

/// <summary>
/// Opens a screen from the map on the app navigator, and gives the map back when the screen goes back. The screen
/// slides in from the right and leaves the same way; while it shows, the navigator holds it, so the map counts as
/// busy and no mail or quest claim opens over it.
/// </summary>
internal sealed class MapScreens
{
    [ResolveStatic]
    private readonly IAppNavigator _appNavigator = null!;

    [ResolveStatic]
    private readonly IAppFlow _appFlow = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    private readonly Action _onBack;

    // Closes the screen that is showing, if one is, without giving the map back.
    private Action? _close;

    /// <param name="onBack">Gives the map back, once a screen has gone.</param>
    public MapScreens(Action onBack)
    {
        _onBack = onBack;
        Resolve.Auto(this);
    }

    /// <summary>
    /// Opens the view, with the model that <paramref name="model"/> makes of the way back, for the screen's back
    /// button. Going back closes the view and gives the map back, once, however often it is pressed.
    /// </summary>
    public void Open<TModel>(ViewController<TModel> view, Func<UiGoBack, TModel> model)
        where TModel : struct, IFlowModel
    {
        var isBack = false;
        var goBack = new UiGoBack(
            UiGoBackIconStyle.Exit,
            request =>
            {
                request.Respond();
                Back();
            }
        );
        var node = new UiAdHocNavNode(
            view.Name,
            (nav, _) => new(_ui.Do(view, model(goBack), UiSortLayer.Main, _uiTransit.Show(nav.Dir)), MusicToken.Dummy),
            (nav, _) => _uiTransit.Hide(nav.Dir).Some()
        );
        _appNavigator.Replace(node, new ScreenDirNavNavModel(ScreenPos.Right), _appFlow.Default);
        _close = () => Close();

        void Back()
        {
            if (!Close())
                return;
            _onBack();
        }

        bool Close()
        {
            if (isBack)
                return false;
            isBack = true;
            _close = null;
            _appNavigator.Clear(_appFlow.GoBackEnd);
            return true;
        }
    }

    /// <summary>
    /// The map is going, as when the server ends the login: the screen that it opened goes with it rather than stay
    /// over whatever comes next.
    /// </summary>
    public void CloseShown() => _close?.Invoke();
}
