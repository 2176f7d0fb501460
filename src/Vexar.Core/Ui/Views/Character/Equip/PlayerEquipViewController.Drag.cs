/*
 * Runs the drag of an item between drawer and mannequin, from pick-up to drop. OnSlotHeld checks
 * the level and gets a drag widget, and StartDrag gives that widget its effects and the callbacks
 * for hovering and dropping. While it hovers, GetBestEquipSlot picks one target from the slots
 * under it, and Highlight marks that target by the verdict of IsValidEquip and shows the
 * comparison. OnDropped picks and checks again, then either plays the failure effects or moves the
 * contents and reports the changed slots through HandleEquip. CurrentDragFab,
 * CurrentHighlightedFab and the two loop fields hold the state between these calls.
 */
namespace Vexar.Core.Ui;

public abstract partial class PlayerEquipViewController
{
    private const string PrereqLevelFail = "prereq_level/fail";

    /// <summary>A held slot starts a drag of its item, unless the character's level is too low for it.</summary>
    public void OnSlotHeld(ItemSlotWidget fromDisplay)
    {
        if (NoM)
            return;
        var frame = fromDisplay.Contents.Frame;
        var item = fromDisplay.Contents.Item;
        // Only a slottable item can be refused here; an empty slot or any other item goes on to
        // the drag. A level equal to the requirement is enough.
        if (
            item.HasValOut(out var held)
            && held is IMannequinSlottable slottable
            && M.Owner.Stats.Level < slottable.LevelRequirement
        )
        {
            RefusePickUp(fromDisplay, frame);
            return;
        }
        // Holding an equipped slot brings up its own category, so that the drawer lists what could
        // replace the item. It must happen before the drag widget is made, because the category
        // callbacks call ClearCurrentDrag.
        if (fromDisplay.EquippedSlot.HasValOut(out var heldSlot) && Drawer.HasValOut(out var shown))
        {
            var label = heldSlot.AllowedContent.ToString();
            if (shown.CategorySelector.CurrentlySelectedCatLabel != label)
                shown.CategorySelector.TrySelectCatAtLabel(label, AnimProtocol.Do);
        }
        ClearCurrentDrag();
        // The drawer stays fixed during the drag; OnDropped lets it move again, whether or not the
        // drop is valid.
        if (Drawer.HasValOut(out var drawer))
            drawer.SetCanMove(false, AnimProtocol.Do);
        fromDisplay.SetMode(ItemSlotWidget.Mode.Diminished, AnimProtocol.Do);
        var result = _assetPool.Get(
            _appResourceRepo.Widgets.ItemDrag.Id,
            _dragParent,
            (_, widget) => StartDrag(fromDisplay, frame, widget),
            AssetPoolLogMode.LogValidAndMissingIds
        );
        CurrentDragFab = result.Some();
    }

    /// <summary>The slot an item would land on: the first mannequin slot met that takes its kind, or the last slot met.</summary>
    public Option<ItemSlotWidget> GetBestEquipSlot(ItemSlotWidget from, IEnumerable<ItemSlotWidget> toDisplays)
    {
        ItemSlotWidget? choice = null;
        // Stays null for an empty slot or an item that is not slottable; then the first mannequin
        // slot met is kept, whatever it takes.
        var kind = from.Contents.Item.ValOr(null) is IMannequinSlottable slottable
            ? slottable.AllowedSlot
            : (SlotContent?)null;
        foreach (var cur in toDisplays)
        {
            // Dragging a wand over a drawer slot, the ring slot and the wand slot, in that order:
            // the drawer slot is taken first, gives way to the ring slot because it is no
            // mannequin slot, and that gives way to the wand slot because it does not take wands.
            // A later slot cannot replace the wand slot.
            if (choice is null || choice.EquippedSlot.IsNone)
                choice = cur;
            else if (
                choice.Exists()
                && kind is { } wanted
                && choice.EquippedSlot.HasValOut(out var slot)
                && slot.AllowedContent != wanted
            )
                choice = cur;
            // A side effect callers must reckon with: each slot looked at loses its highlight, so
            // a mode for the chosen slot has to be set after this method returns.
            cur.SetMode(ItemSlotWidget.Mode.Normal, AnimProtocol.Do);
        }
        return choice.SomeNotNull();
    }

