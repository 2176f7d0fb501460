namespace Vexar.Core.Flows;

public sealed partial class PlayerFlow
{
    private UiNavSession NavToInventory(IScreenDirNavModel model, NavContext context)
    {
        LookUp();
        var music = PlayGeneralMusic();
        _sharedWallpaperUi.Do();
        _sharedUserHeaderUi.Do();
        _sharedUserHeaderUi.SetStyle(UserHeaderStyle.Minimal, AnimProtocol.Do);
        var character = _userPresence.CurrentLocalCharacter!;
        var view = _ui.Do(
            _appResourceRepo.Views.Of<PlayerInventoryViewController>(),
            new PlayerInventoryViewController.Model(
                new LocId(AppLocKey.Inventory_Title, LocIdType.UseAsEngineLoc),
                _userPresence.CurrentLocalUser!,
                character,
                character,
                _ => { },
                OnInspectFromInventory,
                ExitToMap()
            ),
            UiSortLayer.Main,
            _uiTransit.Show(model.Dir)
        );
        return new UiNavSession(view, music);
    }

    private void OnInspectFromInventory(InventoryItem item)
    {
        var character = _userPresence.CurrentLocalCharacter;
        var context = _inspectItemUi.GetContext(character.Some(), character.Some(), item);
        _inspectItemUi.Do(
            context,
            InspectItemSettings.DismissableWithCastBlock,
            InspectItemStyle.Default,
            [ItemAction.Equip, ItemAction.CraftUpgrade, ItemAction.Delete]
        );
    }
}
