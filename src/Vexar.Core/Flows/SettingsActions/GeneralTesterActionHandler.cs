/*
 * Lets a tester set up and start a battle against a chosen creature. The Select methods each open
 * a list or an input field, store the choice and answer the request; going back answers it with
 * nothing stored. The seed and the level are written to the user config, the pawn override to the
 * mutator config. StartEncounter then reads the seed and the spawn count from the user config,
 * asks for an enemy and hands a locally built session to the map flow. An empty option stands for
 * "no choice" in all three settings.
 */
using TextValidation = Vexar.Core.Ui.PopUpInputFieldViewController.ValidationResult;

namespace Vexar.Core.Flows;

/// <summary>A tester's battle of their own making: the body they fight in, the seed, the level and the enemy.</summary>
public class GeneralTesterActionHandler
{
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly ICastBlockUi _castBlockUi = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    /// <summary>
    /// Holds the seed, level and spawn count keys; the pawn override goes through _mutatorConfig
    /// instead.
    /// </summary>
    [ResolveStatic]
    private readonly IConfigCanGetSetUser _userConfig = null!;

    [ResolveStatic]
    private readonly IConfigCanSetMutators _mutatorConfig = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly MapFlow _mapFlow = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly IChoiceUi _choiceUi = null!;

    [ResolveStatic]
    private readonly ILocalEncounterFactory _localEncounterFactory = null!;

    [ResolveStatic]
    private readonly IAppFlow _appFlow = null!;

    [ResolveStatic]
    private readonly IAppNavigator _appNavigator = null!;

    public GeneralTesterActionHandler() => Resolve.Auto(this);

    /// <summary>
    /// A chosen pawn becomes a mutator with a single record, named local_player_pawn_override_
    /// followed by the pawn's id. NONE passes an empty option in its place, so no override mutator
    /// is handed over.
    /// </summary>
    public void SelectPawnOverride(IRequest r) =>
        SelectBaddyPawnOrNone(
            _locRepo.GetAsEngineKey("settings/test_combat/local_pawn_override", []),
            choice =>
            {
                _mutatorConfig.SetLocalPlayerPawnMutator(
                    choice.HasValOut(out var id)
                        ? new DynamicConfigMutator(
                            $"local_player_pawn_override_{id}",
                            1,
                            [Configs.LocalPlayerPawnOverride + id.Some()]
                        ).Some<IConfigMutator>()
                        : default
                );
                r.Respond();
            },
            () => r.Respond()
        );

    private void SelectBaddyPawnOrNone(string title, Action<Option<Id<PawnDefinition>>> onSelected, Action onBack)
    {
        var radar = _appResourceRepo.Sprites.EncounterRadarEnemy.Val;
        // The key "00" exists only for sorting: digits sort ahead of letters, so the names Wolf
        // and Bear give the order NONE, Bear, Wolf. The label is picked by whether the option
        // holds an id, so "00" is not shown for the empty entry.
        var choices = _contentRepo
            .GetAll<PawnDefinition>()
            .Select(pawn => (Key: pawn.KestrumName, Id: pawn.Id.Some()))
            .Append(("00", default))
            .OrderBy(option => option.Key, StringComparer.CurrentCulture)
            .Select(option => new PopUpChoice(
                radar.SomeNotNull(),
                option.Id.HasVal ? option.Key : "NONE",
                () => onSelected(option.Id)
            ));
        _choiceUi.DoDevList(title.Some(), choices, onBack);
    }

    public void SelectTestCombatSeed(IRequest r) =>
        _choiceUi.DoVerticalList(
            "Test Combat Seed".Some(),
            "How should test combats be seeded?".Some(),
            [
                new(
                    default,
                    "Random",
                    () =>
                    {
                        // An empty seed is what makes StartEncounter draw a new identifier for
                        // each battle.
                        _userConfig.ActiveUserConfig.Set(Configs.ManualEncounterSeed, default);
                        _userConfig.Save();
                        _userConfig.Refresh();
                        r.Respond();
                    }
                ),
                new(default, "Pre-Defined", () => SelectTestCombatSeed_Input(r)),
            ],
            () => r.Respond()
        );

    private void SelectTestCombatSeed_Input(IRequest r)
    {
        // The blocker is taken before the view slides in and is held until the tester confirms or
        // goes back. Both callbacks must cancel it, and any new way out of this view has to do the
        // same.
        var block = _castBlockUi.Do(UiSortLayer.PopUp);
        // Validation rejects only empty or blank text. Anything else passes and is stored exactly
        // as typed, so " 42 " keeps its spaces and is a different seed from "42".
        _ui.Do(
            _appResourceRepo.Views.PopUpInputField,
            view => new PopUpInputFieldViewController.Model(
                AssetPoolResult<IEmblemWidget>.Invalid,
                "Pre-Defined Test Combat Seed",
                default,
                "seed",
                (text, validation) =>
                    validation.Respond(
                        string.IsNullOrWhiteSpace(text)
                            ? new TextValidation(false, "seed must not be null or whitespace")
                            : TextValidation.Valid
                    ),
                (text, confirmation) =>
                {
                    block.Cancel();
                    confirmation.Respond();
                    view.End(_uiTransit.Hide(ScreenPos.Left));
                    // The text is wrapped because the key holds an option, whose empty state means
                    // a random seed.
                    WriteAndSave(Configs.ManualEncounterSeed, text.Some());
                    r.Respond();
                },
                new UiGoBack(
                    UiGoBackIconStyle.Exit,
                    goBack =>
                    {
                        // Going back writes nothing, so the earlier seed stays. The view leaves to
                        // the right, where it came in, while a confirmed one leaves to the left.
                        goBack.Respond();
                        view.End(_uiTransit.Hide(ScreenPos.Right));
                        block.Cancel();
                        r.Respond();
                    }
                )
            ),
            UiSortLayer.PopUp,
            _uiTransit.Show(ScreenPos.Right)
        );
    }

