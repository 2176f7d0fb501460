namespace Vexar.Assets;

/// <summary>The item slots: a square of the item's rarity with its model inside, and room for a name below.</summary>
internal sealed class ItemSlotTemplates : IAssetSource
{
    /// <summary>The height of a slot's name, below its square.</summary>
    public const float LabelHeight = 96;

    /// <summary>How far a name plate reaches past each side of its slot.</summary>
    public const float PlateOverhang = 16;

    /// <summary>The room between named slots in a grid, which leaves a step of the grid between their plates.</summary>
    public const float NamedSlotGap = 2 * PlateOverhang + Theme.Gap;

    public void Register(AssetRegistrar assets)
    {
        assets.Widget<ItemSlotWidget>(nameof(IAppWidgetRepo.ItemSlotDefault), slot => Slot(slot, "slot", 0.8f));
        assets.Widget<ItemSlotWidget>(nameof(IAppWidgetRepo.ItemSlotHex), slot => Slot(slot, "hexagon", 0.7f));
        assets.Widget<ItemSlotWidget>(nameof(IAppWidgetRepo.ItemSlotShoppe), slot => Slot(slot, "slot", 0.8f));
        assets.Widget<ItemSlotWidget>(
            nameof(IAppWidgetRepo.ItemSlotRecipe),
            slot => Slot(slot, "slot", 0.66f, recipe: true)
        );
        assets.Widget<ItemSlotQuantityWidget>(nameof(IAppWidgetRepo.ItemSlotQuantity), Quantity);
        assets.Widget<ItemSlotQuantityForCraftWidget>(nameof(IAppWidgetRepo.ItemSlotQuantityForCraft), CraftQuantity);
        assets.Widget<ItemSlotLabelWidget>(nameof(IAppWidgetRepo.ItemSlotLabel), Label);
        assets.Widget<ItemSlotCurrencyCostWidget>(
            nameof(IAppWidgetRepo.ItemSlotCurrencyCost),
            price => price.Covering().AsRow(align: Alignment.Center)
        );
        assets.Widget<LootTooltipWorldWidget>("LootTooltipWorld", LootTooltip);
        assets.Widget<RewardIconDisplay>(
            "RewardIconDisplay",
            icon =>
            {
                icon._image = icon.Sized(Theme.IconSize).Icon(side: Theme.IconSize);
                icon._scaleLerper = icon._image.Scaler();
            }
        );
        assets.Widget<InspectItemCurrencyWidget>(
            nameof(IAppWidgetRepo.InspectItemCurrency),
            currency => currency.Sized(200, 56).Dressed(Theme.Text, Theme.TextSize)
        );
    }

