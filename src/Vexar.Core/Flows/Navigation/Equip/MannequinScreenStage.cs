namespace Vexar.Core.Flows;

/// <summary>
/// What a screen that dresses the character does on coming and going: the camera before the figure, the general
/// music, the user's header over no wallpaper, the slide in and out, and the way back to the screen before.
/// </summary>
internal sealed class MannequinScreenStage
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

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

    public MannequinScreenStage() => Resolve.Auto(this);

    /// <summary>Sets the stage, then shows the screen that <paramref name="show"/> opens, sliding in from <paramref name="dir"/>.</summary>
    public UiNavSession Enter(ScreenPos dir, Func<Transition, IUiToken> show)
    {
        MannequinCamera.CamAtPlayer(_camRigMount, _mapWorld);
        var music = _music.AppendAndPlay(
            new PlaylistMusicHandler(AppConsts.UiGeneralMusicLabel, _appResourceRepo.Audio.UiGeneralThemes.Val),
            Timing.ShortEase,
            AnimProtocol.Do
        );
        _sharedUserHeaderUi.Do();
        _sharedWallpaperUi.End();
        return new UiNavSession(show(_uiTransit.Show(dir)), music);
    }

    public void Leave(ScreenPos dir, IUiToken uiT, MusicToken musicT)
    {
        musicT.End(Timing.ShortEase, AnimProtocol.Do);
        uiT.End(_uiTransit.Hide(dir));
        _sharedUserHeaderUi.End();
    }

    public UiGoBack GoBack(UiGoBackIconStyle icon, NavContext context) =>
        new(
            icon,
            request =>
            {
                request.Respond();
                _appNavigator.GoBack(_appFlow.GoBackStart, _appFlow.GoBackEndPipe, context);
            }
        );
}
