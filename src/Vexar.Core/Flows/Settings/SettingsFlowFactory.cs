namespace Vexar.Core.Flows;

/// <summary>
/// Makes the settings node. Each visit to it plays the settings music and opens the screen over six new categories
/// and their action handlers, which live as long as that screen.
/// </summary>
public sealed class SettingsFlowFactory : IFlowNodeFactory<SettingsNavNode, SettingsNavNode.Model>
{
    public const string Name = "player_settings";

    // Only what the factory reads itself; each category and handler resolves its own services.
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IConfigCanGetSetUser _userConfig = null!;

    [ResolveStatic]
    private readonly IConfigCanRefresh _config = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IAppFlow _appFlow = null!;

    [ResolveStatic]
    private readonly IMusic _music = null!;

    private SettingsNavNode _node = null!;

    public SettingsFlowFactory() => Resolve.Auto(this);

    public SettingsNavNode Create() => _node = new SettingsNavNode(Name, NavTo, NavFrom);

    private UiNavSession NavTo(SettingsNavNode.Model m, NavContext context)
    {
        var musicT = _music.AppendAndPlay(
            new PlaylistMusicHandler(AppConsts.UiSettingsMusicLabel, _appResourceRepo.Audio.UiSettingsThemes.Val),
            Timing.ShortEase,
            AnimProtocol.Do
        );
        var config = _userConfig.ActiveUserConfig;
        ISettingsCategory[] cats =
        [
            new GeneralCat(new GeneralTesterActionHandler(), m.Vis),
            new GraphicsCat(m.Vis),
            new MapCat(new MapCatActionHandler(), new MapCatTesterActionHandler(), new MapCatDevActionHandler(), m.Vis),
            new AccountCat(new AccountCatActionHandler(m.OnLogOut), new AccountCatCheatItemHandler(), m.Vis),
            new AppCat(new AppCatActionHandler(), m.Vis),
            new DebugCat(new DebugCatActionHandler(), m.Vis),
        ];
        var view = new PlayerSettingsViewController.Model(
            m.Vis,
            m.Margin,
            config,
            cats,
            // Closing the screen puts the player's layer into effect and stores it once more.
            () =>
            {
                _config.Refresh();
                _config.Save();
            },
            m.GoBack
        );
        var uiT = _ui.Do(_appResourceRepo.Views.PlayerSettings, view, UiSortLayer.Main, _uiTransit.Show(m.Dir));
        return new UiNavSession(uiT, musicT);
    }

    private void NavFrom(SettingsNavNode.Model m, NavContext context, UiNavSession session)
    {
        _node.Clear(_appFlow.DefaultEndPipe, context);
        session.MusicT.End(Timing.ShortEase, AnimProtocol.Do);
        session.UiT.End(_uiTransit.Hide(m.Dir));
    }
}
