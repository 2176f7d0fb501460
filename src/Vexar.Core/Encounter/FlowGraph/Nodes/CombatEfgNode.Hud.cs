/*
 * Builds the fight's on-screen controls and turns what the player presses into impulses or moves
 * of the level's graph. Two bundles hold the bars, _upperUiT and _lowerUiT: a bar is ended before
 * its replacement is added, which is how the innate hexes and the consumables' picker take turns
 * in the lower one. Pop-ups that hold the fight take a pause token from the clock and hand its
 * Cancel to the callbacks that close them, so a new way out must release the token too. Casting,
 * stopping and the developer cheats go through _encounterRerariri, while leaving reads
 * Graph.Result to choose between the flee question and an outro node.
 */
namespace Vexar.Core.Encounter;

public sealed partial class CombatEfgNode
{
    private const float CheatKillToastTime = 1.4f;

    /// <summary>The header, the player's mandala, its charms and the crosshair. Tutorials rebuild the HUD with it too.</summary>
    public void ShowUpperCombatUi(IPawnChassis localPlayerPawn, Transition t)
    {
        // A resurrection or a lesson enters combat again while its first header may still be up.
        _upperUiT.End();
        var views = _appResourceRepo.Views;
        _upperUiT.Add(
            _ui.Do(
                views.EncounterHeader,
                new EncounterHeaderViewController.Model(
                    LContext.LocalPlayerCharacter,
                    Graph,
                    LContext.EnableClockControl,
                    _canFlee,
                    OnClockToggle,
                    OnBack
                ),
                t
            )
        );
        _upperUiT.Add(
            _ui.Do(
                views.EncounterLocalPawnMandala,
                new EncounterLocalPawnMandalaViewController.Model(localPlayerPawn),
                t
            )
        );
        _upperUiT.Add(
            _ui.Do(
                views.EncounterLocalPawnExtempui,
                new EncounterLocalPawnExtempuiViewController.Model(localPlayerPawn),
                t
            )
        );
        // The crosshair is shown without the transition given to the three views above, but it
        // sits in the same bundle and so is ended together with them.
        _upperUiT.Add(_ui.Do(views.EncounterCrosshair, new EncounterCrosshairViewController.Model(localPlayerPawn)));

        void OnClockToggle()
        {
            // The toggle can go either way. Only when it leaves the clock paused are the bars
            // hidden behind the pop-up, whose dismissal runs Resume.
            _encounterClock.Toggle();
            // The pause goes with the fight: fled while it was coming up, it would otherwise stay over the map, and
            // a tap on it would rebuild this fight's HUD there.
            if (_encounterClock.IsPaused)
                _otherUi.Add(HideAllUi(Resume));
        }

        // HideAllUi has ended both bundles, so starting the clock is not enough: the bars are
        // built anew, each from its own edge of the screen. The lower one comes back as the innate
        // hexes, whatever it showed before the pause.
        void Resume()
        {
            _encounterClock.Play();
            ShowUpperCombatUi(localPlayerPawn, _uiTransit.Show(ScreenPos.Up));
            ShowInnateHexLoadoutLowerUi(localPlayerPawn, canUseConsumables: true, _uiTransit.Show(ScreenPos.Down));
        }

        void OnBack()
        {
            // The result is read at the press, not when the header was built. The same button
            // therefore asks about fleeing while the fight runs, and goes to the victory or defeat
            // node once it is decided.
            switch (Graph.Result.Now)
            {
                case EncounterResultForPlayer.StillInCombat:
                    ShowFlee();
                    break;
                case EncounterResultForPlayer.Victory:
                    Graph.GoToNode(_onVictoryNode);
                    break;
                case EncounterResultForPlayer.Defeat:
                    Graph.GoToNode(_onDefeatNode);
                    break;
                case var other:
                    LogUnhandled(nameof(ShowUpperCombatUi), nameof(EncounterResultForPlayer), other);
                    break;
            }
        }
    }

    /// <summary>Takes both bars away behind a pop-up that a tap dismisses; whoever must close it sooner keeps its token.</summary>
    public UiToken HideAllUi(Action onDismiss)
    {
        // This ends the bars rather than covering them, so a caller that wants them back must
        // rebuild them in onDismiss, as the clock toggle does.
        _upperUiT.End(_uiTransit.Hide(ScreenPos.Up));
        _lowerUiT.End(_uiTransit.Hide(ScreenPos.Down));
        return _ui.Do(
            _appResourceRepo.Views.PopUpDismissable,
            token => new PopUpDismissableViewController.Model(() =>
            {
                // The pop-up is ended before the callback runs, so a HUD rebuilt there does not
                // come up under a pop-up that is still open.
                token.End();
                onDismiss();
            })
        );
    }

