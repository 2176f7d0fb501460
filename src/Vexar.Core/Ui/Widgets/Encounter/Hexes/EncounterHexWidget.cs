/*
 * Draws one hex as a button, with its item's body, frame, name, charges and mana cost, and keeps
 * it in step with the hex and its owner. Set resets the button and subscribes to the hex, while
 * OnStep refreshes the charge ring, CanCast and the debug images in each frame. OnStep also reads
 * the hotkeys and times a press; the gesture handlers of this partial class share CanCast,
 * _selectParams and the model with it. Pool loans and subscriptions belong to one model, and
 * DisposeM lets them go.
 */
namespace Vexar.Core.Ui;

/// <summary>The button of one hex. It shows whether the hex can be cast and reports gestures, but never casts by itself.</summary>
public partial class EncounterHexWidget : MControllerBehaviour<EncounterHexWidget.Model>
{
    private const float CanCastScale = 1;
    private const float CannotCastScale = 0.74f;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    internal UiTransform _rect = null!;

    // A frame may go without any of its three tones.
    internal Image? _frameBright;
    internal Image? _frameMid;
    internal Image? _frameDark;
    internal Image _rimChargeImage = null!;
    internal Image _manaCostImage = null!;
    internal Image _usageIconImage = null!;
    internal Image _selectionImage = null!;
    internal FloatLerper _bgScaleLerper = null!;
    internal FloatLerper _anatomyScaleLerper = null!;
    internal TransformScaleLerper _selectionScaleLerper = null!;
    internal ImageAlphaLerper _selectionAlphaLerper = null!;
    internal UiTransform _anatomyRoot = null!;
    internal UiTransform _tooltipLayout = null!;
    internal UiTextLerper _nameText = null!;
    internal UiTextLerper _manaCostText = null!;
    internal UiTextLerper _chargesText = null!;
    internal UiTextLerper _hotkeyText = null!;
    internal SceneObject _hotkeyGo = null!;
    internal SceneObject _nameGo = null!;
    internal SceneObject _usageGo = null!;
    internal SceneObject _manaGo = null!;
    internal SceneObject _chargeGo = null!;
    internal LocalMouseCrier _crier = null!;
    /// <summary>
    /// RefreshDebugIndicators fills these by index, so with debug drawing on there must be at least
    /// eight, in the order of its list of obstacles. With it off, any number will do.
    /// </summary>
    internal Image[] _debugImages = [];

    // Switches for the parts a button's look may go without.
    internal bool _colorizeFrame = true;
    internal bool _hasBackground = true;
    internal bool _hasRim = true;

    /// <summary>The size of the item drawn on the button, before the button's own scale.</summary>
    internal float _anatomyScale = 1;

    private readonly List<AssetPoolRef> _tooltips = [];
    private CancelBundle _cancels = new();
    private bool _showsCharges;

    public enum SelectTickResponse
    {
        None = 0,
        Cancel = 1,
    }

    /// <summary>Whether the hex could be cast when the button last looked.</summary>
    public bool CanCast;

    /// <summary>The body of the button's item, once asked of the pools; running state, so a copy starts without one.</summary>
    [NotCopied]
    public Option<AssetPoolResult<InventoryItemAnatomy>> AnatomyPooled;

    /// <summary>Whether the reasons a cast is held back are drawn on the button; taken from the model.</summary>
    [NotCopied]
    public bool ShowCastDebugIndictators;

    /// <summary>Logs the presses, holds and releases.</summary>
    public bool ShowInputLog;

    /// <summary>Logs what else befalls the button.</summary>
    public bool ShowEventLog;

    private IHex Hex => M.Subject;
    /// <summary>
    /// An owner without the stat counts as allowed, so whether the hex can be cast then rests on
    /// the hex alone.
    /// </summary>
    private bool CanOwnerCast => M.Owner.Stats.Get(CommonStat.CanCast, PreventionSetStatValue.Allowed).AsBool;

