/*
 * Plays the rewards one after another as a chain in which each end starts the next step.
 * QueueRewards merges the item stacks; DequeueNewReward then takes one item at a time through
 * CreateReward and Reveal, and the end of a slot's growth calls it again. An empty queue leads to
 * BlinkGoldUp, then BlinkGemsUp, then FillXp, and a step with nothing to show passes straight on.
 * _currentPhase records the running step, and the blink handlers use it to ignore reports that
 * belong to another one.
 */
namespace Vexar.Core.Ui;

// Each step of the reveal starts when the one before has ended: items, gold, gems, experience.
public partial class EncounterExitWithRewardsViewController
{
    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IItemSlotFactory _itemSlotFactory = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    /// <summary>How every revealed item is shown: its level and name, its count when above one, and a click to inspect it.</summary>
    public static readonly SlotStyle NewItemSlotConfig = new(
        false,
        false,
        false,
        true,
        false,
        false,
        false,
        SlotColliderSize.EasyToClick,
        SlotLockVisibilityProtocol.DisabledAlways,
        SlotMannequinIconVisibilityProtocol.DisabledAlways,
        SlotQuantityVisibilityProtocol.IfMoreThanOne,
        SlotQuantityStyle.Quantity,
        SlotOptionalWidgetStyle.None,
        SlotOptionalWidgetStyle.Label,
        SlotInteractionRequirement.IfSlotContainsItem,
        SlotInteractionRequirement.DisabledAlways
    );

    internal UiTransform _newItemsContent = null!;
    internal UiTransform _xpCurrentT = null!;

    /// <summary>The gains still to be revealed, one record an item.</summary>
    public readonly Queue<IItemAndQuantity> QueuedRewards = [];

    /// <summary>The pooled slots of the gains revealed so far, in the order they were asked for.</summary>
    public readonly List<AssetPoolRef> Fabs = [];
    /// <summary>
    /// The lasting effect that plays while the experience bar fills. It is held so that it can be
    /// ended when the bar is full or when the screen closes first.
    /// </summary>
    private Option<FxsToken> _xpFillFxT;

    /// <summary>
    /// The declared order is not the running order: gold is revealed before gems. Compare phases
    /// for equality and not by their numeric value.
    /// </summary>
    public enum Phase
    {
        Init,
        Items,
        Gems,
        Gold,
        Xp,
        Done,
    }

    private Phase _currentPhase;

    /// <summary>How far the reveal has come.</summary>
    internal Phase CurrentPhase => _currentPhase;

    /// <summary>The queue of rewards still to reveal, one slot an item: a second stack of it becomes a running count of both.</summary>
    private void QueueRewards()
    {
        var stacks = new OrderedDictionary<int, IItemAndQuantity>();
        // Stacks of 2 swords, 1 shield and 3 swords become 5 swords and 1 shield: assigning to an
        // existing key keeps its first position.
        foreach (var stack in M.Items)
            stacks[stack.InventoryItemId.Value] = stacks.TryGetValue(stack.InventoryItemId.Value, out var earlier)
                ? new InventoryItemReward(stack.InventoryItemId, stack.Quantity + earlier.Quantity)
                : stack;
        // Filtered after merging, so a stack counts by its total: 2 and -2 of one item leave 0 and
        // show no slot.
        foreach (var stack in stacks.Values.Where(stack => stack.Quantity > 0))
            QueuedRewards.Enqueue(stack);
    }

    /// <summary>
    /// The step that drives the item phase. Set calls it once, and after that each slot calls it
    /// when it has finished growing. With two items it runs three times, and the third finds the
    /// queue empty and moves on to gold.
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
        if (!_contentRepo.TryGetOut(stack.InventoryItemId, out var item))
        {
            Log.Error($"{GetType().Name} encountered null item @ {stack.InventoryItemId}");
            // An item missing from the content is logged and passed over, so the items and
            // currencies behind it are still revealed.
            DequeueNewReward();
            return;
        }
        var style = _contentRepo.Get(item.FrameId, ItemFrame.Default).Style;
        if (!_contentRepo.TryGetOut(item.MaterialArchetypeId, out var material))
            material = _contentRepo.Get(_contentRepo.GetTheOnly<ContentItemManifest>().DefaultItemMaterialArchetype);

