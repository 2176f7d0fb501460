namespace Vexar.Core.Flows;

/// <summary>
/// What every one of the character's screens shares: the views they open with, how one comes in over the map (the
/// camera looks up, the general music, the wallpaper and the header), how it goes, and its way back to the map.
/// </summary>
public sealed class PlayerScreens
{
    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ISharedWallpaperUi _sharedWallpaperUi = null!;

    [ResolveStatic]
    private readonly ISharedUserHeaderUi _sharedUserHeaderUi = null!;

    [ResolveStatic]
    private readonly IMusic _music = null!;

    [ResolveStatic]
    private readonly ICamRigMount _camRigMount = null!;

    private readonly Action _backToMap;

    /// <param name="backToMap">Leaves the character's screens for the map.</param>
    public PlayerScreens(Action backToMap)
    {
        _backToMap = backToMap;
        Resolve.Auto(this);
    }

    public IUi Ui => _ui;

    public IUiTransit Transit => _uiTransit;

    public IAppResourceRepo Resources => _appResourceRepo;

    public ISharedWallpaperUi Wallpaper => _sharedWallpaperUi;

    public ISharedUserHeaderUi Header => _sharedUserHeaderUi;

    public IMusic Music => _music;

    /// <summary>The map's camera, where there is a map.</summary>
    public Option<IMapCamRig> MapCam => _camRigMount.MapCamRig;

    /// <summary>
    /// A screen comes in over the map: the camera looks up from it, the general music plays, and the wallpaper and the
    /// header stand behind and above it. Without a palette the wallpaper comes in as it does by itself.
    /// </summary>
    public MusicToken Open(WallpaperPalette? wallpaper, HeaderLayout header)
    {
        LookUp();
        var music = PlayGeneralMusic();
        if (wallpaper is { } palette)
            _sharedWallpaperUi.Do(palette);
        else
            _sharedWallpaperUi.Do();
        _sharedUserHeaderUi.Do();
        _sharedUserHeaderUi.SetLayout(header, AnimProtocol.Do);
        return music;
    }

    public MusicToken PlayGeneralMusic() =>
        _music.AppendAndPlay(
            new PlaylistMusicHandler(AppConsts.UiGeneralMusicLabel, _appResourceRepo.Audio.UiGeneralThemes.Val),
            Timing.ShortEase,
            AnimProtocol.Do
        );

    public void LookUp()
    {
        if (_camRigMount.MapCamRig.HasValOut(out var rig))
            rig.LookUp(AnimProtocol.Do);
    }

    /// <summary>A screen goes the way it came, and takes the header with it where it showed one.</summary>
    public Option<Transition> End(IScreenDirNavModel model, NavContext context, bool header)
    {
        if (header)
            _sharedUserHeaderUi.End();
        return _uiTransit.Hide(model.Dir).Some();
    }

    /// <summary>The button that leaves a screen for the map.</summary>
    public UiGoBack ExitToMap() =>
        new(
            UiGoBackIconStyle.Exit,
            request =>
            {
                request.Respond();
                _backToMap();
            }
        );
}
