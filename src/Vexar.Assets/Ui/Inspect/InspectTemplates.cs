namespace Vexar.Assets;

/// <summary>The pop-up that shows one item in detail, and the rows and buttons it borrows.</summary>
internal sealed class InspectTemplates : IAssetSource
{
    /// <summary>How far under its slot the name of a worn item hangs, beside the actions.</summary>
    public const float CompareNameDrop = 44;

    public void Register(AssetRegistrar assets)
    {
        assets.View<PopUpInspectItemViewController>(nameof(IAppViewRepo.PopUpInspectItem), Inspect);
        assets.Widget<InspectItemActionTextWidget>(nameof(IAppWidgetRepo.InspectItemActionText), TextAction);
        assets.Widget<InspectItemActionIconWidget>(nameof(IAppWidgetRepo.InspectItemActionIcon), IconAction);
        assets.Widget<InspectItemActionSpacerWidget>(
            nameof(IAppWidgetRepo.InspectItemActionSpacer),
            spacer => spacer.Sized(Theme.Touch)
        );
        assets.Widget<InspectItemActionTransactionWidget>(
            nameof(IAppWidgetRepo.InspectItemActionTransaction),
            Transaction
        );
        assets.Widget<InspectItemMechanicsStringWidget>(nameof(IAppWidgetRepo.InspectItemMechanicsString), Mechanic);
        assets.Widget<InspectItemMechanicsStringWidget>(
            nameof(IAppWidgetRepo.InspectItemMechanicsStringCentered),
            Mechanic
        );
        assets.Widget<InspectItemMechanicsCompareStringWidget>(
            nameof(IAppWidgetRepo.InspectItemMechanicsCompareStringTitle),
            CompareString
        );
        assets.Widget<InspectItemAnalysisTextWidget>(
            nameof(IAppWidgetRepo.InspectItemAnalysisText),
            row => row._text = row.AsColumn().Label().Centered().Lerped()
        );
        assets.Widget<InspectItemCompareWidget>(nameof(IAppWidgetRepo.InspectItemCompare), Compare);
        assets.Widget<InspectItemMechanicsValueWidget>(nameof(IAppWidgetRepo.InspectItemMechanicsValue), Value);
        assets.Widget<InspectItemMechanicsCompareValueWidget>(
            nameof(IAppWidgetRepo.InspectItemMechanicsCompareValue),
            CompareValue
        );
        assets.Widget<InspectItemMechanicsCompareStringWidget>(
            nameof(IAppWidgetRepo.InspectItemMechanicsCompareString),
            CompareString
        );
        assets.Widget<InspectItemMechanicsCompareStringWithDeltaWidget>(
            nameof(IAppWidgetRepo.InspectItemMechanicsCompareStringWithDelta),
            CompareDelta
        );
        assets.Widget<InspectStoreItemStackWidget>(nameof(IAppWidgetRepo.InspectStoreItemStack), StoreStack);
    }

    private static void Inspect(PopUpInspectItemViewController view)
    {
        var (panel, stage) = InspectPanel.Build(view);
        view._bgGos = [panel.SceneObject];
        view._usageGo = stage.Icon("question", 48).At(Alignment.TopRight, 48, 48).SceneObject;
        view._clipboardButton = view.IconButton("copy").At(Alignment.Bottom, Theme.Touch, Theme.Touch, 220, 92);
        view._clipboardGo = view._clipboardButton.SceneObject;
    }

    private static void TextAction(InspectItemActionTextWidget action)
    {
        action.Tall(Theme.Touch).Wide(360);
        var button = action.Button();
        action._selectButton = button;
        action._text = button.Caption.Lerped();
        action._colorLerpers = [button.Get<ImageColorLerper>()!];
    }

    private static void IconAction(InspectItemActionIconWidget action)
    {
        action.Sized(Theme.Touch);
        var button = action.IconButton("trash");
        action._selectButton = button;
        action._image = button.Glyph;
    }

