using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>
/// The rows, parts and steps that every view of one item in detail draws alike: its frame's colours and level, what
/// the item does against what is equipped, an ingredient's recipes, the store's evaluation and limits, warnings, the
/// amount to take, the actions, and the emblem that turns where it stands.
/// </summary>
internal static class InspectItemRows
{
    public delegate void AddMechanicsRow(
        bool isEven,
        string text,
        Option<AssetId<Sprite>> icon,
        Option<string> additionalText
    );

    /// <summary>Adds one row of what the item does, which tells <paramref name="onExpanded"/> when it opens.</summary>
    public static void AddMechanicsString(
        IPools pools,
        IAppResourceRepo resources,
        UiTransform layout,
        List<AssetPoolResult<InspectItemMechanicsStringWidget>> rows,
        bool isEven,
        string text,
        Option<AssetId<Sprite>> icon,
        Option<string> additionalText,
        Action<InspectItemMechanicsStringWidget> onExpanded
    )
    {
        var loan = pools.GetForUi(
            resources.Widgets.InspectItemMechanicsString.Id,
            layout,
            response =>
            {
                if (response.HasFabOut(out var row))
                    row.Set(new(isEven, text, icon, additionalText, () => onExpanded(row)));
            }
        );
        rows.Add(loan);
    }

    /// <summary>Folds every open row of what the item does but <paramref name="expanded"/>: one is open at a time.</summary>
    public static void CollapseOthers(
        List<AssetPoolResult<InspectItemMechanicsStringWidget>> rows,
        InspectItemMechanicsStringWidget expanded
    )
    {
        foreach (var loan in rows)
            if (loan.Fab.HasValOut(out var row) && row != expanded)
                row.Collapse(AnimProtocol.Do);
    }

    /// <summary>What the description and the rows speak of: for a recipe whose output is known, what it makes.</summary>
    public static InventoryItem DescribedItem(InventoryItem subject, IContentRepo contentRepo) =>
        subject is CraftingRecipe recipe
        && recipe.TryGetPrimaryOutput().HasValOut(out var output)
        && contentRepo.TryGetOut(output.InventoryItemId, out var made)
            ? made
            : subject;

    /// <summary>The frame an item wears by itself, or the plain one where content lacks it (a lack the log reports).</summary>
    public static ItemFrame OwnFrame(InventoryItem subject, IContentRepo contentRepo) =>
        contentRepo.Get(subject.FrameId, ItemFrame.Default);

    /// <summary>The opening of the description, bold in the frame's colour, brightened where it is too dark to read.</summary>
    public static string DescriptionHeader(ItemFrame frame)
    {
        var color = frame.SlotColor.GetBrightness() < 0.8f ? frame.SlotColor.WithBrightness(0.8f) : frame.SlotColor;
        return $"<b><color=#{ColorMore.ToHex(color)}>";
    }

    /// <summary>The names of the item's keywords that content knows, but the one its subtitle already gives.</summary>
    public static string KeywordNames(
        InventoryItem subject,
        IContentRepo contentRepo,
        ILocRepo locRepo,
        string subtitle
    )
    {
        var names =
            from id in subject.Keywords
            let keyword = contentRepo.TryGet(id)
            where keyword.HasVal
            let name = locRepo.Get(keyword.Val.Title, [])
            where name != subtitle
            select name;
        return string.Join("<i>,</i> ", names);
    }

