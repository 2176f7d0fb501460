namespace Vexar.Assets;

/// <summary>
/// The panel that the item pop-up and the inspection screen both wear: the header with type, title and level, the
/// stage where the model turns, the rows below it, the amount and the actions. Each adds what only it has.
/// </summary>
internal static class InspectPanel
{
    // The item is drawn at 1.45 times its square, and a wand is taller than its square: both have to keep it inside a
    // stage of 340, clear of the title.
    public const float ItemEmblemSide = 150;

    /// <summary>The type's disc, the title's plate and the level's hexagon across the top of a panel.</summary>
    public readonly record struct Header(
        Image TypeBg,
        Image Type,
        Image TitleBg,
        UiTextLerper Title,
        Image LevelBg,
        TmpUiTextLerper Level
    );

    /// <summary>The backdrop behind the content, and the stage that the model turns on.</summary>
    public readonly record struct Parts(Image Panel, UiTransform Stage);

    public static Parts Build(PopUpInspectItemViewController view)
    {
        view._offPanelDismissButton = view.Picture(null, Color.Clear).Named("outside").Clickable();
        var dialog = view.Dialog(960);
        dialog.Transform.LocalPosition += new Vector3(0, 60, 0);
        view._layout = (UiTransform)dialog.Transform;
        // The panel is a backdrop of its own behind the content, so that a pop-up without one still shows its content.
        var panel = dialog.Panel().Named("panel").Covering();
        dialog.Color = Color.Clear;

        var header = HeaderRow(dialog);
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
        var stage = Stage(view, dialog);

        var details = dialog.List().Tall(520);
        var column = details.Content;
        view._descriptionText = column.Label().Centered().Lerped();
        view._descriptionGo = view._descriptionText.SceneObject;
        view._descriptionSpacer = column.Divider().SceneObject;
        var mechanics = column.Column(0);
        (view._mechanicsGo, view._mechanicsLayout) = (mechanics.SceneObject, mechanics);
        view._mechanicsSpacer = column.Box("mechanics_spacer").Tall(Theme.Gap).SceneObject;
        var analysis = column.Column(Theme.Gap);
        (view._analysisGo, view._analysisLayout) = (analysis.SceneObject, analysis);
        view._evalSpacer = column.Box("eval_spacer").Tall(Theme.Gap).SceneObject;
        view._evalText = column.Label().Centered().Colored(Theme.Gold).Lerped();
        view._evalGo = view._evalText.SceneObject;
        view._keywordsText = column.Note().Centered().Lerped();
        view._keywordsGo = view._keywordsText.SceneObject;
        view._kestrumText = column.Note().Centered().Terminal().Lerped();
        view._kestrumGo = view._kestrumText.SceneObject;

        view._quantitySpacer = dialog.Box("quantity_spacer").Tall(1).SceneObject;
        (view._quantityGo, view._quantityMinusButton, view._quantityText, view._quantityPlusButton) = AmountRow(dialog);

        view._actionsSpacerA = dialog.Box("actions_spacer_a").Tall(1).SceneObject;
        var actions = dialog.Box("actions").Tall(Theme.Touch);
        view._actionsLayout = actions.Row(Theme.Gap, Alignment.Center).Covering();
        view._actionsCastBlocker = actions.Picture(null, Color.Clear).Named("busy").Solid().Covering().SceneObject;
        view._noActionsSpacer = actions.Note("Tap the model to turn it.").Centered().Covering().SceneObject;
        view._actionsSpacerB = dialog.Box("actions_spacer_b").Tall(1).SceneObject;
        // Each worn item's name hangs under its slot, outside it: the row keeps room for it, or the word would sit on
        // the panel's edge.
        view._compareLayout = dialog
            .Box("compare")
            .AsRow(Theme.Gap, new Padding(0, 0, 0, InspectTemplates.CompareNameDrop), Alignment.Center)
            .Hugging();

        view._back = view.Back();
        return new(panel, stage);
    }

