using System.Globalization;

namespace Vexar.Core.Ui;

// What the slot shows for its contents, context and style.
public partial class ItemSlotWidget
{
    // The names that slots take after their items, made once for each item: a long list renames its slots as it scrolls.
    private static readonly Dictionary<string, string> NamesByItem = [];

    // The item that the slot's object is named after, so that a refresh with the same item writes no new name.
    private InventoryItem? _namedFor;

    public void RefreshAll()
    {
        var style = M.Style;
        var item = Contents.Item.ValOr(null);
        if (_hasBg)
        {
            _bgGo.SetActive(item is not InnateHexItem);
            _bgScaleLerper.Set(1);
        }

        if (_hasRim)
            _rimScaleLerper.Set(1);
        if (_canShowSlot)
            RefreshSlotTitle(style);

        var (wantsMannequinIcon, showLevel, showMana, canUpgrade, canPurchase) = (false, false, false, false, false);
        var upgradeColor = Grey;
        if (item is null)
        {
            (Name, _namedFor) = ("item_slot_empty", null);
            _highlightGo.SetActive(style.ShowHighlightIfEmptyAndCanEquip && CanEquipSomethingHere());
            RefreshAnatomy();
            _rimColorLerper.Set(Palette.DefaultFrameSlotColor);
            _bgGo.SetActive(true);
            _bgColorLerper.Set(Palette.DefaultFrameBackgroundColor with { A = GlowAlpha });
            ResetBgProp();
            wantsMannequinIcon =
                Contents.EquippedSlot.HasVal
                && style.MannequinIconVis
                    is SlotMannequinIconVisibilityProtocol.IfSlotIsEmpty
                        or SlotMannequinIconVisibilityProtocol.EnabledAlways;
        }
        else
        {
            if (!ReferenceEquals(_namedFor, item))
                (Name, _namedFor) = (NameFor(item), item);
            _highlightGo.SetActive(false);
            var upgrades = UpgradeResults(item);
            RefreshAnatomy();
            var subject = LevelSubject(item);
            showLevel = style.ShowLevelIfRelevant && subject is IHasLevel;
            _levelText.TextLerp.Set(showLevel ? ((IHasLevel)subject).Level.ToRomanNumeral() : "");
            canUpgrade = style.ShowCanCraftIfRelevant && item is not Ingredient && upgrades.Count > 0;
            if (upgrades.AllCraftable)
                upgradeColor = Palette.HappyGreen;
            canPurchase = style.ShowCanPurchaseIfRelevant && Context.Cost.HasVal;
            wantsMannequinIcon =
                Contents.EquippedSlot.HasVal
                && style.MannequinIconVis == SlotMannequinIconVisibilityProtocol.EnabledAlways;
            if (
                _canShowMana
                && subject is InnateHexItem hexItem
                && _contentRepo.TryGetOut(hexItem.HexId.As<HexRuleModel>(), out var hex)
            )
            {
                showMana = true;
                if (_hasBg)
                    _bgGo.SetActive(false);
                _manaText.TextLerp.Set(hex.ManaCost.ToString(CultureInfo.InvariantCulture));
            }
            RefreshBgProp(subject);
        }

        RefreshLock(style);
        _canPurchaseGo.SetActive(canPurchase);
        _canUpgradeGo.SetActive(canUpgrade);
        _canUpgradeImage.Color = upgradeColor;
        if (_canShowMana)
            _manaGo.SetActive(showMana);

        RefreshFrameColor();
        if (_hasRim)
            _rimColorLerper.Set(_rimColor);
        if (_hasBg)
            _bgColorLerper.Set(_bgColor);

        RefreshQuantityWidget();
        RefreshMannequinIcon(wantsMannequinIcon);
        _levelGo.SetActive(showLevel);
        RefreshOptional(ref _upper, style.UpperStyle, _upperRoot);
        RefreshOptional(ref _lower, style.LowerStyle, _lowerRoot);
        RefreshKeys();
    }

    // Tab stops only at a slot that a tap would do something with.
    private void RefreshKeys() => _keyStop?.IsInteractable = _isInteractable && CanClick && M.OnClicked.HasVal;

    /// <summary>Picks the rim and glow colours: the frame's, or the warning red of an item the viewer is too young for.</summary>
    public void RefreshFrameColor()
    {
        _frame = Contents.Frame ?? ItemFrame.Default;
        var tooYoung =
            HasM
            && M.Style.UseErrorColorsIfSlottableContentsTooHighLevel
            && M.Viewer.HasValOut(out var viewer)
            && Contents.Item.ValOr(null) is IMannequinSlottable slottable
            && viewer.Stats.Level < slottable.LevelRequirement;
        _rimColor = tooYoung ? Palette.ScaryRed : _frame.SlotColor;
        _bgColor = (tooYoung ? Palette.ScaryRed : _frame.BackgroundColor) with { A = GlowAlpha };
    }