    // Here an owner without the stat is held unable to cast.
    private bool OwnerStatAllowsCast => M.Owner.Stats.Get(CommonStat.CanCast, out var canCast) && canCast.AsBool;
    private int ChargeMax => Hex.Stats.Get(HexStat.ChargeMax, IntStatValue.Zero).Total;

    public override void Set(Model m)
    {
        base.Set(m);
        ShowCastDebugIndictators = m.ShowCastDebug;
        _crier.Clear();
        _selectionAlphaLerper.Set(0);
        _selectionScaleLerper.Set(0);
        _timeSinceLastClick = 0;
        _isKeyPressCovered = false;
        // The label is the key's distance from Digit1 plus one: Digit1 gives 1, and the key two
        // places after it gives 3. It fits only keys of the digit row.
        _hotkeyText.TextLerp.Set(m.SelectHotkey.HasValOut(out var key) ? $"{key - Key.Digit1 + 1}" : "");
        _hotkeyGo.SetActive(m.SelectHotkey.HasVal);

        _cancels += Hex.LocalizedTitle.Bind(OnTitleChanged, BindProtocol.CallNow);
        _cancels += Hex.UsageIcon.Bind(ShowUsage, BindProtocol.CallNow);
        // This comes after the title is bound, which writes the hex's title at once, so that an
        // item's own title replaces it. It also asks for the body before RefreshLook looks for
        // one.
        ShowSource();
        // Shrunk to nothing a moment ago, the highlight may take its full colour unseen.
        _selectionImage.Color = Hex.Style.Now.Color;
        _selectionAlphaLerper.SetColorToCurrentLocalImageColor();
        CanCast = CanOwnerCast && Hex.CanPrimeIntro;
        RefreshLook(CanCast, AnimProtocol.Skip);
        BindCharges();
        _cancels += Hex.Style.Bind(OnStyleChanged, BindProtocol.CallNow);
        _cancels += Hex.OnCanCastChanged.Subscribe(OnCanCastChanged);
        BindMana();
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM)
            return;

        _timeSinceLastClick += FrameTime.Delta;
        RefreshDebugIndicators();
        ReadHotkeys();

        // Any callback may have closed the view that owns this button.
        if (NoM)
            return;

