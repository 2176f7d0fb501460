namespace Vexar.Core.Flows;

/// <summary>
/// Builds the node of the equipment screen. While it shows, the camera stands before the character's figure on the
/// map, and every change is pushed to the server.
/// </summary>
public class EquipFlowFactory : IFlowNodeFactory<EquipNavNode, EquipNavNode.Model>
{
    internal const string NodeName = "equip";

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IAppNavigator _appNavigator = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly ICharacterMannequinApi _characterMannequinApi = null!;

    [ResolveStatic]
    private readonly IInspectItemUi _inspectItemUi = null!;

    private readonly MannequinScreenStage _stage = new();

    public EquipFlowFactory() => Resolve.Auto(this);

    public EquipNavNode Create() => new(NodeName, NavTo, NavFrom);

    private EquipNavNode.Session NavTo(EquipNavNode.Model m, NavContext context)
    {
        var shown = _stage.Enter(m.Dir, transition => Show(m, context, transition));
        return new(shown.UiT, shown.MusicT);
    }

    private UiToken Show(EquipNavNode.Model m, NavContext context, Transition transition)
    {
        var user = _userPresence.CurrentLocalUser!;
        var character = _userPresence.CurrentLocalCharacter!;
        var views = _appResourceRepo.Views;
        PlayerEquipViewController view = m.Mode switch
        {
            EquipMode.Charm => views.PlayerEquipCharms,
            EquipMode.InnateHexItem => views.PlayerEquipHexes,
            EquipMode.Costume => views.PlayerEquipCostume,
            EquipMode.Gear => views.PlayerEquipGear,
            _ => Unhandled(m.Mode, views),
        };
        Log.Info($"{GetType().Name}::Create {nameof(EquipMode)}: {m.Mode} view: {view}");
        var icon = _appNavigator.CanGoBack ? UiGoBackIconStyle.GoBack : UiGoBackIconStyle.Exit;
        return _ui.Do(
            view,
            new PlayerEquipViewController.Model(
                m.Mode,
                user,
                character,
                character,
                m.InitialCatSelection,
                _stage.GoBack(icon, context),
                _ => { },
                () => OnChange(character),
                item => Inspect(character, item)
            ),
            UiSortLayer.Main,
            transition
        );
    }

    private void NavFrom(EquipNavNode.Model m, NavContext context, EquipNavNode.Session session) =>
        _stage.Leave(m.Dir, session.UiT, session.MusicT);

    private PlayerEquipViewController Unhandled(EquipMode mode, IAppViewRepo views)
    {
        Log.Error($"{GetType().Name}::Create could not handle {nameof(EquipMode)} {mode}");
        return views.PlayerEquipGear;
    }

    // The fight's pawn follows the mannequin at once; the server hears of it after. If it refuses, or the change never
    // reaches it, the slots go back to what it holds, so that the screen shows the loadout the next fight will have.
    // A change whose answer is lost may have been made all the same, so the slots are then read back from the server.
    private void OnChange(ICharacter character)
    {
        character.VirtualPawn.RefreshVirtualPawn();
        _characterMannequinApi.SyncAndCleanDirtyChanges(
            character.Mannequin,
            new FailableRequest(
                () => { },
                failure =>
                {
                    if (character.Mannequin.IsDirty)
                    {
                        character.Mannequin.RevertDirtyChanges();
                        character.VirtualPawn.RefreshVirtualPawn();
                    }
                    _alertUi.Do(failure);
                    ReadBack(character);
                }
            )
        );
    }

    private void ReadBack(ICharacter character) =>
        _characterMannequinApi.PullMannequinById(
            character.Id,
            new FailableRequest<CharacterMannequinModel>(
                held =>
                {
                    character.Mannequin.TakeServerSlots(held);
                    character.VirtualPawn.RefreshVirtualPawn();
                },
                // Then the network is down, and the slots stay as the server last said.
                _ => { }
            )
        );

    private void Inspect(ICharacter character, InventoryItem item) =>
        _inspectItemUi.Do(
            _inspectItemUi.GetContext(character.Some(), character.Some(), item),
            InspectItemSettings.DismissableWithCastBlock,
            InspectItemStyle.Default,
            [ItemAction.CraftUpgrade]
        );
}