    private static void Transaction(InspectItemActionTransactionWidget action)
    {
        action.Tall(Theme.Touch).Wide(420);
        var picture = action.Picture("button", Theme.Accent).Covering();
        var face = picture.AsRow(Theme.Gap, new(Theme.Pad, 0), Alignment.Center);
        action._crier = face.Crier();
        action._fxRoots = [face.Box("fx_root").At(Alignment.Center, 0, 0)];
        action._bgExposureLerpers = [face.Exposer()];
        var left = face.Icon("chevron_right", 40, Theme.Accent);
        action._prefixText = face.Label(size: Theme.TextSize).Bold().OneLine().Lerped();
        action._prefixGo = action._prefixText.SceneObject;
        // The coin's whole place is hidden when there is no price, or the word would stand off the middle.
        action._currencyFootprint = face.Box("currency").Sized(64);
        var amount = face.Label(size: Theme.HeadingSize).Bold().OneLine();
        action._currencyText = amount.Lerped();
        var right = face.Icon("chevron_left", 40, Theme.Accent);
        // The face takes the pips' colour too, so that a button that cannot be used, or not afforded, reads red.
        (action._leftColorLerpers, action._rightColorLerpers) = ([picture.Tinter(), left.Tinter()], [right.Tinter()]);
        (action._leftExposureLerpers, action._rightExposureLerpers) = ([left.Exposer()], [right.Exposer()]);
        (action._defaultPurchaseTextColor, action._defaultPipColor) = (Theme.Text, Theme.Accent);
    }

    private static void Mechanic(InspectItemMechanicsStringWidget row)
    {
        row.AsColumn(0, new(Theme.Gap, 12)).Hugging();
        row._bgImage = row.Plate(Theme.Raised with { A = 0.5f }).Covering().SceneObject;
        var line = row.Row(Theme.Gap, Alignment.Center);
        row._iconImage = line.Icon(side: 48);
        row._iconGo = row._iconImage.SceneObject;
        row._text = line.Label().Growing().Lerped();
        var expand = line.IconButton("chevron_down", side: 72);
        (row._expandButton, row._expandButtonGo) = (expand, expand.SceneObject);
        row._additionalText = row.Note().Lerped();
        row._additionalTextGo = row._additionalText.SceneObject;
    }

    private static void Compare(InspectItemCompareWidget compare)
    {
        // The button keeps the room between the actions and its slot, and under the slot the room for the worn item's
        // name, so that a row without buttons takes none.
        compare.Sized(Theme.SlotSize, Theme.Gap + Theme.SlotSize + CompareNameDrop);
        var slot = compare.Box("slot").At(Alignment.Top, Theme.SlotSize, Theme.SlotSize, 0, -Theme.Gap);
        // The button lights its own rim, so that its states never wash out the tint of the worn item's frame.
        compare._compareButton = slot.Picture("slot", Theme.Raised).Named("rim").Pressable(Theme.Raised);
        compare._compareBgImage = slot.Picture("slot").Named("bg").Covering(8);
        compare._compareFootprint = slot.ItemStand(0.6f * Theme.SlotSize);
        compare.Note("Equipped").Centered().Across(Alignment.Bottom, 40);
    }

    /// <summary>The stripe and the opening text that every comparison row has, and the row's line.</summary>
    private static (UiTransform Line, SceneObject Stripe, UiTextLerper More) Expandable(Component row)
    {
        row.AsColumn(0, new(Theme.Gap, 12)).Hugging();
        var stripe = row.Plate(Theme.Raised with { A = 0.5f }).Covering().SceneObject;
        var line = row.Row(Theme.Gap, Alignment.Center);
        return (line, stripe, row.Note().Lerped());
    }

    private static VexarButton Expander(UiTransform line) => line.IconButton("chevron_down", side: 72);

    /// <summary>The icon and the two places of the title, with and without it, that lead a titled row.</summary>
    private static (Image Icon, UiTextLerper Title, UiTextLerper TitleNoIcon) Titled(UiTransform line) =>
        (line.Icon(side: 48), line.Label().Growing().Lerped(), line.Label().Growing().Lerped());

    private static void Value(InspectItemMechanicsValueWidget row)
    {
        var (line, stripe, more) = Expandable(row);
        (row._bgImage, row._additionalText, row._additionalTextGo) = (stripe, more, more.SceneObject);
        (row._iconImage, row._titleText, row._titleNoIconText) = Titled(line);
        (row._iconGo, row._titleGo, row._titleNoIconGo) = (
            row._iconImage.SceneObject,
            row._titleText.SceneObject,
            row._titleNoIconText.SceneObject
        );
        row._modValueText = line.Label().Bold().OneLine().Lerped();
        row._finalValuePreviewText = line.Note().OneLine().Lerped();
        row._finalValuePreviewGo = row._finalValuePreviewText.SceneObject;
        row._expandButton = Expander(line);
        row._expandButtonGo = row._expandButton.SceneObject;
    }

