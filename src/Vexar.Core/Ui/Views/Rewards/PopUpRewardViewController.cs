/*
 * Plays a character's gains as a chain of phases, each started by the end of the one before. Set
 * fills the sections, queues the item stacks and calls DequeueNewReward; the end of each slot's
 * scaling calls it again until the queue is empty, and then BlinkGoldUp, BlinkGemsUp and FillXp
 * follow. The currency steps move on through the widgets' blink subscriptions, the item and
 * experience steps through completion callbacks. The shared _currentPhase tells the blink handlers
 * and OnStep whose turn it is. Callbacks made for one opening compare MId with the value they
 * captured, so a late one does nothing in the next opening.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>
/// A pop-up that reveals what a character gained, as the victory screen does: the new items one by one as slots,
/// gold and gems counted up from nothing, then the experience bar filling, and a Continue button.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PopUpRewardViewController : ViewController<PopUpRewardViewController.Model>
{
    /// <summary>Set on the screen's layout: when on, the screen writes each of its steps to the log.</summary>
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IItemSlotFactory _itemSlotFactory = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    internal UiTextLerper _titleText = null!;
    internal UiTextLerper _bodyText = null!;
    internal UiTextLerper _emblemAsNumberText = null!;
    internal UiTextLerper _xpText = null!;
    internal UiTextLerper _levelValueText = null!;
    internal SceneObject _emblemGo = null!;
    internal SceneObject _emblemSpacer = null!;
    internal SceneObject _noEmblemSpacer = null!;
    internal SceneObject _emblemAsNumberRootGo = null!;
    internal SceneObject _rewardTitleTextGo = null!;
    internal SceneObject _rewardTitleSpacerGo = null!;
    internal SceneObject _bodyGo = null!;
    internal SceneObject _bodySpacer = null!;
    internal SceneObject _newItemGo = null!;
    internal SceneObject _newItemsSpacer = null!;
    internal SceneObject _currencyGo = null!;
    internal SceneObject _goldAndGemsSpacer = null!;
    internal SceneObject _goldGo = null!;
    internal SceneObject _gemGo = null!;
    internal SceneObject _xpGo = null!;
    internal SceneObject _xpSpacer = null!;
    internal UiTransform _newItemsContent = null!;
    internal CurrencyWidget _goldCurrencyWidget = null!;
    internal CurrencyWidget _gemCurrencyWidget = null!;
    internal FloatLerper _xpProgressImage = null!;
    internal BackWidget _back = null!;
    internal ActionWidget _continueAction = null!;
    internal UiTransform _layout = null!;

    /// <summary>How a revealed item's slot looks and reacts: as on the victory screen.</summary>
    public static readonly SlotStyle NewItemSlotConfig = EncounterExitWithRewardsViewController.NewItemSlotConfig;

    /// <summary>
    /// The current amounts stay at the zero Set gives them, even while the widgets count. They
    /// serve only in the test against the target, which decides whether a currency has a step to
    /// play.
    /// </summary>
    private long _currentGold;
    private long _targetGold;
    private long _currentGems;
    private long _targetGems;
    /// <summary>
    /// Both ends of the bar's fill, from 0 to 1. Set works them out only when the experience
    /// changed; otherwise they keep what they held, and the bar's section is hidden.
    /// </summary>
    private float _startXpFill;
    private float _endXpFill;
    private Phase _currentPhase;
    private CancelBundle _cancels = new();

    internal Phase CurrentPhase => _currentPhase;

    /// <summary>The gains still to be revealed, in the order they came.</summary>
    public readonly Queue<IItemAndQuantity> QueuedRewards = [];

    /// <summary>The pooled slots of the gains revealed so far.</summary>
    public readonly List<AssetPoolResult<ItemSlotWidget>> Fabs = [];
    internal (float Start, float End) XpFill => (_startXpFill, _endXpFill);

    /// <summary>
    /// The numbers do not give the order of play, which is Items, Gold, Gems, Xp, Done. Compare
    /// phases for equality, not by greater or less.
    /// </summary>
    public enum Phase
    {
        Init = 0,
        Items = 1,
        Gems = 2,
        Gold = 3,
        Xp = 4,
        Done = 5,
    }

    public override void Set(Model m)
    {
        base.Set(m);
        _cancels += _goldCurrencyWidget.OnBlinkDirChanged.Subscribe(OnGoldBlinkChanged);
        _cancels += _gemCurrencyWidget.OnBlinkDirChanged.Subscribe(OnGemBlinkChanged);
        _currentPhase = Phase.Init;
        // The plain emblem is off in every opening, with the spacer for its absence on; only the
        // number emblem depends on the model.
        _emblemGo.SetActive(false);
        _emblemSpacer.SetActive(false);
        _noEmblemSpacer.SetActive(true);
        _emblemAsNumberRootGo.SetActive(m.EmblemAsNumber.HasVal);
        if (m.EmblemAsNumber.HasValOut(out var number))
            _emblemAsNumberText.TextLerp.Set(number.ToString(CultureInfo.InvariantCulture));
        _back.Set(new(m.GoBack, true));
        _titleText.TextLerp.Set(m.Title);
        // A null, empty or blank body hides the section and its spacer together. The text is set
        // only past this test, which is why a null cannot reach it.
        var hasBody = !string.IsNullOrWhiteSpace(m.BodyText);
        _bodyGo.SetActive(hasBody);
        _bodySpacer.SetActive(hasBody);
        if (hasBody)
            _bodyText.TextLerp.Set(m.BodyText!);
        if (ShowLog)
            Log.Info(
                $"{GetType().Name} "
                    + string.Format(CultureInfo.InvariantCulture, "xp: {0} -> {1}, ", m.XpDelta.Old, m.XpDelta.New)
                    + "wallet: "
                    + string.Join(
                        ", ",
                        m.CurrencyDeltas.Select(c =>
                            string.Format(CultureInfo.InvariantCulture, "{0} {1}", c.Value, NameOf(c.CurrencyId))
                        )
                    )
                    + ", items: '"
                    + string.Join(", ", m.ItemDeltas.Select(i => NameOf(i.InventoryItemId)))
                    + "'"
            );

        var hasItems = m.ItemDeltas.Length > 0;
        _newItemGo.SetActive(hasItems);
        _newItemsSpacer.SetActive(hasItems);
        // A stack is queued whole: five of one item make one slot showing a quantity of 5, not
        // five slots.
        foreach (var stack in m.ItemDeltas)
            QueuedRewards.Enqueue(stack);

        var manifest = _contentRepo.GetTheOnly<ContentItemManifest>();
        (_currentGold, _currentGems) = (0, 0);
        (_targetGold, _targetGems) = (0, 0);
        // Losses, zeros and currencies other than gold and gems are passed over here. A gain
        // replaces the target and does not add to it, so the caller has to give one entry per
        // currency.
        foreach (var gain in m.CurrencyDeltas.Where(gain => gain.Value > 0))
            if (gain.CurrencyId == manifest.GoldId)
                _targetGold = gain.Value;
            else if (gain.CurrencyId == manifest.GemsId)
                _targetGems = gain.Value;
        var (hasGold, hasGems) = (_targetGold > 0, _targetGems > 0);
        _currencyGo.SetActive(hasGold || hasGems);
        _goldAndGemsSpacer.SetActive(hasGold && hasGems);
        _goldGo.SetActive(hasGold);
        _gemGo.SetActive(hasGems);
        // The widget starts from 0 and not from the wallet's balance, so the count that BlinkTo
        // plays later ends on the amount gained.
        if (hasGold)
            _goldCurrencyWidget.Set(new(manifest.GoldId, 0, showCurrencyLabel: true));
        if (hasGems)
            _gemCurrencyWidget.Set(new(manifest.GemsId, 0, showCurrencyLabel: true));

        var hasXp = m.XpDelta.IsChange;
        _xpGo.SetActive(hasXp);
        _xpSpacer.SetActive(hasXp);
        if (hasXp)
        {
            // Both ends are measured against the requirement for the owner's level as it is now.
            // With 200 required, a change from 50 to 120 fills the bar from 0.25 to 0.6, and a new
            // value of 260 is held at 1. The cast to float keeps the fraction that a whole-number
            // division would drop.
            var level = m.Owner.Stats.Level;
            var required = _contentRepo.GetTheOnly<LevelTable>().GetRequirementsForNextLevel(level).XpRequired;
            _startXpFill = Maths.Clamp01((float)m.XpDelta.Old / required);
            _endXpFill = Maths.Clamp01((float)m.XpDelta.New / required);
            _xpProgressImage.Set(_startXpFill);
            // The label shows the gain, not the total: 50 to 120 reads +70.
            _xpText.TextLerp.Set($"+{(m.XpDelta.New - m.XpDelta.Old).ToString(CultureInfo.InvariantCulture)}");
            _levelValueText.TextLerp.Set(level.ToString(CultureInfo.InvariantCulture));
        }
        var hasRewards = hasGold || hasGems || hasItems || hasXp;
        _rewardTitleTextGo.SetActive(hasRewards);
        _rewardTitleSpacerGo.SetActive(hasRewards);

        // The phase must be set before the call below. With no items queued, that call runs
        // straight on to the gold, gems or experience step within Set, and a later assignment
        // would put the phase back to Items and leave the blink handlers deaf.
        _currentPhase = Phase.Items;
        DequeueNewReward();
        _continueAction.Set(
            new(
                "combat/return_to_map".ToEngineLocKey(),
                default,
                Palette.HappyGreen,
                Palette.HappyGreen,
                Palette.ScaryRed,
                true,
                OnContinueClicked
            )
        );
        // Rebuilt last, once the sections are switched on or off and their texts are set, since
        // both change the room they take.
        Layout.RebuildNow(_layout);
    }

    // A gain whose record is missing is logged by its identifier; the reveal names and skips it later.
    private string NameOf<T>(Id<T> id)
        where T : class, IContentModel =>
        _contentRepo.TryGet(id).HasValOut(out var record) ? record.KestrumName : id.ToString();

    // A bar under a hidden section is not stepped of its own accord; it is stepped here, so that the reveal still
    // takes the bar's time and ends.
    protected override void OnStep()
    {
        base.OnStep();
        // Both tests matter. A visible bar already steps itself and would run ahead if ticked here
        // too, and outside the experience phase there is no fill to drive. Without the tick, a
        // hidden bar would never reach its callback and the phase would stay at Xp.
        if (_currentPhase == Phase.Xp && !_xpProgressImage.SceneObject.IsActiveInHierarchy)
            _xpProgressImage.Handler.Tick(FrameTime.Delta);
    }

    /// <summary>Hands Continue to the opener, which answers when it is done; the pop-up does not close itself.</summary>
    public void OnContinueClicked(Request r)
    {
        // With no model there is no opener to answer the request, so it is answered here and not
        // left waiting. The phase is not looked at: Continue reaches the opener in mid-reveal as
        // well.
        if (!HasM)
        {
            r.Respond();
            return;
        }
        M.OnContinue(r);
    }

    protected override void DisposeM()
    {
        // The sections are left as they are, so the pop-up leaves looking as it did; the next opening sets each anew.
        Fabs.ConsumeAndClear();
        // Closing in mid-reveal leaves gains in the queue; without this the next Set would line up
        // its own behind them.
        QueuedRewards.Clear();
        _cancels.Clear();
        base.DisposeM();
    }

    /// <summary>
    /// Called by Set for the first gain, by the end of each slot's scaling for the next, and by
    /// CreateReward when it skips one. An empty queue ends the item phase and hands over to the
    /// gold.
    /// </summary>
    public void DequeueNewReward()
    {
        if (NoM)
            return;
        if (QueuedRewards.TryDequeue(out var stack))
            CreateReward(stack);
        else
            BlinkGoldUp();
    }

    public void CreateReward(IItemAndQuantity stack)
    {
        // The repository names the missing record as well; the pop-up says where it was asked for.
        var item = _contentRepo.Get(stack.InventoryItemId);
        if (item is null)
        {
            Log.Error($"{GetType().Name} encountered null item @ {stack.InventoryItemId}");
            // No slot means no animation, and so nothing else would ask for the next gain; the
            // reveal would stop here. Each call takes one entry off the queue, so a run of missing
            // items comes to an end.
            DequeueNewReward();
            return;
        }
        // A missing frame is named by the repository and the plain frame stands in.
        var frame = _contentRepo.Get(item.FrameId, ItemFrame.Default);
        // Captured before the slot is asked for, so the callback can tell whether the pop-up still
        // shows the same opening when the slot is ready. The next gain is not asked for until this
        // slot has scaled up, which keeps the slots in queue order.
        var mId = MId;
        Fabs.Add(
            _assetPool.Get(
                _itemSlotFactory.GetItemSlotId(stack.InventoryItemId),
                _newItemsContent,
                (_, slot) =>
                {
                    if (NoM || mId != MId)
                        return;
                    Reveal(slot, stack, item, frame);
                },
                AssetPoolLogMode.LogValidAndMissingIds
            )
        );
    }

    private void Reveal(ItemSlotWidget slot, IItemAndQuantity stack, InventoryItem item, ItemFrame frame)
    {
        // Taken now, so a later click calls the action this slot was made with and does not read M
        // at that time.
        var onInspect = M.OnInspect;
        slot.Set(
            new ItemSlotWidget.Model(
                M.Viewer.Some(),
                M.Owner.Some(),
                NewItemSlotConfig,
                SlotContents.ResolveFromItemId<InventoryItem>(
                    _contentRepo,
                    stack.InventoryItemId.Some(),
                    default,
                    stack.Quantity
                ),
                SlotContext.Default,
                AnimProtocol.Skip,
                _ => onInspect(item),
                null
            )
        );
        // The frame's own sound is used if it has a valid one, otherwise the app's default for
        // collecting a reward.
        _audio.Do(
            frame.RewardCollectAudio.IsValid
                ? new AudioIdSetRequest(frame.RewardCollectAudio, VolumeChannel.UiFx)
                : new AudioAppAudioArrayRequest(
                    _appResourceRepo.Audio.ItemFrameDefaultRewardCollect,
                    1,
                    VolumeChannel.UiFx,
                    AudioProtocol.Once
                )
        );
        // Chosen like the sound: the frame's effect if its identifier is valid, otherwise the
        // default prefab. The frame's style goes to either one.
        _fxFactory.DoUi(
            frame.RewardCollectFxiId.As<ImpulseFx>().SomeIfValid()
                | _appResourceRepo.Prefabs.ItemFrameDefaultRewardCollectFxi.Id,
            new ImpulseFx.Model(
                new TransformTref(slot.Transform, default, default, (Vector3.One * 2).Some()),
                frame.Style
            )
        );
        var mId = MId;
        // Scales the slot up from nothing. Its end drives the item phase, so a slot that never
        // finished scaling would hold back the remaining items, the currencies and the bar.
        slot.ScaleLerper.Set(
            0,
            1,
            Timing.NormalEase,
            () =>
            {
                if (HasM && mId == MId)
                    DequeueNewReward();
            }
        );
    }

    /// <summary>
    /// The phase is set before the blink starts, because OnGoldBlinkChanged moves on only while it
    /// is Gold. With a target of 0 there is no blink to wait for, so the gems are called directly.
    /// </summary>
    public void BlinkGoldUp()
    {
        _currentPhase = Phase.Gold;
        if (_currentGold < _targetGold)
            _goldCurrencyWidget.BlinkTo(_targetGold, AnimProtocol.Do);
        else
            BlinkGemsUp();
    }

    /// <summary>
    /// Reached from BlinkGoldUp when there is no gold, or from OnGoldBlinkChanged once the gold has
    /// been counted.
    /// </summary>
    public void BlinkGemsUp()
    {
        _currentPhase = Phase.Gems;
        if (_currentGems < _targetGems)
            _gemCurrencyWidget.BlinkTo(_targetGems, AnimProtocol.Do);
        else
            FillXp();
    }

    public void OnGoldBlinkChanged(CurrencyWidget.BlinkDir dir)
    {
        // None marks the end of the count. The phase test ignores a None that comes outside the
        // gold's turn, for instance while Set is still in Init.
        if (HasM && dir == CurrencyWidget.BlinkDir.None && CurrentPhase == Phase.Gold)
            BlinkGemsUp();
    }

    public void OnGemBlinkChanged(CurrencyWidget.BlinkDir dir)
    {
        // FillXp moves the phase on to Xp, so a second None from the gem widget cannot start the
        // bar again.
        if (HasM && dir == CurrencyWidget.BlinkDir.None && CurrentPhase == Phase.Gems)
            FillXp();
    }

    // The bar fills after the gems in every case, also on a hidden bar, so the phases always end the same way.
    public void FillXp()
    {
        // Set before the animation starts, as OnStep drives a hidden bar only in this phase.
        _currentPhase = Phase.Xp;
        var mId = MId;
        _xpProgressImage.Set(
            _startXpFill,
            _endXpFill,
            Timing.LongEase,
            () =>
            {
                if (HasM && mId == MId)
                    _currentPhase = Phase.Done;
            }
        );
    }

    /// <summary>
    /// An empty array stands for no currencies or no items; Set reads both arrays without a null
    /// test.
    /// </summary>
    public readonly struct Model : IFlowModel
    {
        public Model(
            ICharacter viewer,
            ICharacter owner,
            string title,
            string? bodyText,
            Option<int> emblemAsNumber,
            ValChange<long> xpDelta,
            CurrencyValueModel[] currencyDeltas,
            ItemAndQuantity[] itemDeltas,
            Action<InventoryItem> onInspect,
            Action<Request> onContinue,
            UiGoBack goBack
        )
        {
            Viewer = viewer;
            Owner = owner;
            Title = title;
            BodyText = bodyText;
            EmblemAsNumber = emblemAsNumber;
            XpDelta = xpDelta;
            CurrencyDeltas = currencyDeltas;
            ItemDeltas = itemDeltas;
            OnInspect = onInspect;
            OnContinue = onContinue;
            GoBack = goBack;
        }

        public readonly ICharacter Viewer;
        /// <summary>
        /// The owner's level sets the scale of the experience bar; the viewer is only passed on to
        /// the item slots.
        /// </summary>
        public readonly ICharacter Owner;
        public readonly string Title;
        public readonly string? BodyText;
        /// <summary>
        /// None hides the number emblem, while a value of 0 still shows it.
        /// </summary>
        public readonly Option<int> EmblemAsNumber;
        public readonly ValChange<long> XpDelta;
        public readonly CurrencyValueModel[] CurrencyDeltas;
        public readonly ItemAndQuantity[] ItemDeltas;
        public readonly Action<InventoryItem> OnInspect;
        public readonly Action<Request> OnContinue;
        public readonly UiGoBack GoBack;
    }
}