    public void RefreshHighlight(ItemSlotWidget fromDisplay, IEnumerable<ItemSlotWidget> allToDisplays)
    {
        if (!GetBestEquipSlot(fromDisplay, allToDisplays).HasValOut(out var best))
        {
            ClearDelta();
            return;
        }
        // Highlight rebuilds the comparison rows, so it is not run for the source slot itself or
        // for a target that is already recorded.
        if (best == fromDisplay || CurrentHighlightedFab.HasValOut(out var shown) && shown == best)
            return;
        Highlight(fromDisplay, best);
    }

    /// <summary>Whether moving the dragged item onto the target follows the rules of the mannequin.</summary>
    public bool IsValidEquip(
        Option<IMannequinSlottable> fromItemO,
        Option<IMannequinSlot> fromSlot,
        Option<IMannequinSlottable> toItemO,
        Option<IMannequinSlot> toSlot
    )
    {
        Log.Info(
            $"{GetType().Name}::IsValidEquip fromItem: '{fromItemO}', fromSlot: '{fromSlot}'\ntoItem: '{toItemO}', toSlot: '{toSlot}'"
        );
        var mannequin = M.Owner.Mannequin;
        var level = M.Owner.Stats.Level;
        var fromItem = fromItemO.ValOr(null);
        var toItem = toItemO.ValOr(null);
        // The item that would end up on the mannequin, whose level requirement counts. A wand
        // dragged from the drawer to a slot is itself the one; an equipped wand dragged onto a
        // drawer item makes it that drawer item; between two drawer slots there is none.
        var relevant =
            toSlot.HasVal ? fromItem
            : fromSlot.HasVal ? toItem
            : null;

        // With nothing to take its place, an equipped item may leave only a slot that can be
        // empty. This covers a drop over nothing as well as one on an empty slot.
        if (
            fromItem is InventoryItem leaving
            && toItem is null
            && mannequin.GetEquipped(leaving.IdAsInventoryItem).HasValOut(out var state)
            && !state.Slot.CanBeEmpty
        )
        {
            Log.Info($"{GetType().Name}::IsValidEquip item is equipped in slot {state.Slot}, slot cannot be empty");
            return false;
        }
        if (relevant is not null && level < relevant.LevelRequirement)
            return false;
        // Two absent slots are equal as well, so a move within the drawer is refused here, as is a
        // drawer item with no target.
        if (Equals(fromSlot.ValOr(null), toSlot.ValOr(null)))
            return false;
        if (toSlot.HasValOut(out var target) && fromItem is not null && target.AllowedContent != fromItem.AllowedSlot)
            return false;
        // A drop is a swap, so the target's item must fit the slot that the dragged one leaves. If
        // that was a drawer slot, fromSlot is empty and there is nothing to check.
        if (fromSlot.HasValOut(out var source) && toItem is not null && source.AllowedContent != toItem.AllowedSlot)
        {
            Log.Info(
                $"{GetType().Name}::IsValidEquip toItem '{(toItem as InventoryItem)?.KestrumName}' (slot: {toItem.AllowedSlot}) is not allowed in fromSlot '{source}' (allowed items {source.AllowedContent})"
            );
            return false;
        }
        // The slot has a level requirement of its own, apart from the item's requirement tested
        // above.
        if (toSlot.HasValOut(out var locked) && level < locked.RequiredLevel)
        {
            Log.Info(
                $"{GetType().Name}::IsValidEquip owner level {level} < toSlot '{locked}' requirement {locked.RequiredLevel.ToString(System.Globalization.CultureInfo.InvariantCulture)}"
            );
            return false;
        }
        // Two absent items count as the same one too, so dragging an empty slot onto another empty
        // slot is not valid.
        if (ReferenceEquals(fromItem, toItem))
        {
            Log.Info(
                $"{GetType().Name}::IsValidEquip fromItem {(fromItem as InventoryItem)?.KestrumName ?? "None"} == toItem {(toItem as InventoryItem)?.KestrumName ?? "None"}"
            );
            return false;
        }
        // A hex rule goes into one slot at most. An empty hex slot is checked too: a second copy of an equipped hex
        // must not find its way in there.
        if (
            fromItem is InnateHexItem fromHex
            && toSlot.HasVal
            && fromSlot.IsNone
            && (
                toItem is null
                || toItem is InnateHexItem other && other.HexId.As<HexRuleModel>() != fromHex.HexId.As<HexRuleModel>()
            )
        )
            return !HasHexRuleIdEquipped(fromHex.HexId.As<HexRuleModel>());
        // The mirror case: an equipped hex is dragged onto a drawer hex, which would take its
        // slot. Two hexes of one rule skip the test, since exchanging them leaves the number of
        // equipped copies as it was; a swap between two mannequin slots skips it for the same
        // reason.
        if (
            toItem is InnateHexItem toHex
            && fromSlot.HasVal
            && toSlot.IsNone
            && fromItem is InnateHexItem otherHex
            && otherHex.HexId.As<HexRuleModel>() != toHex.HexId.As<HexRuleModel>()
        )
            return !HasHexRuleIdEquipped(toHex.HexId.As<HexRuleModel>());
        return true;
    }