    private static void CompareValue(InspectItemMechanicsCompareValueWidget row)
    {
        var (line, stripe, more) = Expandable(row);
        (row._bgImage, row._additionalText, row._additionalTextGo) = (stripe, more, more.SceneObject);
        (row._iconImage, row._titleText, row._titleNoIconText) = Titled(line);
        (row._iconGo, row._titleGo, row._titleNoIconGo) = (
            row._iconImage.SceneObject,
            row._titleText.SceneObject,
            row._titleNoIconText.SceneObject
        );
        row._oldValueText = line.Label().OneLine().Colored(Theme.Faint).Lerped();
        row._deltaText = line.Label().Bold().OneLine().Lerped();
        row._newValueText = line.Label().Bold().OneLine().Lerped();
        row._expandButton = Expander(line);
        row._expandButtonGo = row._expandButton.SceneObject;
    }

    private static void CompareString(InspectItemMechanicsCompareStringWidget row)
    {
        var (line, stripe, more) = Expandable(row);
        (row._bgImage, row._additionalText, row._additionalTextGo) = (stripe, more, more.SceneObject);
        (row._oldTitleText, row._oldParentheticalText, row._oldParentheticalGo, row._oldBgColorLerper, row._oldBgGo) =
            Side(line);
        row._arrowGo = line.Icon("forward", 40, Theme.Faint).SceneObject;
        (row._newTitleText, row._newParentheticalText, row._newParentheticalGo, row._newBgColorLerper, row._newBgGo) =
            Side(line);
        row._expandButton = Expander(line);
        row._expandButtonGo = row._expandButton.SceneObject;

        static (UiTextLerper, UiTextLerper, SceneObject, ColorLerper, SceneObject) Side(UiTransform line)
        {
            var side = line.Column(0).Growing();
            var bg = side.Picture("plate", Theme.Raised).Covering();
            var title = side.Label().Centered().Lerped();
            var aside = side.Note().Centered().Lerped();
            return (title, aside, aside.SceneObject, bg.Tinter(), bg.SceneObject);
        }
    }

    // The change stands under the arrow that leads from the old value to the new one, each value centred in its half:
    // beside the new value it was read as part of it, "+4 +9 attack".
    private static void CompareDelta(InspectItemMechanicsCompareStringWithDeltaWidget row)
    {
        var (line, stripe, more) = Expandable(row);
        (row._bgImage, row._additionalText, row._additionalTextGo) = (stripe, more, more.SceneObject);
        row._oldText = line.Label().Centered().Colored(Theme.Faint).Growing().Lerped();
        var change = line.Column(0, align: Alignment.Center).Named("change").Wide(112).Hugging();
        change.Icon("forward", 40, Theme.Faint);
        row._deltaText = change.Label(size: Theme.SmallSize).Bold().Centered().OneLine().Colored(Theme.Accent).Lerped();
        row._newText = line.Label().Centered().Growing().Lerped();
        row._expandButton = Expander(line);
        row._expandButtonGo = row._expandButton.SceneObject;
    }

    private static void StoreStack(InspectStoreItemStackWidget row)
    {
        row.AsRow(Theme.Gap, new(Theme.Gap, 12), Alignment.Center).Hugging();
        // The plate's colour reference lays its own alpha over the colour it is given, which carries the plate's alpha
        // as well: made at the root of a half, a tinted plate shows at half.
        var plate = row.Plate(Theme.Raised with { A = MathF.Sqrt(0.5f) }).Covering();
        row._bgImageColorRef = plate.SceneObject.Add<ImageColorRef>(colorRef => colorRef._image = plate);
        row._bgImageGo = plate.SceneObject;
        row._text = row.Label().Growing().Lerped();
        var inspect = row.IconButton("search", side: 72);
        (row._inspectButton, row._inspectButtonGo) = (inspect, inspect.SceneObject);
    }
}
