namespace Vexar.Core.Flows;

/// <summary>
/// The character's screens over the map: the inventory and the mannequin, with the equipment screens and the eye's
/// directory from which they are chosen. The map stays set underneath; going back ends this flow and gives the map
/// its header and eye again.
/// </summary>
public partial class PlayerFlow : MControllerBehaviour<PlayerFlow.Model>
{
    public const string InventoryNodeName = "player_inventory";
    public const string QuestNodeName = "player_quest";
    public const string GoToMainStoreNodeName = "player_go_to_main_store";
    public const string MannequinNodeName = "player_mannequin";

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAudioMix _audioMix = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IEmblemFactory _emblemFactory = null!;

    [ResolveStatic]
    private readonly IAppFlow _appFlow = null!;

    [ResolveStatic]
    private readonly IAppNavigator _appNavigator = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IInspectItemUi _inspectItemUi = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly ICastBlockUi _castBlockUi = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    private PlayerScreens _screens = null!;
    private PlayerQuestLog _questLog = null!;
    private PlayerMainStore _mainStore = null!;
    private PlayerItemActions _itemActions = null!;
    private UiAdHocNavNode _inventoryNavNode = null!;
    private UiAdHocNavNode _mannequinNavNode = null!;
    private CancelBundle _cancels = new();

    /// <summary>The directory's eyes; a screen that hides the eye ends them.</summary>
    [NotCopied]
    public readonly UiTokenBundle DirectoryUi = new();

    public bool IsActive => HasM;

    /// <summary>The screen to open first, which the directory marks.</summary>
    public enum Entry
    {
        None = 0,
        Mannequin = 1,
        Inventory = 2,
        Equip = 3,
        Store = 4,
        Rewards = 5,
        Craft = 6,
        Settings = 7,
        Quest = 8,
    }

    public readonly struct Model : IFlowModel
    {
        public readonly Entry Entry;
        public readonly Action OnBack;
        public readonly Action OnLogout;

        public Model(Entry entry, Action onBack, Action onLogout)
        {
            Entry = entry;
            OnBack = onBack;
            OnLogout = onLogout;
        }
    }

    public override void Set(Model m)
    {
        base.Set(m);
        _screens ??= new PlayerScreens(DoBackToMap);
        _questLog ??= new PlayerQuestLog(_screens);
        _mainStore ??= new PlayerMainStore(
            _screens,
            new(
                () => HasM,
                () => DirectoryUi.End(_screens.Transit.Hide(ScreenPos.Down)),
                () => DoDirectory(Entry.None),
                DoBackToMap
            )
        );
        _itemActions ??= new PlayerItemActions(
            _screens,
            new(DoBackToMap, () => _mainStore.NavNode, () => DirectoryUi.End(_screens.Transit.Hide(ScreenPos.Down)))
        );
        RegisterInspectItemActionImplementations();
        _cancels += _appNavigator.OnEmptyBack.Subscribe(DoBackToMap);
        _audioMix.GoToSnapshot(_audioMix.MapUiSnapshot);
        _mannequinNavNode = new UiAdHocNavNode(
            MannequinNodeName,
            NavToMannequin,
            (model, context) => _screens.End(model, context, header: true)
        );
        _inventoryNavNode = new UiAdHocNavNode(
            InventoryNodeName,
            NavToInventory,
            (model, context) => _screens.End(model, context, header: true)
        );
        DoDirectory(m.Entry);
    }

    /// <summary>Files the actions that the item inspection offers while the character's screens are open.</summary>
    public void RegisterInspectItemActionImplementations() => _itemActions.Register(ref _cancels);

    /// <inheritdoc cref="PlayerQuestLog.DoInspectQuest"/>
    public void DoInspectQuest(
        ICharacter localCharacter,
        QuestModel questM,
        Option<QuestInstance> questInstanceO,
        Option<CompletedQuest> questCompletedO,
        Request<QuestInspectResponse> r
    ) => _questLog.DoInspectQuest(localCharacter, questM, questInstanceO, questCompletedO, r);

    /// <inheritdoc cref="PlayerQuestLog.DoClaimQuest"/>
    public void DoClaimQuest(
        ICharacter localCharacter,
        QuestInstanceAndModel quest,
        FailableRequest claimQuestRequest
    ) => _questLog.DoClaimQuest(localCharacter, quest, claimQuestRequest);

    /// <summary>Leaves the character's screens for the map: the camera and the player's figure go back to the map.</summary>
    public void DoBackToMap()
    {
        if (NoM)
            return;
        if (_screens.MapCam.HasValOut(out var rig))
            rig.ResetLook(Timing.NormalTime);
        if (_mapWorld.LocalPlayerPinO.HasValOutFree<IPlayerPinChassis>(out var pin))
        {
            pin.ClearLookOverride();
            pin.ClearMoveOverride();
        }
        _screens.Wallpaper.End();
        _appNavigator.Clear(_appFlow.GoBackEndPipe, NavContext.Fresh);
        M.OnBack();
    }

    /// <summary>A shorter way back, which leaves the camera as it is.</summary>
    public void DoMap()
    {
        if (NoM)
            return;
        _screens.Wallpaper.End();
        _appNavigator.Clear(_appFlow.DefaultEndPipe, NavContext.Fresh);
        M.OnBack();
    }

    /// <summary>Stands the camera before the player's figure, which stops where it is and looks ahead.</summary>
    public void CamAtPlayer()
    {
        if (
            !_screens.MapCam.HasValOut(out var rig)
            || !_mapWorld.LocalPlayerPinO.HasValOutFree<IPlayerPinChassis>(out var pin)
        )
            return;
        pin.SetMoveOverride(pin.AsTref);
        pin.SetLookOverride(new StaticTref(pin.AsTref.Position + pin.AsTref.Forward));
        var home = new AdHocWrapTref(pin.LookFocus, ModMannequinCameraPos);
        var lookAt = new WrapTref(pin.LookFocus, default, PosModifier.None, new Vector3(0, -0.5f, 0), default);
        var point = new FlightLerper.FlightPoint(home, lookAt, VectorMore.ViewportCenter, rig.FieldOfView);
        rig.Look(point, new LinLerp(3), null, AnimProtocol.Skip);
    }

    /// <summary>Five units from the figure on the side it faces, swaying a little, and never below the ground.</summary>
    public Vector3 ModMannequinCameraPos(Vector3 pos)
    {
        var yaw = _mapWorld.LocalPlayerPinO.HasValOut(out var pin) ? pin.AsTref.Rotation.Euler.Y : 0;
        // The sway keeps time from the loading of the flow's own scene, as the map's other slow motions do.
        yaw += MathF.Sin(SceneObject.Scene.TimeSinceLoaded);
        var around = pos + Quaternion.FromEuler(0, yaw, 0) * new Vector3(0, 0, 5);
        var ground = _mapWorld.MapO.HasVal ? _mapWorld.GetWorldPosWithHeight(around).Y : around.Y;
        return new(around.X, MathF.Max(ground + 3, pos.Y - 0.25f), around.Z);
    }

    public Transition CreateViewTransition(IScreenDirNavModel model, NavContext context) =>
        _screens.Transit.Hide(model.Dir);

    protected override void DisposeM()
    {
        _cancels.Clear();
        DirectoryUi.End(_screens.Transit.Hide(ScreenPos.Down));
        _appNavigator.Clear(_appFlow.DefaultEndPipe, NavContext.Fresh);
    }
}
