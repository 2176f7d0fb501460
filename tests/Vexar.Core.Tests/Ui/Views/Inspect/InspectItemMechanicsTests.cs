/*
 * Checks which rows the item pop-up lists, when its blocks and spacers hide, and how the row
 * widgets mark, open and fold their extra text. Some tests open the whole pop-up, through the
 * stage's inspect service or the fixture's Show, and read the view found in the scene. Others take
 * a row widget straight from the asset pools with a hand-built model, or call the view's static
 * sums. Where content must load or settle, the host is stepped before anything is read.
 */
namespace Vexar.Core.Tests;

// The item pop-up's mechanics and value rows: what they say, open and fold.
public sealed class InspectItemMechanicsTests : InspectItemFixture
{
    /// <summary>
    /// With no recipe to name, the pop-up still gives one row, a question, and shows the spacer for
    /// an item without actions in place of the two that go with actions.
    /// </summary>
    [Fact]
    public void AnIngredientThatNoRecipeUsesSaysSoInOneRow()
    {
        _stage.Inspect.Do(
            _stage.Inspect.GetContext(default, default, _item),
            InspectItemSettings.NoDismissNoCastBlock,
            InspectItemStyle.Default,
            []
        );
        _host.StepFor(1);

        var view = Open();
        // Assert.Single both demands exactly one row and hands it back, so a second row fails here
        // before any text is compared.
        var row = Assert.Single(view.MechanicalStringFabs).Fab.Val;
        Assert.Equal("What in the Dozur could <i>this</i> be used for? ...", row._text.Tmp.Text);
        Assert.Equal(
            (false, false, true),
            (view._actionsSpacerA.IsActive, view._actionsSpacerB.IsActive, view._noActionsSpacer.IsActive)
        );
        Assert.Empty(_host.Errors);
    }

    // A recipe speaks of what it makes: its rows are those of its primary output's tooltips, the recipe having none. A
    // row with more to say is marked so until it is opened.
    [Fact]
    public void ARecipeShowsTheRowsOfWhatItMakes()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var loc = Resolve.Find<ILocRepo>()!;
        // Takes the first recipe whose primary output resolves to an item with at least one
        // tooltip that yields info; recipes failing any step become a pair of nulls, which First
        // skips. First throws if content holds no such recipe.
        var (recipe, tooltips) = content
            .GetAll<CraftingRecipe>()
            .Select(recipe =>
                recipe.TryGetPrimaryOutput().HasValOut(out var output)
                && content.TryGetOut(output.InventoryItemId, out var made)
                && made.TryGetTooltips(content).AsTooltipRefs().HasValOut(out var refs)
                && refs.Any(tooltip => tooltip.GetInfo(loc, content).HasVal)
                    ? (recipe, refs)
                    : (null, null)
            )
            .First(found => found.recipe is not null);
        // The expected texts are gathered by AddTooltipRows with a callback that records instead
        // of building widgets. It adds the mark of a folded row itself, so a text "Burns" with
        // more to say is expected as "Burns ...".
        var made = new List<string>();
        InspectItemRows.AddTooltipRows(
            tooltips!,
            default,
            content,
            loc,
            (_, text, _, more) => made.Add(more.HasVal ? text + " ..." : text)
        );

        var (view, _) = Show(_stage.Inspect.GetContext(default, default, recipe!));
        _host.StepFor(1);

