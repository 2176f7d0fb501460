using System.Globalization;

namespace Vexar.Core.Tests;

// How the item pop-up looks: its header, a recipe's frame and the model on its stage.
public sealed class InspectItemLookTests : InspectItemFixture
{
    // A newly found item that its owner wears reads "Currently Equipped NEW " before its subtitle, and a level the
    // viewer has not reached is red; the amount picker stays within its bounds and leaves its text when it cannot move.
    [Fact]
    public void TheHeaderMarksWornAndNewItemsAndTheLevelAndAmountKeepToTheirBounds()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var gear = content.GetAll<Equipment>().First();
        var viewer = Stub.Of<ICharacter>(
            ("IsDev", false),
            ("Stats", Stub.Of<ICharacterStats>(("Level", gear.LevelRequirement - 1))),
            ("Mannequin", Stub.Of<ICharacterMannequin>(("IsEquipped", new Func<Id<InventoryItem>, bool>(_ => true))))
        );
        var (view, token) = Show(
            _stage.Inspect.GetContext_NewItem(viewer.Some(), viewer.Some(), gear, true),
            new InspectQuantitySettings(true, 2, 1, 3, 1)
        );

        Assert.Matches("^<b><color=#[0-9A-F]+>Currently Equipped NEW [^<]+</b></color>\n", view._descriptionText.Text);
        Assert.Equal(
            (true, gear.LevelRequirement.ToString(CultureInfo.InvariantCulture), Palette.ScaryRed, Palette.ScaryRed),
            (view._levelGo.IsActive, view._levelValText.Text, view._levelValText.Tmp.Color, view._levelBgImage.Color)
        );
        Assert.False(view._keywordsGo.IsActive);
        Assert.Equal((true, true), (view._back._bgGo.IsActive, view._offPanelDismissButton.SceneObject.IsActive));
        Assert.All(view._bgGos, bg => Assert.True(bg.IsActive));
        Assert.Equal((true, "Amount: 2/3"), (view._quantityGo.IsActive, view._quantityText.Text));
        view.OnQuantityPlusClicked(AnimProtocol.Skip);
        view.OnQuantityPlusClicked(AnimProtocol.Skip);
        Assert.Equal((3, "Amount: 3/3"), (view.Quantity, view._quantityText.Text));
        view._quantityText.TextLerp.Set("unchanged");
        view.OnQuantityPlusClicked(AnimProtocol.Skip);
        Assert.Equal((3, "unchanged"), (view.Quantity, view._quantityText.Text));
        view.OnQuantityMinusClicked(AnimProtocol.Skip);
        view.OnQuantityMinusClicked(AnimProtocol.Skip);
        view.OnQuantityMinusClicked(AnimProtocol.Skip);
        Assert.Equal((1, "Amount: 1/3"), (view.Quantity, view._quantityText.Text));
        // An amount between whole numbers is shown rounded half to even.
        view.OnQuantityChanged(2.5f, AnimProtocol.Skip);
        Assert.Equal("Amount: 2/3", view._quantityText.Text);
        token.End();
        _host.StepFor(1);
        // A press that comes in after the pop-up has closed moves nothing.
        view.OnQuantityPlusClicked(AnimProtocol.Skip);
        view.OnQuantityMinusClicked(AnimProtocol.Skip);
        Assert.Equal((1, "Amount: 2/3"), (view.Quantity, view._quantityText.Text));

