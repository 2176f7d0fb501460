namespace Vexar.Core.Flows;

/// <summary>
/// The foot of the map while nothing is picked: the eye with its options, the options view beside the folded eye, the
/// blocker while the eye is unfolded, and the screens that the options open. The map flow keeps one for its life.
/// </summary>
internal sealed class MapHub
{
    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IAppFlow _appFlow = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IAudioMix _audioMix = null!;

    [ResolveStatic]
    private readonly ICastBlockUi _castBlockUi = null!;

    [ResolveStatic]
    private readonly ISharedUserHeaderUi _sharedUserHeaderUi = null!;

    private readonly Host _host;
    private readonly MapScreens _screens;
    private readonly FlowSlot<Option<CancelToken>> _castBlockToken;
    private Option<CancelToken> _ownCastBlockToken;

    /// <param name="lowerUi">What lies at the foot of the map: the hub, or a pin's panel in its place.</param>
    /// <param name="host">What the hub asks of the map around it.</param>
    /// <param name="lowerOptionsUi">Where the options beside the folded hub are kept; a bundle of its own when not given.</param>
    /// <param name="castBlockToken">Where the map keeps the blocker while the eye is unfolded; a place of the hub's own when not given.</param>
    public MapHub(
        UiTokenBundle lowerUi,
        Host host,
        UiTokenBundle? lowerOptionsUi = null,
        FlowSlot<Option<CancelToken>>? castBlockToken = null
    )
    {
        LowerUi = lowerUi;
        LowerOptionsUi = lowerOptionsUi ?? new();
        _castBlockToken = castBlockToken ?? (() => ref _ownCastBlockToken);
        _host = host;
        Resolve.Auto(this);
        _screens = new(() =>
        {
            if (_host.IsOpen())
                OnBackFromPlayer();
        });
    }

    public UiTokenBundle LowerUi { get; }

    /// <summary>The options beside the folded hub.</summary>
    public UiTokenBundle LowerOptionsUi { get; }

    /// <summary>The input blocker over the map while the eye is unfolded.</summary>
    public Option<CancelToken> CastBlockToken
    {
        get => _castBlockToken();
        private set => _castBlockToken() = value;
    }

    /// <summary>Opens the user header, or keeps the open one, with every part of it showing.</summary>
    public void ShowHeader(AnimProtocol p)
    {
        _sharedUserHeaderUi.Do();
        _sharedUserHeaderUi.SetLayout(HeaderLayout.Map, p);
    }

    /// <summary>Shows the eye at the foot of the map in place of whatever lay there, folded unless asked otherwise.</summary>
    public void DoLowerNavigationHub(bool startExpanded, ScreenPos from)
    {
        // A lesson of the map may be read after the map has gone, into a battle; its hub goes with it.
        if (!_host.IsOpen())
            return;
        LowerUi.End(_uiTransit.Hide(from));
        if (_userPresence.CurrentLocalCharacter is not { } character)
            return;
        // The six are offered whatever the character's state; the map's own setting only decides whether the eye unfolds.
        var model = new PopUpEyeNavigationHubViewController.Model(
            character,
            _host.AllowsPlayerHub(),
            true,
            startExpanded,
            OptionOf(HubEntries.Inventory),
            OptionOf(HubEntries.Crafting),
            OptionOf(HubEntries.Store),
            OptionOf(HubEntries.Profile),
            OptionOf(HubEntries.Quests),
            OptionOf(HubEntries.Zedoz).Some(),
            default,
            OnHubExpandBegin,
            OnHubCollapseBegin
        );
        LowerUi.Add(
            _ui.Do(_appResourceRepo.Views.PopUpEyeNavigationHub, model, UiSortLayer.MainPlusOne, _uiTransit.Show(from))
        );
    }

    /// <summary>Shows the options beside the folded eye.</summary>
    public void DoLowerOptions() =>
        LowerOptionsUi.Add(
            _ui.Do(
                _appResourceRepo.Views.MapLowerOptions,
                new MapLowerOptionsViewController.Model(_userPresence.LocalCharacterO),
                UiSortLayer.Main,
                _uiTransit.Show(ScreenPos.Down)
            )
        );