    public void RefreshAnatomy()
    {
        if (NoM)
            return;
        _anatomy = _anatomy.Consume();
        if (_mode == Mode.Diminished || !Contents.Item.HasValOut(out var item))
        {
            _anatomyFallbackText.TextLerp.Set("");
            return;
        }

        // A model that is ready comes inside the call and leaves no room for the name; the name stands in for one that
        // is missing or still loading.
        if (item.AnatomyId.IsValid)
        {
            var loan = _pools.GetForUi(item.AnatomyId.As<InventoryItemAnatomy>(), _anatomyRoot, null);
            _anatomy = loan.Ref.Some();
            if (loan.Fab.HasValOut(out var ready))
            {
                ShowAnatomy(ready);
                return;
            }
            loan.RegisterValidChange(_onAnatomy ??= ShowAnatomy);
        }
        _anatomyFallbackText.TextLerp.Set(
            _config.Get(Configs.DebugUiShowKestrumNamesAndIds)
                ? item.KestrumName
                : _locRepo.Get(item.Localization.Title, [])
        );
    }

    private void ShowAnatomy(InventoryItemAnatomy anatomy)
    {
        anatomy.SetItem(Contents.Item);
        anatomy.SetContext(
            ScalingSpace.Ui,
            _itemAnatomyScale,
            InventoryItemAnatomyState.Active,
            InventoryItemAnatomyRefNode.Slot
        );
        _anatomyFallbackText.TextLerp.Set("");
    }

    /// <summary>
    /// Brings the count up to date. A widget asked for earlier and not yet delivered goes back before another is asked
    /// for, or it would arrive later showing a stale number.
    /// </summary>
    public void RefreshQuantityWidget()
    {
        // Without a model the style is the plain one, which shows no count: a widget still held goes back.
        var style = M.Style;
        var wanted = style.QuantityVis switch
        {
            SlotQuantityVisibilityProtocol.DisabledAlways => false,
            SlotQuantityVisibilityProtocol.IfMoreThanOne => Contents.Quantity >= 2,
            SlotQuantityVisibilityProtocol.EnabledAlways => true,
            _ => throw new UnhandledCaseException<SlotQuantityVisibilityProtocol>(style.QuantityVis),
        };
        if (!wanted)
        {
            _quantity = _quantity.Consume();
            return;
        }

        if (_quantity.HasValOut(out var held) && held.Fab.HasValOut(out var shown))
        {
            shown.SetQuantity(Contents.Quantity);
            shown.RefreshUiForQuantity(AnimProtocol.Do);
            return;
        }

        _quantity = _quantity.Consume();
        var widgets = _appResourceRepo.Widgets;
        _quantity = style.QuantityStyle switch
        {
            SlotQuantityStyle.Quantity => CreateWidget(
                    widgets.ItemSlotQuantity.Id,
                    new ItemSlotQuantityWidget.Model(Contents.Quantity, _frame),
                    _quantityRoot
                )
                .Cast<IItemSlotQuantityWidget>()
                .Some(),
            SlotQuantityStyle.QuantityOutOfRequired => CreateWidget(
                    widgets.ItemSlotQuantityForCraft.Id,
                    new ItemSlotQuantityForCraftWidget.Model(
                        Context.RequiredQuantityForContextSpecificUseage,
                        Contents.Quantity
                    ),
                    _quantityRoot
                )
                .Cast<IItemSlotQuantityWidget>()
                .Some(),
            _ => throw new UnhandledCaseException<SlotQuantityStyle>(style.QuantityStyle),
        };
    }

    private void RefreshSlotTitle(SlotStyle style)
    {
        var show = style.ShowSlotTitle && Contents.EquippedSlot.HasVal;
        _slotGo.SetActive(show);
        if (show)
            _slotText.TextLerp.Set(_locRepo.Get(Contents.EquippedSlot.Val.GetLoc(), []));
    }

    private void RefreshLock(SlotStyle style)
    {
        var locked =
            style.LockVis == SlotLockVisibilityProtocol.IfSlotIsNotUnlocked
            && Contents.EquippedSlot.HasValOut(out var slot)
            && M.Owner.HasValOut(out var owner)
            && owner.Stats.Level < slot.RequiredLevel;
        _lockGo.SetActive(locked);
        if (locked)
            _lockText.TextLerp.Set(Contents.EquippedSlot.Val.RequiredLevel.ToString(CultureInfo.InvariantCulture));
    }

