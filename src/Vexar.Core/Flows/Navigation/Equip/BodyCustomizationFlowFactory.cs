namespace Vexar.Core.Flows;

/// <summary>Builds the node of the body's customization, which goes back to the screen that opened it.</summary>
public sealed class BodyCustomizationFlowFactory : IFlowNodeFactory<BodyCustomizationNavNode>
{
    public const string NodeName = "body_customization";

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IAppNavigator _appNavigator = null!;

    [ResolveStatic]
    private readonly IAppFlow _appFlow = null!;

    [ResolveStatic]
    private readonly IMusic _music = null!;

    [ResolveStatic]
    private readonly ISharedWallpaperUi _sharedWallpaperUi = null!;

    [ResolveStatic]
    private readonly ISharedUserHeaderUi _sharedUserHeaderUi = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly ICamRigMount _camRigMount = null!;

    public BodyCustomizationFlowFactory() => Resolve.Auto(this);

    public BodyCustomizationNavNode Create() => new(NodeName, NavTo, NavFrom);

    private UiNavSession NavTo(BodyCustomizationNavNode.Model m, NavContext context)
    {
        MannequinCamera.AtPlayer(_camRigMount, _mapWorld);
        var music = _music.AppendAndPlay(
            new PlaylistMusicHandler(AppConsts.UiGeneralMusicLabel, _appResourceRepo.Audio.UiGeneralThemes.Val),
            Timing.ShortEase,
            AnimProtocol.Do
        );
        _sharedUserHeaderUi.Do();
        _sharedWallpaperUi.End();
        var token = _ui.Do(
            _appResourceRepo.Views.Of<PlayerBodyCustomizationViewController>(),
            new PlayerBodyCustomizationViewController.Model(
                _userPresence.CurrentLocalCharacter!.Body,
                new UiGoBack(
                    UiGoBackIconStyle.GoBack,
                    request =>
                    {
                        request.Respond();
                        _appNavigator.GoBack(_appFlow.GoBackStart, _appFlow.GoBackEndPipe, context);
                    }
                )
            ),
            UiSortLayer.Main,
            _uiTransit.Show(m.Dir)
        );
        return new UiNavSession(token, music);
    }

    private void NavFrom(BodyCustomizationNavNode.Model m, NavContext context, UiNavSession session)
    {
        session.MusicT.End(Timing.ShortEase, AnimProtocol.Do);
        session.UiT.End(_uiTransit.Hide(m.Dir));
        _sharedUserHeaderUi.End();
    }
}
