/*
 * Fills the part of the inspection view that lies under the description. Set calls in with the
 * item being described, and these methods choose between tooltip rows, recipe rows and no rows,
 * then add the analysis rows and the store evaluation. The drawing itself is left to
 * InspectItemRows, which gets CreateMechanicsString or CreateAnalysis as a callback; those put
 * each pooled row in a list that DisposeM later empties.
 */
namespace Vexar.Core.Ui;

// The rows below the description, as the inspection pop-up has them, each step its own method.
[UniversalEditorIcon(EditorIcon.UiView, false)]
public partial class BaseInspectItemViewController
{
    [ResolveStatic]
    private readonly IRecipeLookup _recipeLookup = null!;

    protected void RefreshMechanics(InventoryItem described)
    {
        // Tooltips come first and are read from the described item, so an ingredient that has
        // tooltips gets no recipe rows. The ingredient test reads Subject instead.
        if (described.TryGetTooltips(_contentRepo).AsTooltipRefs().HasValOut(out var tooltips))
            RefreshMechanics_Annotated(described, tooltips);
        else if (Subject is Ingredient ingredient)
            RefreshMechanics_Ingredient(ingredient);
        else
            ShowMechanics(false);
    }

    protected void RefreshMechanics_Annotated(InventoryItem described, TooltipRef[] tooltips)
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

    // Without a viewer there are no recipes to speak of, so the rows are left out altogether.
    protected void RefreshMechanics_Ingredient(Ingredient ingredient)
    {
        if (!Context.ViewerO.HasValOut(out var viewer))
        {
            ShowMechanics(false);
            return;
        }

        ShowMechanics(true);
        // The two counts feed only the closing summary row; the recipes themselves are sorted and
        // cut to a maximum in AddIngredientRows.
        var recipes = _recipeLookup.GetValidRecipesForItem(
            viewer,
            ingredient.Id,
            out var owned,
            out _,
            out var unowned,
            out _
        );
        InspectItemRows.AddIngredientRows(recipes, owned, unowned, _contentRepo, _locRepo, CreateMechanicsString);
    }

    private void ShowMechanics(bool show)
    {
        _mechanicsGo.SetActive(show);
        _mechanicsSpacer.SetActive(show);
    }

    private void CreateAnalysis(string text, Color color) =>
        InspectItemRows.AddAnalysis(_pools, _appResourceRepo, _analysisLayout, AnalysisFabs, text, color);

    /// <summary>
    /// Reads _title for the magic skill warning, so Set must have stored the title before this
    /// runs.
    /// </summary>
    private void CreateAnalysisRows() =>
        InspectItemRows.AddBuyerAndSkillRows(
            Subject,
            Context,
            _contentRepo,
            _locRepo,
            _title,
            _locRepo.GetAsEngineKey("inspect_item/cannot_equip", []),
            "Magic Skill ({0}) is insufficient. ",
            CreateAnalysis
        );

    protected void RefreshEvalForStoreBundle() =>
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