        // One that may be taken only once has no picker; neither has one that does not ask for it. A pop-up that may
        // not be closed has a back button without a way back or a background, and nothing to tap outside it; one
        // opened without its own backdrop shows none.
        foreach (var quantity in new[] { new InspectQuantitySettings(true, 1, 1, 1, 1), new(false, 1, 1, 5, 1) })
        {
            (view, token) = Show(
                _stage.Inspect.GetContext(default, default, gear),
                quantity,
                canDismiss: false,
                style: InspectItemStyle.NoBg
            );
            Assert.NotEmpty(view._bgGos);
            Assert.All(view._bgGos, bg => Assert.False(bg.IsActive));
            Assert.Equal((false, false), (view._quantityGo.IsActive, view._quantitySpacer.IsActive));
            Assert.Equal(Palette.White, view._levelValText.Tmp.Color);
            Assert.Equal(
                (false, false, false),
                (
                    view._back._backIconGo.IsActive,
                    view._back._bgGo.IsActive,
                    view._offPanelDismissButton.SceneObject.IsActive
                )
            );
            token.End();
            _host.StepFor(1);
        }
        Assert.Empty(_host.Errors);
    }

    // A developer viewing an item reads its keywords, but the one its subtitle already gives and those content lacks;
    // anyone else reads none. The item's authoring name and identifier and a button that copies it come with their
    // switches, whoever is viewing.
    [Fact]
    public void ADeveloperReadsTheKeywordsAndTheSwitchesShowTheNamesAndACopyButton()
    {
        var content = (ContentRepo)Resolve.Find<IContentRepo>()!;
        ContentKeyword Word(int id, string title) =>
            new(new(id), $"word_{id}", title.ToPreResolvedLocId(), default, default);
        content.AppendToRepository(
            typeof(ContentKeyword),
            [Word(880201, "Ingredient"), Word(880202, "Squishy"), Word(880203, "Smelly")]
        );
        var tagged = new Ingredient
        {
            Id = new(880204),
            KestrumName = "tagged_toad",
            Localization = new("Tagged Toad".ToPreResolvedLocId(), LocId.Missing),
            AnatomyId = _item.AnatomyId,
            FrameId = _item.FrameId,
            MaterialArchetypeId = _item.MaterialArchetypeId,
            Keywords = [new(880201), new(880299), new(880202), new(880203)],
        };
        content.AppendToRepository(typeof(Ingredient), [tagged]);
        Clipboard.Text = "";

        foreach (var (isDev, switches) in new[] { (true, true), (false, true), (true, false) })
        {
            _stage.Presentation.Set(Configs.DebugUiShowKestrumNamesAndIds, switches);
            _stage.Presentation.Set(Configs.ShowUserSafeDataCopyButtons, switches);
            var viewer = Stub.Of<ICharacter>(("IsDev", isDev));
            var (view, token) = Show(_stage.Inspect.GetContext(viewer.Some(), default, tagged));

            Assert.Equal(
                (isDev, switches, switches),
                (view._keywordsGo.IsActive, view._kestrumGo.IsActive, view._clipboardGo.IsActive)
            );
            if (isDev)
                Assert.Equal("Squishy<i>,</i> Smelly", view._keywordsText.Text);
            if (switches)
                Assert.Equal("tagged_toad\ningredient 880204", view._kestrumText.Text);
            if (switches)
            {
                view.OnClipboardButtonClicked();
                var copied = tagged.GetUserClipboardStr(content, Resolve.Find<ILocRepo>()!);
                Assert.Equal(copied.ToString(Formatting.Indented), Clipboard.Text);
            }
            token.End();
            _host.StepFor(1);
        }
        // Content tells of the keyword that it lacks, and nothing else goes wrong.
        Assert.All(_host.Errors, error => Assert.Contains("ContentKeyword 880299", error.Message));
    }

    // The scroll behind a recipe wears the colour of what it makes, at the faintness of the scroll.
    // A recipe wears the frame of what it makes, and its scroll that frame's slot colour as its dye and its shine as
    // its glow; one without an output wears its own frame, and the scroll goes back to its own look.
    [Fact]
    public void ARecipeWearsTheFrameOfWhatItMakesAndItsScrollTakesThatFramesColours()
    {
        var content = (ContentRepo)Resolve.Find<IContentRepo>()!;
        var (recipe, made, frame) = content
            .GetAll<CraftingRecipe>()
            .Select(recipe =>
                recipe.TryGetPrimaryOutput().HasValOut(out var output)
                && content.TryGetOut(output.InventoryItemId, out var made)
                && content.TryGetOut(made.FrameId, out var madeFrame)
                    ? (recipe, made, madeFrame)
                    : (null, null, null)
            )
            .First(found => found.recipe is not null && found.madeFrame!.SlotColor != Palette.White);
        // The same recipe in a frame of another colour, so that the colours are seen to come from what it makes.
        recipe = new CraftingRecipe
        {
            Id = new(9732),
            KestrumName = "plain_copy",
            Localization = recipe!.Localization,
            AnatomyId = recipe.AnatomyId,
            FrameId = content.GetAll<ItemFrame>().First(other => other.SlotColor != frame!.SlotColor).Id,
            MaterialArchetypeId = recipe.MaterialArchetypeId,
            Output = recipe.Output,
            PrimaryOutputIndex = recipe.PrimaryOutputIndex,
        };
        var unknown = new CraftingRecipe
        {
            Id = new(9731),
            KestrumName = "lost_recipe",
            Localization = new("Lost Recipe".ToPreResolvedLocId(), LocId.Missing),
            AnatomyId = _item.AnatomyId,
            FrameId = _item.FrameId,
            MaterialArchetypeId = _item.MaterialArchetypeId,
        };
        if (!content.Has(unknown.Id))
            content.AppendToRepository(typeof(CraftingRecipe), [unknown, recipe]);
        var inspect = (InventoryItem item) =>
        {
            _stage.Inspect.Do(
                _stage.Inspect.GetContext(default, default, item),
                InspectItemSettings.DismissableWithCastBlock,
                InspectItemStyle.Default,
                []
            );
            _host.StepFor(1);
            var view = Open();
            var scroll = new PropertyBlock();
            view._recipeProp.Renderer.GetProperties(scroll);
            return (view, Dye: scroll.GetColor("_DyeAColor"), Glow: scroll.GetColor("_EmissionRColor"));
        };

        var (view, dye, glow) = inspect(recipe!);
        Assert.True(view._recipeGo.IsActive);
        Assert.Equal((frame!.SlotColor, frame.ShineColor), (dye, glow));
        Assert.Equal(
            (frame.SlotColor, frame.SlotColor, frame.BackgroundColor),
            (view._titleBgImage.Color, view._itemTypeBgImage.Color, view._slotBackgroundImage.Color)
        );
        Assert.All(view._pipImageLerpers, pip => Assert.Equal(frame.ShineColor, pip.Color));
        if (Resolve.Find<ILocRepo>()!.TryGet(made!.Localization.Narrative, []).HasValOut(out var story))
            Assert.EndsWith($"\n\n{story}", view._descriptionText.Text);
        view._back.Click();
        _host.StepFor(1);

        var own = content.Get(_item.FrameId);
        (view, dye, glow) = inspect(unknown);
        Assert.True(view._recipeGo.IsActive);
        Assert.Equal(
            (view._recipeProp.DyeAColorLerp.Default, view._recipeProp.EmissionRColorLerp.Default),
            (dye, glow)
        );
        Assert.NotEqual(frame.SlotColor, dye);
        Assert.Equal(own.SlotColor, view._titleBgImage.Color);
        view._back.Click();
        _host.StepFor(1);

        (view, _, _) = inspect(_item);
        Assert.False(view._recipeGo.IsActive);
        Assert.Empty(_host.Errors);
    }

    // The model turns under the drag only where its anatomy allows it, and else idles at a tenth of its pace; the turn
    // of its slot node is undone, read back in degrees from nought to 360.
    [Fact]
    public void TheModelTurnsUnderTheDragOnlyWhereItsAnatomyAllowsIt()
    {
        var (view, token) = Show(_stage.Inspect.GetContext(default, default, _item));
        InventoryItemAnatomy Anatomy() =>
            ((EmblemItemAnatomyWidget)Open().EmblemFromPool.Val.Fab.Val).AnatomyPooled.Val.Fab.Val;
        var anatomy = Anatomy();
        Assert.Equal((true, 1f), (view._emblemDrag.IsInteractable, view._emblemDrag.PassiveRotScale));
        token.End();
        _host.StepFor(1);

        anatomy.AllowRotation = false;
        anatomy.ItemSlotRefNode.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 6, 0, 0);
        (view, token) = Show(_stage.Inspect.GetContext(default, default, _item));
        Assert.Same(anatomy, Anatomy());
        Assert.Equal((false, 0.1f), (view._emblemDrag.IsInteractable, view._emblemDrag.PassiveRotScale));
        var offset = view._emblemDrag.DragRotOffsetForContents;
        var turn = anatomy.ItemSlotRefNode.LocalRotation.Euler;
        Assert.Equal((360 - turn.Y) % 360, offset.Y, 0.01f);
        Assert.InRange(offset.Y, 300, 360);
        token.End();
        _host.StepFor(1);
        anatomy.AllowRotation = true;
        Assert.Empty(_host.Errors);
    }

    // The draught stands on its origin, the spark bolt is drawn round it, and the wand is the tallest thing there is:
    // none may reach over the title or the text below its stage, nor leave the middle when a press starts a turn.
    [Theory]
    [InlineData("healing_draught")]
    [InlineData("spark_bolt")]
    [InlineData("ember_wand")]
    public void TheModelKeepsToItsStageAndToTheMiddleWhenPressed(string name)
    {
        var content = Resolve.Find<IContentRepo>()!;
        InventoryItem item = name switch
        {
            "spark_bolt" => content.Get(ContentShorthand.IdOf<InnateHexItem>(name)),
            "ember_wand" => content.Get(ContentShorthand.IdOf<Equipment>(name)),
            _ => content.Get(ContentShorthand.IdOf<ConsumableHexItem>(name)),
        };
        _stage.Inspect.Do(
            _stage.Inspect.GetContext(default, default, item),
            InspectItemSettings.NoDismissNoCastBlock,
            InspectItemStyle.Default,
            []
        );
        _host.StepFor(1);
        var view = Open();
        InspectedModel.KeepsToItsStageAndToTheMiddleWhenPressed(
            _host,
            view._emblemRoot,
            view._emblemDrag,
            view.EmblemFromPool.Val
        );
        Assert.Empty(_host.Errors);
    }
}
