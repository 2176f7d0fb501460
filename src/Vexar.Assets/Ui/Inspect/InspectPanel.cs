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

    public static Parts Build(PopUpInspectItemViewController view) => Wear(view);

    // The inspection screen wears the same panel as the pop-up, part for part.
    public static Parts Build(BaseInspectItemViewController view) => Wear(view);

    /// <summary>
    /// Makes the panel and sets each part on the screen under the name that both screens give it, as the screen's
    /// scene would.
    /// </summary>
    private static Parts Wear(Component view)
    {
        var made = Make(view);
        (string, object)[] parts =
        [
            ("_offPanelDismissButton", made.Outside),
            ("_layout", made.Layout),
            ("_back", made.Back),
            ("_itemTypeBgImage", made.Header.TypeBg),
            ("_itemTypeImage", made.Header.Type),
            ("_titleBgImage", made.Header.TitleBg),
            ("_titleText", made.Header.Title),
            ("_levelGo", made.Header.LevelBg.SceneObject),
            ("_levelBgImage", made.Header.LevelBg),
            ("_levelValText", made.Header.Level),
            ("_slotBackgroundImage", made.Glow),
            ("_slotBackgroundGo", made.Glow.SceneObject),
            ("_pipImageLerpers", made.Sparkles),
            ("_recipeGo", made.RecipeProp.SceneObject),
            ("_recipeProp", made.RecipeProp),
            ("_emblemRoot", made.Emblem),
            ("_emblemDrag", made.Drag),
            ("_descriptionText", made.Description),
            ("_descriptionGo", made.Description.SceneObject),
            ("_descriptionSpacer", made.DescriptionSpacer),
            ("_mechanicsLayout", made.Mechanics),
            ("_mechanicsGo", made.Mechanics.SceneObject),
            ("_mechanicsSpacer", made.MechanicsSpacer),
            ("_analysisLayout", made.Analysis),
            ("_analysisGo", made.Analysis.SceneObject),
            ("_evalText", made.Eval),
            ("_evalGo", made.Eval.SceneObject),
            ("_evalSpacer", made.EvalSpacer),
            ("_keywordsText", made.Keywords),
            ("_keywordsGo", made.Keywords.SceneObject),
            ("_kestrumText", made.Kestrum),
            ("_kestrumGo", made.Kestrum.SceneObject),
            ("_quantityGo", made.Amount.Go),
            ("_quantitySpacer", made.AmountSpacer),
            ("_quantityMinusButton", made.Amount.Minus),
            ("_quantityText", made.Amount.Text),
            ("_quantityPlusButton", made.Amount.Plus),
            ("_actionsLayout", made.Actions),
            ("_actionsCastBlocker", made.ActionsBlocker),
            ("_compareLayout", made.Compare),
            ("_actionsSpacerA", made.ActionsSpacerA),
            ("_actionsSpacerB", made.ActionsSpacerB),
            ("_noActionsSpacer", made.NoActionsSpacer),
        ];
        foreach (var (name, part) in parts)
            SceneFields.Put(view, part, name);
        return new(made.Panel, made.Stage);
    }

    /// <summary>Every part of the panel, as it is made once for whichever screen wears it.</summary>
    private sealed record Made(
        Button Outside,
        UiTransform Layout,
        Image Panel,
        Header Header,
        UiTransform Stage,
        Image Glow,
        Image[] Sparkles,
        ZazInstanceBlock RecipeProp,
        UiTransform Emblem,
        DraggableOrbitController Drag,
        UiTextLerper Description,
        SceneObject DescriptionSpacer,
        UiTransform Mechanics,
        SceneObject MechanicsSpacer,
        UiTransform Analysis,
        UiTextLerper Eval,
        SceneObject EvalSpacer,
        UiTextLerper Keywords,
        UiTextLerper Kestrum,
        SceneObject AmountSpacer,
        (SceneObject Go, VexarButton Minus, UiTextLerper Text, VexarButton Plus) Amount,
        SceneObject ActionsSpacerA,
        LayoutGroup Actions,
        SceneObject ActionsBlocker,
        SceneObject NoActionsSpacer,
        SceneObject ActionsSpacerB,
        UiTransform Compare,
        BackWidget Back
    );

    private static Made Make(Component view)
    {
        var outside = view.Picture(null, Color.Clear).Named("outside").Clickable();
        var dialog = view.Dialog(960);
        dialog.Transform.LocalPosition += new Vector3(0, 60, 0);
        // The panel is a backdrop of its own behind the content, so that a pop-up without one still shows its content.
        var panel = dialog.Panel().Named("panel").Covering();
        dialog.Color = Color.Clear;
        var header = HeaderRow(dialog);

        var stage = dialog.Box("stage").Tall(340);
        var glow = stage.Picture("glow").At(Alignment.Center, 420, 420);
        var sparkles = Sparkles(stage);
        var recipeProp = RecipeScroll(stage);
        var (emblem, drag) = Turner(stage, 320, ItemEmblemSide);

        var details = dialog.List().Tall(520);
        var column = details.Content;
        var description = column.Label().Centered().Lerped();
        var descriptionSpacer = column.Divider().SceneObject;
        var mechanics = column.Column(0);
        var mechanicsSpacer = column.Box("mechanics_spacer").Tall(Theme.Gap).SceneObject;
        var analysis = column.Column(Theme.Gap);
        var evalSpacer = column.Box("eval_spacer").Tall(Theme.Gap).SceneObject;
        var eval = column.Label().Centered().Colored(Theme.Gold).Lerped();
        var keywords = column.Note().Centered().Lerped();
        var kestrum = column.Note().Centered().Terminal().Lerped();

        var amountSpacer = dialog.Box("quantity_spacer").Tall(1).SceneObject;
        var amount = AmountRow(dialog);

        var actionsSpacerA = dialog.Box("actions_spacer_a").Tall(1).SceneObject;
        // The worn items' buttons keep their own room above them, so that a row without any takes none.
        var foot = dialog.Column(0);
        var actions = foot.Box("actions").Tall(Theme.Touch);
        var actionsRow = actions.Row(Theme.Gap, Alignment.Center).Covering();
        var blocker = actions.Picture(null, Color.Clear).Named("busy").Solid().Covering().SceneObject;
        var noActions = actions.Note("Tap the model to turn it.").Centered().Covering().SceneObject;
        var actionsSpacerB = foot.Box("actions_spacer_b").Tall(1).SceneObject;
        var compare = foot.Box("compare").AsRow(Theme.Gap, default, Alignment.Center).Hugging();

        return new(
            outside,
            (UiTransform)dialog.Transform,
            panel,
            header,
            stage,
            glow,
            sparkles,
            recipeProp,
            emblem,
            drag,
            description,
            descriptionSpacer,
            mechanics,
            mechanicsSpacer,
            analysis,
            eval,
            evalSpacer,
            keywords,
            kestrum,
            amountSpacer,
            amount,
            actionsSpacerA,
            actionsRow.Get<StackLayout>()!,
            blocker,
            noActions,
            actionsSpacerB,
            compare,
            view.Back()
        );
    }

    /// <summary>
    /// The scroll that stands behind a recipe's model: its sheet takes the first dye and its seal the first shine, so
    /// that it can wear the colours of what the recipe makes.
    /// </summary>
    private static ZazInstanceBlock RecipeScroll(UiTransform stage)
    {
        // Well behind the model, which stands 300 in front of the canvas, and turned back a little from the viewer.
        var stand = stage.Box("recipe").At(Alignment.Center, 0, 0).Scaled(220);
        stand.LocalPosition = stand.LocalPosition with { Z = -80 };
        var scroll = stand.Transform.Model("scroll", ScrollShapes);
        scroll.Transform.LocalEuler = new(10, -24, 0);
        // The seal glows in the block's first shine rather than in its own paint.
        return scroll.SceneObject.Add<ZazInstanceBlock>(block =>
        {
            (block.EmissionRColor, block.UseBlockEmissionRAsDefault) = (Hues.Gold, true);
            (block.EmissionColorOverride, block.UseBlockEmissionColorOverrideAsDefault) = (1, true);
        });
    }

    private static void ScrollShapes(MeshBuilder m)
    {
        var sheet = new Paint(Hues.Bone.Shaded(0.5f), Dye: new(0, 0, 0, 1));
        var seal = new Paint(Hues.Gold, Emission: new(1, 0, 0));
        // The sheet hangs just behind the rollers; the seal stands out of it, towards the viewer.
        m.At(0, -0.5f, 0.02f).Box(new(0.86f, 1, 0.02f), sheet);
        foreach (var y in new[] { -0.52f, 0.52f })
        {
            m.At(Vector3.Zero).Rod(new(-0.5f, y, 0), new(0.5f, y, 0), 0.06f, 0.06f, 8, Hues.Wood);
            m.Mirrored(knob => knob.At(0.52f, y, 0).Ball(0.07f, 6, 3, seal));
        }
        m.At(new Vector3(0, -0.1f, 0.01f), new(-90, 0, 0)).Column(0.12f, 0.12f, 0.03f, 10, seal);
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
        // The worn items' buttons keep their own room above them, so that a row without any takes none.
        var foot = dialog.Column(0);
        var actions = foot.Box("actions").Tall(Theme.Touch);
        var row = actions.Row(Theme.Gap, Alignment.Center).Covering();
        var transaction = GameAssets.Widget<InspectItemActionTransactionWidget>(
            nameof(IAppWidgetRepo.InspectItemActionTransaction)
        );
        var button = row.Transform.Nest(name, transaction);
        return (button, actions.Picture(null, Color.Clear).Named("busy").Solid().Covering().SceneObject);
    }
}