    /// <summary>The level a wearer needs, red where the viewer has not reached it; nothing for what is not worn.</summary>
    public static void ShowLevel(
        InventoryItem subject,
        InspectItemContext context,
        ItemFrame frame,
        SceneObject levelGo,
        TmpUiTextLerper levelText,
        Image levelBg,
        Color defaultTextColor
    )
    {
        levelGo.SetActive(subject is IMannequinSlottable);
        if (subject is not IMannequinSlottable slottable)
            return;
        var tooYoung = context.ViewerO.HasValOut(out var viewer) && viewer.Stats.Level < slottable.LevelRequirement;
        levelText.Tmp.Color = tooYoung ? Palette.ScaryRed : defaultTextColor;
        levelBg.Color = tooYoung ? Palette.ScaryRed : frame.SlotColor;
        levelText.TextLerp.Set(slottable.LevelRequirement.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The glow behind the model, the type's disc and the sparkles, in the frame's colours.</summary>
    public static void ShowFrameColours(
        bool showGlow,
        ItemFrame frame,
        SceneObject glowGo,
        Image glow,
        Image typeBg,
        Image[] sparkles
    )
    {
        glowGo.SetActive(showGlow);
        glow.Color = frame.BackgroundColor;
        typeBg.Color = frame.SlotColor;
        foreach (var sparkle in sparkles)
            sparkle.Color = frame.ShineColor;
    }

    /// <summary>Whether the amount picker is shown at all: only where it is asked for and more than one may be taken.</summary>
    public static bool ShowQuantityPicker(InspectQuantitySettings settings, SceneObject quantityGo, SceneObject spacer)
    {
        var show = settings.ShouldShow && settings.Max > 1;
        quantityGo.SetActive(show);
        spacer.SetActive(show);
        return show;
    }

    /// <summary>The amount one step on, held to the picker's bounds; false where it stays as it was.</summary>
    public static bool StepQuantity(InspectQuantitySettings settings, ref int quantity, int step)
    {
        var next = settings.Clamp(quantity + step);
        if (next == quantity)
            return false;
        quantity = next;
        return true;
    }

    /// <summary>Writes the amount picked out of the most that may be, and hands it to each priced action.</summary>
    public static void ShowQuantity(
        float value,
        AnimProtocol p,
        int max,
        UiTextLerper text,
        List<InspectItemActionTransactionWidget> transactions
    )
    {
        var n = (int)Math.Round(value, MidpointRounding.ToEven);
        text.TextLerp.Set(
            $"Amount: {n.ToString(CultureInfo.InvariantCulture)}/{max.ToString(CultureInfo.InvariantCulture)}"
        );
        foreach (var transaction in transactions)
            transaction.SetQuantity(n, p);
    }

    /// <summary>Takes on an action widget that is ready: one that takes an amount is told each new amount.</summary>
    public static CancelBundle Follow(
        IInspectItemActionWidget widget,
        List<InspectItemActionTransactionWidget> transactions,
        CancelBundle cancels,
        Action<bool> onBusyChanged,
        Action<InspectItemActionResult> onResult
    )
    {
        if (widget is InspectItemActionTransactionWidget transaction)
            transactions.Add(transaction);
        cancels += widget.OnIsBusyChanged.Subscribe(onBusyChanged);
        cancels += widget.OnSelectionResult.Subscribe(onResult);
        return cancels;
    }

    /// <summary>The room around the actions, which is kept for them only where there are some.</summary>
    public static void ShowActionSpacers(bool any, SceneObject spacerA, SceneObject spacerB, SceneObject noActions)
    {
        spacerA.SetActive(any);
        spacerB.SetActive(any);
        noActions.SetActive(!any);
    }

    /// <summary>A button for each worn item to set against this one, in order.</summary>
    public static void AddCompares(
        IPools pools,
        IAppResourceRepo resources,
        UiTransform layout,
        List<AssetPoolResult<InspectItemCompareWidget>> buttons,
        InspectItemCompareWidget.Model[] compares
    )
    {
        foreach (var compare in compares)
            buttons.Add(pools.GetForUi(resources.Widgets.InspectItemCompare.Id, layout, compare, null));
    }

    /// <summary>
    /// What a buyer should know before buying (that the viewer cannot wear it, and how many are owned already), and a
    /// warning for a hex beyond the viewer's magic skill.
    /// </summary>
    public static void AddBuyerAndSkillRows(
        InventoryItem subject,
        InspectItemContext context,
        IContentRepo contentRepo,
        ILocRepo locRepo,
        string title,
        string cannotEquip,
        string magicSkillFormat,
        Action<string, Color> addAnalysis
    )
    {
        if (context.RelevantStoreBundles.Any() && context.ViewerO.HasValOut(out var viewer))
        {
            if (subject is IMannequinSlottable slottable && !viewer.Mannequin.CanEquip(slottable))
                addAnalysis(cannotEquip, Palette.WarningYellow);
            var owned = viewer.Inventory.Count(subject.IdAsInventoryItem);
            if (owned > 0)
                addAnalysis(
                    locRepo.GetAsEngineKey("inspect_item/quantity_in_inventory", [owned]),
                    Palette.WarningYellow
                );
        }

        if (MagicSkillWarning(subject, context, contentRepo, title, magicSkillFormat).HasValOut(out var warning))
            addAnalysis(warning, Palette.WarningYellow);
    }

    /// <summary>What the item in the viewer's slot for this one does, when it is not this one itself.</summary>
    public static Option<TooltipRef[]> EquippedTooltips(
        bool isComparing,
        InspectItemContext context,
        InventoryItem subject,
        IContentRepo contentRepo
    )
    {
        if (
            !isComparing
            || !context.ViewerO.HasValOut(out var viewer)
            || viewer.Mannequin.IsEquipped(subject.IdAsInventoryItem)
            || subject is not IMannequinSlottable slottable
            || !viewer.Mannequin.GetFirstSlotWithItem(slottable.AllowedSlot).HasValOut(out var slot)
            || !slot.InventoryItemInSlot.HasValOut(out var equippedId)
            || !contentRepo.TryGetOut(equippedId, out var equipped)
        )
            return default;
        return equipped.TryGetTooltips(contentRepo).AsTooltipRefs();
    }

    /// <summary>A row for each tooltip, each set against the equipped item's where they speak of the same thing.</summary>
    public static void AddTooltipRows(
        TooltipRef[] tooltips,
        Option<TooltipRef[]> equipped,
        IContentRepo contentRepo,
        ILocRepo locRepo,
        AddMechanicsRow add
    )
    {
        var isEven = true;
        foreach (var tooltip in tooltips)
        {
            if (!contentRepo.TryGetOut(tooltip.AmbiguousTooltipId, out var model))
                continue;
            if (!tooltip.GetInfo(model, locRepo, contentRepo).HasValOut(out var info))
                continue;
            add(
                isEven,
                Compared(tooltip, model, info, equipped, contentRepo, locRepo),
                tooltip.GetIcon(model, locRepo, contentRepo),
                tooltip.GetAdditionalText(model, locRepo, contentRepo)
            );
            isEven = !isEven;
        }
    }

    private static string Compared(
        TooltipRef tooltip,
        ITooltipModel model,
        TooltipInfo info,
        Option<TooltipRef[]> equipped,
        IContentRepo contentRepo,
        ILocRepo locRepo
    )
    {
        foreach (var old in equipped.ValOr([]))
        {
            if (
                !old.MatchesId(tooltip)
                || !tooltip.GetDeltaInfo(model, old, locRepo, contentRepo).HasValOut(out var delta)
                || !delta.BInfo.MinimalStr.HasValOut(out var theirs)
            )
                continue;
            var (mine, theirColor) = old.MatchesValue(tooltip)
                ? (info.GetStrWithVibeColorTag(), info.Vibe.VibeToColor())
                : (info.Str.WithColorTag(delta.DeltaVibe.VibeToColor()), delta.DeltaVibe.Invert().VibeToColor());
            return $"{mine} (<i>currently equipped</i>: {theirs.WithColorTag(theirColor)})";
        }

        return info.GetStrWithVibeColorTag();
    }

    /// <summary>An ingredient's rows: the first recipes it goes into by rarity, then a count of the rest.</summary>
    public static void AddIngredientRows(
        List<CraftingRecipe> recipes,
        int owned,
        int unowned,
        IContentRepo contentRepo,
        ILocRepo locRepo,
        AddMechanicsRow add
    )
    {
        var isEven = true;
        var listed = recipes
            .OrderBy(recipe => contentRepo.TryGetOut(recipe.FrameId, out var frame) ? frame.RarityRanking : 0)
            .Take(PopUpInspectItemViewController.ListedRecipes)
            .ToList();
        foreach (var recipe in listed)
        {
            add(isEven, $"Used in '{locRepo.Get(recipe.Localization.Title, [])}'", default, default);
            isEven = !isEven;
        }

        var madeSummary = true;
        if (PopUpInspectItemViewController.MoreKnownRecipes(owned).HasValOut(out var more))
            add(isEven, $"Used in {more} More Recipes", default, "See all recipes in the Crafting Menu".Some());
        else if (unowned >= 1)
            add(
                isEven,
                $"Used in {unowned} Unknown Recipes",
                default,
                "Explore and Level Up to learn new Crafting Recipes".Some()
            );
        else
            madeSummary = false;

        if (listed.Count == 0 && !madeSummary)
            add(
                true,
                "What in the Dozur could <i>this</i> be used for?",
                default,
                "Just because something doesn't have a clear purpose, doesn't mean it isn't treasured!".Some()
            );
    }

    /// <summary>
    /// The warning for a hex its owner has too little skill to cast at full strength, led by
    /// <paramref name="skillFormat"/> with the owner's skill.
    /// </summary>
    public static Option<string> MagicSkillWarning(
        InventoryItem subject,
        InspectItemContext context,
        IContentRepo contentRepo,
        string title,
        string skillFormat
    )
    {
        if (
            subject is not InnateHexItem hexItem
            || !contentRepo.TryGetOut(hexItem.HexId.As<HexRuleModel>(), out var hex)
            || !context.OwnerO.HasValOut(out var owner)
            || owner.VirtualPawn.Pawn is not { } pawn
            || !pawn.Stats.Get(CommonStat.MagicSkill, out var skill)
        )
            return default;
        var multiplier = new AttackDefenseClash(skill, new IntStatValue(hex.MagicDifficulty)).GetClashedMultiplier();
        if (multiplier >= 1)
            return default;
        return (
            string.Format(CultureInfo.InvariantCulture, skillFormat, skill.Total)
            + string.Format(
                CultureInfo.InvariantCulture,
                "{0} will be {1}% less effective. ",
                title,
                PopUpInspectItemViewController.LessEffectivePercent(multiplier)
            )
        ).Some();
    }

    /// <summary>
    /// Shows the best store bundle's evaluation and adds a row for its nearest purchase limit; hides the evaluation
    /// where there is no bundle or no viewer. <paramref name="caller"/> names the failing step in the log.
    /// </summary>
    public static void ShowStoreEvaluation(
        InspectItemContext context,
        SceneObject evalGo,
        SceneObject evalSpacer,
        UiTextLerper evalText,
        ILocRepo locRepo,
        Action<string, Color> addAnalysis,
        string caller
    )
    {
        if (!context.BestStoreBundle.HasValOut(out var bundle) || !context.ViewerO.HasVal)
        {
            evalGo.SetActive(false);
            evalSpacer.SetActive(false);
            return;
        }

        evalGo.SetActive(bundle.HasEvalMessage);
        evalSpacer.SetActive(bundle.HasEvalMessage);
        if (bundle.HasEvalMessage)
            evalText.TextLerp.Set(
                bundle.Evals.ToGroceryList(
                    eval => eval.Message.HasVal ? locRepo.Get(eval.Message.Val, []) : "",
                    EnumerableMore.NewlineSeperator
                )
            );
        if (!bundle.TryGetMostImmediatePurchaseLimit(out var remaining, out _, out var limitType))
            return;

        var left = remaining.ToString(CultureInfo.InvariantCulture);
        var key = limitType switch
        {
            StorePurchaseLimitType.PerCharacterLimit => "inspect_item/character_limit",
            StorePurchaseLimitType.DailyLimit => "inspect_item/daily_limit",
            StorePurchaseLimitType.TotalQuantity => "inspect_item/total_quantity_limit",
            _ => null,
        };
        if (key is null)
            Log.Error($"{caller} cannot handle {nameof(StorePurchaseLimitType)} '{limitType}'");
        var text =
            key is null ? left
            : remaining >= 1 ? locRepo.GetAsEngineKey(key, [left])
            : locRepo.GetAsEngineKey($"{key}_none_available", []);
        addAnalysis(text, remaining > 0 ? Palette.White : Palette.ScaryRed);
    }

    public static void AddAnalysis(
        IPools pools,
        IAppResourceRepo resources,
        UiTransform layout,
        List<AssetPoolResult<InspectItemAnalysisTextWidget>> rows,
        string text,
        Color color
    ) =>
        rows.Add(
            pools.GetForUi(
                resources.Widgets.InspectItemAnalysisText.Id,
                layout,
                new InspectItemAnalysisTextWidget.Model(text, color),
                null
            )
        );

    /// <summary>
    /// Shows the emblem under <paramref name="root"/>; an item's model turns under the drag. Where
    /// <paramref name="heedsAllowRotation"/>, a model whose anatomy forbids turning is not turned by the drag and idles
    /// at a tenth of its pace; else the drag is left as it is.
    /// </summary>
    public static void ShowEmblem(
        IAssetPoolResult<IEmblemWidget> emblem,
        UiTransform root,
        DraggableOrbitController drag,
        bool heedsAllowRotation = true
    )
    {
        emblem.RegisterValidChange(widget =>
        {
            widget.SetRoot(root);
            widget.Show();
            if (widget is not EmblemItemAnatomyWidget { AnatomyPooled.HasVal: true } item)
                return;
            // The model stands well in front of the canvas: turned from the canvas, it would swing across the
            // panel on that long arm, so it turns where it stands. The stage's square has swayed while the model was
            // on its way, and is set straight first, or it would hold the model off to one side.
            if (drag._dragTarget != item._root)
                drag._dragTarget.LocalRotation = Quaternion.Identity;
            drag._dragTarget = item._root;
            item.AnatomyPooled.Val.RegisterValidChange(anatomy =>
            {
                var turn = anatomy.ItemSlotRefNode.LocalRotation.Euler;
                drag.DragRotOffsetForContents = new(Wrap(-turn.X), Wrap(-turn.Y), Wrap(-turn.Z));
                if (!heedsAllowRotation)
                    return;
                drag.SetIsInteractable(anatomy.AllowRotation);
                drag.PassiveRotScale = anatomy.AllowRotation ? 1 : 0.1f;
            });
        });

        static float Wrap(float degrees) => ((degrees % 360) + 360) % 360;
    }

    // The emblem goes back to its pool upright, and the turner to the stage.
    public static void ReleaseTurner(DraggableOrbitController drag, UiTransform root)
    {
        if (drag._dragTarget != root)
            drag._dragTarget.LocalRotation = Quaternion.Identity;
        drag._dragTarget = root;
    }

    public static string IdText<T>(Id<T> id)
        where T : IContentModel =>
        $"{(id.Type.ValOr(null)?.Name ?? typeof(T).Name).ToSnakeCase()} {id.Value.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>
    /// What a developer reads about an inspected item: the store bundle it is sold in with all that the bundle holds,
    /// a recipe with what it makes, or else the item's own authoring name and identifier.
    /// </summary>
    public static string DeveloperText(IContentRepo contentRepo, InventoryItem subject, Option<IStoreBundle> bundleO)
    {
        if (bundleO.HasValOut(out var bundle))
        {
            var items = bundle.ItemsPurchased.Select(stack =>
                DeveloperLine(contentRepo, stack.InventoryItemId, stack.Quantity)
            );
            var currencies = bundle.CurrencyPurchased.Select(amount =>
                DeveloperLine(contentRepo, amount.CurrencyId, amount.Value)
            );
            // The two lists run on without a break between them, as the bundle's own inspection shows them.
            return $"{bundle.M.KestrumName}\n{IdText(bundle.M.Id)}\n\nCONTAINS\n\n"
                + string.Join("\n\n", items)
                + string.Join("\n\n", currencies);
        }

        if (subject is CraftingRecipe recipe)
        {
            var outputs = recipe.Output.Select(output =>
                DeveloperLine(contentRepo, output.InventoryItemId, output.Quantity)
            );
            return $"{recipe.KestrumName}\n{IdText(recipe.Id)}\n\nOUTPUT\n\n{string.Join("\n\n", outputs)}";
        }

        return $"{subject.KestrumName}\n{IdText(subject.IdAsInventoryItem)}";
    }

    /// <summary>
    /// A developer's line for an amount of something: its authoring name, the amount and its identifier under them,
    /// or the identifier alone where the content lacks it.
    /// </summary>
    public static string DeveloperLine<T>(IContentRepo contentRepo, Id<T> id, long amount)
        where T : class, IContentModel =>
        contentRepo.TryGetOut(id, out var content)
            ? $"{content.KestrumName} x{amount}\n{IdText(id)}"
            : $"{IdText(id)} x{amount}";
}