    /// <summary>
    /// Reads the mannequin and not the widgets, so the answer is that from before the drop only as
    /// long as HandleEquip has not yet run. Slots whose content is not found in the repo are passed
    /// over.
    /// </summary>
    public bool HasHexRuleIdEquipped(Id<HexRuleModel> hexId)
    {
        foreach (var slot in InnateHexSlot.Values)
            if (
                _contentRepo.TryGetOut(M.Owner.Mannequin.Get(slot), out var hex)
                && hex.HexId.As<HexRuleModel>() == hexId
            )
                return true;
        return false;
    }

    private void StartDrag(ItemSlotWidget fromDisplay, ItemFrame frame, ItemDragWidget widget)
    {
        var defaults = _appResourceRepo;
        PlayEffect(
            frame.EquipPickUpFxiId.As<ImpulseFx>(),
            defaults.Prefabs.ItemFrameDefaultEquipPickUpFxi.Id,
            new StaticTref(fromDisplay.Transform),
            frame.Style
        );
        PlaySounds(frame.EquipPickUpAudio, defaults.Audio.ItemFrameDefaultEquipPickUp, null);
        // This place is bound to the drag widget, so the loop sound goes where the widget goes.
        // The pick-up effect above stays at the source slot.
        var follow = _camMaster.GetUiSpaceTref(new TransformTref(widget.Transform), 1);
        // The former loop is consumed before the field is overwritten; otherwise its token would
        // be lost and nothing here could end the sound.
        CurrentDragLoop = CurrentDragLoop.Consume();
        CurrentDragLoop = PlaySounds(
                frame.EquipLoopAudio,
                defaults.Audio.ItemFrameDefaultEquipLoop,
                follow,
                AudioProtocol.Loop
            )
            .Some();
        if (CurrentDragFxsLoop.HasValOut(out var old))
            old.Stop();
        var loopFx = frame.EquipLoopFxsId.IsValid
            ? frame.EquipLoopFxsId.As<SustainedFx>()
            : defaults.Prefabs.ItemFrameDefaultEquipLoopFxs.Id;
        CurrentDragFxsLoop = _fxFactory
            .DoUi(
                loopFx,
                new SustainedFx.Model(
                    ((ITref)new TransformTref(widget.Transform)).AsReadBindable(),
                    frame.Style.AsReadBindable(),
                    ScalingMode.Override,
                    0.5f
                )
            )
            .Some();

        Option<AssetId<InventoryItemAnatomy>> anatomy = default;
        var item = fromDisplay.Contents.Item;
        if (item.HasValOut(out var held))
        {
            anatomy = held.AnatomyId.As<InventoryItemAnatomy>().Some();
            // The item's material adds its own sound and effect to those of the frame. An empty
            // slot or an unknown material simply goes without.
            if (_contentRepo.TryGetOut(held.MaterialArchetypeId, out var archetype))
            {
                var place = _camMaster.GetUiSpaceTref(new StaticTref(fromDisplay.Transform), 1);
                _audio.Do(new AudioIdSetRequest(archetype.PickUpAudio, VolumeChannel.UiFx, new Option<ITref>(place)));
                _fxFactory.DoUi(
                    archetype.PickUpFxiId.As<ImpulseFx>(),
                    new ImpulseFx.Model(new StaticTref(fromDisplay.Transform), frame.Style, ScalingMode.Override, 0.5f)
                );
            }
        }
        // The callbacks capture fromDisplay, so the source slot stays known for the whole drag,
        // while the widget supplies the list of slots it is over. An empty slot gives a model
        // without anatomy or item.
        widget.Set(
            new ItemDragWidget.Model(
                anatomy,
                item,
                frame,
                new Vector2(100, 100),
                (_, over) => OnHoverBegin(fromDisplay, over),
                (left, over) => OnHoverEnd(fromDisplay, left, over),
                over => OnDropped(fromDisplay, over)
            )
        );
    }

