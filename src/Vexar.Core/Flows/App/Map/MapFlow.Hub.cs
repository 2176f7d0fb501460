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
        var options = OfferedHubOptions();
        var model = new PopUpEyeNavigationHubViewController.Model(
            character,
            HubOptions.AllowsInteraction(M.AllowPlayerHub, options),
            true,
            startExpanded,
            options.Pantry,
            options.Crafting,
            options.Shoppe,
            options.Profile,
            options.Quests,
            options.Zedoz,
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
    /// The hub's options. The inventory, crafting, the store, the character and the quest log are screens that the
    /// game does not have yet, and are left out rather than shown as buttons that do nothing.
    /// </summary>
    private HubOptions OfferedHubOptions() => new(default, default, default, default, default, ZedozOption().Some());

    /// <summary>The options of the hub, each of which is offered or left out.</summary>
    public readonly record struct HubOptions(
        Option<PopUpEyeNavigationHubViewController.NavOption> Pantry,
        Option<PopUpEyeNavigationHubViewController.NavOption> Crafting,
        Option<PopUpEyeNavigationHubViewController.NavOption> Shoppe,
        Option<PopUpEyeNavigationHubViewController.NavOption> Profile,
        Option<PopUpEyeNavigationHubViewController.NavOption> Quests,
        Option<PopUpEyeNavigationHubViewController.NavOption> Zedoz
    )
    {
        public int Count => new[] { Pantry, Crafting, Shoppe, Profile, Quests, Zedoz }.Count(option => option.HasVal);

        /// <summary>The eye unfolds when the map allows it and there is something to unfold.</summary>
        public static bool AllowsInteraction(bool allowPlayerHub, HubOptions options) =>
            allowPlayerHub && options.Count > 0;
    }
}
