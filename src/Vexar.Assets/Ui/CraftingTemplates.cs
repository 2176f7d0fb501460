/*
 * Builds the screens and widgets of crafting and stores the parts that change at run time in the
 * fields of their controllers. Register ties a builder to each name it registers. Book makes the
 * frame of the recipe list and Card a single recipe, Recipe the pop-up with details, amount and
 * craft button, and Table the scene with room for the inputs, which Input draws. Children made
 * later lie over earlier ones, or below them in a column, so the order of calls inside a builder
 * is part of the layout.
 */
namespace Vexar.Assets;

/// <summary>Crafting: the recipe book of a table, its cards, the pop-up of a recipe and the table scene.</summary>
internal sealed class CraftingTemplates : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        assets.View<PlayerRecipeBookViewController>(nameof(IAppViewRepo.PlayerRecipeBook), Book);
        assets.View<PopUpInspectRecipeViewController>(nameof(IAppViewRepo.PopUpInspectRecipe), Recipe);
        assets.View<PopUpCraftRecipeViewController>(nameof(IAppViewRepo.PopUpCraftRecipe), Table, ViewMotion.Fade);
        assets.Widget<PlayerRecipeWidget>(nameof(IAppWidgetRepo.PlayerRecipe), Card);
        assets.Widget<PlayerRecipeFeedbackWidget>(
            nameof(IAppWidgetRepo.PlayerRecipeFeedback),
            line =>
            {
                line._titleText = line.Note().Centered().OneLine().Covering().Lerped();
                // The text above covers the line and so asks for no height itself; without this a
                // line in a column would have none.
                line.Tall(40);
            }
        );
        assets.Widget<CraftRecipeInputWidget>(nameof(IAppWidgetRepo.CraftRecipeInput), Input);
    }

    private static void Book(PlayerRecipeBookViewController view)
    {
        var screen = view.Screen();
        // The user header's own strip, which stays over the book.
        screen.UnderUserHeader();
        var header = screen.Row(Theme.Gap, Alignment.Center).Tall(120);
        view._crestImage = header.Icon("cauldron", 96, Theme.Accent);
        view._titleText = header.Title().OneLine().Shrinking().Growing().Centered().Lerped();
        // As wide as the crest, on the other side: the title stands in the middle of the screen, as the other screens'.
        header.Box("balance").Sized(96);
        var tabs = GameAssets.Widget<PlayerCategorySelectorWidget>("PlayerCategorySelector");
        view._catSelector = screen.Transform.Nest("tabs", tabs);
        // The list draws its own sunken frame; the word for an empty book lies over it.
        var recipes = screen.Picture(null, Color.Clear).Named("recipes").Growing();
        var list = recipes.List().Covering();
        view._recipeLayout = list.Content;
        view._emptyRecipeText = recipes.Label().Centered().Colored(Theme.Faint).Covering(Theme.Margin).Lerped();
        // Keeps the growing list above clear of the way back, which is laid on the view and takes
        // no room in this column.
        screen.Box("over_back").Tall(200);
        view._back = view.Back();
    }

    private static void Card(PlayerRecipeWidget card)
    {
        card.Tall(200);
        var frame = card.Panel().Covering();
        card._frameColorLerper = frame.Tinter();
        var row = frame.Row(Theme.Gap, Alignment.Center).Covering(new Padding(Theme.Pad, Theme.Gap));
        var stand = row.Slot(160);
        card._anatomyRoot = stand.ItemStand(150);
        var texts = row.Column(4).Growing();
        // A long name such as "Feather-bound Grimoire" takes two smaller lines rather than ending in an ellipsis.
        card._titleText = texts.Label(size: Theme.HeadingSize).Bold().Shrinking().Tall(96).Lerped();
        card._quantityText = texts.Label().Colored(Theme.Faint).OneLine().Lerped();
        card._canCraftRect = texts.Column(0).Named("feedback");
        card._inspectButton = row.IconButton("search");
        card._craftButton = row.Button("Craft", color: Theme.Accent).Wide(200);
    }

    private static void Recipe(PopUpInspectRecipeViewController view)
    {
        // Made before the dialog so that it lies behind; made after, it would cover the dialog and
        // take its presses.
        view._offPanelDismissButton = view.Picture(null, Color.Clear).Named("outside").Clickable();
        var dialog = view.Dialog(960);
        // Added to the place that Dialog chose rather than replacing it, so the dialog is lifted
        // 60 from there.
        dialog.Transform.LocalPosition += new Vector3(0, 60, 0);
        view._layout = (UiTransform)dialog.Transform;

        var header = InspectPanel.HeaderRow(dialog);
        (view._itemTypeBgImage, view._itemTypeImage, view._titleBgImage, view._titleText) = (
            header.TypeBg,
            header.Type,
            header.TitleBg,
            header.Title
        );
        (view._levelGo, view._levelBgImage, view._levelValText) = (
            header.LevelBg.SceneObject,
            header.LevelBg,
            header.Level
        );

        var stage = dialog.Box("stage").Tall(340);
        // The glow is taller than its stage, 400 against 340, so it runs 30 past the stage at top
        // and bottom.
        view._slotBackgroundImage = stage.Picture("glow").At(Alignment.Center, 400, 400);
        view._pipImageLerpers = InspectPanel.Sparkles(stage);
        stage.Icon("scroll", 280, Theme.Faint with { A = 0.3f });
        view._usageIcon = stage.Icon("question", 48).At(Alignment.TopRight, 48, 48);
        view._usageGo = view._usageIcon.SceneObject;
        (view._emblemRoot, view._emblemDrag) = InspectPanel.Turner(stage, 300, InspectPanel.ItemEmblemSide);

        // A fixed height with scrolling inside, so that a long description or many ingredients do
        // not push the amount and craft rows off the screen.
        var details = dialog.List().Tall(520);
        var column = details.Content;
        view._descriptionText = column.Label().Centered().Lerped();
        view._descriptionGo = view._descriptionText.SceneObject;
        view._descriptionSpacer = column.Box("description_spacer").Tall(Theme.Gap).SceneObject;
        view._mechanicsLayout = column.Column(0).Named("ingredients");
        view._keywordsText = column.Note().Centered().Lerped();
        view._kestrumText = column.Note().Centered().Terminal().Lerped();
        view._kestrumGo = view._kestrumText.SceneObject;

        (view._quantityGo, view._quantityMinusButton, view._quantityText, view._quantityPlusButton) =
            InspectPanel.AmountRow(dialog);
        view._quantitySpacer = dialog.Box("quantity_spacer").Tall(1).SceneObject;

        (view._craftButton, view._actionsCastBlockerGo) = InspectPanel.TransactionRow(dialog, "craft");

        view._back = view.Back();
        view._clipboardButton = view.IconButton("copy").At(Alignment.Bottom, Theme.Touch, Theme.Touch, 220, 92);
        view._clipboardGo = view._clipboardButton.SceneObject;
    }

    private static void Table(PopUpCraftRecipeViewController view)
    {
        view.Scrim();
        var table = view.Box("table").At(Alignment.Center, 300, 300, 0, 260);
        table.Picture("sigil", Theme.Accent).Covering();
        // Inset by 60 on each side, the hexagon is 180 across inside the sigil of 300.
        table.Picture("hexagon", Theme.Edge with { A = 0.6f }).Covering(60);
        view._craftingTableFootprint = table;
        view._tutorialText = view.Label(size: Theme.HeadingSize)
            .Bold()
            .Centered()
            .Outlined()
            .Across(Alignment.Center, 80, -120, Theme.Margin)
            .Lerped();
        var inputs = view.Box("inputs").Across(Alignment.Center, 240, -360, Theme.Margin);
        view._inputSpawnFootprint = inputs;
        // The lerper fades this group, and with it the whole area of inputs at once, so the group
        // has to exist first.
        var reveal = inputs.Add<FadeGroup>();
        view._inputSpawnFootprintLerper = inputs.Add<FadeGroupLerper>(lerper => lerper._target = reveal);
    }

    private static void Input(CraftRecipeInputWidget input)
    {
        input.Sized(150);
        input._t = (UiTransform)input.Transform;
        // A negative inset reaches outwards: the glow is 210 across behind a disc of 150, so a rim
        // of 30 shows. It must be made before the disc, or it would cover the item.
        var glow = input.Picture("glow", Theme.Gold).Covering(-30);
        input._highlightGo = glow.SceneObject;
        input._highlightLerper = glow.Fader();
        var face = input.Picture("disc", Theme.Raised).Covering();
        input._anatomyRoot = face.ItemStand(120);
        input._crier = face.Crier();
    }
}