    private static UiTransform Stage(PopUpInspectItemViewController view, Image dialog)
    {
        var stage = dialog.Box("stage").Tall(340);
        var glow = stage.Picture("glow").At(Alignment.Center, 420, 420);
        (view._slotBackgroundImage, view._slotBackgroundGo) = (glow, glow.SceneObject);
        view._pipImageLerpers = Sparkles(stage);
        var recipeProp = stage.Icon("scroll", 300, Theme.Faint with { A = 0.3f });
        view._recipeGo = recipeProp.SceneObject;
        view._recipeProp = recipeProp;
        (view._emblemRoot, view._emblemDrag) = Turner(stage, 320, ItemEmblemSide);
        return stage;
    }

    // The inspection screen wears the same panel as the pop-up, part for part.
    public static Parts Build(BaseInspectItemViewController view)
    {
        view._offPanelDismissButton = view.Picture(null, Color.Clear).Named("outside").Clickable();
        var dialog = view.Dialog(960);
        dialog.Transform.LocalPosition += new Vector3(0, 60, 0);
        view._layout = (UiTransform)dialog.Transform;
        // The panel is a backdrop of its own behind the content, so that a pop-up without one still shows its content.
        var panel = dialog.Panel().Named("panel").Covering();
        dialog.Color = Color.Clear;

        var header = HeaderRow(dialog);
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
        var stage = Stage(view, dialog);

        var details = dialog.List().Tall(520);
        var column = details.Content;
        view._descriptionText = column.Label().Centered().Lerped();
        view._descriptionGo = view._descriptionText.SceneObject;
        view._descriptionSpacer = column.Divider().SceneObject;
        var mechanics = column.Column(0);
        (view._mechanicsGo, view._mechanicsLayout) = (mechanics.SceneObject, mechanics);
        view._mechanicsSpacer = column.Box("mechanics_spacer").Tall(Theme.Gap).SceneObject;
        var analysis = column.Column(Theme.Gap);
        (view._analysisGo, view._analysisLayout) = (analysis.SceneObject, analysis);
        view._evalSpacer = column.Box("eval_spacer").Tall(Theme.Gap).SceneObject;
        view._evalText = column.Label().Centered().Colored(Theme.Gold).Lerped();
        view._evalGo = view._evalText.SceneObject;
        view._keywordsText = column.Note().Centered().Lerped();
        view._keywordsGo = view._keywordsText.SceneObject;
        view._kestrumText = column.Note().Centered().Terminal().Lerped();
        view._kestrumGo = view._kestrumText.SceneObject;

        view._quantitySpacer = dialog.Box("quantity_spacer").Tall(1).SceneObject;
        (view._quantityGo, view._quantityMinusButton, view._quantityText, view._quantityPlusButton) = AmountRow(dialog);

        view._actionsSpacerA = dialog.Box("actions_spacer_a").Tall(1).SceneObject;
        var actions = dialog.Box("actions").Tall(Theme.Touch);
        view._actionsLayout = actions.Row(Theme.Gap, Alignment.Center).Covering();
        view._actionsCastBlocker = actions.Picture(null, Color.Clear).Named("busy").Solid().Covering().SceneObject;
        view._noActionsSpacer = actions.Note("Tap the model to turn it.").Centered().Covering().SceneObject;
        view._actionsSpacerB = dialog.Box("actions_spacer_b").Tall(1).SceneObject;
        // Each worn item's name hangs under its slot, outside it: the row keeps room for it, or the word would sit on
        // the panel's edge.
        view._compareLayout = dialog
            .Box("compare")
            .AsRow(Theme.Gap, new Padding(0, 0, 0, InspectTemplates.CompareNameDrop), Alignment.Center)
            .Hugging();

        view._back = view.Back();
        return new(panel, stage);
    }

