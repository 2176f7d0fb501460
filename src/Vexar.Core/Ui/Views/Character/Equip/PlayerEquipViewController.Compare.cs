/*
 * Shows how a dragged item compares with the one in the slot under it. ShowDelta drops the old
 * rows, then adds a title row, a row for each tooltip that both items have, and two columns for
 * what is left over. The public Add methods build a row's model and pass it to AddRow, which
 * records the pooled widget in DeltaFabs and flips the stripe. That list also serves as the sign
 * that a comparison is up: PutAwayModelsUnderComparison reads its count on each late step to hide
 * or restore the drawer's models.
 */
namespace Vexar.Core.Ui;

public abstract partial class PlayerEquipViewController
{
    /// <summary>
    /// Holds the rows now on screen. ShowDelta empties it before building, so a count above zero
    /// means that a comparison is showing.
    /// </summary>
    public readonly List<AssetPoolRef> DeltaFabs = [];
    /// <summary>
    /// Ids that already have a shared row. What is not in here when the pairs are done goes to the
    /// old or the new column.
    /// </summary>
    public readonly HashSet<Id<ITooltipModel>> WSharedTooltips = [];
    public readonly List<TooltipRef> WOldTooltips = [];
    public readonly List<TooltipRef> WNewTooltips = [];

    /// <summary>
    /// True once a pass has run with the comparison up, whether or not it hid a model. It buys the
    /// one further pass that brings the models back.
    /// </summary>
    private bool _modelsPutAway;

    /// <summary>
    /// With no new item, ShowDelta removes the rows, fades the background out and returns before it
    /// builds anything.
    /// </summary>
    public void ClearDelta() => ShowDelta(default, default, default, default, false);

    protected override void OnLateStep()
    {
        base.OnLateStep();
        PutAwayModelsUnderComparison();
    }

    /// <summary>
    /// The drawer's models stand in front of the canvas, where no plate of it can cover them: while the comparison
    /// shows, the models of the slots that it lies over are put away, and all of them come back when it goes.
    /// </summary>
    internal void PutAwayModelsUnderComparison()
    {
        var showing = DeltaFabs.Count > 0;
        // While the comparison shows, the pass runs on every step. After it goes, showing is false
        // but _modelsPutAway is still true, so one more pass runs, finds nothing to hide, switches
        // the models on and resets the flag; later steps stop here. Without a drawer the flag
        // stays as it is, so the restoring pass waits for one.
        if (!showing && !_modelsPutAway || !Drawer.HasValOut(out var drawer))
            return;
        _modelsPutAway = showing;
        var plate = (UiTransform)_statsDeltaCompareLayout.Parent!;
        var grid = drawer._inventoryGrid.Transform;
        for (var i = 0; i < grid.ChildCount; i++)
        {
            // Inactive objects are searched too, so a slot is found even when part of its branch
            // is switched off. Grid children without a slot are passed over.
            if (grid.Children[i].GetInChildren<ItemSlotWidget>(includeInactive: true) is not { } slot)
                continue;
            var model = slot._anatomyRoot;
            var hidden = showing && Overlap(plate, model);
            // The state is wrong exactly when active equals hidden, as with an active model that
            // should be hidden. Other models are left alone, which spares a SetActive call on each
            // step.
            if (model.SceneObject.IsActive == hidden)
                model.SceneObject.SetActive(!hidden);
        }
    }

    // Whether two rectangles of one canvas overlap, as they lie in the world.
    internal static bool Overlap(UiTransform a, UiTransform b)
    {
        // Only the Min and Max corners are converted, so the test holds for rectangles that are
        // not turned or mirrored in the world. Depth plays no part.
        var (aLow, aHigh) = (a.PointToWorld(new(a.Rect.Min, 0)), a.PointToWorld(new(a.Rect.Max, 0)));
        var (bLow, bHigh) = (b.PointToWorld(new(b.Rect.Min, 0)), b.PointToWorld(new(b.Rect.Max, 0)));
        // The comparisons are strict, so rectangles that merely touch do not overlap: with X from
        // 0 to 10 and from 10 to 20, 10 < 10 fails.
        return aLow.X < bHigh.X && bLow.X < aHigh.X && aLow.Y < bHigh.Y && bLow.Y < aHigh.Y;
    }

