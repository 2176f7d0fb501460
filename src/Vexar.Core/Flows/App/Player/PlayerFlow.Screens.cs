/*
 * Builds the inventory and mannequin screens and what opens from them: the equipment screen, item
 * inspections, the stat sheet and the notice for a locked slot. Each NavTo method sets up music
 * and header, shows its view on the main layer and returns both view and music as one navigation
 * session. The context a screen was started with is captured in its callbacks and passed to
 * OpenEquip, which needs it for the way back. Both screens take for granted that a local character
 * is playing.
 */
namespace Vexar.Core.Flows;

public partial class PlayerFlow
{
    /// <summary>
    /// A chosen item leads to the equipment screen, with the mode and the category both derived
    /// from that item. Inspecting is a separate callback, which lays a pop-up over the inventory
    /// and does not navigate.
    /// </summary>
    private UiNavSession NavToInventory(IScreenDirNavModel model, NavContext context)
    {
        var music = _screens.Open(null, HeaderLayout.Screen);
        var character = _userPresence.CurrentLocalCharacter!;
        var view = _screens.Ui.Do(
            _screens.Resources.Views.PlayerInventory,
            new PlayerInventoryViewController.Model(
                new LocId(AppLocKey.Inventory_Title, LocIdType.UseAsEngineLoc),
                _userPresence.CurrentLocalUser!,
                character,
                character,
                item =>
                    OpenEquip(
                        EquipFlowUtilities.GetEntryForItem(item.Some()),
                        EquipFlowUtilities.GetInitialCatSelectionForItem(item.Some()),
                        context
                    ),
                OnInspectFromInventory,
                _screens.ExitToMap()
            ),
            UiSortLayer.Main,
            _screens.Transit.Show(model.Dir)
        );
        return new UiNavSession(view, music);
    }

    /// <summary>
    /// Asks for the equip and upgrade actions only, so the registered discard and store link are
    /// not requested from here. Their implementations come from
    /// RegisterInspectItemActionImplementations, which has to have run for the buttons to have
    /// something behind them.
    /// </summary>
    private void OnInspectFromInventory(InventoryItem item)
    {
        var character = _userPresence.CurrentLocalCharacter;
        var context = _inspectItemUi.GetContext(character.Some(), character.Some(), item);
        _inspectItemUi.Do(
            context,
            InspectItemSettings.DismissableWithCastBlock,
            InspectItemStyle.Default,
            [ItemAction.Equip, ItemAction.CraftUpgrade]
        );
    }

    private UiNavSession NavToMannequin(IScreenDirNavModel model, NavContext context)
    {
        var music = _screens.PlayGeneralMusic();
        _screens.Header.Do();
        _screens.Header.SetLayout(HeaderLayout.Profile, AnimProtocol.Do);
        // Unlike the quest log, which puts a wallpaper up, this screen ends it and turns the
        // camera to the player, so that the world's own view of the character is what lies behind
        // the mannequin.
        _screens.Wallpaper.End();
        CamAtPlayer();
        var character = _userPresence.CurrentLocalCharacter!;
        // Charm, gear and innate hex item go through OpenEquip with this screen's context, while
        // costume and body customization use the default flow without it. Gear alone works out its
        // category, from the slot that was clicked; the others start at category 0.
        var view = _screens.Ui.Do(
            _screens.Resources.Views.PlayerMannequin,
            new PlayerMannequinViewController.Model(
                _userPresence.CurrentLocalUser!,
                character,
                character,
                true,
                () => ShowAllStats(character),
                _ =>
                    _appNavigator.Replace(
                        _appFlow.Equip,
                        new EquipNavNode.Model(ScreenPos.Right, EquipMode.Costume, 0),
                        _appFlow.Default
                    ),
                () =>
                    _appNavigator.Replace(
                        _appFlow.BodyCustomization,
                        new BodyCustomizationNavNode.Model(ScreenPos.Right),
                        _appFlow.Default
                    ),
                _ => OpenEquip(EquipMode.Charm, 0, context),
                slot => OpenEquip(EquipMode.Gear, EquipFlowUtilities.GetInitialCatSelectionForGearSlot(slot), context),
                _ => OpenEquip(EquipMode.InnateHexItem, 0, context),
                item => InspectWithoutActions(item),
                OnLockedInspect,
                _screens.ExitToMap()
            ),
            UiSortLayer.Main,
            _screens.Transit.Show(model.Dir)
        );
        return new UiNavSession(view, music);
    }