    private static void Slot(ItemSlotWidget slot, string surface, float itemShare, bool recipe = false)
    {
        slot.Sized(Theme.SlotSize, Theme.SlotSize + LabelHeight);
        slot._scaleLerper = slot.Scaler();
        var square = slot.Box("square").At(Alignment.Top, Theme.SlotSize, Theme.SlotSize);
        // What a dragged item meets: a circle over the square, as wide as the slot's style makes it. The style comes
        // with each model, so the circle follows the square in every late step.
        slot._collider = square.Add<CircleTrigger>(circle => circle.Radius = Theme.SlotSize * 0.4f);
        slot._colliderRadius = square.Add<CircleCollider2DRadiusMatchesRectTransformArea>(matcher =>
            matcher._syncronizeEachFrame = true
        );
        square.Add<PlayerSlotCollider>(collider => collider._slot = slot);
        var glow = square.Picture("glow").Covering(-24);
        (slot._bgGo, slot._bgScaleLerper, slot._bgColorLerper) = (glow.SceneObject, glow.Scaler(), glow.Tinter());

        var rim = square.Picture(surface, Theme.Edge).Named("rim");
        (slot._rimImage, slot._rimColorLerper, slot._rimScaleLerper) = (rim, rim.Tinter(), rim.Scaler());
        slot._rimExposureLerper = rim.Exposer();
        rim.Picture(surface, Theme.Night with { A = 0.72f }).Covering(10);
        if (recipe)
            rim.Icon("scroll", Theme.SlotSize * 0.8f, Theme.Faint with { A = 0.35f });

        var progress = rim.Picture("hoop_thin", Theme.Text with { A = 0.6f }).Covering(14);
        progress.Fill = ImageFill.Clockwise;
        slot._selectionProgressLerper = progress.Filler();
        slot._highlightGo = rim.Picture("glow", Theme.Accent with { A = 0.5f })
            .Covering(-8)
            .Named("highlight")
            .SceneObject;

        slot._mannequinSlotImage = rim.Icon(side: 96);
        slot._anatomyRoot = square
            .Box("anatomy")
            .With(holder => slot._anatomyScaleLerper = holder.Scaler())
            .ItemStand(itemShare * Theme.SlotSize);
        slot._anatomyFallbackText = square
            .Label(size: Theme.SmallSize)
            .Centered()
            .Shrinking()
            .Outlined()
            .With(text => text.MinFontSize = 22)
            .Covering(20)
            .Lerped();

        // Tab rings the square, or the hexagon of a hex's slot, under its level and mana, and Enter or Space there taps
        // the slot.
        slot._keyStop = square
            .Picture(null, Color.Clear)
            .Named("keys")
            .Covering()
            .KeyStop(outline: surface == "hexagon" ? "hexagon_thin" : null);

        var level = square.Picture("pill", Theme.Night).At(Alignment.TopLeft, 64, 44, 6, -6);
        slot._levelGo = level.SceneObject;
        slot._levelText = level.Label(size: Theme.SmallSize).Bold().Centered().OneLine().Covering().Lerped();
        var mana = square
            .Picture("pill", Theme.Night)
            .At(Alignment.BottomLeft, 72, 44, 6, 6)
            .AsRow(2, align: Alignment.Center);
        slot._manaGo = mana.SceneObject;
        mana.Icon("mana_default", 28);
        slot._manaText = mana.Label(size: Theme.SmallSize).Bold().OneLine().Lerped();

        var lockPlate = square.Picture("disc", Theme.Scrim).Covering(24).AsColumn(0, align: Alignment.Center);
        slot._lockGo = lockPlate.SceneObject;
        slot._lockImage = lockPlate.Icon("lock", 56, Theme.Text);
        slot._lockText = lockPlate.Label(size: Theme.SmallSize).Bold().Centered().OneLine().Lerped();

        slot._canPurchaseGo = square.Icon("coin", 44, Theme.Gold).At(Alignment.TopRight, 44, 44, -6, -6).SceneObject;
        var upgrade = square.Icon("upgrade", 44, Theme.Accent).At(Alignment.TopRight, 44, 44, -6, -56);
        (slot._canUpgradeGo, slot._canUpgradeImage) = (upgrade.SceneObject, upgrade);

        var title = square.Picture("pill", Theme.Night).Across(Alignment.Top, 40, y: 20);
        slot._slotGo = title.SceneObject;
        slot._slotText = title.Label(size: 26).Centered().OneLine().Shrinking().Covering().Lerped();
        slot._quantityRoot = square.Box("quantity").At(Alignment.BottomRight, 72, 48, -4, 4);
        slot._upperRoot = slot.Box("upper").Across(Alignment.Top, LabelHeight, y: LabelHeight);
        slot._lowerRoot = slot.Box("lower").Across(Alignment.Bottom, LabelHeight);

        // The name below the square is part of what a tap may land on.
        var target = slot.Picture(null, Color.Clear).Named("target").Solid();
        slot._crierT = target.Transform as UiTransform ?? throw new InvalidOperationException("no rectangle");
        slot._crier = target.SceneObject.Add<CanvasLocalHoldCrier>(crier => crier._rect = slot._crierT);
    }

    private static void Quantity(ItemSlotQuantityWidget quantity)
    {
        var edge = quantity.Covering().Picture("pill", Theme.Edge).Covering();
        quantity._rimColorLerper = edge.Tinter();
        var chip = edge.Picture("pill", Theme.Night).Covering(3);
        quantity._bgColorLerper = chip.Tinter();
        quantity._quantityText = chip.Label(size: Theme.SmallSize).Bold().Centered().OneLine().Covering().Lerped();
    }

    private static void CraftQuantity(ItemSlotQuantityForCraftWidget quantity)
    {
        var chip = quantity.Covering().Picture("pill", Palette.QuantityBlue).Covering(new Padding(-24, 0, 0, 0));
        quantity._bgColorLerper = chip.Tinter();
        quantity._quantityText = chip.Label(size: Theme.SmallSize).Bold().Centered().OneLine().Covering().Lerped();
    }

    private static void Label(ItemSlotLabelWidget label)
    {
        // A long name may reach into the gaps beside its slot, and takes two lines before it ends in an ellipsis. The plate
        // reaches far enough for the longest word of a shipped name, so that no word is cut in two.
        var plate = label
            .Covering()
            .Picture("pill", Theme.Night with { A = 0.8f })
            .Covering(new Padding(-PlateOverhang, 4));
        label._imageRect = (UiTransform)plate.Transform;
        label._text = plate.Label(size: Theme.SmallSize).Centered().Shrinking().Covering(new Padding(8, 0)).Lerped();
    }

    private static void LootTooltip(LootTooltipWorldWidget tooltip)
    {
        var card = tooltip.Sized(600, 0).Card().Hugging();
        tooltip._titleText = card.Heading().Centered().Lerped();
        tooltip._descriptionText = card.Label().Centered().Lerped();
        tooltip._closeButton = card.Picture(null, Color.Clear).Named("close").Covering().Clickable();
    }
}