    /// <summary>Asks whether the player really leaves. A fight already decided goes to its outro instead.</summary>
    public void ShowFlee()
    {
        // OnBack has already checked the result, but this method is public and can be reached
        // without that check, so it decides for itself.
        switch (Graph.Result.Now)
        {
            case EncounterResultForPlayer.Defeat:
                Graph.GoToNode(_onDefeatNode);
                return;
            case EncounterResultForPlayer.Victory:
                Graph.GoToNode(_onVictoryNode);
                return;
            case EncounterResultForPlayer.StillInCombat:
                break;
            case var other:
                LogUnhandled(nameof(ShowFlee), nameof(EncounterResultForPlayer), other);
                return;
        }

        // The emblem and the pause belong to this question. Both answers must release them, or the
        // clock would stay held and the emblem undisposed.
        var emblem = _emblemFactory.Get(_appResourceRepo.Sprites.EmblemFlee.Id);
        var pause = _encounterClock.Pause();
        _choiceUi.DoYesNo(
            emblem,
            _locRepo.GetAsEngineKey("combat/flee/title", []).Some(),
            _locRepo.GetAsEngineKey("combat/flee/confirm", []).Some(),
            () =>
            {
                // Both are released before the graph moves on, because leaving for the flee node
                // takes control away from this fight.
                pause.Cancel();
                emblem.Dispose();
                Graph.GoToNode(_onFleeNode);
            },
            () =>
            {
                pause.Cancel();
                emblem.Dispose();
            }
        );
    }

    /// <summary>
    /// Shows the bar for casting innate hexes, with callbacks that lead back into this class: to
    /// the picker, the inspect sheet, the cheats, the cast and its stop. Consumables need the
    /// caller's flag and the level's together: with canUseConsumables true and
    /// LContext.CanUseConsumables false, the bar is told false.
    /// </summary>
    public void ShowInnateHexLoadoutLowerUi(IPawnChassis localPlayerPawn, bool canUseConsumables, Transition t)
    {
        // Whatever the lower bundle holds goes first. On the way back from the consumables this is
        // what closes the picker.
        _lowerUiT.End(_uiTransit.Hide(ScreenPos.Down));
        // Both conditions are read as the bar is built, so a changed setting shows only when the
        // bar is next rebuilt.
        var showCheats = _userPresence.IsDev && _config.Get(Configs.CheatEncounterEnabled);
        _lowerUiT.Add(
            _ui.Do(
                _appResourceRepo.Views.EncounterLocalPawnHexes,
                new EncounterLocalPawnHexesViewController.Model(
                    localPlayerPawn,
                    LContext.EnableCameraControl,
                    canUseConsumables && LContext.CanUseConsumables,
                    showCheats,
                    OnCameraModeSwitch,
                    () => ShowConsumableHexLoadoutLowerUi(localPlayerPawn, _uiTransit.Show(ScreenPos.Down)),
                    () => ShowInnateHexLoadoutLowerUi_OnDevCheatKill(localPlayerPawn),
                    inspected => ShowInnateHexLoadoutLowerUi_InspectClicked(localPlayerPawn, inspected),
                    () => ShowInnateHexLoadoutLowerUi_OnDevSpawnMana(localPlayerPawn),
                    hex => Cast(localPlayerPawn, hex, autoPrimeOutro: false),
                    _ => { },
                    () => StopCast(localPlayerPawn)
                ),
                t
            )
        );
    }

    /// <summary>
    /// Toggles the level's rig and answers once it has switched. Before the rig has arrived there is nothing to
    /// switch, and the request is answered at once: the switch waits for its answer before it can be pressed again.
    /// </summary>
    internal void OnCameraModeSwitch(Request request)
    {
        if (Graph.CamRef.Rig is { } rig)
            rig.ToggleCameraMode(request.Respond);
        else
            request.Respond();
    }