    /// <summary>Gives the map its header and its folded hub back, after the player's screens, the store or a mail.</summary>
    public void OnBackFromPlayer()
    {
        ShowHeader(AnimProtocol.Do);
        _audioMix.GoToSnapshot(_host.HasPinSelected() ? _audioMix.MapPinSelectedSnapshot : _audioMix.MapSnapshot);
        DoLowerNavigationHub(false, ScreenPos.Down);
    }

    /// <inheritdoc cref="MapFlow.OpenScreen"/>
    public void OpenScreen<TModel>(
        Func<IAppViewRepo, ViewController<TModel>> view,
        Func<UiGoBack, TModel> model,
        HeaderLayout? header = null
    )
        where TModel : struct, IFlowModel
    {
        if (!_host.IsOpen())
            return;
        _sharedUserHeaderUi.SetLayout(header ?? HeaderLayout.Minimal, AnimProtocol.Do);
        LowerUi.End(_uiTransit.Hide(ScreenPos.Left));
        _screens.Open(view(_appResourceRepo.Views), model);
    }

    /// <summary>The map is going: the blocker, the options, the header and a screen that an option opened go with it.</summary>
    public void End()
    {
        _screens.CloseShown();
        CastBlockToken = CastBlockToken.Consume();
        LowerOptionsUi.End(_uiTransit.Hide(ScreenPos.Down));
        _sharedUserHeaderUi.End(_uiTransit.Hide(ScreenPos.Up));
    }

    // The blocker lies below the hub, so that the map beneath takes no input while the hub stays usable.
    private void OnHubExpandBegin()
    {
        _audioMix.GoToSnapshot(_audioMix.MapEyeHubSnapshot);
        CastBlockToken = CastBlockToken.Consume();
        CastBlockToken = _castBlockUi.Do(UiSortLayer.MainMinusOne).Some();
        LowerOptionsUi.End(_uiTransit.Hide(ScreenPos.Down));
    }

    // A new hub folds itself as it opens, and so lets go of a blocker that an earlier hub left behind.
    private void OnHubCollapseBegin()
    {
        _audioMix.GoToSnapshot(_host.HasPinSelected() ? _audioMix.MapPinSelectedSnapshot : _audioMix.MapSnapshot);
        _host.PlayMapMusic();
        CastBlockToken = CastBlockToken.Consume();
        LowerOptionsUi.End(_uiTransit.Hide(ScreenPos.Down));
        DoLowerOptions();
    }

    /// <summary>Puts the header to a screen's style and slides the hub out, for screens that come and go by themselves.</summary>
    public void HandOver(HeaderLayout header)
    {
        _sharedUserHeaderUi.SetLayout(header, AnimProtocol.Do);
        LowerUi.End(_uiTransit.Hide(ScreenPos.Left));
    }

    private PopUpEyeNavigationHubViewController.NavOption OptionOf(HubEntry entry) =>
        new(
            entry.Node is null ? default : entry.Node(_appFlow).Some(),
            _locRepo.GetAsEngineKey(entry.Title, []).AsReadBindable(),
            entry.Icon(_appResourceRepo.Sprites).Val!,
            false,
            () => _host.Open(entry)
        );

    /// <summary>What the hub asks of the map around it.</summary>
    /// <param name="IsOpen">Whether the map is showing, or on its way.</param>
    /// <param name="AllowsPlayerHub">Whether the eye may unfold.</param>
    /// <param name="HasPinSelected">Whether a pin is picked, which the mixer follows.</param>
    /// <param name="PlayMapMusic">Sets the map's music afresh.</param>
    /// <param name="Open">Runs an option.</param>
    public sealed record Host(
        Func<bool> IsOpen,
        Func<bool> AllowsPlayerHub,
        Func<bool> HasPinSelected,
        Action PlayMapMusic,
        Action<HubEntry> Open
    );
}
