using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>
/// The rows and parts that every view of one item in detail draws alike: what the item does against what is
/// equipped, an ingredient's recipes, the store's evaluation and limits, warnings, and the emblem that turns where it
/// stands.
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
            add(isEven, $"Used in '{locRepo.Get(recipe.Localization.Title)}'", default, default);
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
                    eval => eval.Message.HasVal ? locRepo.Get(eval.Message.Val) : "",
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
            : remaining >= 1 ? locRepo.GetAsEngineKey(key, left)
            : locRepo.GetAsEngineKey($"{key}_none_available");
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
                new InspectItemAnalysisTextWidget.Model(text, color)
            )
        );

    /// <summary>Shows the emblem under <paramref name="root"/>; an item's model turns under the drag.</summary>
    public static void ShowEmblem(
        IAssetPoolResult<IEmblemWidget> emblem,
        UiTransform root,
        DraggableOrbitController drag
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
        $"{(id.Type?.Name ?? typeof(T).Name).ToSnakeCase()} {id.Value.ToString(CultureInfo.InvariantCulture)}";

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