        // The pool answers through a callback that may come after the screen has closed or been
        // set again, so the slot is used only if the showing is still the one that asked.
        var mId = MId;
        var loan = _pools.GetForUi(
            _itemSlotFactory.GetItemSlotId(stack.InventoryItemId),
            _newItemsContent,
            response =>
            {
                if (response.HasFabOut(out var slot) && HasM && mId == MId)
                    Reveal(slot, stack, item, style, material);
            }
        );
        // Recorded as soon as it is requested, so DisposeM can give back a slot that has not
        // arrived yet.
        Fabs.Add(loan.Ref);
    }

    private void Reveal(
        ItemSlotWidget slot,
        IItemAndQuantity stack,
        InventoryItem item,
        HexStyle style,
        ItemMaterialArchetype material
    )
    {
        // Copied out so that a later click calls the handler of this showing, and not that of
        // whatever is shown by then.
        var onInspect = M.OnInspect;
        slot.Set(
            new ItemSlotWidget.Model(
                M.Viewer,
                M.Owner,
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
        Celebrate(item, slot.Transform, style, material);
        var mId = MId;
        // The slot grows from nothing to full size, and the end of that growth is what brings the
        // next item. The check inside stops an old slot from pulling items out of a newer
        // showing's queue.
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

    // The frame's style and the archetype were read when the item was queued for its slot; the frame is read again
    // for its sound and effect once the slot is ready.
    private void Celebrate(InventoryItem item, Transform slot, HexStyle style, ItemMaterialArchetype material)
    {
        var frame = _contentRepo.Get(item.FrameId, ItemFrame.Default);

        var anchor = new TransformTref(slot, default, default, Vector3.One.Some());
        _audio.Do(new AudioIdSetRequest(material.ImpactAudio, VolumeChannel.UiFx, new(anchor)));
        _audio.Do(new AudioIdSetRequest(frame.RewardCollectAudio, VolumeChannel.UiFx, new(anchor)));
        var effect = new ImpulseFx.Model(anchor, style);
        _fxFactory.DoUi(
            frame.RewardCollectFxiId.As<ImpulseFx>().SomeIfValid()
                | _appResourceRepo.Prefabs.ItemFrameDefaultRewardCollectFxi.Id,
            effect
        );
        _fxFactory.DoUi(material.ImpactFxiId.As<ImpulseFx>(), effect);
    }

    public void BlinkGoldUp()
    {
        // The phase is set before the blink starts, because OnGoldBlinkChanged accepts an end
        // report only while the phase is Gold.
        _currentPhase = Phase.Gold;
        if (_currentGold < _targetGold)
            _goldCurrencyWidget.BlinkTo(_targetGold, AnimProtocol.Do);
        else
            BlinkGemsUp();
    }

    /// <summary>
    /// None is the report that the blinking has stopped. Once BlinkGemsUp has changed the phase, a
    /// repeated None for gold is ignored and cannot start the gems twice.
    /// </summary>
    public void OnGoldBlinkChanged(CurrencyWidget.BlinkDir dir)
    {
        if (HasM && dir == CurrencyWidget.BlinkDir.None && _currentPhase == Phase.Gold)
            BlinkGemsUp();
    }

    public void BlinkGemsUp()
    {
        _currentPhase = Phase.Gems;
        if (_currentGems < _targetGems)
            _gemCurrencyWidget.BlinkTo(_targetGems, AnimProtocol.Do);
        else
            FillXp();
    }

    public void OnGemBlinkChanged(CurrencyWidget.BlinkDir dir)
    {
        if (HasM && dir == CurrencyWidget.BlinkDir.None && _currentPhase == Phase.Gems)
            FillXp();
    }

    public void FillXp()
    {
        // The fill fractions are not refreshed for a showing without experience, so this returns
        // before they are read.
        if (M.XpGained <= 0)
        {
            Log.Info($"{GetType().Name}::FillXp no xp gained, skipping");
            _currentPhase = Phase.Done;
            return;
        }
        _currentPhase = Phase.Xp;

        var anchor = new TransformTref(_xpCurrentT, AppConsts.UiFxOffset, Quaternion.Identity, Vector3.Zero);
        var style = new HexStyle(Palette.HappyGreen);
        var lerp = Timing.GetXpLerp(M.XpGained, XpRequired);
        // Ends any effect still held before its token is replaced, since a lost token could not be
        // consumed later.
        _xpFillFxT = _xpFillFxT.Consume();
        _xpFillFxT = _fxFactory
            .DoUi(_appResourceRepo.Prefabs.FxsCelebrateXp.Id, new SustainedFx.Model(anchor, style))
            .Some();
        _xpCurrentLerper.Set(_startXpFill, _endXpFill, lerp);
        // Both lerpers run over the same range with the same timing, and only this one carries the
        // callback, so the finish happens once.
        _xpProgressImage.Set(
            _startXpFill,
            _endXpFill,
            lerp,
            () =>
            {
                _fxFactory.DoUi(_appResourceRepo.Prefabs.FxiCelebrateXpFinished.Id, new ImpulseFx.Model(anchor, style));
                _xpFillFxT = _xpFillFxT.Consume();
                _currentPhase = Phase.Done;
            }
        );
    }
}