    /// <summary>The consumables' picker. The clock waits while it is open.</summary>
    public void ShowConsumableHexLoadoutLowerUi(IPawnChassis localPlayerPawn, Transition t)
    {
        // The go-back handler below does not release this token itself. The release rests on the
        // pause.Cancel callback handed to the picker, so that argument must stay.
        var pause = _encounterClock.Pause();
        _lowerUiT.End(_uiTransit.Hide(ScreenPos.Down));
        _lowerUiT.Add(
            _ui.Do(
                _appResourceRepo.Views.EncounterLocalPawnConsumables,
                new EncounterLocalPawnConsumablesViewController.Model(
                    localPlayerPawn,
                    hex =>
                    {
                        // Hovering is logged only when the node traces its steps, while confirming
                        // and cancelling are logged each time.
                        if (_showLog)
                            Log.Info(
                                nameof(CombatEfgNode)
                                    + "::ShowConsumableHexLoadoutLowerUi HOVERconsumable: "
                                    + hex.HexController.DebugName
                            );
                        // Hovering already sends the cast, with autoPrimeOutro false. Confirming
                        // sends the same impulse with it true, and cancelling sends a stop.
                        Cast(localPlayerPawn, hex, autoPrimeOutro: false);
                    },
                    ShowConsumableHexLoadoutLowerUi_OnInspect,
                    hex =>
                    {
                        Log.Info(
                            nameof(CombatEfgNode)
                                + "::ShowConsumableHexLoadoutLowerUi CONFIRMconsumable: "
                                + hex.HexController.DebugName
                        );
                        Cast(localPlayerPawn, hex, autoPrimeOutro: true);
                    },
                    () =>
                    {
                        Log.Info(nameof(CombatEfgNode) + "::ShowConsumableHexLoadoutLowerUi CANCEL");
                        StopCast(localPlayerPawn);
                    },
                    pause.Cancel,
                    new UiGoBack(
                        UiGoBackIconStyle.Exit,
                        request =>
                        {
                            // Showing the innate bar ends the lower bundle, and the picker with
                            // it. Passing true does not override the level, whose own flag is
                            // still applied there.
                            ShowInnateHexLoadoutLowerUi(localPlayerPawn, true, _uiTransit.Show(ScreenPos.Down));
                            request.Respond();
                        }
                    )
                ),
                t
            )
        );
    }

    /// <summary>Shows what a consumable is. Using it from there closes the picker as a confirm would.</summary>
    public void ShowConsumableHexLoadoutLowerUi_OnInspect(
        HexLoadoutStatValue.Element consumable,
        Request<ConsumableInspectResponse> inspectRequest
    )
    {
        // The item is looked up only if the hex's config names one. When either step fails the
        // request is still answered, with Back, so the picker gets its reply on this path too.
        if (
            !consumable.HexController.Config.ConsumableItem.HasValOut(out var id)
            || !_contentRepo.TryGetOut(id, out ConsumableHexItem? item)
        )
        {
            Log.Error(
                $"{nameof(CombatEfgNode)}::ShowConsumableHexLoadoutLowerUi "
                    + string.Format("could not result item for consumable hex '{0}'", consumable)
            );
            inspectRequest.Respond(ConsumableInspectResponse.Back);
            return;
        }

        var hex = consumable.HexController;
        var character = LContext.LocalPlayerCharacter.Some();
        var context = _inspectItemUi.GetContext(character, character, item);
        // This token is separate from the one taken for the picker. Closing the pop-up cancels
        // only this one and leaves the picker's pause to its own callback.
        var pause = _encounterClock.Pause();
        var used = false;
        var use = InspectItemUtil.CreateActionRequest(
            "delete",
            _appResourceRepo.Widgets.InspectItemActionText,
            _ => hex.Charge.HasCharges,
            _ => new InspectItemActionTextWidget.Model(
                UseTitle(hex.Config.ConsumableType),
                hex.Style.Now.Color,
                select =>
                {
                    // Used, the picker closes as a confirm would, and the pop-up's closing must not call it back again.
                    used = true;
                    // The flag has to be set before this answer, since closing the pop-up may run
                    // the dismissal callback at once. The picker then hears one reply: UseAndClose
                    // from here, or Back from the dismissal.
                    select.Respond(InspectItemActionResult.ClosePopUp);
                    pause.Cancel();
                    inspectRequest.Respond(ConsumableInspectResponse.UseAndClose);
                }
            )
        );
        _inspectItemUi.Do(
            context,
            InspectItemSettings.DismissableWithCastBlock,
            InspectItemStyle.Default,
            () =>
            {
                // A use can lead here as well when the pop-up closes, so the cancel is not tied to
                // the flag; only the reply is.
                pause.Cancel();
                if (!used)
                    inspectRequest.Respond(ConsumableInspectResponse.Back);
            },
            [],
            [use]
        );
    }