    private void OnHoverBegin(ItemSlotWidget fromDisplay, List<ItemSlotWidget> over)
    {
        if (!GetBestEquipSlot(fromDisplay, over).HasValOut(out var best) || best == fromDisplay)
            return;
        Highlight(fromDisplay, best);
    }

    private void OnHoverEnd(ItemSlotWidget fromDisplay, ItemSlotWidget left, List<ItemSlotWidget> over)
    {
        // The highlight is dropped first, so that RefreshHighlight does not take the recorded slot
        // for one already shown and will mark the best of those that remain. The Exists test
        // guards against a slot destroyed during the drag.
        if (left.Exists() && CurrentHighlightedFab.HasVal)
            ClearCurrentHighlight();
        RefreshHighlight(fromDisplay, over);
    }

    private void Highlight(ItemSlotWidget fromDisplay, ItemSlotWidget best)
    {
        var valid = IsValidEquip(Slottable(fromDisplay), fromDisplay.EquippedSlot, Slottable(best), best.EquippedSlot);
        // The target's item is the old side and the dragged one the new side. An invalid target is
        // compared too, but its title row has no arrow.
        if (ShowCompare)
            ShowDelta(
                best.Contents.Item,
                best.EquippedSlot,
                fromDisplay.Contents.Item,
                fromDisplay.EquippedSlot,
                valid
            );
        ClearCurrentHighlight();
        // The valid mode is animated, while the error mode appears at once.
        if (valid)
            best.SetMode(ItemSlotWidget.Mode.HighlightedValid, AnimProtocol.Do);
        else
            best.SetMode(ItemSlotWidget.Mode.HighlightedError, AnimProtocol.Skip);
        CurrentHighlightedFab = best.Some();
    }

    private void OnDropped(ItemSlotWidget fromDisplay, List<ItemSlotWidget> over)
    {
        ClearDelta();
        var drawer = Drawer.ValOr(null);
        drawer?.SetCanMove(true, AnimProtocol.Do);
        fromDisplay.SetMode(ItemSlotWidget.Mode.Normal, AnimProtocol.Do);
        // The target is chosen afresh from the slots under the widget at the drop, not taken from
        // the highlight.
        var best = GetBestEquipSlot(fromDisplay, over).ValOr(null);
        // Must be read before ClearCurrentDrag, which lets go of the drag widget. Without a
        // widget, the failure effects play at the source slot.
        var dropPlace = CurrentDragFab.HasFabOut(out var dragWidget)
            ? new StaticTref(dragWidget.Transform)
            : new StaticTref(fromDisplay.Transform);
        ClearCurrentDrag();
        ClearCurrentHighlight();
        var fromSlot = fromDisplay.EquippedSlot;
        // Kept now because the swap below changes what fromDisplay holds, and HandleEquip needs
        // the id of the item that was dragged.
        var fromId = fromDisplay.Contents.ItemId;
        // No target is passed as no item and no slot, which for an equipped item means taking it
        // off. The check runs before any contents move, so a refusal has nothing to undo.
        var valid = IsValidEquip(
            Slottable(fromDisplay),
            fromSlot,
            best is null ? default : Slottable(best),
            best is null ? default : best.EquippedSlot
        );
        if (!valid)
        {
            var frame = fromDisplay.Contents.Frame;
            PlaySounds(
                frame.EquipFailureAudio,
                _appResourceRepo.Audio.ItemFrameDefaultEquipFailure,
                _camMaster.GetUiSpaceTref(dropPlace, 1)
            );
            PlayEffect(
                frame.EquipFailureFxiId.As<ImpulseFx>(),
                _appResourceRepo.Prefabs.ItemFrameDefaultEquipFailureFxi.Id,
                dropPlace,
                frame.Style
            );
            return;
        }
        var includeEmpty =
            drawer is not null && drawer.CurrentCategory.HasValOut(out var category) && category.IncludeEmptySlotAtEnd;
        if (best is null)
        {
            // A drawer item let go over nothing simply goes back.
            if (!fromSlot.HasValOut(out var emptied))
                return;
            // The contents must reach the drawer before the next line replaces them with an empty
            // set; the other way round, the drawer would be given the empty one.
            drawer?.AddContent(fromDisplay.Contents, AnimProtocol.Do);
            fromDisplay.ChangeContents(SlotContents.CreateEmptyForSlot(emptied));
            if (includeEmpty)
                drawer?.EnsureOneEmptyInventorySlotAtEnd(AnimProtocol.Do);
            HandleEquip(default, emptied);
        }
        else
        {
            var toSlot = best.EquippedSlot;
            var toId = best.Contents.ItemId;
            // The contents change places, but each widget keeps its own mannequin slot. So the
            // source slot now has toId and the target slot fromId, as the two calls below report.
            fromDisplay.SwapContentWith(best, maintainEquippedSlot: true);
            if (includeEmpty)
                drawer?.EnsureOneEmptyInventorySlotAtEnd(AnimProtocol.Do);
            // Only mannequin slots are reported. A ring from the drawer dropped on the ring slot
            // skips this call and makes the next; a swap between two mannequin slots makes both,
            // source first.
            if (fromSlot.HasValOut(out var source))
                HandleEquip(toId, source);
            if (toSlot.HasValOut(out var target))
                HandleEquip(fromId, target);
            // Jumping to Diminished without animation gives the change to Normal a start, so both
            // slots visibly come back with their new contents.
            foreach (var widget in (ReadOnlySpan<ItemSlotWidget>)[fromDisplay, best])
            {
                widget.SetMode(ItemSlotWidget.Mode.Diminished, AnimProtocol.Skip);
                widget.SetMode(ItemSlotWidget.Mode.Normal, AnimProtocol.Do);
            }
        }
        // Comes last, so that the drawer refreshes with the moved contents and the equip changes
        // in place.
        drawer?.Refresh(new(AnimProtocol.Do));
    }

