using System.Globalization;
using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class InspectRecipeTests : IDisposable
{
    private static readonly Id<CraftingRecipe> Wand = ContentShorthand.IdOf<CraftingRecipe>("ember_wand");
    private static readonly Id<InnateHexItem> SparkBolt = ContentShorthand.IdOf<InnateHexItem>("spark_bolt");

    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private UiToken? _opened;

    public InspectRecipeTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    private PopUpInspectRecipeViewController Open(CraftingRecipe recipe, bool canCraft) =>
        Open(recipe, new CanCraftResult(canCraft, false, canCraft, [], true, []), _ => { });

    private PopUpInspectRecipeViewController Open(
        CraftingRecipe recipe,
        CanCraftResult canCraft,
        Action<IFailableRequest> onCraft,
        Option<ICharacter> owner = default,
        Option<ICharacter> viewer = default,
        InspectQuantitySettings? quantity = null,
        Action<Request>? goBack = null
    )
    {
        var content = Resolve.Find<IContentRepo>()!;
        var context = new CraftRecipeContext(content, Stub.Of<ICharacter>(), WallClock.UtcNow, recipe, null);
        _opened = _stage.Ui.Do(
            _stage.Views.PopUpInspectRecipe,
            new PopUpInspectRecipeViewController.Model(
                viewer,
                owner,
                context,
                canCraft,
                quantity ?? InspectQuantitySettings.Hide,
                onCraft,
                (_, _) => { },
                new(UiGoBackIconStyle.Exit, goBack ?? (r => r.Respond()))
            ),
            UiSortLayer.PopUp
        );
        _host.StepFor(2);
        return Assert.Single(Scenes.FindAll<PopUpInspectRecipeViewController>(), view => view.Id.HasVal);
    }

    [Fact]
    public void ARecipeForAHexLoadsTheHexsUsageIconAndKeepsItsHolderHidden()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var icon = Resolve.Find<IAppResourceRepo>()!.Sprites.EmblemNoMoney.Id;
        var hexItem = content.Get(SparkBolt);
        content.Get(hexItem.HexId.As<HexRuleModel>()).Usage.UsageIcon = icon;
        var recipe = content.Get(Wand);
        recipe.Output = [new(Id<InventoryItem>.CastFrom(SparkBolt), 1)];
        recipe.PrimaryOutputIndex = 0;

        var view = Open(recipe, canCraft: true);
        Assert.Equal(icon, view.UsageIconRef.Val.Id);
        Assert.NotNull(view._usageIcon.Sprite);
        Assert.False(view._usageGo.IsActive);
    }

    // A missing icon is no icon: whatever the last opening's hex showed is cleared.
    [Fact]
    public void AHexWithoutAUsageIconClearsTheIcon()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var hexItem = content.Get(SparkBolt);
        content.Get(hexItem.HexId.As<HexRuleModel>()).Usage.UsageIcon = MissingAssetId.Sprite;
        var recipe = content.Get(Wand);
        recipe.Output = [new(Id<InventoryItem>.CastFrom(SparkBolt), 1)];
        recipe.PrimaryOutputIndex = 0;

        var view = Open(recipe, canCraft: true);
        Assert.True(view.UsageIconRef.HasVal);
        Assert.Null(view._usageIcon.Sprite);
    }

    // The story comes first, then the table, the ingredients and each unmet prerequisite that has words, in red.
    [Fact]
    public void TheDescriptionEndsWithEveryReasonTheRecipeCannotBeMade()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var loc = Resolve.Find<ILocRepo>()!;
        var recipe = content.Get(Wand);
        var said = "crafting/can_craft".ToEngineLocKey();
        // A prerequisite that is met has its own words, which must not show.
        var met = "crafting/create/title".ToEngineLocKey();
        var view = Open(
            recipe,
            new CanCraftResult(
                false,
                false,
                false,
                [],
                false,
                [
                    CraftRecipePrereqEval.GetFail(said.Some(), false),
                    CraftRecipePrereqEval.GetFail(default, false),
                    CraftRecipePrereqEval.GetPass(met.Some()),
                ]
            ),
            _ => { }
        );

        var story = loc.TryGet(recipe.Localization.Narrative, []).ValOr("");
        var table = loc.Get(content.Get(recipe.CraftingTableId).Title, []);
        string Red(string text) => $"\n<color=#f45942>{text}</color>";
        Assert.Equal(
            story
                + "\n"
                + Red(loc.GetAsEngineKey("crafting/cannot_craft/requires_table", [table]))
                + Red(loc.GetAsEngineKey("crafting/cannot_craft/not_enough_ingredients", []))
                + Red(loc.Get(said, [])),
            view.DescriptionText
        );
        Assert.True(view._descriptionGo.IsActive);
        // The frame after the pop-up was set has asked for its layout once.
        Assert.False(view.NeedsRebuild);
    }

    // Each ingredient is held against the number needed: enough is green, a short count or nobody's bag is red; the
    // rows alternate from an even one.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, -1)]
    [InlineData(true, 2)]
    public void EachIngredientIsHeldAgainstTheNumberNeeded(bool hasOwner, int spare)
    {
        var recipe = Resolve.Find<IContentRepo>()!.Get(Wand);
        int Needed(Id<InventoryItem> id) => recipe.Input.First(input => input.InventoryItemId == id).Quantity;
        var owner = Stub.Of<ICharacter>(
            (
                nameof(ICharacter.Inventory),
                Stub.Of<ICharacterInventory>(
                    (nameof(ICharacterInventory.Count), (Id<InventoryItem> id) => Needed(id) + spare)
                )
            )
        );
        var view = Open(
            recipe,
            new CanCraftResult(true, false, true, [], true, []),
            _ => { },
            hasOwner ? owner.Some() : default
        );
        var rows = view.RecipeInputAnatomyFabs.Select(row => row.Fab.Val).ToArray();
        Assert.Equal(recipe.Input.Length, rows.Length);
        for (var i = 0; i < rows.Length; i++)
        {
            var needed = recipe.Input[i].Quantity;
            var owned = hasOwner ? needed + spare : 0;
            Assert.Equal(i % 2 == 0, rows[i]._bgImage.IsActive);
            Assert.Equal($"{owned}<color=#ffffff>/{needed}</color>", rows[i]._modValueText.Text);
            Assert.Equal(owned >= needed ? Palette.HappyGreen : Palette.ScaryRed, rows[i]._modValueText.Color);
        }
    }

    // The pop-up shows what the recipe makes: the product's frame colours and its level, red for a viewer below it.
    // Without a product the recipe stands for itself and has no level. The amount picker keeps to its bounds and is
    // there only when more than one may be chosen.
    [Fact]
    public void TheProductGivesTheColoursAndLevelAndTheAmountKeepsToItsBounds()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var gear = content.GetAll<Equipment>().First(item => item.LevelRequirement > 0);
        var frame = content.TryGetOut(gear.FrameId, out var found) ? found : ItemFrame.Default;
        var recipe = content.Get(Wand);
        recipe.Output = [new(gear.IdAsInventoryItem, 1)];
        recipe.PrimaryOutputIndex = 0;
        var viewer = Stub.Of<ICharacter>(
            ("Stats", Stub.Of<ICharacterStats>(("Level", gear.LevelRequirement - 1))),
            ("Wallet", Stub.Of<ICharacterWallet>(("OnCurrencyChanged", new SubEventDelta<CurrencyValueModel>())))
        );
        var craftable = new CanCraftResult(true, false, true, [], true, []);

        var view = Open(recipe, craftable, _ => { }, viewer: viewer.Some(), quantity: new(true, 2, 1, 3, 1));
        Assert.Equal(
            (true, gear.LevelRequirement.ToString(CultureInfo.InvariantCulture), Palette.ScaryRed, Palette.ScaryRed),
            (view._levelGo.IsActive, view._levelValText.Text, view._levelValText.Tmp.Color, view._levelBgImage.Color)
        );
        Assert.Equal(
            (frame.SlotColor, frame.BackgroundColor),
            (view._titleBgImage.Color, view._slotBackgroundImage.Color)
        );
        Assert.All(view._pipImageLerpers, pip => Assert.Equal(frame.ShineColor, pip.Color));
        Assert.Equal(
            (true, true, "Amount: 2/3"),
            (view._quantityGo.IsActive, view._quantitySpacer.IsActive, view._quantityText.Text)
        );
        view._quantityPlusButton.OnClicked.Invoke();
        view._quantityPlusButton.OnClicked.Invoke();
        Assert.Equal("Amount: 3/3", view._quantityText.Text);
        for (var i = 0; i < 3; i++)
            view._quantityMinusButton.OnClicked.Invoke();
        Assert.Equal("Amount: 1/3", view._quantityText.Text);
        _opened!.End();
        _host.StepFor(2);

        recipe.PrimaryOutputIndex = 1;
        view = Open(recipe, craftable, _ => { }, viewer: viewer.Some(), quantity: new(true, 1, 1, 1, 1));
        var own = content.TryGetOut(recipe.FrameId, out var ownFrame) ? ownFrame : ItemFrame.Default;
        Assert.False(view._levelGo.IsActive);
        Assert.Equal(own.SlotColor, view._titleBgImage.Color);
        Assert.Equal((false, false), (view._quantityGo.IsActive, view._quantitySpacer.IsActive));
    }

    // A craft holds the pop-up busy until its answer: the button, the tap beside the panel and the actions are shut.
    [Fact]
    public void ACraftKeepsThePopUpBusyUntilItIsAnswered()
    {
        IFailableRequest? sent = null;
        var view = Open(
            Resolve.Find<IContentRepo>()!.Get(Wand),
            new CanCraftResult(true, false, true, [], true, []),
            r => sent = r
        );
        view._craftButton.OnClickConfirm();
        _host.StepFor(1);
        Assert.NotNull(sent);
        Assert.True(view.IsBusy);
        Assert.False(view._craftButton.IsInteractable);
        Assert.False(view._offPanelDismissButton.IsInteractable);
        Assert.True(view._actionsCastBlockerGo.IsActive);

        sent.Respond();
        Assert.False(view.IsBusy);
        Assert.True(view._craftButton.IsInteractable);
        Assert.True(view._offPanelDismissButton.IsInteractable);
        Assert.False(view._actionsCastBlockerGo.IsActive);
    }

    // Closing lets go of the emblem and the ingredient rows; the craft button and the back control are left to the
    // next opening, which sets them again.
    [Fact]
    public void ClosingLetsGoOfTheEmblemAndRowsOnly()
    {
        var view = Open(Resolve.Find<IContentRepo>()!.Get(Wand), canCraft: true);
        Assert.True(view.EmblemPooled.HasVal);
        Assert.NotEmpty(view.RecipeInputAnatomyFabs);
        _opened!.End();
        _host.StepFor(2);
        Assert.False(view.EmblemPooled.HasVal);
        Assert.Empty(view.RecipeInputAnatomyFabs);
        Assert.Equal((true, true), (HoldsModel(view._craftButton), HoldsModel(view._back)));

        static bool HoldsModel(object widget) =>
            (bool)
                widget.GetType().GetProperty("HasM", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(widget)!;
    }

    // A tap beside the panel is the back button's: it goes back as that button would.
    [Fact]
    public void ATapBesideThePanelGoesBack()
    {
        var wentBack = 0;
        var view = Open(
            Resolve.Find<IContentRepo>()!.Get(Wand),
            new CanCraftResult(true, false, true, [], true, []),
            _ => { },
            goBack: r =>
            {
                wentBack++;
                r.Respond();
            }
        );
        Assert.True(view._offPanelDismissButton.SceneObject.IsActive);
        view._offPanelDismissButton.OnClick(new PointerEvent());
        _host.StepFor(1);
        Assert.Equal(1, wentBack);
    }

    // Setting the pop-up again does not free it: the craft it sent is still out until that craft is answered.
    [Fact]
    public void ACraftStillOutKeepsThePopUpBusyWhenItIsSetAgain()
    {
        IFailableRequest? sent = null;
        var recipe = Resolve.Find<IContentRepo>()!.Get(Wand);
        var view = Open(recipe, new CanCraftResult(true, false, true, [], true, []), r => sent = r);
        view._craftButton.OnClickConfirm();
        _host.StepFor(1);
        Assert.NotNull(sent);

        var context = new CraftRecipeContext(
            Resolve.Find<IContentRepo>()!,
            Stub.Of<ICharacter>(),
            WallClock.UtcNow,
            recipe,
            null
        );
        view.Set(
            new(
                default,
                default,
                context,
                new CanCraftResult(true, false, true, [], true, []),
                InspectQuantitySettings.Hide,
                _ => { },
                (_, _) => { },
                new(UiGoBackIconStyle.Exit, r => r.Respond())
            )
        );
        Assert.True(view.IsBusy);
        Assert.False(view._craftButton.IsInteractable);
        Assert.True(view._actionsCastBlockerGo.IsActive);

        sent.Respond();
        Assert.False(view.IsBusy);
        Assert.True(view._craftButton.IsInteractable);
        Assert.False(view._actionsCastBlockerGo.IsActive);
    }

    [Fact]
    public void ARecipeThatCannotBeMadeHasARedButtonThatSendsNothing()
    {
        var view = Open(Resolve.Find<IContentRepo>()!.Get(Wand), canCraft: false);
        Assert.False(view.UsageIconRef.HasVal);
        Assert.False(view._craftButton.IsInteractable);
        Assert.All(view._craftButton._leftColorLerpers, pip => Assert.Equal(Palette.ScaryRed, pip.Value));
        view._craftButton.OnClickConfirm();
        _host.StepFor(1);
        Assert.False(view.IsBusy);
    }

    // The wand is the tallest thing a recipe makes: it may not reach over the title or the ingredients, nor leave the
    // middle of its stage when a press starts a turn.
    [Fact]
    public void TheModelKeepsToItsStageAndToTheMiddleWhenPressed()
    {
        var view = Open(Resolve.Find<IContentRepo>()!.Get(Wand), canCraft: true);
        InspectedModel.KeepsToItsStageAndToTheMiddleWhenPressed(
            _host,
            view._emblemRoot,
            view._emblemDrag,
            view.EmblemPooled.Val
        );
    }

    // The recipe's model undoes the turn of its slot node, read back in degrees from nought to 360, and turns under the
    // drag at its full pace whatever its anatomy says of turning.
    [Fact]
    public void TheRecipesModelUndoesItsSlotTurnAndAlwaysTurnsUnderTheDrag()
    {
        var recipe = Resolve.Find<IContentRepo>()!.Get(Wand);
        static InventoryItemAnatomy Anatomy(PopUpInspectRecipeViewController view) =>
            ((EmblemItemAnatomyWidget)view.EmblemPooled.Val.Fab.Val).AnatomyPooled.Val.Fab.Val;
        var anatomy = Anatomy(Open(recipe, canCraft: true));
        _opened!.End();
        _host.StepFor(1);

        var upright = anatomy.ItemSlotRefNode.LocalRotation;
        anatomy.AllowRotation = false;
        anatomy.ItemSlotRefNode.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 6, 0, 0);
        var view = Open(recipe, canCraft: true);
        Assert.Same(anatomy, Anatomy(view));
        var turn = anatomy.ItemSlotRefNode.LocalRotation.Euler;
        var offset = view._emblemDrag.DragRotOffsetForContents;
        Assert.Equal((360 - turn.Y) % 360, offset.Y, 0.01f);
        Assert.InRange(offset.Y, 300, 360);
        Assert.Equal((true, 1f), (view._emblemDrag.IsInteractable, view._emblemDrag.PassiveRotScale));

        _opened!.End();
        _host.StepFor(1);
        (anatomy.AllowRotation, anatomy.ItemSlotRefNode.LocalRotation) = (true, upright);
    }

    // Crafting has no price, so the coin's place stays hidden: the word must sit midway between the button's pips.
    [Fact]
    public void TheCraftButtonCentresItsWord()
    {
        var view = Open(Resolve.Find<IContentRepo>()!.Get(Wand), canCraft: true);
        var word = ((UiTransform)view._craftButton._currencyText.Tmp.Transform).WorldBounds;
        var row = ((UiTransform)view._craftButton._currencyText.Tmp.Transform.Parent!).WorldBounds;
        var (left, right) = (word.Min.X - row.Min.X, row.Max.X - word.Max.X);
        Assert.True(
            MathF.Abs(left - right) < row.Size.X * 0.01f,
            $"the word stands {left} from the left and {right} from the right"
        );
    }

    // The pop-up's state lies open in fields, in this order: whether a rebuild is due, whether it waits on a craft,
    // the emblem, the ingredient rows (one list kept for the life of the pooled screen) and the usage icon's reference.
    [Fact]
    public void TheRecipePopUpKeepsItsStateInFieldsInOrder()
    {
        var state = OpenFields.Of(typeof(PopUpInspectRecipeViewController));
        Assert.Equal(
            [
                ("NeedsRebuild", false),
                ("IsBusy", false),
                ("EmblemPooled", false),
                ("RecipeInputAnatomyFabs", true),
                ("UsageIconRef", false),
            ],
            state
        );
    }

    // The pop-up's model is a plain value whose members are read-only fields, the recipe and table after the amount.
    [Fact]
    public void TheRecipeModelsMembersAreReadOnlyFieldsInOrder() =>
        Assert.Equal(
            [
                ("Viewer", true),
                ("Owner", true),
                ("CraftContext", true),
                ("Quantity", true),
                ("Recipe", true),
                ("Table", true),
                ("CanCraft", true),
                ("OnCraft", true),
                ("OnPurchaseMoreCurrency", true),
                ("GoBack", true),
            ],
            OpenFields.Of(typeof(PopUpInspectRecipeViewController.Model))
        );
}