    /// <summary>
    /// Compares the item now in the target with the dragged one: a title row, a row for every tooltip they share, and
    /// a column each for what only one of them has.
    /// </summary>
    public void ShowDelta(
        Option<InventoryItem> oldItem,
        Option<IMannequinSlot> oldSlot,
        Option<InventoryItem> newItem,
        Option<IMannequinSlot> newSlot,
        bool isValidEquip
    )
    {
        WSharedTooltips.Clear();
        WOldTooltips.Clear();
        WNewTooltips.Clear();
        // This must come before the check for a dragged item, since ClearDelta relies on it to
        // remove the rows.
        DeltaFabs.ConsumeAndClear();
        if (!newItem.HasValOut(out var dragged))
        {
            _statsDeltaBgAlphaLerper.Set(0, Timing.ShortEase, AnimProtocol.Do);
            return;
        }
        _statsDeltaBgAlphaLerper.Set(1, Timing.ShortEase, AnimProtocol.Do);

        // These values stand when the target holds no item: the title row is still built, with the
        // word empty on its old side.
        var (oldTitle, oldBg, oldAside) = ("empty", ItemFrame.Default.SlotColor, default(Option<string>));
        if (oldItem.HasValOut(out var old))
        {
            oldTitle = _locRepo.Get(old.Localization.Title, []);
            oldBg = _contentRepo.Get(old.FrameId, ItemFrame.Default).SlotColor;
            var type = TypeTitle(old);
            // The old item is always labelled, as equipped or as lying in the inventory. The
            // dragged item gets a label only when it comes from a mannequin slot.
            oldAside = (oldSlot.HasVal ? "currently equipped " + type : type + " in inventory").Some();
        }
        var newTitle = _locRepo.Get(dragged.Localization.Title, []);
        var newBg = _contentRepo.Get(dragged.FrameId, ItemFrame.Default).SlotColor;
        var newAside = newSlot.HasVal ? ("currently equipped " + TypeTitle(dragged)).Some() : default;

        var isEven = true;
        // The arrow needs a valid move and a mannequin slot on at least one side.
        AddCompareString(
            _appResourceRepo.Widgets.InspectItemMechanicsCompareStringTitle.Id,
            oldTitle,
            newTitle,
            oldAside,
            newAside,
            default,
            new InspectItemMechanicsCompareStringWidget.ColorOverride(oldBg, newBg).Some(),
            ref isEven,
            isValidEquip && (oldSlot.HasVal || newSlot.HasVal),
            _statsDeltaCompareLayout
        );

        // An empty target gives an empty list, so no pair is formed and the dragged item's
        // tooltips all go to the new column.
        var olds = oldItem.HasVal ? old!.TryGetTooltips(_contentRepo).AsTooltipRefs().ValOr([]) : [];
        var news = dragged.TryGetTooltips(_contentRepo).AsTooltipRefs().ValOr([]);
        foreach (var o in olds)
        foreach (var n in news)
        {
            if (!n.MatchesId(o) || !_contentRepo.TryGetOut(o.AmbiguousTooltipId, out var model))
                continue;
            // A pair dropped here or at the check of the old info is not marked as shared, so the
            // side that does have info can still appear in its own column.
            if (!n.GetInfo(model, _locRepo, _contentRepo).HasValOut(out var newInfo))
                continue;
            // Equal values need no comparison: one centred row stands for both items.
            if (n.MatchesValue(o))
            {
                WSharedTooltips.Add(n.AmbiguousTooltipId);
                AddMechanicStr(
                    _appResourceRepo.Widgets.InspectItemMechanicsStringCentered.Id,
                    newInfo.GetStrWithVibeColorTag(),
                    n.GetIcon(model, _locRepo, _contentRepo),
                    default,
                    ref isEven,
                    _statsDeltaCompareLayout
                );
                continue;
            }
            if (!o.GetInfo(model, _locRepo, _contentRepo).HasValOut(out var oldInfo))
                continue;
            WSharedTooltips.Add(n.AmbiguousTooltipId);
            // With a delta, the new text takes the colour of its vibe and the old text that of the
            // inverse. Without one, each text keeps its own colour and no difference is shown.
            if (n.GetDeltaInfo(model, o, _locRepo, _contentRepo).HasValOut(out var delta))
                AddCompareString(
                    oldInfo.Str.WithColorTag(delta.DeltaVibe.Invert().VibeToColor()),
                    newInfo.Str.WithColorTag(delta.DeltaVibe.VibeToColor()),
                    delta.GetStrWithVibeColorTag(),
                    default,
                    true,
                    ref isEven,
                    _statsDeltaCompareLayout
                );
            else
                AddCompareString(
                    _appResourceRepo.Widgets.InspectItemMechanicsCompareString.Id,
                    oldInfo.GetStrWithVibeColorTag(),
                    newInfo.GetStrWithVibeColorTag(),
                    default,
                    default,
                    default,
                    default,
                    ref isEven,
                    true,
                    _statsDeltaCompareLayout
                );
        }
        WOldTooltips.AddRange(olds.Where(o => !WSharedTooltips.Contains(o.AmbiguousTooltipId)));
        WNewTooltips.AddRange(news.Where(n => !WSharedTooltips.Contains(n.AmbiguousTooltipId)));

        // Both columns start on the same stripe. After a title and two shared rows, isEven has
        // gone from true to false, true and false, so each column starts with false. Column takes
        // the flag by value, so the old column's length cannot shift the new one.
        var columnEven = isEven;
        Column(WOldTooltips, columnEven, _statsDeltaOldLayout);
        Column(WNewTooltips, columnEven, _statsDeltaNewLayout);
    }

