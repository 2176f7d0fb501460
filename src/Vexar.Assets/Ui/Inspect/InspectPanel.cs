namespace Vexar.Assets;

/// <summary>
/// The panel that the item pop-up and the inspection screen both wear: the header with type, title and level, the
/// stage where the model turns, the rows below it, the amount and the actions. Each adds what only it has.
/// </summary>
internal static class InspectPanel
{
    /// <summary>The backdrop behind the content, and the stage that the model turns on.</summary>
    public readonly record struct Parts(Image Panel, UiTransform Stage);

    public static Parts Build<TModel>(
        InspectItemViewController<TModel> view,
        Action<UiTransform>? afterDescription = null,
        Action<UiTransform>? afterMechanics = null
    )
        where TModel : struct, IFlowModel
    {
        view._offPanelDismissButton = view.Picture(null, Color.Clear).Named("outside").Clickable();
        var dialog = view.Dialog(960);
        dialog.Transform.LocalPosition += new Vector3(0, 60, 0);
        view._layout = (UiTransform)dialog.Transform;
        // The panel is a backdrop of its own behind the content, so that a pop-up without one still shows its content.
        var panel = dialog.Panel().Named("panel").Covering();
        dialog.Color = Color.Clear;

        Header(view, dialog);
        var stage = Stage(view, dialog);

        var details = dialog.List().Tall(520);
        var column = details.Content;
        view._descriptionText = column.Label().Centered().Lerped();
        view._descriptionGo = view._descriptionText.SceneObject;
        afterDescription?.Invoke(column);
        var mechanics = column.Column(0);
        (view._mechanicsGo, view._mechanicsLayout) = (mechanics.SceneObject, mechanics);
        afterMechanics?.Invoke(column);
        var analysis = column.Column(Theme.Gap);
        (view._analysisGo, view._analysisLayout) = (analysis.SceneObject, analysis);
        view._evalText = column.Label().Centered().Colored(Theme.Gold).Lerped();
        view._evalGo = view._evalText.SceneObject;
        view._keywordsText = column.Note().Centered().Lerped();
        view._keywordsGo = view._keywordsText.SceneObject;
        view._kestrumText = column.Note().Centered().Terminal().Lerped();
        view._kestrumGo = view._kestrumText.SceneObject;

        var quantity = dialog.Row(Theme.Gap, Alignment.Center).Tall(Theme.Touch);
        view._quantityGo = quantity.SceneObject;
        view._quantityMinusButton = quantity.IconButton("minus");
        view._quantityText = quantity.Label(size: Theme.HeadingSize).Bold().Centered().OneLine().Growing().Lerped();
        view._quantityPlusButton = quantity.IconButton("plus");

        var actions = dialog.Box("actions").Tall(Theme.Touch);
        view._actionsLayout = actions.Row(Theme.Gap, Alignment.Center).Covering();
        view._actionsCastBlocker = actions.Picture(null, Color.Clear).Named("busy").Solid().Covering().SceneObject;
        view._noActionsSpacer = actions.Note("Tap the model to turn it.").Centered().Covering().SceneObject;
        view._compareLayout = dialog.Row(Theme.Gap, Alignment.Center).Named("compare").Hugging();

        view._back = view.Back();
        return new(panel, stage);
    }

    private static void Header<TModel>(InspectItemViewController<TModel> view, Image dialog)
        where TModel : struct, IFlowModel
    {
        var header = dialog.Row(Theme.Gap, Alignment.Center).Tall(96);
        var type = header.Picture("disc", Theme.Raised).Sized(96);
        view._itemTypeBgImage = type;
        view._itemTypeImage = type.Icon(side: 60);
        var title = header.Picture("plate", Theme.Raised).Tall(96).Growing();
        view._titleBgImage = title;
        view._titleText = title
            .Label(size: Theme.HeadingSize)
            .Bold()
            .Centered()
            .OneLine()
            .Shrinking()
            .Outlined()
            .Covering(new Padding(Theme.Pad, 0))
            .Lerped();
        var level = header.Picture("hexagon", Theme.Raised).Sized(96);
        (view._levelGo, view._levelBgImage) = (level.SceneObject, level);
        view._levelValText = level
            .Label(size: Theme.HeadingSize)
            .Bold()
            .Centered()
            .OneLine()
            .Outlined()
            .Covering()
            .Lerped();
    }

    private static UiTransform Stage<TModel>(InspectItemViewController<TModel> view, Image dialog)
        where TModel : struct, IFlowModel
    {
        var stage = dialog.Box("stage").Tall(340);
        var glow = stage.Picture("glow").At(Alignment.Center, 420, 420);
        (view._slotBackgroundImage, view._slotBackgroundGo) = (glow, glow.SceneObject);
        view._pipImageLerpers =
        [
            stage.Icon("sparkles", 48).At(Alignment.TopLeft, 48, 48, 40, -20),
            stage.Icon("sparkles", 48).At(Alignment.BottomRight, 48, 48, -40, 20),
        ];
        view._recipeGo = stage.Icon("scroll", 300, Theme.Faint with { A = 0.3f }).SceneObject;
        var turner = stage.Picture(null, Color.Clear).Named("turner").Solid().At(Alignment.Center, 320, 320);
        // The item is drawn at 1.45 times its square, and a wand is taller than its square: both have to keep it
        // inside the stage, clear of the title.
        view._emblemRoot = turner.Box("emblem").At(Alignment.Center, 150, 150);
        view._emblemDrag = turner.SceneObject.Add<DraggableOrbitController>(drag =>
        {
            (drag._localRectT, drag._dragTarget) = ((UiTransform)turner.Transform, view._emblemRoot);
            (drag._passiveRotByAxis, drag._dragSensitivity) = (new(0, 25, 0), new(180, 360));
        });
        return stage;
    }
}
