/*
 * Ties the settings screen to the app's navigation through a pair of callbacks. Create hands NavTo
 * and NavFrom to a new node and keeps that node in a field. On entry NavTo starts the music,
 * builds the categories from the opener's model, shows the view and returns both running tokens in
 * one session. On leaving, NavFrom gets a session back, clears the navigator of the stored node
 * and then ends the music and the view that the session holds.
 */
namespace Vexar.Core.Flows;

/// <summary>
/// Makes the settings node. Each visit to it plays the settings music and opens the screen over six new categories
/// and their action handlers, which live as long as that screen.
/// </summary>
public class SettingsFlowFactory
    : IFlowNodeFactory<SettingsNavNode, SettingsNavNode.Model>,
        IFlowNodeFactory<SettingsNavNode>
{
    public const string Name = "player_settings";

    // The screen's services, filled by the resolver. The factory itself reads only the music, the app's resources,
    // the interface, both layers of the configuration, the transitions and the app flow; each category and handler
    // resolves the rest for itself. The compiler, which cannot see the resolver fill them, calls the others unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    /// <summary>
    /// Supplies the player's active layer, which NavTo hands to the view.
    /// </summary>
    [ResolveStatic]
    private readonly IConfigCanGetSetUser _userConfig = null!;

    /// <summary>
    /// Used just by the callback that runs when the screen closes, to refresh and save.
    /// </summary>
    [ResolveStatic]
    private readonly IConfigCanRefresh _config = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly ICharacterInventoryApi _characterInventoryApi = null!;

    [ResolveStatic]
    private readonly ICharacterMannequinApi _characterMannequinApi = null!;

    [ResolveStatic]
    private readonly ICharacterRecordsApi _characterRecordsApi = null!;

    [ResolveStatic]
    private readonly ICharacterApi _characterApi = null!;

    [ResolveStatic]
    private readonly ICharacterWalletApi _characterWalletApi = null!;

    [ResolveStatic]
    private readonly ICharacterQuestLogApi _characterQuestLogApi = null!;

    [ResolveStatic]
    private readonly IOutcomeApi _outcomeApi = null!;

    [ResolveStatic]
    private readonly ICastBlockUi _castBlockUi = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IChoiceUi _choiceUi = null!;

    [ResolveStatic]
    private readonly IDeleteUserApi _deleteUserApi = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IContentTypes _contentTypes = null!;

    [ResolveStatic]
    private readonly IPullContent _pullContent = null!;

    [ResolveStatic]
    private readonly IAppNavigator _appNavigator = null!;

    [ResolveStatic]
    private readonly IAppFlow _appFlow = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IMusic _music = null!;

    [ResolveStatic]
    private readonly ISharedWallpaperUi _sharedWallpaperUi = null!;

    [ResolveStatic]
    private readonly ISharedLoadingUi _sharedLoadingUi = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IEmblemFactory _emblemFactory = null!;

    [ResolveStatic]
    private readonly ITutorials _tutorials = null!;

    [ResolveStatic]
    private readonly IDeviceClipboard _deviceClipboard = null!;

    [ResolveStatic]
    private readonly ILoginWithConnectionInfoApi _loginApi = null!;

    [ResolveStatic]
    private readonly IDeviceInfo _deviceInfo = null!;

    [ResolveStatic]
    private readonly IAppInfo _appInfo = null!;

    [ResolveStatic]
    private readonly IStoreApi _storeApi = null!;

    [ResolveStatic]
    private readonly ICharacterMailboxApi _characterMailboxApi = null!;

    [ResolveStatic]
    private readonly IServerConnection _serverConnection = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    [ResolveStatic]
    private readonly IPromoApi _promoApi = null!;

    [ResolveStatic]
    private readonly ICommonOutcomeBundleHandler _commonOutcomeBundleHandler = null!;

    [ResolveStatic]
    private readonly IAnalyticsReporter _analyticsReporter = null!;

    [ResolveStatic]
    private readonly IDozurTileProvider _dozurTileProvider = null!;
#pragma warning restore CS0414

    /// <summary>
    /// The node from the latest Create call. NavFrom needs it because its arguments carry the
    /// model, the context and the session, but not the node being left.
    /// </summary>
    private SettingsNavNode _node = null!;

    /// <summary>
    /// The service fields are null until the resolver fills them here, so nothing may read them
    /// earlier than this call.
    /// </summary>
    public SettingsFlowFactory() => Resolve.Auto(this);

    /// <summary>
    /// The three defaults stand for the last start model, the last end model and the current model,
    /// so a new node carries no model from an earlier visit.
    /// </summary>
    public virtual SettingsNavNode Create() =>
        _node = new SettingsNavNode(Name, NavTo, NavFrom, default, default, default);

    private UiNavSession NavTo(SettingsNavNode.Model m, NavContext context)
    {
        // The token is kept for the session, so that NavFrom ends this very playlist entry and
        // need not know what else is playing.
        var musicT = _music.AppendAndPlay(
            new PlaylistMusicHandler(AppConsts.UiSettingsMusicLabel, _appResourceRepo.Audio.UiSettingsThemes.Val),
            Timing.ShortEase,
            AnimProtocol.Do
        );
        var config = _userConfig.ActiveUserConfig;
        // Built anew on each visit because the categories take this visit's model: its visibility
        // goes to all six, while its log-out action goes to the account handler alone.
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
                // Refresh comes before Save, the same order as in SettingsCategory.SaveChanges.
                _config.Refresh();
                _config.Save();
            },
            m.GoBack
        );
        // The screen enters by the side in m.Dir, and NavFrom hides it with the same value, so it
        // leaves by the side it came from.
        var uiT = _ui.Do(_appResourceRepo.Views.PlayerSettings, view, _uiTransit.Show(m.Dir));
        return new UiNavSession(uiT, musicT);
    }

    private void NavFrom(SettingsNavNode.Model m, NavContext context, UiNavSession session)
    {
        // Screens opened from the settings sit on this node's own navigator, so they are cleared
        // first, while the settings view beneath them is still up.
        _node.Clear(_appFlow.DefaultEndPipe, context);
        session.MusicT.End(Timing.ShortEase, AnimProtocol.Do);
        session.UiT.End(_uiTransit.Hide(m.Dir));
    }
}