    private void RefreshMannequinIcon(bool wanted)
    {
        var icon = wanted ? MannequinIcon() : null;
        if (icon is not null)
        {
            _mannequinSlotImage.Sprite = icon;
            _mannequinSlotImage.Color = Palette.WashedGray;
        }
        _mannequinSlotImage.SceneObject.SetActive(icon is not null);
    }

    // The icon of the kind of item worn in the slot.
    private Sprite? MannequinIcon()
    {
        if (
            M.Owner.HasValOut(out var owner)
            && owner.Mannequin.Get(Contents.EquippedSlot.Val).HasValOut(out var equippedId)
            && _contentRepo.TryGetOut(equippedId, out var equipped)
        )
        {
            _itemTypeLookUp.GetIconAndTitleForItemType(equipped, out _, out var icon);
            return icon;
        }
        return null;
    }

    private void RefreshOptional(
        ref Option<AssetPoolResult<IItemSlotWidget>> held,
        SlotOptionalWidgetStyle style,
        Transform root
    )
    {
        if (held.HasValOut(out var loan))
            loan.RegisterValidChange(widget => widget.Refresh());
        else
            held = CreateWidgetForStyle(style, root);
    }

    private bool CanEquipSomethingHere()
    {
        if (!M.Owner.HasValOut(out var owner) || !Contents.EquippedSlot.HasValOut(out var slot))
            return false;
        if (owner.Stats.Level < slot.RequiredLevel)
            return false;
        return owner
            .Inventory.GetAllItems()
            .Any(stack =>
                _contentRepo.TryGetOut(stack.InventoryItemId, out var item)
                && item is IMannequinSlottable slottable
                && slottable.AllowedSlot == slot.AllowedContent
                && !owner.Mannequin.IsEquipped(stack.InventoryItemId)
                && owner.Mannequin.CanEquip(slottable)
            );
    }

    private void RefreshBgProp(InventoryItem subject)
    {
        if (!_hasBgProp || _bgPropBlock is null)
            return;
        if (_contentRepo.TryGetOut(subject.FrameId, out var frame))
        {
            _bgPropBlock.DyeAColorLerp.Set(frame.SlotColor);
            _bgPropBlock.EmissionRColorLerp.Set(frame.ShineColor);
        }
        else
            ResetBgProp();
    }

    private void ResetBgProp()
    {
        if (!_hasBgProp || _bgPropBlock is null)
            return;
        _bgPropBlock.DyeAColorLerp.Set(_bgPropBlock.DyeAColorLerp.Default);
        _bgPropBlock.EmissionRColorLerp.Set(_bgPropBlock.EmissionRColorLerp.Default);
    }

    /// <summary>
    /// How many upgrades the item has, and whether each could be crafted now at the default table; none without an
    /// owner, and a list with none is all craftable.
    /// </summary>
    private (int Count, bool AllCraftable) UpgradeResults(InventoryItem item)
    {
        if (!M.Owner.HasValOut(out var owner))
            return (0, true);
        var tableId = _contentRepo.GetTheOnly<ContentItemManifest>().DefaultCraftingTable;
        var table = _contentRepo.TryGetOut(tableId, out var found) ? found : null;
        var (count, allCraftable) = (0, true);
        foreach (var recipe in _recipeLookup.GetValidUpgradeRecipesForItem(item.IdAsInventoryItem))
        {
            count++;
            var context = new CraftRecipeContext(_contentRepo, owner, _deviceLocalTime.UtcNow, recipe, table);
            allCraftable &= _recipeLookup.Can(context).Val;
        }
        return (count, allCraftable);
    }

    /// <summary>The name of a slot that shows the item, made the first time it is asked for.</summary>
    internal static string NameFor(InventoryItem item)
    {
        if (!NamesByItem.TryGetValue(item.KestrumName, out var name))
            NamesByItem[item.KestrumName] = name = $"item_slot_{item.KestrumName}";
        return name;
    }

    /// <summary>What a recipe makes is what its level and mana are read from.</summary>
    private InventoryItem LevelSubject(InventoryItem item) =>
        item is CraftingRecipe recipe
        && recipe.TryGetPrimaryOutput().HasValOut(out var output)
        && _contentRepo.TryGetOut(output.InventoryItemId, out var made)
            ? made
            : item;
}
