namespace Vexar.Core.Flows;

public sealed partial class MapFlow
{
    /// <summary>The input blocker over the map while the eye is unfolded.</summary>
    public Option<CancelToken> CastBlockToken { get; private set; }

    /// <summary>Opens the user header, or keeps the open one, with every part of it showing.</summary>
    public void ShowHeader(AnimProtocol p)
    {
        _sharedUserHeaderUi.Do();
        _sharedUserHeaderUi.SetStyle(UserHeaderStyle.ShowAll, p);
    }

    /// <summary>Shows the eye at the foot of the map in place of whatever lay there, folded unless asked otherwise.</summary>
    public void DoLowerNavigationHub(bool startExpanded, ScreenPos from)
    {
        // A lesson of the map may be read after the map has gone, into a battle; its hub goes with it.
        if (NoM)
            return;
        LowerUi.End(_uiTransit.Hide(from));
        if (_userPresence.CurrentLocalCharacter is not { } character)
            return;
        var options = OfferedHubOptions(character);
        var model = new PopUpEyeNavigationHubViewController.Model(
            character,
            HubOptions.AllowsInteraction(M.AllowPlayerHub, options),
            true,
            startExpanded,
            options.Options,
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
        var hasSelection = _map is not null && _map.UserControl.Selection.HasVal;
        _audioMix.GoToSnapshot(hasSelection ? _audioMix.MapPinSelectedSnapshot : _audioMix.MapSnapshot);
        PlayMapMusic();
        CastBlockToken = CastBlockToken.Consume();
        LowerOptionsUi.End(_uiTransit.Hide(ScreenPos.Down));
        DoLowerOptions();
    }

    /// <summary>
    /// Opens a screen from the map in place of the hub, with the header put away to its minimal look unless asked
    /// otherwise: <c>map.OpenScreen(views =&gt; views.Of&lt;FooViewController&gt;(), back =&gt; new(..., back))</c>.
    /// <paramref name="model"/> makes the screen's model of the way back, which brings the map back.
    /// </summary>
    public void OpenScreen<TModel>(
        Func<IAppViewRepo, ViewController<TModel>> view,
        Func<UiGoBack, TModel> model,
        UserHeaderStyle? header = null
    )
        where TModel : struct, IFlowModel
    {
        if (NoM)
            return;
        _sharedUserHeaderUi.SetStyle(header ?? UserHeaderStyle.Minimal, AnimProtocol.Do);
        LowerUi.End(_uiTransit.Hide(ScreenPos.Left));
        _screens ??= new MapScreens(() =>
        {
            if (HasM)
                OnBackFromPlayer();
        });
        _screens.Open(view(_appResourceRepo.Views), model);
    }

    private MapScreens? _screens;

    /// <summary>
    /// The hub's options, one for each of <see cref="HubEntries"/>. The inventory, crafting, the store, the character
    /// and the quest log are screens that the game does not have yet, and are left out rather than shown as buttons
    /// that do nothing.
    /// </summary>
    private HubOptions OfferedHubOptions(ICharacter character) =>
        new([.. HubEntries.All.Select(entry => OptionOf(entry, character))]);

    private PopUpEyeNavigationHubViewController.NavOption OptionOf(HubEntry entry, ICharacter character) =>
        new(
            entry.Node is null ? default : entry.Node(_appFlow).Some(),
            _locRepo.GetAsEngineKey(entry.Title).AsReadBindable(),
            entry.Icon(_appResourceRepo.Sprites).Val,
            false,
            () => entry.Open(this),
            entry.Glow?.Invoke(character)
        );

    /// <summary>The options of the hub, in the order in which they fan out.</summary>
    public readonly record struct HubOptions(IReadOnlyList<PopUpEyeNavigationHubViewController.NavOption> Options)
    {
        public int Count => Options.Count;

        /// <summary>The eye unfolds when the map allows it and there is something to unfold.</summary>
        public static bool AllowsInteraction(bool allowPlayerHub, HubOptions options) =>
            allowPlayerHub && options.Count > 0;
    }
}