    /// <summary>The character's stat sheet over the mannequin, on the Zedoz's wallpaper; the mannequin waits beneath.</summary>
    private void ShowAllStats(ICharacter character)
    {
        // One transition serves both the wallpaper and the sheet, so they come in together from
        // the right.
        var show = _screens.Transit.Show(ScreenPos.Right);
        var block = _castBlockUi.Do(UiSortLayer.PopUp);
        var wallpaper = _screens.Ui.Do(
            _screens.Resources.Views.ZedozWallpaper,
            new ZedozWallpaperViewController.Model(false, AnimProtocol.Do),
            UiSortLayer.PopUp,
            show
        );
        // Read once and captured, so the sheet and the developer's inspection describe the same
        // pawn object.
        var pawn = character.VirtualPawn.Pawn;
        // Takes the developer flag and both settings; a developer with either setting off gets the
        // plain sheet.
        var showDevInspect =
            _userPresence.IsDev
            && _config.Get(Configs.ShowSettingsAdvancedEnabled)
            && _config.Get(Configs.ShowSettingsRoleEnabled);
        _screens.Ui.Do(
            _screens.Resources.Views.PlayerPawnInfo,
            token => new PlayerPawnInfoViewController.Model(
                pawn,
                character.Some(),
                showDevInspect,
                _config.Get(Configs.ShowFullPawnInfo),
                () => DevInspectPawn(pawn),
                new UiGoBack(
                    UiGoBackIconStyle.GoBack,
                    request =>
                    {
                        // Undoes what was opened above: the sheet and the wallpaper leave with one
                        // shared transition, then the block is lifted. If one of the three were
                        // skipped, it would stay over the mannequin.
                        request.Respond();
                        var hide = _screens.Transit.Hide(ScreenPos.Right);
                        token.End(hide);
                        wallpaper.End(hide);
                        block.Cancel();
                    }
                )
            ),
            UiSortLayer.PopUp,
            show
        );
    }

    /// <summary>Replaces the shown screen with the equipment screen, which goes back to it.</summary>
    private void OpenEquip(EquipMode mode, int category, NavContext startedWith) =>
        _appNavigator.Replace(
            _appFlow.Equip,
            new EquipNavNode.Model(ScreenPos.Right, mode, category),
            _appFlow.DefaultStartPipe,
            NavContext.Fresh,
            _appFlow.DefaultEndPipe,
            startedWith
        );

    /// <summary>
    /// The empty list means that no actions are asked for, so the item can be looked at and
    /// dismissed but not equipped, upgraded or discarded from this pop-up.
    /// </summary>
    private void InspectWithoutActions(InventoryItem item)
    {
        var character = _userPresence.CurrentLocalCharacter;
        _inspectItemUi.Do(
            _inspectItemUi.GetContext(character.Some(), character.Some(), item),
            InspectItemSettings.DismissableWithCastBlock,
            InspectItemStyle.Default,
            []
        );
    }

    private void OnLockedInspect(IMannequinSlot slot)
    {
        // Owned by the alert once shown: Dispose is passed as its callback and not called here,
        // because the alert still needs the emblem after this method has returned.
        var emblem = _emblemFactory.Get(_screens.Resources.Sprites.EmblemPayAttention.Id);
        // The required level is put into the message with the invariant culture, so level 12 reads
        // "12" whatever the device's regional settings are.
        _alertUi.Do(
            emblem,
            _locRepo.GetAsEngineKey(AppLocKey.Mannequin_SlotLocked_Title, []).Some(),
            _locRepo
                .GetAsEngineKey(
                    AppLocKey.Mannequin_SlotLocked_MessageWUnlockLevel,
                    [slot.RequiredLevel.ToString(System.Globalization.CultureInfo.InvariantCulture)]
                )
                .Some(),
            _alertUi.GenericWarningStyle,
            emblem.Dispose
        );
    }
}