    /// <summary>
    /// The model reads isEven before AddRow flips it, so a row gets the present stripe and the
    /// caller's variable is ready for the next.
    /// </summary>
    public void AddCompareString(
        AssetId<InspectItemMechanicsCompareStringWidget> widgetId,
        string oldStr,
        string newStr,
        Option<string> oldParentheticalStr,
        Option<string> newParentheticalStr,
        Option<string> additionalText,
        Option<InspectItemMechanicsCompareStringWidget.ColorOverride> colorOverride,
        ref bool isEven,
        bool showArrow,
        UiTransform layout
    ) =>
        AddRow(
            widgetId,
            new InspectItemMechanicsCompareStringWidget.Model(
                isEven,
                showArrow,
                oldStr,
                newStr,
                oldParentheticalStr,
                newParentheticalStr,
                additionalText,
                colorOverride
            ),
            ref isEven,
            layout
        );

    public void AddCompareString(
        string oldStr,
        string newStr,
        string deltaStr,
        Option<string> additionalText,
        bool showDeltaArrow,
        ref bool isEven,
        UiTransform layout
    ) =>
        AddRow(
            _appResourceRepo.Widgets.InspectItemMechanicsCompareStringWithDelta.Id,
            new InspectItemMechanicsCompareStringWithDeltaWidget.Model(
                isEven,
                oldStr,
                newStr,
                deltaStr,
                additionalText,
                showDeltaArrow
            ),
            ref isEven,
            layout
        );

    /// <summary>
    /// Mind the order of the strings: here the delta stands before the new value, while the
    /// AddCompareString overload with a delta takes it after. Swapped arguments would still
    /// compile.
    /// </summary>
    public void AddCompareValue(
        string titleStr,
        string oldStr,
        string deltaStr,
        string newStr,
        Option<string> additionalText,
        ref bool isEven,
        UiTransform layout
    ) =>
        AddRow(
            _appResourceRepo.Widgets.InspectItemMechanicsCompareValue.Id,
            new InspectItemMechanicsCompareValueWidget.Model(
                default,
                isEven,
                titleStr,
                oldStr,
                deltaStr,
                newStr,
                Color.White,
                additionalText
            ),
            ref isEven,
            layout
        );

    public void AddMechanicStr(
        AssetId<InspectItemMechanicsStringWidget> widgetId,
        string str,
        Option<AssetId<Sprite>> icon,
        Option<string> additionalText,
        ref bool isEven,
        UiTransform layout
    ) =>
        AddRow(
            widgetId,
            new InspectItemMechanicsStringWidget.Model(isEven, str, icon, additionalText, onExpanded: null),
            ref isEven,
            layout
        );

    /// <summary>
    /// A tooltip without a model or info adds no row and does not flip the stripe, so the visible
    /// rows keep alternating.
    /// </summary>
    private void Column(List<TooltipRef> tooltips, bool isEven, UiTransform layout)
    {
        foreach (var tooltip in tooltips)
            if (
                _contentRepo.TryGetOut(tooltip.AmbiguousTooltipId, out var model)
                && tooltip.GetInfo(model, _locRepo, _contentRepo).HasValOut(out var info)
            )
                AddMechanicStr(
                    _appResourceRepo.Widgets.InspectItemMechanicsStringCentered.Id,
                    info.GetStrWithVibeColorTag(),
                    tooltip.GetIcon(model, _locRepo, _contentRepo),
                    default,
                    ref isEven,
                    layout
                );
    }

    /// <summary>
    /// The Add methods all end here. A row fetched from the pool elsewhere would be missing from
    /// DeltaFabs, so ShowDelta would not remove it and the model pass would not count it.
    /// </summary>
    private void AddRow<TWidget, TModel>(AssetId<TWidget> widgetId, TModel model, ref bool isEven, UiTransform layout)
        where TWidget : MControllerBehaviour<TModel>
        where TModel : struct, IFlowModel
    {
        DeltaFabs.Add(_assetPool.Get(widgetId, layout, model, AssetPoolLogMode.LogValidAndMissingIds).Ref);
        isEven = !isEven;
    }

    private string TypeTitle(InventoryItem item)
    {
        _itemTypeLookUp.GetIconAndTitleForItemType(item, out var loc, out _);
        return _locRepo.Get(loc, []);
    }
}
