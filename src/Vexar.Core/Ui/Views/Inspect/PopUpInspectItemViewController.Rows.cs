namespace Vexar.Core.Ui;

// The rows below the description: what the item does against what is equipped, then warnings and facts.
[UniversalEditorIcon(EditorIcon.UiView, false)]
public partial class PopUpInspectItemViewController
{
    /// <summary>How many recipes an ingredient names before the rest are only counted.</summary>
    internal const int ListedRecipes = 3;

    [ResolveStatic]
    private readonly IRecipeLookup _recipeLookup = null!;

    /// <summary>Says how much weaker a hex is for a caster of too little skill: 25 for a clash multiplier of 0.75.</summary>
    internal static int LessEffectivePercent(float multiplier) => (int)MathF.Round((1 - multiplier) * 100);

    /// <summary>The summary row of an ingredient's known recipes beyond the ones listed, if there are any.</summary>
    internal static Option<int> MoreKnownRecipes(int ownedAndValidRecipeCount) =>
        (ownedAndValidRecipeCount - ListedRecipes).SomeIf(ownedAndValidRecipeCount > ListedRecipes);

    private void CreateMechanicsRows(InventoryItem described)
    {
        if (described.TryGetTooltips(_contentRepo).AsTooltipRefs().HasValOut(out var tooltips))
        {
            ShowMechanics(true);
            InspectItemRows.AddTooltipRows(
                tooltips,
                GetTooltipForCurrentlyEquippedItem(),
                _contentRepo,
                _locRepo,
                CreateMechanicsString
            );
        }
        else if (Subject is Ingredient ingredient)
        {
            ShowMechanics(true);
            CreateIngredientRows(ingredient);
        }
        else
            ShowMechanics(false);
    }

    private void ShowMechanics(bool show)
    {
        _mechanicsGo.SetActive(show);
        _mechanicsSpacer.SetActive(show);
    }

    private void CreateAnalysis(string text, Color color) =>
        InspectItemRows.AddAnalysis(_pools, _appResourceRepo, _analysisLayout, AnalysisFabs, text, color);

    private void CreateIngredientRows(Ingredient ingredient)
    {
        var (recipes, owned, unowned) = (new List<CraftingRecipe>(), 0, 0);
        if (Context.ViewerO.HasValOut(out var viewer))
            recipes = _recipeLookup.GetValidRecipesForItem(viewer, ingredient.Id, out owned, out _, out unowned, out _);
        InspectItemRows.AddIngredientRows(recipes, owned, unowned, _contentRepo, _locRepo, CreateMechanicsString);
    }

    private void CreateAnalysisRows()
    {
        InspectItemRows.AddBuyerAndSkillRows(
            Subject,
            Context,
            _contentRepo,
            _locRepo,
            _title,
            "You cannot equip this item!",
            "Your Magic Skill ({0}) is insufficient. ",
            CreateAnalysis
        );
        InspectItemRows.ShowStoreEvaluation(
            Context,
            _evalGo,
            _evalSpacer,
            _evalText,
            _locRepo,
            CreateAnalysis,
            Log.At(GetType().Name, nameof(Set))
        );
    }
}
