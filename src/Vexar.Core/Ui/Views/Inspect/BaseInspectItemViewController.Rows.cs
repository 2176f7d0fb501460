using System.Globalization;

namespace Vexar.Core.Ui;

// The rows below the description, as the inspection pop-up has them, each step its own method.
public partial class BaseInspectItemViewController
{
    [ResolveStatic]
    private readonly IRecipeLookup _recipeLookup = null!;

    public void CreateMechanicsString(
        bool isEven,
        string text,
        Option<AssetId<Sprite>> icon,
        Option<string> additionalText
    )
    {
        AssetPoolResult<InspectItemMechanicsStringWidget>? loan = null;
        loan = _pools.GetForUi(
            _appResourceRepo.Widgets.InspectItemMechanicsString.Id,
            _mechanicsLayout,
            response =>
            {
                if (response.HasFabOut(out var row))
                    row.Set(
                        new(isEven, text, icon, additionalText, new Action(() => OnMechanicsStringExpanded(row)).Some())
                    );
            }
        );
        MechanicalStringFabs.Add(loan);
    }

    public Option<TooltipRef[]> GetTooltipForCurrentlyEquippedItem()
    {
        if (
            !_isComparing
            || !M.Context.ViewerO.HasValOut(out var viewer)
            || viewer.Mannequin.IsEquipped(Subject.IdAsInventoryItem)
            || Subject is not IMannequinSlottable slottable
            || !viewer.Mannequin.GetFirstSlotWithItem(slottable.AllowedSlot).HasValOut(out var slot)
            || !slot.InventoryItemInSlot.HasValOut(out var equippedId)
            || !_contentRepo.TryGetOut(equippedId, out var equipped)
        )
            return default;
        return equipped.TryGetTooltips(_contentRepo);
    }

    private void OnMechanicsStringExpanded(InspectItemMechanicsStringWidget expanded)
    {
        foreach (var loan in MechanicalStringFabs)
            if (loan.Fab.HasValOut(out var row) && row != expanded)
                row.Collapse(AnimProtocol.Do);
    }

    protected void RefreshMechanics(InventoryItem described)
    {
        if (described.TryGetTooltips(_contentRepo).HasValOut(out var tooltips))
            RefreshMechanics_Annotated(described, tooltips);
        else if (Subject is Ingredient ingredient)
            RefreshMechanics_Ingredient(ingredient);
        else
            ShowMechanics(false);
    }

    protected void RefreshMechanics_Annotated(InventoryItem described, TooltipRef[] tooltips)
    {
        ShowMechanics(true);
        var equipped = GetTooltipForCurrentlyEquippedItem();
        var isEven = true;
        foreach (var tooltip in tooltips)
        {
            if (!_contentRepo.TryGetOut(tooltip.AmbiguousTooltipId, out var model))
                continue;
            if (!tooltip.GetInfo(model, _locRepo, _contentRepo).HasValOut(out var info))
                continue;
            CreateMechanicsString(
                isEven,
                Compared(tooltip, model, info, equipped),
                tooltip.GetIcon(model, _locRepo, _contentRepo),
                tooltip.GetAdditionalText(model, _locRepo, _contentRepo)
            );
            isEven = !isEven;
        }
    }

    private void ShowMechanics(bool show)
    {
        _mechanicsGo.SetActive(show);
        _mechanicsSpacer.SetActive(show);
    }