        Assert.True(view._mechanicsGo.IsActive);
        // Without this check, two empty lists would compare equal below and the test would pass
        // without having seen a row.
        Assert.NotEmpty(made);
        Assert.Equal(made, view.MechanicalStringFabs.Select(row => row.Fab.Val._text.Tmp.Text));
    }

    // The best bundle's evaluation gives each condition's message a line of its own; a condition without one adds none.
    [Fact]
    public void TheStoreEvaluationGivesEachMessageALineOfItsOwn()
    {
        // The middle entry has no message, so three entries must give two lines, with no blank
        // line between them.
        StoreBundlePurchasePrereqEval[] evals =
        [
            new(false, false, "Reach level 5".ToPreResolvedLocId().Some()),
            new(true, false, default),
            new(false, false, "Finish the herb round".ToPreResolvedLocId().Some()),
        ];
        // The stub answers by member name, so these strings must match the interface's members.
        // The purchase limit is answered with "none", which keeps the text down to the messages
        // above.
        var bundle = Stub.Of<IStoreBundle>(
            ("HasEvalMessage", true),
            ("Evals", evals),
            ("TryGetMostImmediatePurchaseLimit", new NearestLimit(NoLimit))
        );
        var recipe = new CraftingRecipe { Id = new(9402) };

        var (view, _) = Show(
            _stage.Inspect.GetContext(Stub.Of<ICharacter>(("IsDev", false)).Some(), default, recipe, bundle.Some(), [])
        );

        Assert.Equal((true, true), (view._evalGo.IsActive, view._evalSpacer.IsActive));
        Assert.Equal("Reach level 5\nFinish the herb round", view._evalText.Text);

        // The out parameters must be assigned even though the false result says that there is no
        // limit to read.
        static bool NoLimit(out int remaining, out int limit, out StorePurchaseLimitType type)
        {
            (remaining, limit, type) = (0, 0, default);
            return false;
        }
    }

    /// <summary>
    /// Func cannot declare out parameters, so the stubbed method needs a delegate type with a
    /// matching signature.
    /// </summary>
    private delegate bool NearestLimit(out int remaining, out int limit, out StorePurchaseLimitType type);

    // An item that has no tooltips and is no ingredient has nothing to say of what it does: the block and its spacer
    // are hidden.
    [Fact]
    public void AnItemWithoutTooltipsThatIsNoIngredientHidesItsMechanics()
    {
        // With nothing but an id, the recipe has no output whose tooltips could supply rows.
        var recipe = new CraftingRecipe { Id = new(9401) };
        var (view, _) = Show(_stage.Inspect.GetContext(default, default, recipe));
        _host.StepFor(1);
        Assert.Equal((false, false), (view._mechanicsGo.IsActive, view._mechanicsSpacer.IsActive));
        Assert.Empty(view.MechanicalStringFabs);
    }

    /// <summary>
    /// Opening is exclusive in both directions: the later row folds the earlier one, and the
    /// earlier one folds the later when it is opened again.
    /// </summary>
    [Fact]
    public void OpeningOneRowOfWhatTheItemDoesFoldsTheOthers()
    {
        _stage.Inspect.Do(
            _stage.Inspect.GetContext(default, default, _item),
            InspectItemSettings.NoDismissNoCastBlock,
            InspectItemStyle.Default,
            []
        );
        _host.StepFor(1);
        var view = Open();
        // The ingredient brings a single row of its own, so a second is added by hand, with extra
        // text to give it something to open. It lands at index 1, behind the item's own row.
        view.CreateMechanicsString(false, "Second", default, "more".Some());
        _host.StepFor(1);
        var (first, second) = (view.MechanicalStringFabs[0].Fab.Val, view.MechanicalStringFabs[1].Fab.Val);

        first._expandButton.OnClicked.Invoke();
        second._expandButton.OnClicked.Invoke();
        // The first row was opened a moment ago, so its false here can come only from the press on
        // the second.
        Assert.Equal((false, true), (first.IsExpanded, second.IsExpanded));
        first._expandButton.OnClicked.Invoke();
        Assert.Equal((true, false), (first.IsExpanded, second.IsExpanded));
    }

    /// <summary>
    /// At a difficulty of 100 the percentage is half of what the skill falls short by: 50 lacks 50
    /// and gives 25, 90 lacks 10 and gives 5, and 0 lacks 100 and gives 50.
    /// </summary>
    [Theory]
    [InlineData(50, 100, 25)]
    [InlineData(90, 100, 5)]
    [InlineData(0, 100, 50)]
    public void AHexBeyondItsCastersSkillSaysHowMuchWeakerItWillBe(int skill, int difficulty, int percent)
    {
        // The multiplier comes from the real clash rather than a literal, so a change to the
        // clash's formula shows up here as well as one to the percentage.
        var multiplier = new AttackDefenseClash(
            new IntStatValue(skill),
            new IntStatValue(difficulty)
        ).GetClashedMultiplier();
        Assert.Equal(percent, PopUpInspectItemViewController.LessEffectivePercent(multiplier));
    }

    /// <summary>
    /// The count is what remains after three: 4 known gives 1 and 6 gives 3. Exactly three gives an
    /// empty option, not zero, written as null because an attribute cannot hold an option.
    /// </summary>
    [Theory]
    [InlineData(3, null)]
    [InlineData(4, 1)]
    [InlineData(6, 3)]
    public void KnownRecipesBeyondTheThreeListedAreCounted(int known, int? more)
    {
        var counted = PopUpInspectItemViewController.MoreKnownRecipes(known);
        Assert.Equal(more, counted.HasVal ? counted.Val : null);
    }

    // A row with more to say is marked until it is opened, reads plainly while open, tells its opener at every
    // opening and takes its mark back when folded; a row without says nothing of more. Its icon shows once it has
    // loaded, one that does not load takes the icon's place away, and the row lets go of it when it ends.
    [Fact]
    public void AMechanicsRowMarksWhatItCanOpenAndShowsItsIconOnlyOnceLoaded()
    {
        // Registers one icon name so that its load succeeds; the other name used below is not
        // registered here and serves as the icon that does not load.
        GameAssets.Register().Sprite("test_mechanic_icon", () => new Sprite(PixelTexture.White));
        var assets = _stage.Presentation.Assets;
        var openings = 0;
        // Both rows share the openings counter through their callback, though only the full row is
        // pressed.
        AssetPoolResult<InspectItemMechanicsStringWidget> Row(bool isEven, string icon, Option<string> more) =>
            assets.Pools.GetForUi(
                assets.Resources.Widgets.InspectItemMechanicsString.Id,
                assets.World,
                new InspectItemMechanicsStringWidget.Model(
                    isEven,
                    "Burns",
                    new AssetId<Sprite>(icon).Some(),
                    more,
                    () => openings++
                ),
                null
            );
        var (full, plain) = (
            Row(true, "test_mechanic_icon", "Twice on wood".Some()),
            Row(false, "test_no_such_icon", default)
        );
        // Gives the icon loads time to finish or fail, since the assertions below depend on their
        // outcome.
        _host.StepFor(0.5f);

        var row = full.Fab.Val;
        Assert.Equal(
            ("Burns ...", true, true, true, false),
            (
                row._text.Tmp.Text,
                row._bgImage.IsActive,
                row._expandButtonGo.IsActive,
                row._iconImage.Enabled,
                row._additionalTextGo.IsActive
            )
        );
        Assert.True(row._iconGo.IsActive);
        // Three presses open, fold and open again. The counter reads 1, 1, 2 because folding does
        // not call back, and the mark is present only in the folded state.
        var seen = new List<(string, bool, int)>();
        for (var press = 0; press < 3; press++)
        {
            row._expandButton.OnClicked.Invoke();
            seen.Add((row._text.Tmp.Text, row._additionalTextGo.IsActive, openings));
        }
        Assert.Equal([("Burns", true, 1), ("Burns ...", false, 1), ("Burns", true, 2)], seen);

        var bare = plain.Fab.Val;
        // An odd row has no stripe, and one without extra text has neither the mark nor an expand
        // button.
        Assert.Equal(
            ("Burns", false, false, false, false),
            (
                bare._text.Tmp.Text,
                bare._bgImage.IsActive,
                bare._expandButtonGo.IsActive,
                bare._iconGo.IsActive,
                bare._additionalTextGo.IsActive
            )
        );

        // Ended, the row lets go of its icon.
        var held = AssetHandle.OpenCount;
        // The open count is static and may include other handles, so it is compared with its value
        // just before the end; a drop of exactly one is this row's icon.
        row.End();
        Assert.Equal(held - 1, AssetHandle.OpenCount);
    }

    // A compared value reads old, change and new beside its title, on the stripe of an even row; an analysis line
    // reads its text in its own colour.
    [Fact]
    public void ACompareValueRowAndAnAnalysisLineShowWhatTheyAreGiven()
    {
        var assets = _stage.Presentation.Assets;
        // The two defaults leave the row without an icon and without extra text, which is why the
        // title must appear in its no-icon place and the expand button stay hidden.
        var compare = assets.Pools.GetForUi(
            assets.Resources.Widgets.InspectItemMechanicsCompareValue.Id,
            assets.World,
            new InspectItemMechanicsCompareValueWidget.Model(
                default,
                true,
                "Armour",
                "4",
                "+2",
                "6",
                Palette.HappyGreen,
                default
            ),
            null
        );
        var analysis = assets.Pools.GetForUi(
            assets.Resources.Widgets.InspectItemAnalysisText.Id,
            assets.World,
            new InspectItemAnalysisTextWidget.Model("Too heavy to swing", Palette.ScaryRed),
            null
        );
        _host.StepFor(0.5f);

        var row = compare.Fab.Val;
        Assert.Equal(
            ("Armour", "4", "+2", "6"),
            (
                row._titleNoIconText.Tmp.Text,
                row._oldValueText.Tmp.Text,
                row._deltaText.Tmp.Text,
                row._newValueText.Tmp.Text
            )
        );
        Assert.Equal(
            (true, true, false, false, false),
            (
                row._bgImage.IsActive,
                row._titleNoIconGo.IsActive,
                row._titleGo.IsActive,
                row._iconGo.IsActive,
                row._expandButtonGo.IsActive
            )
        );
        var line = analysis.Fab.Val._text;
        Assert.Equal(("Too heavy to swing", Palette.ScaryRed), (line.Text, line.Color));
    }

    // A value row shows its preview only when it has one and its plain title without an icon, and its change in the
    // colour it is given; its more opens and folds in turn.
    [Fact]
    public void AValueRowShowsOnlyWhatItHasAndItsMoreOpensAndFolds()
    {
        var assets = _stage.Presentation.Assets;
        // The row is odd, so it has no stripe; the default after the title leaves out the final
        // value, and with it the preview.
        var loan = assets.Pools.GetForUi(
            assets.Resources.Widgets.InspectItemMechanicsValue.Id,
            assets.World,
            new InspectItemMechanicsValueWidget.Model(
                default,
                false,
                "Damage",
                default,
                "+3",
                Palette.ScaryRed,
                "Counted before armour".Some()
            ),
            null
        );
        _host.StepFor(0.5f);
        var row = loan.Fab.Val;
        Assert.Equal(("+3", Palette.ScaryRed), (row._modValueText.Text, row._modValueText.Color));
        Assert.Equal(
            (false, false, true),
            (row._finalValuePreviewGo.IsActive, row._titleGo.IsActive, row._titleNoIconGo.IsActive)
        );
        Assert.False(row._bgImage.IsActive);
        // A third press shows that folding leaves the row able to open again.
        var opened = new List<bool>();
        for (var press = 0; press < 3; press++)
        {
            row._expandButton.OnClicked.Invoke();
            opened.Add(row._additionalTextGo.IsActive);
        }
        Assert.Equal([true, false, true], opened);
        Assert.Empty(_host.Errors);
    }

    // A row given a new model starts folded, even one that was left open, so the first press opens it.
    [Fact]
    public void ARowSetAgainAfterItWasLeftOpenStartsFoldedAndOpensOnTheFirstPress()
    {
        var assets = _stage.Presentation.Assets;
        // Counts the mechanic row's openings; the value row's model takes no callback, so its
        // state is read from its extra text alone.
        var openings = 0;
        InspectItemMechanicsStringWidget.Model Mechanic(string text) =>
            new(true, text, default, "Twice on wood".Some(), () => openings++);
        InspectItemMechanicsValueWidget.Model Value(string title) =>
            new(default, true, title, default, "+3", Palette.HappyGreen, "Counted before armour".Some());
        var (mechanic, value) = (
            assets.Pools.GetForUi(
                assets.Resources.Widgets.InspectItemMechanicsString.Id,
                assets.World,
                Mechanic("Burns"),
                null
            ),
            assets.Pools.GetForUi(
                assets.Resources.Widgets.InspectItemMechanicsValue.Id,
                assets.World,
                Value("Damage"),
                null
            )
        );
        _host.StepFor(0.5f);
        var (row, valueRow) = (mechanic.Fab.Val, value.Fab.Val);
        // Both rows are left open on purpose, so that the new models meet widgets still in their
        // opened state.
        row._expandButton.OnClicked.Invoke();
        valueRow._expandButton.OnClicked.Invoke();

        // Set is called on the live widgets, without ending them or going back to the pool, so the
        // folding must come from Set itself.
        row.Set(Mechanic("Freezes"));
        valueRow.Set(Value("Armour"));
        Assert.Equal(
            ("Freezes ...", false, false),
            (row._text.Tmp.Text, row._additionalTextGo.IsActive, row.IsExpanded)
        );
        Assert.False(valueRow._additionalTextGo.IsActive);
        row._expandButton.OnClicked.Invoke();
        valueRow._expandButton.OnClicked.Invoke();
        // The count is 2, one opening before the new model and one after. Had the row kept its
        // opened state, this press would have folded it and left the count at 1.
        Assert.Equal(("Freezes", true, 2), (row._text.Tmp.Text, row._additionalTextGo.IsActive, openings));
        Assert.True(valueRow._additionalTextGo.IsActive);
    }
}
