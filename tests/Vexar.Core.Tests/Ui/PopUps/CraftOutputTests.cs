/*
 * Follows crafting pop-ups from opening to closing: the made item's inspection, and a recipe left
 * without crafting. Most tests call the recipe factory that the constructor also hands to the
 * stage, step the host so transitions can run, then look for open views and count answers to the
 * caller's request. Loot celebrations go to a stub that records them. One test calls the output
 * pop-up directly with stubbed collaborators, because there only the order of their calls matters.
 */
namespace Vexar.Core.Tests;

public sealed class CraftOutputTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly InspectRecipeUiFactory _recipes = new();
    /// <summary>
    /// One entry for each celebration call, with the items copied into an array at the time of the
    /// call.
    /// </summary>
    private readonly List<(
        ItemAndQuantity[] Items,
        int Quantity,
        Vector3 From,
        float Height,
        Vector3 To,
        float Scale
    )> _celebrated = [];
    /// <summary>
    /// An arbitrary position with three different coordinates, returned by the stub as the
    /// celebration's target, so a flight that ends here must have asked the loot factory for it.
    /// </summary>
    private static readonly Vector3 Inventory = new(7, -3, 2);

    public CraftOutputTests() =>
        _stage = new(
            _host,
            _recipes,
            Stub.Of<ICraftApi>(),
            Stub.Of<ILootsplosionFactory>(
                (
                    nameof(ILootsplosionFactory.UiLootCelebration),
                    (
                        IEnumerable<ItemAndQuantity> items,
                        int quantity,
                        Vector3 from,
                        float height,
                        Vector3 to,
                        float scale
                    ) => _celebrated.Add(([.. items], quantity, from, height, to, scale))
                ),
                (nameof(ILootsplosionFactory.GetDefaultUiToPos), Inventory)
            )
        );

    public void Dispose() => _host.Dispose();

    // The pop-up shows the first output that the content holds at a count of one or more. Taking it lets the crafting
    // table go on, closes the pop-up, and flies every output, in order and a count of none too, from a little above the
    // middle of the screen to the inventory.
    [Fact]
    public void TheMadeItemIsShownAndTakingItCelebratesEveryOutput()
    {
        var (eye, wing) = TestItems.Add(_stage);
        var answered = 0;
        // The eye comes first with a count of 0 and is passed over for display, so the title
        // expected below is the wing's. Both entries must still reach the celebration.
        RecipeOutput[] made = [new(eye.IdAsInventoryItem, 0), new(wing.IdAsInventoryItem, 2)];
        _recipes.Do_ShowOutput(Context(), made, new Request(() => answered++));
        _host.StepFor(1);

        var view = Assert.Single(OpenPopUps());
        Assert.Equal("Bat Wing", view._titleText.Text);
        var take = Assert.IsType<InspectItemActionTextWidget>(Assert.Single(view.ActionFabs).Fab.Val);
        Assert.Equal("Take", take._text.Tmp.Text);
        // Showing the item must not answer the request; only the click on Take below does.
        Assert.Equal(0, answered);

        take._selectButton.OnClicked.Invoke();
        _host.StepFor(1);
        Assert.Equal(1, answered);
        Assert.Empty(OpenPopUps());
        var flown = Assert.Single(_celebrated);
        Assert.Equal([new(eye.IdAsInventoryItem, 0), new(wing.IdAsInventoryItem, 2)], flown.Items);
        var from = Resolve.Find<IUiCamRig>()!.ViewportPosToWorld(new(0.5f, 0.71f));
        // If the camera rig gave the same point for both heights, comparing the start position
        // would prove nothing about the 0.71.
        Assert.NotEqual(Resolve.Find<IUiCamRig>()!.ViewportPosToWorld(new(0.5f, 0.5f)), from);
        // The celebration's own quantity is 1 although two wings were made: the 2 travels inside
        // the items.
        Assert.Equal((1, from, 1f, Inventory, 1.5f), (flown.Quantity, flown.From, flown.Height, flown.To, flown.Scale));
    }

    // Taking the made item first lets the table go on, then closes the inspection, and bursts the output after both.
    [Fact]
    public void TakingTheMadeItemAnswersTheTableThenClosesTheInspectionThenBursts()
    {
        var (eye, _) = TestItems.Add(_stage);
        var order = new List<string>();
        // Filled by the stubbed inspection below, which keeps the actions it is offered instead of
        // opening a view, so the test can select one itself.
        IInspectItemAction[] offered = [];
        var inspect = Stub.Of<IInspectItemUi>(
            (nameof(IInspectItemUi.GetContext), (Option<ICharacter> _) => (InspectItemContext)null!),
            (
                nameof(IInspectItemUi.Do),
                (
                    InspectItemContext _,
                    InspectItemSettings _,
                    InspectItemStyle _,
                    Option<Action> _,
                    ScreenPos _,
                    ScreenPos _,
                    UiGoBackIconStyle _,
                    InspectItemActionKey[] _,
                    IInspectItemAction[] actions
                ) =>
                {
                    offered = actions;
                    return (UiToken)null!;
                }
            )
        );
        // This stub's handler takes only the items, unlike the constructor's, since the burst is
        // noted here just for its place in the order.
        var loot = Stub.Of<ILootsplosionFactory>(
            (nameof(ILootsplosionFactory.UiLootCelebration), (IEnumerable<ItemAndQuantity> _) => order.Add("burst")),
            (nameof(ILootsplosionFactory.GetDefaultUiToPos), Vector3.Zero)
        );
        CraftOutputPopUp.Show(
            inspect,
            Resolve.Find<IAppResourceRepo>()!,
            loot,
            Stub.Of<IUiCamRig>((nameof(IUiCamRig.ViewportPosToWorld), Vector3.Zero)),
            default,
            eye,
            [new(eye.IdAsInventoryItem, 1)],
            new Request(() => order.Add("table"))
        );

        var take = Assert.IsType<InspectItemAction<InspectItemActionTextWidget, InspectItemActionTextWidget.Model>>(
            Assert.Single(offered)
        );
        // Each word in the list comes from a different collaborator: "table" from the request
        // given to Show, "close" from this request, which stands in for the inspection's own, and
        // "burst" from the loot stub.
        take.GetModel(null!).OnSelect(new Request<InspectItemActionResult>(_ => order.Add("close")));
        Assert.Equal(["table", "close", "burst"], order);
    }

    // An answer that makes nothing the content knows, or only counts of none, is reported and lets the table go on. (The
    // content reports the unknown item on its own.)
    [Fact]
    public void AnOutputOfNothingKnownIsReportedAndShowsNothing()
    {
        var (eye, _) = TestItems.Add(_stage);
        // Three ways to have nothing to show: a known item with a count of 0, an id the content
        // lacks with a count of 3, and no outputs at all.
        RecipeOutput[][] answers =
        [
            [new(eye.IdAsInventoryItem, 0)],
            [new(new Id<InventoryItem>(typeof(Ingredient).Some(), 987654), 3)],
            [],
        ];
        foreach (var made in answers)
        {
            // The counter starts afresh for each answer, while the host and its error list are
            // shared, which is why three reports are expected after the loop.
            var answered = 0;
            _recipes.Do_ShowOutput(Context(), made, new Request(() => answered++));
            _host.StepFor(1);
            Assert.Equal(1, answered);
            Assert.Empty(OpenPopUps());
        }
        // Filtering by the factory's name leaves out the content's own report of the unknown item.
        Assert.Equal(
            Enumerable.Repeat("InspectRecipeUiFactory::Do_ShowOutput failed to resolve an item from recipe output", 3),
            _host
                .Errors.Select(error => error.Message)
                .Where(message => message.StartsWith(nameof(InspectRecipeUiFactory)))
        );
        Assert.Empty(_celebrated);
    }

    // A recipe comes in from the right; leaving it without crafting slides it back out there, answers the caller once
    // (after the back button has heard its own answer), lifts the pop-up's blocker and closes it.
    [Fact]
    public void GoingBackFromARecipeAnswersTheCallerAndLeavesNothingOpen()
    {
        var selected = 0;
        PopUpInspectRecipeViewController? recipe = null;
        // Starts as true so that the final check passes only if the callback ran and found the
        // back button no longer busy.
        var backBusyAtAnswer = true;
        _recipes.Do(
            Context(),
            new CanCraftResult(true, false, true, [], true, []),
            new Request(() =>
            {
                selected++;
                // The view is captured before it exists. It is assigned after the first short
                // step, so an answer arriving earlier would fail here on null.
                backBusyAtAnswer = recipe!._back.IsBusy;
            })
        );
        _host.StepFor(0.1f);
        recipe = Assert.Single(Open<PopUpInspectRecipeViewController>());
        // Sampled a tenth of a second into the transition, while the recipe is still on its way;
        // the same delay is used after the back click. A positive X both times puts it right of
        // its resting place.
        var coming = recipe.Transitor._rect.LocalPosition;
        _host.StepFor(1);
        // Seeing the blocker while the recipe is open gives meaning to its absence at the end.
        Assert.Single(Open<PopUpCastBlockViewController>());

        recipe._back.Click();
        _host.StepFor(0.1f);
        var leaving = recipe.Transitor._rect.LocalPosition;
        Assert.True(coming.X > 0 && leaving.X > 0, $"the recipe came by {coming} and left by {leaving}, not the right");
        _host.StepFor(1);
        Assert.Equal(1, selected);
        Assert.False(backBusyAtAnswer, "the caller was answered while the back button still waited for its own answer");
        Assert.Empty(Open<PopUpInspectRecipeViewController>());
        Assert.Empty(Open<PopUpCastBlockViewController>());
    }

    /// <summary>
    /// Needs the stage to be built first, because the content is resolved from it. The table is
    /// looked up through the recipe, so the two belong together.
    /// </summary>
    private static CraftRecipeContext Context()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var recipe = content.Get(ContentShorthand.IdOf<CraftingRecipe>("ember_wand"));
        return new(
            content,
            TestCharacters.Assemble(content),
            WallClock.UtcNow,
            recipe,
            content.Get(recipe.CraftingTableId)
        );
    }

    private static IEnumerable<PopUpInspectItemViewController> OpenPopUps() => Open<PopUpInspectItemViewController>();

    /// <summary>
    /// The scene search also returns views that are not open; only those holding an id count as
    /// open.
    /// </summary>
    private static IEnumerable<T> Open<T>()
        where T : PooledViewBehaviour => Scenes.FindAll<T>().Where(view => view.Id.HasVal);
}