    public void SelectManualEncounterLevel(IRequest r)
    {
        // The "default" entry arrives in Chosen as an empty option and is written like any other
        // choice, which clears a level stored earlier.
        DoSelectEncounterSceneId(Chosen, () => r.Respond());

        void Chosen(Option<Id<LevelDefinition>> level)
        {
            WriteAndSave(Configs.ManualEncounterLevelId, level);
            r.Respond();
        }
    }

    /// <summary>Picks an enemy, closes the settings and fights it here and now.</summary>
    public void StartEncounter(IRequest r)
    {
        // The character is read once, so the level and the context come from the same one even if
        // the presence changes while the list is open. Without a character there is nobody to
        // fight as, and the request is answered at once.
        if (_userPresence.CurrentLocalCharacter is not { } character)
        {
            r.Respond();
            return;
        }
        // An identifier is drawn only when no seed is stored, so a stored one shifts no later identifier.
        var seed = _userConfig.Get(Configs.ManualEncounterSeed).HasValOut(out var stored)
            ? stored
            : Rand.NewGuid().ToString();
        // Pin and map are optional: with no map loaded, or a local pin that is not an
        // IPlayerPinChassis, the context carries empty options and the battle can still be
        // started.
        var context = new MapInteractionContext(
            character,
            default,
            seed.Some(),
            default,
            _mapWorld.LocalPlayerPinO.HasValOut(out var pin) && pin is IPlayerPinChassis player
                ? player.Some()
                : default,
            default,
            default,
            _mapWorld.MapO.HasValOut(out var map) ? map.UserControl.Some() : default,
            default
        );
        DoSelectBaddyPawn(_locRepo.GetAsEngineKey("settings/test_combat/title", []), Fight, () => r.Respond());

        // Runs only once an enemy is picked. The request is answered and the navigator cleared
        // before the loading view goes up, so that view is not yet there when the clearing starts.
        void Fight(Id<PawnDefinition> baddy)
        {
            r.Respond();
            _appNavigator.Clear(_appFlow.DefaultEnd);
            var loading = GetMinimalLoadUiT();
            var encounter = _localEncounterFactory.BuildMapEncounterForPawnDefinition(
                baddy,
                character.Stats.Level,
                _userConfig.Get(Configs.ManualEncounterBaddySpawnCount),
                default,
                default,
                default
            );
            // The seed doubles as the session's id and is the same string the context carries.
            // Battles started under one stored seed therefore share an id, while a drawn
            // identifier gives each its own.
            var session = new PlayableSession<EncounterPlayableModel>(new OId<PlayableSessionModel>(seed), encounter);
            _mapFlow.HandlePlayableSession(session, loading, context);
        }
    }

    /// <summary>
    /// The caller owns the returned token. Nothing in this class ends it; Fight passes it to the
    /// map flow along with the session.
    /// </summary>
    private UiToken GetMinimalLoadUiT() =>
        _ui.Do(
            _appResourceRepo.Views.PopUpLoadingMinimal,
            new PopUpLoadingViewController.Model(
                "Starting Custom Encounter...".Some(),
                WorkProgress.OneOutOfTwo,
                true,
                0.75f,
                null
            )
        );

    /// <summary>Every level of the content, after the default one.</summary>
    private void DoSelectEncounterSceneId(Action<Option<Id<LevelDefinition>>> onSelected, Action onBack)
    {
        var levels = _contentRepo
            .GetAll<LevelDefinition>()
            .OrderBy(level => level.KestrumName, StringComparer.CurrentCulture)
            .Select(level => new PopUpChoice(default, level.KestrumName, () => onSelected(level.Id.Some())));
        // "default" is put in front after the levels are sorted, so it stays first whatever the
        // levels are called.
        _choiceUi.DoDevList(
            "Select Level Definition".Some(),
            [new PopUpChoice(default, "default", () => onSelected(default)), .. levels],
            onBack
        );
    }

    /// <summary>Every creature of the content, each to fight.</summary>
    private void DoSelectBaddyPawn(string title, Action<Id<PawnDefinition>> onSelected, Action onBack)
    {
        var radar = _appResourceRepo.Sprites.EncounterRadarEnemy.Val;
        // Unlike SelectBaddyPawnOrNone this offers no empty entry, so the callback gets a plain id
        // and Fight needs no check for a missing enemy.
        var choices = _contentRepo
            .GetAll<PawnDefinition>()
            .OrderBy(pawn => pawn.KestrumName, StringComparer.CurrentCulture)
            .Select(pawn => new PopUpChoice(radar.SomeNotNull(), pawn.KestrumName, () => onSelected(pawn.Id)));
        _choiceUi.DoDevList(title.Some(), choices, onBack);
    }

    /// <summary>
    /// Shared by the seed and level choices: it sets the key on the active user config, then
    /// refreshes and saves, so callers need only answer their request afterwards.
    /// </summary>
    private void WriteAndSave<T>(MutatorConfigKey<T> key, T value)
    {
        _userConfig.ActiveUserConfig.Set(key, value);
        _userConfig.Refresh();
        _userConfig.Save();
    }
}