    /// <summary>
    /// An item that cannot go on the mannequin is treated like an empty slot, so IsValidEquip sees
    /// no item in either case.
    /// </summary>
    private static Option<IMannequinSlottable> Slottable(ItemSlotWidget widget) =>
        widget.Contents.Item.ValOr(null) is IMannequinSlottable slottable ? slottable.Some() : default;

    /// <summary>
    /// OnSlotHeld calls this before it has changed anything, so the refusal needs only a sound, an
    /// effect and a notice, with no state to restore.
    /// </summary>
    private void RefusePickUp(ItemSlotWidget slot, ItemFrame frame)
    {
        var place = _camMaster.GetUiSpaceTref(new StaticTref(slot.Transform), 1);
        PlaySounds(frame.EquipFailureAudio, _appResourceRepo.Audio.ItemFrameDefaultEquipFailure, place);
        PlayEffect(
            frame.EquipFailureFxiId.As<ImpulseFx>(),
            _appResourceRepo.Prefabs.ItemFrameDefaultEquipFailureFxi.Id,
            new StaticTref(slot.Transform),
            frame.Style
        );
        _vexarNotifications.Do(
            new VexarTextNotification(_locRepo.GetAsEngineKey(PrereqLevelFail, []), HexStyle.ErrorDefault, 6.66f)
        );
    }

    /// <summary>
    /// The frame's own sounds win if their id is valid, otherwise the app's defaults play. A null
    /// place means that no position is passed on. StartDrag keeps the returned token for the
    /// looping sound; calls that play once can ignore it.
    /// </summary>
    private AudioToken PlaySounds(
        AudioIdSet set,
        AppAudioArray fallback,
        ITref? place,
        AudioProtocol protocol = AudioProtocol.Once
    )
    {
        var where = place is null ? default : new Option<ITref>(place);
        return set.IsValid
            ? _audio.Do(new AudioIdSetRequest(set, 1, VolumeChannel.UiFx, protocol, where))
            : _audio.Do(new AudioAppAudioArrayRequest(fallback, 1, VolumeChannel.UiFx, protocol, where));
    }

    /// <summary>
    /// Follows the same rule as PlaySounds: an effect id that is not valid is replaced by the
    /// fallback, so callers can pass a frame's id unchecked.
    /// </summary>
    private void PlayEffect(AssetId<ImpulseFx> effect, AssetId<ImpulseFx> fallback, ITref place, HexStyle style) =>
        _fxFactory.DoUi(
            effect.IsValid ? effect : fallback,
            new ImpulseFx.Model(place, style, ScalingMode.Override, 0.5f)
        );
}