    private string Compared(TooltipRef tooltip, ITooltipModel model, TooltipInfo info, Option<TooltipRef[]> equipped)
    {
        foreach (var old in equipped.ValOr([]))
        {
            if (
                !old.MatchesId(tooltip)
                || !tooltip.GetDeltaInfo(model, old, _locRepo, _contentRepo).HasValOut(out var delta)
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

    // Without a viewer there are no recipes to speak of, so the rows are left out altogether.
    protected void RefreshMechanics_Ingredient(Ingredient ingredient)
    {
        if (!M.Context.ViewerO.HasValOut(out var viewer))
        {
            ShowMechanics(false);
            return;
        }

        ShowMechanics(true);
        var recipes = _recipeLookup.GetValidRecipesForItem(
            viewer,
            ingredient.Id,
            out var owned,
            out _,
            out var unowned,
            out _
        );

        var isEven = true;
        var listed = recipes
            .OrderBy(recipe => _contentRepo.TryGetOut(recipe.FrameId, out var frame) ? frame.RarityRanking : 0)
            .Take(PopUpInspectItemViewController.ListedRecipes)
            .ToList();
        foreach (var recipe in listed)
        {
            CreateMechanicsString(isEven, $"Used in '{_locRepo.Get(recipe.Localization.Title)}'", default, default);
            isEven = !isEven;
        }

        var madeSummary = true;
        if (PopUpInspectItemViewController.MoreKnownRecipes(owned).HasValOut(out var more))
            CreateMechanicsString(
                isEven,
                $"Used in {more} More Recipes",
                default,
                "See all recipes in the Crafting Menu".Some()
            );
        else if (unowned >= 1)
            CreateMechanicsString(
                isEven,
                $"Used in {unowned} Unknown Recipes",
                default,
                "Explore and Level Up to learn new Crafting Recipes".Some()
            );
        else
            madeSummary = false;

        if (listed.Count == 0 && !madeSummary)
            CreateMechanicsString(
                true,
                "What in the Dozur could <i>this</i> be used for?",
                default,
                "Just because something doesn't have a clear purpose, doesn't mean it isn't treasured!".Some()
            );
    }

    private void CreateAnalysisRows()
    {
        var viewerO = M.Context.ViewerO;
        if (M.Context.RelevantStoreBundles.Any() && viewerO.HasValOut(out var viewer))
        {
            if (Subject is IMannequinSlottable slottable && !viewer.Mannequin.CanEquip(slottable))
                CreateAnalysis(_locRepo.GetAsEngineKey("inspect_item/cannot_equip"), Palette.WarningYellow);
            var owned = viewer.Inventory.Count(Subject.IdAsInventoryItem);
            if (owned > 0)
                CreateAnalysis(
                    _locRepo.GetAsEngineKey("inspect_item/quantity_in_inventory", owned),
                    Palette.WarningYellow
                );
        }

        if (MagicSkillWarning().HasValOut(out var warning))
            CreateAnalysis(warning, Palette.WarningYellow);
    }

    private Option<string> MagicSkillWarning()
    {
        if (
            Subject is not InnateHexItem hexItem
            || !_contentRepo.TryGetOut(hexItem.HexId, out var hex)
            || !M.Context.OwnerO.HasValOut(out var owner)
            || owner.VirtualPawn.Pawn is not { } pawn
            || !pawn.Stats.Get(CommonStat.MagicSkill, out var skill)
        )
            return default;
        var multiplier = new AttackDefenseClash(skill, new IntStatValue(hex.MagicDifficulty)).GetClashedMultiplier();
        if (multiplier >= 1)
            return default;
        return (
            string.Format(CultureInfo.InvariantCulture, "Magic Skill ({0}) is insufficient. ", skill.Total)
            + string.Format(
                CultureInfo.InvariantCulture,
                "{0} will be {1}% less effective. ",
                _title,
                PopUpInspectItemViewController.LessEffectivePercent(multiplier)
            )
        ).Some();
    }

    protected void RefreshEvalForStoreBundle()
    {
        if (!M.Context.BestStoreBundle.HasValOut(out var bundle) || !M.Context.ViewerO.HasVal)
        {
            _evalGo.SetActive(false);
            return;
        }

        _evalGo.SetActive(bundle.HasEvalMessage);
        if (bundle.HasEvalMessage)
            _evalText.TextLerp.Set(
                string.Join(
                    "\n",
                    bundle.Evals.Select(eval => eval.Message.HasVal ? _locRepo.Get(eval.Message.Val) : "")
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
            Log.Error(
                $"{GetType().Name}::RefreshEvalForStoreBundle cannot handle {nameof(StorePurchaseLimitType)} '{limitType}'"
            );
        var text =
            key is null ? left
            : remaining >= 1 ? _locRepo.GetAsEngineKey(key, left)
            : _locRepo.GetAsEngineKey($"{key}_none_available");
        CreateAnalysis(text, remaining > 0 ? Palette.White : Palette.ScaryRed);
    }

    private void CreateAnalysis(string text, Color color) =>
        AnalysisFabs.Add(
            _pools.GetForUi(
                _appResourceRepo.Widgets.InspectItemAnalysisText.Id,
                _analysisLayout,
                new InspectItemAnalysisTextWidget.Model(text, color)
            )
        );
}
