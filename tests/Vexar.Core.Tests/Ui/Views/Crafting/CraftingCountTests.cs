/*
 * Checks what a recipe card and an ingredient slot work out from a recipe and the amounts held,
 * and how long a celebration gives each spoke. The count tests call the static CountText with a
 * stubbed inventory and need no host. The card tests start a headless host, borrow a card from its
 * pool through Card, then drive it with Set, waits and End, and read its state once the lerps have
 * had time to settle. The slot test wires its widget by hand from bare UI objects. Each test that
 * needs a host makes and disposes its own, so only the two constant ids are shared.
 */
namespace Vexar.Core.Tests;

public sealed class CraftingCountTests
{
    /// <summary>
    /// Recipes and inventories are keyed by inventory item, so the ingredient ids are cast. Their
    /// numbers matter only in being different, since Holding tells the two apart by comparing with
    /// Moss.
    /// </summary>
    private static readonly Id<InventoryItem> Moss = Id<InventoryItem>.CastFrom(new Id<Ingredient>(101));
    private static readonly Id<InventoryItem> Embers = Id<InventoryItem>.CastFrom(new Id<Ingredient>(102));

    /// <summary>
    /// Only Count is given an answer, and it returns the embers figure for every id that is not
    /// Moss. A third ingredient would therefore be counted as embers.
    /// </summary>
    private static ICharacterInventory Holding(int moss, int embers)
    {
        var inventory = Stub.Of<ICharacterInventory>(
            (nameof(ICharacterInventory.Count), (Func<Id<InventoryItem>, int>)(id => id == Moss ? moss : embers))
        );
        return inventory;
    }

    /// <summary>
    /// Quantities pass through unchanged, zero included, and a call without arguments gives an
    /// empty Input. Both edge cases of the count rest on this.
    /// </summary>
    private static CraftingRecipe Recipe(params (Id<InventoryItem> Item, int Quantity)[] inputs) =>
        new()
        {
            Input =
            [
                .. inputs.Select(input => new RecipeElement
                {
                    InventoryItemId = input.Item,
                    Quantity = input.Quantity,
                }),
            ],
        };

    /// <summary>
    /// The recipe takes 3 moss and 2 embers, and the smaller whole quotient wins. With 7 and 3
    /// held, 7 / 3 gives 2 and 3 / 2 gives 1, so one craft. With 9 and 6 both give 3, and without
    /// moss the embers cannot help.
    /// </summary>
    [Theory]
    [InlineData(7, 3, "(1)")]
    [InlineData(9, 6, "(3)")]
    [InlineData(0, 3, "(0)")]
    public void ACardCountsTheCraftsThatTheScarcestIngredientAllows(int moss, int embers, string expected) =>
        Assert.Equal(expected, PlayerRecipeWidget.CountText(Recipe((Moss, 3), (Embers, 2)), Holding(moss, embers)));

    /// <summary>
    /// A needed quantity of zero cannot be divided by, and has to give (0) even with 5 in hand. An
    /// empty recipe has no ingredient to set a limit, so it gets a star in place of a number.
    /// </summary>
    [Fact]
    public void AnIngredientNeededNoneOfCountsAsNoCraftAndARecipeWithoutInputsAsAStar()
    {
        Assert.Equal("(0)", PlayerRecipeWidget.CountText(Recipe((Moss, 0)), Holding(5, 5)));
        Assert.Equal("*", PlayerRecipeWidget.CountText(Recipe(), Holding(5, 5)));
    }

    // A card of nothing that can be crafted showed its count of (0) beside a green Craft, which promised a craft that
    // the recipe then refused.
    private static CanCraftResult Answer(bool can) => new(can, false, can, [], true, []);