        RefreshChargeRing();
        // CanCast is renewed after the keys are read, so a key pressed in this frame is judged by
        // the earlier value, while the crier below gets the new one.
        RefreshCanCast();
        _crier.SetIsInteractable(CanCast);
        if (HasM && _crier.IsCurrentlyBeingClicked)
        {
            // The hold grows by each frame's time while the crier is pressed: three frames of 0.02
            // seconds add 0.06. A press that starts a cast sets it back to zero.
            _selectParams = new(_selectParams.ElapsedTime + FrameTime.Delta);
            var response = M.OnSelectTick(_selectParams);
            if (response is not (SelectTickResponse.None or SelectTickResponse.Cancel))
                Unhandled.Report(GetType().Name, response);
        }
    }

    /// <summary>
    /// Set takes loans and subscriptions anew for each model, so whatever isn't let go here would
    /// pile up, and callbacks of the old hex would go on writing to the button.
    /// </summary>
    protected override void DisposeM()
    {
        _tooltips.ConsumeAndClear();
        AnatomyPooled = AnatomyPooled.Consume();
        _cancels.Clear();
    }

    private void ShowSource()
    {
        // ShowAnatomy hides the name, so a button used again must show it until the next body
        // arrives.
        _nameGo.SetActive(true);
        var frame = ItemFrame.Default;
        if (M.ItemSource.HasValOut(out var item))
        {
            _nameText.TextLerp.Set(_locRepo.Get(item.Localization.Title, []));
            frame = _contentRepo.Get(item.FrameId, ItemFrame.Default);
            TakeAnatomy(item.AnatomyId.As<InventoryItemAnatomy>());
            ShowTooltips(item);
        }
        else
        {
            _nameText.TextLerp.Set(Hex.LocalizedTitle.Now);
            if (Hex.Config.ItemAnatomy.HasValOut(out var anatomyId))
                TakeAnatomy(anatomyId);
            else if (ShowEventLog)
                Log.Info($"{GetType().Name} hex '{Hex.LocalizedTitle.Now}' item source is none");
        }

        if (_colorizeFrame)
        {
            if (_frameBright is not null)
                _frameBright.Color = frame.ShineColor;
            if (_frameMid is not null)
                _frameMid.Color = frame.SlotColor;
            if (_frameDark is not null)
                _frameDark.Color = frame.BackgroundColor;
        }
    }

    private void TakeAnatomy(AssetId<InventoryItemAnatomy> id)
    {
        AnatomyPooled = _pools.GetForUi(id, _anatomyRoot, null).Some();
        AnatomyPooled.Val.RegisterValidChange(ShowAnatomy);
    }

    // The name stands in for the item until its body is asked for; after that the body covers it.
    private void OnTitleChanged(string title)
    {
        if (!AnatomyPooled.HasVal)
            _nameText.TextLerp.Set(title);
    }

    private void ShowUsage(Option<Sprite> icon)
    {
        if (icon.HasValOut(out var sprite))
            _usageIconImage.Sprite = sprite;
        _usageGo.SetActive(icon.HasVal);
    }

    private void OnStyleChanged(HexStyle style)
    {
        if (_hasRim)
            _rimChargeImage.Color = style.Color;
        _manaCostImage.Color = style.Color;
    }

    /// <summary>Writes the hex of the button in one message, for whoever is looking into it.</summary>
    public void LogSubject()
    {
        // Hex reads the model, so a missing model has to be ruled out before the subject, and a
        // missing subject before the message below reads its parts.
        if (NoM)
        {
            Log.Error($"{GetType().Name}::LogSubject failed - NoM");
            return;
        }
        if (M.Subject is null)
        {
            Log.Error($"{GetType().Name}::LogSubject failed - Subject is null");
            return;
        }
        Log.Info(
            string.Format("subject: '{0}'\n", Hex)
                + string.Format("cast time: '{0}'\n", Hex.CastTime)
                + string.Format("aim: '{0}'\n", Hex.Aim)
                + string.Format("mana: '{0}'\n", Hex.Mana)
                + "charges: '"
                + Hex.Charge.GetFeedbackText()
                + "'\n"
                + string.Format("usage: '{0}'", Hex.Usage)
        );
    }

    /// <summary>
    /// Runs when the body is ready, which may be long after RefreshLook last ran and found none, so
    /// the state is read from the hex afresh. The smallest axis of the button's scale sizes the
    /// body: with _anatomyScale at 1 and a scale of (1, 0.8, 1) it gets 0.8, so it doesn't outgrow
    /// a squeezed button.
    /// </summary>
    private void ShowAnatomy(InventoryItemAnatomy anatomy)
    {
        var scale = _rect.LocalScale;
        anatomy.SetItem(M.ItemSource);
        anatomy.SetContext(
            ScalingSpace.Ui,
            _anatomyScale * MathF.Min(scale.X, MathF.Min(scale.Y, scale.Z)),
            Hex.CanPrimeIntro ? InventoryItemAnatomyState.Active : InventoryItemAnatomyState.Inert,
            InventoryItemAnatomyRefNode.Slot
        );
        _nameGo.SetActive(false);
    }

    private void ShowTooltips(InventoryItem item)
    {
        foreach (var tooltip in item.TryGetTooltips(_contentRepo).AsTooltipRefs().ValOr([]))
        {
            // A tooltip gets a mark only if its id leads to a model and that model gives an icon;
            // others are passed over silently. Each mark's loan is kept for DisposeM.
            if (
                _contentRepo.TryGetOut(tooltip.AmbiguousTooltipId, out var model)
                && tooltip.GetIcon(model, _locRepo, _contentRepo).HasValOut(out var icon)
            )
                _tooltips.Add(
                    _pools
                        .GetForUi(
                            _appResourceRepo.Widgets.EncounterHexTooltip.Id,
                            _tooltipLayout,
                            new EncounterHexTooltipWidget.Model(icon),
                            null
                        )
                        .Ref
                );
        }
    }

    private void BindCharges()
    {
        // A hex with a maximum of one charge or none hides its counter, unless it has a consumable
        // type. This is settled once for each Set, so a later change of the maximum doesn't bring
        // the counter up.
        _showsCharges = ChargeMax > 1 || Hex.Config.ConsumableType.HasVal;
        _chargeGo.SetActive(_showsCharges);
        if (!_showsCharges)
            return;

        ShowCharges();
        _cancels += Hex.Charge.OnAvailableChargesChanged.Subscribe(_ => ShowCharges());

        void ShowCharges()
        {
            _chargesText.TextLerp.Set(Hex.Charge.GetFeedbackText());
            _chargesText.ColorLerp.Set(
                Hex.Charge.HasCharges ? Palette.HappyGreen : Palette.ScaryRed,
                Timing.NormalEase.Some<ILerp>()
            );
        }
    }

    private void BindMana()
    {
        var mana = Hex.Mana;
        _manaGo.SetActive(mana.IsRelevantForFeedback);
        // Relevance is read once for each Set: when it is false, nothing is subscribed and the
        // hidden text stays untouched. Otherwise cost and colour are written now and again on each
        // change.
        if (!mana.IsRelevantForFeedback)
            return;

        ShowCost();
        ShowSufficiency(mana.HasManaForPrime);
        _cancels += mana.OnPrimeCostChanged.Subscribe(_ => ShowCost());
        _cancels += mana.OnHasManaForPrimeChanged.Subscribe(hasMana => ShowSufficiency(hasMana));

        void ShowCost() => _manaCostText.TextLerp.Set(mana.GetFeedbackText());

        void ShowSufficiency(bool hasMana) =>
            _manaCostText.ColorLerp.Set(hasMana ? Palette.ManaColor : Palette.ScaryRed, Timing.ShortEase.Some<ILerp>());
    }

    /// <summary>
    /// A hex being cast counts as castable, which keeps the crier interactable so that a press can
    /// still cancel it.
    /// </summary>
    private void RefreshCanCast() => CanCast = Hex.IsCasting || (CanOwnerCast && Hex.CanPrimeIntro);

    // The look follows the hex's word, checked against the owner; the button's own flag stays as it is.
    private void OnCanCastChanged(bool canCast) => RefreshLook(canCast && OwnerStatAllowsCast, AnimProtocol.Do);

    private void RefreshLook(bool canCast, AnimProtocol p)
    {
        // A hex that is priming or maintained stays at full size even when it can't be cast again.
        // Set and the hex's own event lead here; the refresh of CanCast in each frame doesn't.
        var active = canCast || Hex.IsPriming || Hex.IsMaintaining;
        var scale = active ? CanCastScale : CannotCastScale;
        _anatomyScaleLerper.Set(scale, Timing.ShortEase, p);
        if (_hasBackground)
            _bgScaleLerper.Set(scale, Timing.ShortEase, p);
        if (AnatomyPooled.HasValOut(out var loan) && loan.Fab.HasValOut(out var anatomy))
            anatomy.SetState(
                active ? InventoryItemAnatomyState.Active : InventoryItemAnatomyState.Inert,
                AnimProtocol.Do
            );
    }

    private void RefreshChargeRing()
    {
        var charge = Hex.Charge;
        // The share of the expected charge rate that is being reached. Both rates must be above
        // zero, or it counts as 0, which also rules out a division by zero.
        var speed =
            charge.ActualChargeDelta > 0 && charge.ExpectedChargeDelta > 0
                ? charge.ActualChargeDelta / charge.ExpectedChargeDelta
                : 0;
        if (!_hasRim)
            return;
        // Whole charges and the progress of the next fill the ring together: 1 charge and a
        // progress of 0.5, out of 3, fill half of it. A maximum of zero is counted as 1.
        _rimChargeImage.FillAmount = (charge.ChargeProgress + charge.AvailableCharges) / Math.Max(ChargeMax, 1);
        // The cube keeps the ring almost still at low speed, and the cap holds it to 1.11: a speed
        // of 0.3 gives 1.037, and a speed of 1 gives 1.11.
        _rimChargeImage.Transform.LocalScale = new(1.01f + MathF.Min(speed * speed * speed, 0.1f));
    }

    private void RefreshDebugIndicators()
    {
        if (!ShowCastDebugIndictators)
        {
            foreach (var image in _debugImages)
                image.Enabled = false;
            return;
        }

        var stats = M.Owner.Stats;
        // This is the hex that the owner is casting now, which need not be the button's own.
        var casting = stats.TryGetHex(stats.Get(RuntimeStat.HexCast, HexCastStatValue.NotCasting).Subject);
        ReadOnlySpan<bool> obstacles =
        [
            !Hex.Aim.IsOriginValid,
            !Hex.Aim.IsTargetValid,
            Hex.Aim.IsPendingAnyConfirm,
            casting.HasVal && !casting.Val.IsPrimeAnimInitialized,
            false,
            M.Owner.Animator.IsBusyInTransition,
            !CanOwnerCast,
            !Hex.CanPrimeOutro,
        ];
        for (var i = 0; i < obstacles.Length; i++)
            _debugImages[i].Enabled = obstacles[i];
    }

    /// <summary>How long the button has been held, in seconds.</summary>
    public readonly record struct SelectParams(float ElapsedTime)
    {
        /// <summary>
        /// Declared by hand, this takes the place of the property that the record would otherwise
        /// make from its parameter.
        /// </summary>
        public readonly float ElapsedTime = ElapsedTime;

        public static SelectParams Fresh => default;

        public override string ToString() => $"elapsedTime: {ElapsedTime}";
    }

    /// <summary>The hex a button stands for and whom it tells of the player's gestures.</summary>
    public readonly record struct Model : IFlowModel
    {
        /// <summary>
        /// The button calls the four callbacks without a null check, so each must be given, even if
        /// it does nothing.
        /// </summary>
        public Model(
            IPawnChassis owner,
            IHex subject,
            Option<InventoryItem> itemSource,
            bool showCastDebug,
            bool alwaysConfirm,
            Option<Key> selectHotkey,
            Option<Key> cancelHotkey,
            Action onSelectStart,
            Func<SelectParams, SelectTickResponse> onSelectTick,
            Action<SelectParams> onSelectConfirm,
            Action<SelectParams> onSelectCancel
        )
        {
            Owner = owner;
            Subject = subject;
            ItemSource = itemSource;
            AlwaysConfirm = alwaysConfirm;
            ShowCastDebug = showCastDebug;
            SelectHotkey = selectHotkey;
            CancelHotkey = cancelHotkey;
            OnSelectStart = onSelectStart;
            OnSelectTick = onSelectTick;
            OnSelectConfirm = onSelectConfirm;
            OnSelectCancel = onSelectCancel;
        }

        public readonly IPawnChassis Owner;
        public readonly IHex Subject;
        public readonly Option<InventoryItem> ItemSource;
        /// <summary>
        /// Lets a pointer's release confirm before the cast time is met; a key's release doesn't
        /// look at it.
        /// </summary>
        public readonly bool AlwaysConfirm;
        public readonly bool ShowCastDebug;
        public readonly Option<Key> SelectHotkey;
        public readonly Option<Key> CancelHotkey;
        public readonly Action OnSelectStart;
        public readonly Func<SelectParams, SelectTickResponse> OnSelectTick;
        public readonly Action<SelectParams> OnSelectConfirm;
        public readonly Action<SelectParams> OnSelectCancel;
    }
}
