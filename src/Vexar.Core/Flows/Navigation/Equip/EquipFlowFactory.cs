namespace Vexar.Core.Flows;

/// <summary>
/// Builds the node of the equipment screen. While it shows, the camera stands before the character's figure on the
/// map, and every change is pushed to the server.
/// </summary>
public sealed class EquipFlowFactory : IFlowNodeFactory<EquipNavNode>
{
    public const string NodeName = "equip";

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IAppNavigator _appNavigator = null!;

    [ResolveStatic]
    private readonly IAppFlow _appFlow = null!;

    [ResolveStatic]
    private readonly IMusic _music = null!;

    [ResolveStatic]
    private readonly ISharedWallpaperUi _sharedWallpaperUi = null!;

    [ResolveStatic]
    private readonly ISharedUserHeaderUi _sharedUserHeaderUi = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly ICamRigMount _camRigMount = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly ICharacterMannequinApi _characterMannequinApi = null!;

    [ResolveStatic]
    private readonly IInspectItemUi _inspectItemUi = null!;

    public EquipFlowFactory() => Resolve.Auto(this);

    public EquipNavNode Create() => new(NodeName, NavTo, NavFrom);

    private UiNavSession NavTo(EquipNavNode.Model m, NavContext context)
    {
        MannequinCamera.AtPlayer(_camRigMount, _mapWorld);
        var music = _music.AppendAndPlay(
            new PlaylistMusicHandler(AppConsts.UiGeneralMusicLabel, _appResourceRepo.Audio.UiGeneralThemes.Val),
            Timing.ShortEase,
            AnimProtocol.Do
        );
        _sharedUserHeaderUi.Do();
        _sharedWallpaperUi.End();
        var user = _userPresence.CurrentLocalUser!;
        var character = _userPresence.CurrentLocalCharacter!;
        var views = _appResourceRepo.Views;
        PlayerEquipViewController view = m.Mode switch
        {
            EquipMode.Charm => views.Of<PlayerEquipCharmsViewController>(),
            EquipMode.InnateHexItem => views.Of<PlayerEquipInnateHexesViewController>(),
            EquipMode.Costume => views.Of<PlayerEquipCostumeViewController>(),
            EquipMode.Gear => views.Of<PlayerEquipGearViewController>(),
            _ => Unhandled(m.Mode, views),
        };
        Log.Info($"{nameof(EquipFlowFactory)}::Create {nameof(EquipMode)}: {m.Mode} view: {view}");
        var icon = _appNavigator.CanGoBack ? UiGoBackIconStyle.GoBack : UiGoBackIconStyle.Exit;
        var token = _ui.Do(
            view,
            new PlayerEquipViewController.Model(
                m.Mode,
                user,
                character,
                character,
                m.InitialCatSelection,
                new UiGoBack(
                    icon,
                    request =>
                    {
                        request.Respond();
                        _appNavigator.GoBack(_appFlow.GoBackStart, _appFlow.GoBackEndPipe, context);
                    }
                ),
                _ => { },
                () => OnChange(character),
                item => Inspect(character, item)
            ),
            UiSortLayer.Main,
            _uiTransit.Show(m.Dir)
        );
        return new UiNavSession(token, music);
    }

    private void NavFrom(EquipNavNode.Model m, NavContext context, UiNavSession session)
    {
        session.MusicT.End(Timing.ShortEase, AnimProtocol.Do);
        session.UiT.End(_uiTransit.Hide(m.Dir));
        _sharedUserHeaderUi.End();
    }

    private static PlayerEquipViewController Unhandled(EquipMode mode, IAppViewRepo views)
    {
        Log.Error($"{nameof(EquipFlowFactory)}::Create could not handle {nameof(EquipMode)} {mode}");
        return views.Of<PlayerEquipGearViewController>();
    }

    // The fight's pawn follows the mannequin at once; the server hears of it after. If it refuses, or the change never
    // reaches it, the slots go back to what it holds, so that the screen shows the loadout the next fight will have.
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
                }
            )
        );
    }

    private void Inspect(ICharacter character, InventoryItem item) =>
        _inspectItemUi.Do(
            _inspectItemUi.GetContext(character.Some(), character.Some(), item),
            InspectItemSettings.DismissableWithCastBlock,
            InspectItemStyle.Default,
            ItemAction.CraftUpgrade
        );
}