    /// <summary>A card from its pool, on a canvas, for a character with nothing in hand.</summary>
    private static (PlayerRecipeWidget Card, ICharacter Character) Card(HeadlessHost host, UiStage stage)
    {
        host.Step();
        var content = Resolve.Find<IContentRepo>()!;
        // The first language in the content will do. First throws if the content holds none.
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
        var character = new CharacterBlocks(new CharacterModel { Id = new("c") }.Whole(), content).Assemble(
            new UserBlock(new()),
            Stub.Of<IStoreApi>()
        );
        var canvas = UiTransform.Create("canvas").SceneObject.Add<Canvas>().UiTransform;
        var assets = stage.Presentation.Assets;
        // Only the card leaves this method, not the loan, so the tests finish with a card by
        // calling its own End.
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.PlayerRecipe.Id, canvas.Transform, null);
        host.Step();
        return (loan.Fab.Val, character);
    }

    [Fact]
    public void ACardsFrameCountLinesAndButtonsFollowItsRecipe()
    {
        using var host = new HeadlessHost();
        var (card, character) = Card(host, new UiStage(host));
        // Read before the first Set, so that it is the colour the button has without any answer.
        var green = card._craftButton.Color;
        // The count and the frame have separate sources: (0) comes from the empty inventory, red
        // from the refusing answer.
        card.Set(
            new(character, character, Recipe((Moss, 3)), new CraftingTable(), Answer(false), () => { }, () => { })
        );
        host.Wait(0.5f);
        Assert.Equal(Palette.ScaryRed, card._frameColorLerper.LerpValue);
        Assert.Equal("(0)", card.QuantityText);

        // Only the answer changes here. The character still holds nothing, so the white frame
        // shows that the colour does not follow the count.
        card.SetCanCraft(Answer(true));
        host.Wait(0.5f);
        Assert.Equal(Palette.White, card._frameColorLerper.LerpValue);
        // The craft button keeps its own colour whatever the answer.
        Assert.Equal(green, card._craftButton.Color);

        // Lines shown on the card pile up, in their own colour or the line's, and all go when the card ends.
        card.DoFeedback("first", default);
        card.DoFeedback("second", Palette.ScaryRed.Some());
        host.Step();
        // Lines that are still in the scene but switched off are left out, so an ended line need
        // not be destroyed to count as gone.
        PlayerRecipeFeedbackWidget[] Shown() =>
            [.. Scenes.FindAll<PlayerRecipeFeedbackWidget>().Where(line => line.SceneObject.IsActiveInHierarchy)];
        // Sibling order stands for the order in which the lines were added. The first was given no
        // colour and is expected in white.
        Assert.Equal(
            [("first", Palette.White), ("second", Palette.ScaryRed)],
            Shown()
                .OrderBy(line => line.Transform.SiblingIndex)
                .Select(line => (line._titleText.Text, line._titleText.Color))
        );
        card.End();
        host.Step();
        Assert.Empty(Shown());
        // This has to come before the recipe without inputs, which does record an error.
        Assert.Empty(host.Errors);

        // A recipe that asks for nothing counts as a star, and is told of. Its buttons craft and inspect it.
        var nothing = new CraftingRecipe { KestrumName = "thin_air" };
        var (crafts, inspections) = (0, 0);
        card.Set(
            new(character, character, nothing, new CraftingTable(), Answer(true), () => crafts++, () => inspections++)
        );
        host.Step();
        card._craftButton.OnClicked.Invoke();
        card._inspectButton.OnClicked.Invoke();
        card._inspectButton.OnClicked.Invoke();
        // The buttons are clicked an unequal number of times, so callbacks wired the wrong way
        // round would give (2, 1) and fail.
        Assert.Equal((1, 2), (crafts, inspections));
        Assert.Equal("*", card.QuantityText);
        // An ended card's buttons do nothing.
        card.End();
        card._craftButton.OnClicked.Invoke();
        card._inspectButton.OnClicked.Invoke();
        Assert.Equal((1, 2), (crafts, inspections));
        Assert.Equal(
            "PlayerRecipeWidget::RefreshQuantity encountered CraftingRecipe thin_air with no input",
            Assert.Single(host.Errors).Message
        );
    }

    // A card shows its recipe's look as a slot does, inert, at its own size; a new recipe or the card's end gives the
    // old look back.
    [Fact]
    public void ACardShowsOneLookOfItsRecipeInTheSlotsWayAndGivesItBack()
    {
        using var host = new HeadlessHost();
        var stage = new UiStage(host);
        var (card, character) = Card(host, stage);
        var look = AssetId<IItemAnatomyKind>.Of(
            stage.Presentation.Assets.Resources.Prefabs.DefaultInventoryItemAnatomy.Id
        );
        // Both recipes use the same look, so a leftover shows up only as a second active model.
        // The one moss input keeps the error for an empty recipe out of host.Errors, which must
        // end empty.
        PlayerRecipeWidget.Model Showing(string name) =>
            new(
                character,
                character,
                new CraftingRecipe
                {
                    KestrumName = name,
                    AnatomyId = look,
                    Input = Recipe((Moss, 1)).Input,
                },
                new CraftingTable(),
                Answer(true),
                () => { },
                () => { }
            );
        InventoryItemAnatomy[] Shown() =>
            [.. card._anatomyRoot.GetAllInChildren<InventoryItemAnatomy>().Where(model => model.SceneObject.IsActive)];

        card.Set(Showing("first"));
        host.Wait(0.5f);
        var first = Assert.Single(Shown());
        Assert.Equal(
            (ScalingSpace.Ui, 1f, InventoryItemAnatomyState.Inert, InventoryItemAnatomyRefNode.Slot),
            (first.CurrentContextSpace, first.DesiredScale, first.CurrentState, first.CurrentRefNode)
        );

        // There is no End between the two recipes, so Set itself has to give back the first look.
        card.Set(Showing("second"));
        host.Wait(0.5f);
        Assert.Single(Shown());
        card.End();
        host.Step();
        Assert.Empty(Shown());
        Assert.Empty(host.Errors);
    }

    // An ingredient's slot shows what is held against what is needed, red and marked while short, and starts unselected.
    [Theory]
    [InlineData(true, 2, "2 / 3", 0, 1, 0)]
    [InlineData(true, 3, "3 / 3", 1, 0, 0)]
    [InlineData(false, 3, "", 0, 0, 1)]
    public void AnIngredientsSlotShowsWhatIsHeldAgainstWhatIsNeeded(
        bool hasItem,
        int held,
        string text,
        float valid,
        float invalid,
        float empty
    )
    {
        using var host = new HeadlessHost();
        var root = UiTransform.Create("ingredient").SceneObject;
        ImageAlphaLerper Mark(string name)
        {
            var image = UiTransform.Create(name, root.Transform).SceneObject.Add<Image>();
            return image.SceneObject.Add<ImageAlphaLerper>(mark => mark._target = image);
        }
        var quantity = UiTransform.Create("quantity", root.Transform).SceneObject.Add<Label>();
        var (selected, isEmpty, isValid, isInvalid) = (Mark("selected"), Mark("empty"), Mark("valid"), Mark("invalid"));
        // The slot's parts are assigned in the callback of Add, so they are in place before Select
        // and Set use them.
        var slot = root.Add<PlayerSlotCraftingIngredientWidget>(made =>
        {
            made._iconImage = UiTransform.Create("icon", root.Transform).SceneObject.Add<Image>();
            made._selectButton = root.Add<Button>();
            made._quantityText = quantity;
            var tint = UiTransform.Create("tint", root.Transform).SceneObject.Add<Image>();
            made._quantityLerper = tint.SceneObject.Add<ImageColorLerper>(lerper => lerper._target = tint);
            (made._isSelectedLerper, made._isEmptyLerper, made._isValidLerper, made._isInvalidLerper) = (
                selected,
                isEmpty,
                isValid,
                isInvalid
            );
        });
        var picked = 0;
        // Selected first and given time to light up, so that the zero read from the selected mark
        // later proves that Set cleared it.
        slot.Select();
        host.Wait(0.5f);
        // The need is fixed at 3. Holding 2 gives "2 / 3" with the invalid mark, and 3 gives "3 /
        // 3" with the valid one. Without an item the amount held is ignored: the text is empty and
        // only the empty mark is lit, even with 3 held.
        slot.Set(new(hasItem ? new Option<InventoryItem>(new Ingredient()) : default, 3, held, () => picked++));
        host.Wait(0.5f);

        Assert.Equal(text, quantity.Text);
        Assert.Equal((valid, invalid, empty, 0f), (isValid.Value, isInvalid.Value, isEmpty.Value, selected.Value));
        if (hasItem)
            Assert.Equal(
                held < 3 ? Palette.ScaryRed : Palette.White,
                ((ImageColorLerper)slot._quantityLerper).LerpValue
            );
        Assert.False(slot._iconImage.SceneObject.IsActive);
        Assert.Equal(hasItem, slot.GetContent().HasVal);
        slot._selectButton.OnClick(new PointerEvent());
        Assert.Equal(1, picked);
        // A click after End must not reach the callback, so the count stays at the one from
        // before.
        slot.End();
        slot._selectButton.OnClick(new PointerEvent());
        Assert.Equal(1, picked);
    }

    /// <summary>
    /// Five spokes at 0.32 take 1.6 seconds in all, while eight at 0.2125 take 1.7, so the shared
    /// whole is a little more than five full times. Zero spokes must give the full time and not a
    /// division by zero. Values are compared to four decimals.
    /// </summary>
    [Theory]
    [InlineData(3, 0.32f)]
    [InlineData(5, 0.32f)]
    [InlineData(8, 0.2125f)]
    [InlineData(0, 0.32f)]
    public void UpToFiveSpokesTakeTheirFullTimeAndMoreShareTheWhole(int spokes, float seconds) =>
        Assert.Equal(seconds, PopUpCelebrateItemsViewController.GetSpokeShowTime(spokes), 4);
}
