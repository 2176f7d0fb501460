namespace Vexar.Core.Ui;

/// <summary>The bar at the bottom of a battle: the player's hexes, the way to the consumables and the camera switch.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class EncounterLocalPawnHexesViewController : ViewController<EncounterLocalPawnHexesViewController.Model>
{
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly ICamRigMount _camRigMount = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    internal UiTransform _slot0 = null!;
    internal UiTransform _slot1 = null!;
    internal UiTransform _slot2 = null!;
    internal UiTransform _slot3 = null!;
    internal UiTransform _slot4 = null!;
    internal UiTransform _slot5 = null!;
    internal VexarButton _consumablesButton = null!;
    internal SceneObject _consumablesGo = null!;
    internal FloatLerper _consumablesFader = null!;
    internal VexarButton _cameraButton = null!;
    internal SceneObject _cameraGo = null!;
    internal Image _cameraImage = null!;
    internal SceneObject _cheatsGo = null!;
    internal VexarButton _killButton = null!;
    internal VexarButton _inspectButton = null!;
    internal SceneObject _inspectGo = null!;
    internal VexarButton _manaButton = null!;
    internal UiTextLerper _castInfoText = null!;
    internal SceneObject _castInfoGo = null!;

    /// <summary>Set on the screen's layout: when on, the screen writes each of its steps to the log.</summary>
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    private UiTransform[] _slots = [];
    private bool _canUseConsumables;
    private CancelBundle _cancels = new();

    /// <summary>The hex buttons shown, in the order of the places they fill.</summary>
    public readonly List<AssetPoolRef> Slots = [];

    private StatBlock Stats => M.Subject.Stats;
    private HexCastStatValue Cast => Stats.Get(RuntimeStat.HexCast, HexCastStatValue.NotCasting);
    private Option<PawnInstanceRef> Target =>
        Stats.Get(RuntimeStat.TargetAwareness, TargetAwarenessStatValue.Empty).Target;

    private bool IsPawnIdle =>
        !M.Subject.Anatomy.PawnAnim.IsBusyInTransition
        && !Cast.IsCasting
        && (!Stats.Get(RuntimeStat.DriveGoal, out var drive) || drive.DrivingState.IsAtGoal);

    public override void Set(Model m)
    {
        base.Set(m);
        // Consumables the fight forbids are hidden and held; their fader keeps whatever it showed last.
        if (m.CanUseConsumables)
            AllowConsumables(true, AnimProtocol.Skip);
        else
        {
            _canUseConsumables = false;
            _consumablesButton.SetIsInteractable(false, AnimProtocol.Skip);
        }
        _consumablesGo.SetActive(m.CanUseConsumables);
        _cameraGo.SetActive(m.EnableCameraControl);
        _cameraButton.SetIsInteractable(m.EnableCameraControl, AnimProtocol.Skip);
        _killButton.SetIsInteractable(m.ShowCheats, AnimProtocol.Skip);
        _cheatsGo.SetActive(m.ShowCheats);
        // Before the fight's rig has arrived the switch keeps the icon it has; its first press names the mode.
        if (_camRigMount.EncounterCamRig.HasVal)
            RefreshCameraIcon();
        _castInfoGo.SetActive(false);
        RefreshUiForInnateHexes();
    }

    public void RefreshUiForInnateHexes()
    {
        Slots.ConsumeAndClear();
        _castInfoText.TextLerp.Set("");
        if (!Stats.Get(RuntimeStat.HexLoadout, out var loadout))
        {
            Log.Error(
                $"{GetType().Name}::RefreshUiForInnateHexes pawn '{M.Subject.LocalizedTitle}' has no innate hex loadout"
            );
            return;
        }
        if (ShowLog)
            Log.Info(
                $"{GetType().Name}::RefreshUiForInnateHexes hexes: '"
                    + string.Join(
                        "\n",
                        loadout.Content.Select(entry =>
                            string.Format(
                                "{0}: {1} ({2})",
                                entry.LoadoutIndex,
                                entry.HexController.LocalizedTitle.Now,
                                entry.HexController.GetType().Name
                            )
                        )
                    )
                    + "'"
            );
        foreach (var (i, slot) in _slots.Index())
        {
            if (i >= loadout.Content.Length)
            {
                slot.SceneObject.SetActive(false);
                continue;
            }
            slot.SceneObject.SetActive(true);
            Slots.Add(
                _assetPool
                    .Get(
                        _appResourceRepo.Widgets.EncounterHex.Id,
                        slot,
                        DescribeButton(loadout.Content[i], i),
                        (_, button) => FillPlace(button),
                        AssetPoolLogMode.LogValidAndMissingIds
                    )
                    .Ref
            );
        }
    }

    // Zeroing a lent button's place by its anchors, as the pool does, leaves a button anchored at a point with no
    // height, so that it can be neither seen nor pressed: the button is made to fill its place, which is its size.
    private static void FillPlace(EncounterHexWidget button) => ((UiTransform)button.Transform).Stretch();

    /// <summary>The number keys of the keyboard's main row, 1 to 6, work the bar's six places.</summary>
    public Option<Key> GetSelectHotkeyForSlotIndex(int index)
    {
        if (index is >= 0 and < 6)
            return (Key.Digit1 + index).Some();
        Log.Error(
            $"{GetType().Name}::GetSelectHotkeyForSlotIndex " + string.Format("has no keycode for index '{0}'", index)
        );
        return default;
    }

    protected override void OnWake()
    {
        base.OnWake();
        _slots = [_slot0, _slot1, _slot2, _slot3, _slot4, _slot5];
        _consumablesButton.OnClicked.Subscribe(OnConsumablesClicked);
        _cameraButton.OnClicked.Subscribe(OnCameraModeSwitchClicked);
        _killButton.OnClicked.Subscribe(OnKillClicked);
        _inspectButton.OnClicked.Subscribe(OnInspectClicked);
        _manaButton.OnClicked.Subscribe(OnManaClicked);
    }

    public void OnConsumablesClicked()
    {
        if (HasM)
            M.OnConsumables();
    }

    public void OnKillClicked()
    {
        if (HasM)
            M.OnDevCheatKill();
    }

    public void OnInspectClicked()
    {
        if (HasM && _encounterWorld.Pawns.TryGet(Target, out var target))
            M.OnDevInspect(target);
    }

    public void OnManaClicked()
    {
        if (HasM)
            M.OnDevMana();
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (!HasM)
            return;

        _inspectGo.SetActive(Target.HasVal);
        if (_canUseConsumables != (M.CanUseConsumables && IsPawnIdle))
            AllowConsumables(!_canUseConsumables, AnimProtocol.Do);
        RefreshCastFeedback();
        // R opens the picker whatever the button shows, even in a fight that hides it; but not from under a card or a
        // pop-up, where the picker would open unseen behind it, and the fight, held by the card, would run on with the
        // picker open once the card has gone.
        if (Input.WentDown(Key.R) && !HitTest.IsOverlaid((UiTransform)_consumablesButton.Transform))
            OnConsumablesClicked();
    }

    protected override void DisposeM()
    {
        M.OnSelectionCancelled?.Invoke();
        _cancels.Clear();
        Slots.ConsumeAndClear();
        base.DisposeM();
    }

    private EncounterHexWidget.Model DescribeButton(HexLoadoutStatValue.Element entry, int slot)
    {
        var (m, hex) = (M, entry.HexController);
        return new(
            m.Subject,
            hex,
            _contentRepo.TryGetOut(hex.Config.InnateItem, out var item) ? new(item) : default,
            _config.Get(Configs.DebugUiShowHexCastIndicators),
            alwaysConfirm: hex.CastTime.IsInstantCast,
            GetSelectHotkeyForSlotIndex(slot),
            Key.Escape.Some(),
            () => m.OnInnateHexHovered(entry),
            _ => EncounterHexWidget.SelectTickResponse.None,
            _ => m.OnInnateHexConfirmed(entry),
            _ => m.OnSelectionCancelled()
        );
    }

    private void AllowConsumables(bool isAllowed, AnimProtocol p)
    {
        _canUseConsumables = isAllowed;
        _consumablesFader.Set(isAllowed ? 1 : 0, Timing.NormalEase, p);
        _consumablesButton.SetIsInteractable(isAllowed, p);
    }

    public void RefreshCastFeedback() =>
        _castInfoText.TextLerp.Set(
            Stats.TryGetHex(Cast.Subject).ValOr(null)?.Aim switch
            {
                { RequiresRaycastConfirm: true, IsRaycastConfirmed: false } => "select a tile",
                { RequiresRaycastConfirm: true } => "release touch",
                _ => "",
            }
        );

    public void OnCameraModeSwitchClicked()
    {
        if (!HasM)
            return;

        _cameraButton.SetIsInteractable(false, AnimProtocol.Do);
        // An answer that comes after the bar has closed, or while it shows a later fight, leaves the switch alone.
        var mId = MId;
        M.OnCameraModeSwitch(
            new Request(() =>
            {
                if (HasM && mId == MId)
                    _cameraButton.SetIsInteractable(true, AnimProtocol.Do);
            })
        );
        RefreshCameraIcon();
    }

    // A rig whose driver has no icon for its mode shows the close view's: a switch without one was a blank white square.
    private void RefreshCameraIcon() =>
        _cameraImage.Sprite =
            _camRigMount.EncounterCamRig.ValOr(null)?.GetCameraModeSprite()
            ?? _appResourceRepo.Sprites.UiCamModeClose.Val;

    public readonly struct Model : IFlowModel
    {
        public Model(
            IPawnChassis subject,
            bool enableCameraControl,
            bool canUseConsumables,
            bool showCheats,
            Action<Request> onCameraModeSwitch,
            Action onConsumables,
            Action onDevCheatKill,
            Action<IPawnChassis> onDevInspect,
            Action onDevMana,
            Action<HexLoadoutStatValue.Element> onInnateHexHovered,
            Action<HexLoadoutStatValue.Element> onInnateHexConfirmed,
            Action onSelectionCancelled
        )
        {
            Subject = subject;
            EnableCameraControl = enableCameraControl;
            CanUseConsumables = canUseConsumables;
            ShowCheats = showCheats;
            OnCameraModeSwitch = onCameraModeSwitch;
            OnConsumables = onConsumables;
            OnDevCheatKill = onDevCheatKill;
            OnDevInspect = onDevInspect;
            OnDevMana = onDevMana;
            OnInnateHexHovered = onInnateHexHovered;
            OnInnateHexConfirmed = onInnateHexConfirmed;
            OnSelectionCancelled = onSelectionCancelled;
        }

        public readonly IPawnChassis Subject;
        public readonly bool EnableCameraControl;
        public readonly bool CanUseConsumables;
        public readonly bool ShowCheats;
        public readonly Action<Request> OnCameraModeSwitch;
        public readonly Action OnConsumables;
        public readonly Action OnDevCheatKill;
        public readonly Action<IPawnChassis> OnDevInspect;
        public readonly Action OnDevMana;
        public readonly Action<HexLoadoutStatValue.Element> OnInnateHexHovered;
        public readonly Action<HexLoadoutStatValue.Element> OnInnateHexConfirmed;
        public readonly Action OnSelectionCancelled;
    }
}