    /// <summary>
    /// Picks the word on the use button. A missing type becomes null, matches none of the named
    /// cases and falls to the last one, which logs it and still returns a usable word. PotionEdible
    /// gives "Eat", although Potion gives "Drink".
    /// </summary>
    private static string UseTitle(Option<ConsumableItemType> type)
    {
        switch (type.HasVal ? type.Val : (ConsumableItemType?)null)
        {
            case ConsumableItemType.Potion or ConsumableItemType.Drink:
                return "Drink";
            case ConsumableItemType.Food or ConsumableItemType.PotionEdible:
                return "Eat";
            case ConsumableItemType.Snuff or ConsumableItemType.Throwable:
                return "Use";
            case var other:
                LogUnhandled(nameof(ShowConsumableHexLoadoutLowerUi), nameof(ConsumableItemType), other);
                return "Use";
        }
    }

    public void ShowInnateHexLoadoutLowerUi_OnDevCheatKill(IPawnChassis localPlayerPawn)
    {
        // A pawn without the stat reads as Empty. If the target cannot be found among the pawns,
        // the player gets a sound and a short notice, and no hit is sent.
        var target = localPlayerPawn.Stats.Get(RuntimeStat.TargetAwareness, TargetAwarenessStatValue.Empty).Target;
        if (!_encounterWorld.Pawns.TryGet(target).HasValOut(out var victim))
        {
            _audio.Do(new AudioClipRequest(_appResourceRepo.Audio.EncounterCannotCastNoMana.Val, VolumeChannel.UiFx));
            _vexarNotifications.Do(
                new VexarTextNotification("You need a target to Cheat Kill", HexStyle.ErrorDefault, CheatKillToastTime)
            );
            return;
        }

        // The damage is one more than the victim's current health, so 40 health gives 41. Defence,
        // clash and crit are passed as None, Ignore and Ignored, to leave that figure as it
        // stands.
        var health = victim.Stats.Get(CommonStat.Health, IntWithMaxStatValue.One);
        var damage = new DamageImpulse(
            health.Current + 1,
            0,
            false,
            ImpulseDefenseType.None,
            ClashMode.Ignore,
            AttackDefenseClash.Fresh,
            ImpulseCritConfig.Ignored,
            DeathParams.Default
        );
        // The board position, chunk and face in the context are the player's, not the victim's.
        // The hit's direction comes from the two centres of mass, so origin and aim must keep
        // their order.
        var place = localPlayerPawn.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid);
        var (origin, aim) = (localPlayerPawn.Anatomy.CenterOfMass, victim.Anatomy.CenterOfMass);
        var context = new EncounterHitContext(
            origin,
            place.Pos,
            aim,
            place.ChunkId,
            place.Face,
            HitTransform.FromOriginAndTarget(origin, aim),
            _appResourceRepo.Palette.ImpulseDamage,
            victim.GetRefSome(),
            localPlayerPawn.GetRefSome(),
            default,
            default,
            ImpulseCost.Empty,
            ImpulseCause.ImportantGameMechanic,
            0,
            ImpulseProtocol.Write
        );
        _encounterRerariri.Do(context, new EncounterHit(HitConfig.HostileUnavoidable, [damage]));
    }

    public void ShowInnateHexLoadoutLowerUi_OnDevSpawnMana(IPawnChassis localPlayerPawn)
    {
        var pause = _encounterClock.Pause();
        // Ordinal sorting gives the same list in every language, with capitals before small
        // letters: "Z" comes before "a". The choices are built as the list is read, and each keeps
        // its own crystal for its callback.
        var choices = _contentRepo
            .GetAll<ManaCrystal>()
            .OrderBy(crystal => crystal.KestrumName, StringComparer.Ordinal)
            .Select(crystal => new PopUpChoice(
                default,
                crystal.KestrumName,
                () =>
                {
                    // Picking a crystal and backing out are the two ways to close the list, and
                    // each lets the clock go on. Here that happens before the impulse is sent.
                    pause.Cancel();
                    _encounterRerariri.Do(
                        SelfContext(localPlayerPawn),
                        new CollectManaCrystalImpulse(crystal.Id, WasSpawnedMana: false)
                    );
                }
            ));
        _choiceUi.DoVerticalList("Collect a Mana".Some(), default, choices, onBack: pause.Cancel);
    }

    /// <summary>The stat sheet of a pawn on the board, over the paused fight; a developer may read its rules too.</summary>
    public void ShowInnateHexLoadoutLowerUi_InspectClicked(IPawnChassis localPlayerPawn, IPawnChassis inspectPawn)
    {
        var show = _uiTransit.Show(ScreenPos.Right);
        var pause = _encounterClock.Pause();
        // The wallpaper goes up before the sheet in the same layer, and its token is kept because
        // the sheet's back button must end both. Neither is in the upper or lower bundle, so
        // ending the bars does not close them.
        var wallpaper = _ui.Do(
            _appResourceRepo.Views.ZedozWallpaper,
            new ZedozWallpaperViewController.Model(false, AnimProtocol.Do),
            UiSortLayer.PopUp,
            show
        );
        // The role alone is not enough: both settings must be on as well.
        var showDevInspect =
            _userPresence.IsDev
            && _config.Get(Configs.ShowSettingsAdvancedEnabled)
            && _config.Get(Configs.ShowSettingsRoleEnabled);
        // The model is made from the view's own token, which lets the back button inside it end
        // the very view it belongs to.
        _ui.Do(
            _appResourceRepo.Views.PlayerPawnInfo,
            token => new PlayerPawnInfoViewController.Model(
                inspectPawn,
                default,
                showDevInspect,
                _config.Get(Configs.ShowFullPawnInfo),
                () => ShowPawnConsole(inspectPawn),
                new UiGoBack(
                    UiGoBackIconStyle.Exit,
                    request =>
                    {
                        // One transition serves both views, so the sheet and its wallpaper leave
                        // together.
                        var hide = _uiTransit.Hide(ScreenPos.Right);
                        pause.Cancel();
                        request.Respond();
                        token.End(hide);
                        wallpaper.End(hide);
                    }
                )
            ),
            UiSortLayer.PopUp,
            show
        );
    }

    // Every stat and rule of the pawn, as text, for a developer.
    private void ShowPawnConsole(IPawnChassis pawn) =>
        _ui.Do(
            _appResourceRepo.Views.DevConsole,
            token => new DevConsoleViewController.Model(
                $"{pawn.LocalizedTitle} Stats",
                PlayerFlow.DescribePawn(pawn),
                new UiGoBack(
                    UiGoBackIconStyle.Exit,
                    request =>
                    {
                        // Only the console closes here. The stat sheet it was opened from stays
                        // up, and so does the pause that sheet holds.
                        request.Respond();
                        token.End(_uiTransit.Hide(ScreenPos.Right));
                    }
                )
            ),
            UiSortLayer.PopUp,
            _uiTransit.Show(ScreenPos.Right)
        );

    /// <summary>
    /// A null value is written as nothing between the quotes: a consumable without a type logs
    /// "could not handle ConsumableItemType ''".
    /// </summary>
    private static void LogUnhandled(string operation, string kind, object? value) =>
        Log.Error($"{nameof(CombatEfgNode)}::{operation} " + string.Format("could not handle {0} '{1}'", kind, value));

    /// <summary>
    /// Builds a context from a single pawn, for impulses the player's pawn directs at itself:
    /// casting, stopping a cast and collecting mana.
    /// </summary>
    private static EncounterHitContext SelfContext(IPawnChassis pawn) =>
        EncounterHitContext.FromAndTo(pawn, ImpulseCause.ImportantGameMechanic, 0, ImpulseProtocol.Write);

    /// <summary>
    /// The impulse names the hex by its loadout key and index rather than carrying the element, so
    /// both must come from the same element.
    /// </summary>
    private void Cast(IPawnChassis pawn, HexLoadoutStatValue.Element hex, bool autoPrimeOutro) =>
        _encounterRerariri.Do(
            SelfContext(pawn),
            new CastHexAtIndexImpulse(hex.HexId.LoadoutKey, hex.LoadoutIndex, autoPrimeOutro)
        );

    /// <summary>
    /// No hex is named here, unlike in a cast. The picker's cancel and the innate bar's last
    /// callback both end in this call.
    /// </summary>
    private void StopCast(IPawnChassis pawn) =>
        _encounterRerariri.Do(SelfContext(pawn), new CastStopImpulse(HexEndProtocol.LocalCancel));
}