    private static UiTransform Stage(BaseInspectItemViewController view, Image dialog)
    {
        var stage = dialog.Box("stage").Tall(340);
        var glow = stage.Picture("glow").At(Alignment.Center, 420, 420);
        (view._slotBackgroundImage, view._slotBackgroundGo) = (glow, glow.SceneObject);
        view._pipImageLerpers = Sparkles(stage);
        var recipeProp = stage.Icon("scroll", 300, Theme.Faint with { A = 0.3f });
        view._recipeGo = recipeProp.SceneObject;
        (view._emblemRoot, view._emblemDrag) = Turner(stage, 320, ItemEmblemSide);
        return stage;
    }

    public static Header HeaderRow(Image dialog)
    {
        var header = dialog.Row(Theme.Gap, Alignment.Center).Tall(96);
        var type = header.Picture("disc", Theme.Raised).Sized(96);
        var title = header.Picture("plate", Theme.Raised).Tall(96).Growing();
        var level = header.Picture("hexagon", Theme.Raised).Sized(96);
        var levelText = level.Label(size: Theme.HeadingSize).Bold().Centered().OneLine().Outlined().Covering().Lerped();
        return new(type, type.Icon(side: 60), title, TitleOn(title), level, levelText);
    }

    /// <summary>A panel's title: one line, shrunk to fit rather than cut.</summary>
    public static UiTextLerper TitleOn(Component plate) =>
        plate
            .Label(size: Theme.HeadingSize)
            .Bold()
            .Centered()
            .OneLine()
            .Shrinking()
            .Outlined()
            .Covering(new Padding(Theme.Pad, 0))
            .Lerped();

    /// <summary>The two sparkles in opposite corners of a stage, which take the frame's shine.</summary>
    public static Image[] Sparkles(UiTransform stage) =>
        [
            stage.Icon("sparkles", 48).At(Alignment.TopLeft, 48, 48, 40, -20),
            stage.Icon("sparkles", 48).At(Alignment.BottomRight, 48, 48, -40, 20),
        ];

    /// <summary>The square that turns under a drag in the middle of a stage, with the place of the model in it.</summary>
    public static (UiTransform Emblem, DraggableOrbitController Drag) Turner(
        UiTransform stage,
        float side,
        float emblemSide
    )
    {
        var turner = stage.Picture(null, Color.Clear).Named("turner").Solid().At(Alignment.Center, side, side);
        var emblem = turner.Box("emblem").At(Alignment.Center, emblemSide, emblemSide);
        var drag = turner.SceneObject.Add<DraggableOrbitController>(drag =>
        {
            (drag._localRectT, drag._dragTarget) = ((UiTransform)turner.Transform, emblem);
            (drag._passiveRotByAxis, drag._dragSensitivity) = (new(0, 25, 0), new(180, 360));
        });
        return (emblem, drag);
    }

    /// <summary>The amount to take, between its minus and plus.</summary>
    public static (SceneObject Go, VexarButton Minus, UiTextLerper Text, VexarButton Plus) AmountRow(Image dialog)
    {
        var quantity = dialog.Row(Theme.Gap, Alignment.Center).Tall(Theme.Touch);
        var minus = quantity.IconButton("minus");
        var text = quantity.Label(size: Theme.HeadingSize).Bold().Centered().OneLine().Growing().Lerped();
        return (quantity.SceneObject, minus, text, quantity.IconButton("plus"));
    }

    /// <summary>The one priced button of a panel, and the pane that stops presses while it is busy.</summary>
    public static (InspectItemActionTransactionWidget Button, SceneObject Busy) TransactionRow(
        Image dialog,
        string name
    )
    {
        var actions = dialog.Box("actions").Tall(Theme.Touch);
        var row = actions.Row(Theme.Gap, Alignment.Center).Covering();
        var transaction = GameAssets.Widget<InspectItemActionTransactionWidget>(
            nameof(IAppWidgetRepo.InspectItemActionTransaction)
        );
        var button = row.Transform.Nest(name, transaction);
        return (button, actions.Picture(null, Color.Clear).Named("busy").Solid().Covering().SceneObject);
    }
}
