/*
 * Checks how the category selector and its drop-down form fill themselves with tabs, choose one
 * and tell its owner. Each test borrows a widget from the stage's pools with a model listing its
 * tabs and the index to choose first, then steps the host so that the tabs can arrive over several
 * frames. A choice reaches the owner as a Request through the tab's callback, and the tests keep
 * that request or answer it on the spot to see when tabs lock and unlock. Frame counts matter
 * throughout, since tabs come one after another and looks change over time.
 */
using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class CategorySelectorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    /// <summary>
    /// No frame is run here. Each test borrows its widget first and then decides how far to step,
    /// which the tests that count frames or swap a service before the first one rely on.
    /// </summary>
    public CategorySelectorTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // The tab asked for first becomes current as it comes, and the tabs stay locked until the owner has answered; a
    // tab chosen by its label, or the current one pressed again, tells the owner once more.
    [Fact]
    public void TheFirstTabIsChosenAsItComesAndTheTabsWaitForTheOwnersAnswer()
    {
        var asked = new List<(string Label, Request Answer)>();
        // The callback only stores the request, so the owner's answer stays outstanding until the
        // test calls Respond on it.
        PlayerCategoryWidget.Model Tab(string label, int order) =>
            new(
                label,
                order,
                label,
                default,
                default,
                new BoolBindable(false),
                Color.White,
                Color.Black,
                request => asked.Add((label, request))
            );
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(
            new AssetId<PlayerCategorySelectorWidget>("player_category_selector", Folders.Widget.Some()),
            assets.World,
            new PlayerCategorySelectorWidget.Model(
                PlayerCategorySelectorWidget.LayoutStyle.VerticalList,
                1,
                [Tab("potions", 0), Tab("charms", 1), Tab("masks", 2)],
                false,
                new(true, false)
            ),
            null
        );
        // Half a second is enough for the three tabs to come and for the choice of index 1,
        // charms, to be made. Nothing has been asked for potions, although it came first.
        _host.StepFor(0.5f);
        var selector = loan.Fab.Val;
        var tabs = selector.GetAllCatFabs().ToList();

        Assert.Equal(3, tabs.Count);
        Assert.Equal("charms", Assert.Single(asked).Label);
        Assert.Equal("charms", selector.CurrentlySelectedCatLabel);
        // A tab that comes after the choice comes unlocked.
        Assert.Equal([false, false, true], tabs.Select(tab => tab.IsInteractable));
        // The answer opens all three tabs, including masks, which was open already.
        asked[0].Answer.Respond();
        Assert.All(tabs, tab => Assert.True(tab.IsInteractable));

        Assert.True(selector.TrySelectCatAtLabel("masks", AnimProtocol.Do));
        Assert.Equal(("masks", "masks"), (asked[^1].Label, selector.CurrentlySelectedCatLabel));
        Assert.Equal([false, false, true], tabs.Select(tab => tab.IsSelected));
        // The chosen tab is told apart by its text's colour.
        _host.StepFor(0.5f);
        Assert.Equal([Color.Black, Color.Black, Color.White], tabs.Select(tab => tab._text.Color));
        // The request for masks is still unanswered, yet pressing the current tab asks again:
        // charms, masks and masks make three.
        tabs[2].Select();
        Assert.Equal(3, asked.Count);
        // Both choices miss, since no tab is labelled hats and three tabs end at index 2. They
        // return false and between them leave a single logged error.
        Assert.False(selector.TrySelectCatAtLabel("hats", AnimProtocol.Do));
        Assert.False(selector.TrySelectCatAtIndex(3, AnimProtocol.Do));
        Assert.Single(_host.Errors);
    }

    // A tab still on its way holds back the next one however many frames it takes; once it has failed, the fill goes
    // on with the next category, a frame later.
    [Fact]
    public void EachTabIsAskedForOnlyOnceTheOneBeforeItHasBeenAnswered()
    {
        // The results built below need an owner for their pool reference. None of them ever
        // receives a widget, so the lender has nothing to take back.
        var lender = new Lender();
        var asked = new List<AssetPoolResult<PlayerCategoryWidget>>();
        // Stands in for the pools when the selector asks for its tabs. Each call hands out a new
        // result that stays pending until the test settles it, so the length of the list is the
        // number of tabs asked for so far.
        var pools = Stub.Of<IPools>(
            (
                "GetForUi",
                (Func<object?>)(
                    () =>
                    {
                        var pending = new AssetPoolResult<PlayerCategoryWidget>(new AssetPoolRef(lender, PoolId.Empty));
                        asked.Add(pending);
                        return pending;
                    }
                )
            )
        );
        PlayerCategoryWidget.Model Tab(string label) =>
            new(label, 0, label, default, default, new BoolBindable(false), Color.White, Color.Black, _ => { });
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(
            new AssetId<PlayerCategorySelectorWidget>("player_category_selector", Folders.Widget.Some()),
            assets.World,
            new PlayerCategorySelectorWidget.Model(
                PlayerCategorySelectorWidget.LayoutStyle.VerticalList,
                0,
                [Tab("potions"), Tab("charms"), Tab("masks")],
                false,
                new(true, false)
            ),
            null
        );
        var selector = loan.Fab.Val;
        // The selector itself has to come from the real pools, so the stub is put in only
        // afterwards. This must happen before the first step, or tabs could be requested from the
        // real pools and the count would be wrong.
        typeof(PlayerCategorySelectorWidget)
            .GetField("_pools", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(selector, pools);

        for (var frame = 0; frame < 10; frame++)
            _host.Step();
        // Ten frames with the first result pending bring no second request.
        Assert.Single(asked);

        // Failing the first result stands for a tab that could not be lent. One step later there
        // is still one request, and after two more there are two, so the failure does not end the
        // fill. No tab has arrived by then, which is why the selector lists none.
        asked[0].SetInvalid();
        _host.Step();
        Assert.Single(asked);
        _host.Step();
        _host.Step();
        Assert.Equal(2, asked.Count);
        Assert.Empty(selector.GetAllCatFabs());
    }

    private sealed class Lender : ICanReturnAssetPoolId
    {
        public void ReturnId(AssetPoolRef poolRef) { }
    }

    // An owner that answers at once, as the inventory does, leaves no tab locked, the one chosen as it came included.
    [Fact]
    public void AnOwnerThatAnswersAtOnceLeavesEveryTabOpen()
    {
        // The answer comes from inside the callback, before the selector's own call to it has
        // returned. Any locking done after that point would have no later answer to undo it, which
        // is the case this test guards against.
        PlayerCategoryWidget.Model Tab(string label, int order) =>
            new(
                label,
                order,
                label,
                default,
                default,
                new BoolBindable(false),
                Color.White,
                Color.Black,
                request => request.Respond()
            );
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(
            new AssetId<PlayerCategorySelectorWidget>("player_category_selector", Folders.Widget.Some()),
            assets.World,
            new PlayerCategorySelectorWidget.Model(
                PlayerCategorySelectorWidget.LayoutStyle.VerticalList,
                1,
                [Tab("potions", 0), Tab("charms", 1), Tab("masks", 2)],
                false,
                new(true, false)
            ),
            null
        );
        _host.StepFor(0.5f);

        Assert.Equal("charms", loan.Fab.Val.CurrentlySelectedCatLabel);
        Assert.All(loan.Fab.Val.GetAllCatFabs(), tab => Assert.True(tab.IsInteractable));
    }

    // The drop-down keeps the current tab in its header and the rest below it, opens and shuts on its arrow, shuts as
    // a tab is chosen, and marks its header for a hidden tab with something new only while it is shut.
    [Fact]
    public void TheDropDownHoldsTheCurrentTabInItsHeaderAndMarksItForAHiddenTabWhileShut()
    {
        var asked = new List<string>();
        // Answers at once, so no lock gets in the way of the later choices, and records the label
        // to show who was asked. Only a tab given its own bindable can be marked; the others get
        // one that is false.
        PlayerCategoryWidget.Model Tab(string label, int order, IBindable<bool>? highlighted = null) =>
            new(
                label,
                order,
                label,
                default,
                default,
                highlighted ?? new BoolBindable(false),
                Color.White,
                Color.Black,
                request =>
                {
                    asked.Add(label);
                    request.Respond();
                }
            );
        var selector = Dropdown(
            PlayerCategorySelectorWidget.LayoutStyle.Grid,
            [Tab("potions", 0), Tab("charms", 1, new BoolBindable(true)), Tab("masks", 2)]
        );
        // The list is a copy in model order, so tabs[0] and tabs[2] keep meaning potions and masks
        // after the two change places in the header.
        var tabs = selector.GetAllCatFabs().ToList();
        // Gives the parent of a tab, wherever that is: the footprint in the header for the current
        // tab, the grid content for the rest.
        Transform? Header(PlayerCategoryWidget tab) => tab.Transform.Parent;

        Assert.Equal(["potions"], asked);
        Assert.Same(selector._currentlySelectedCategoryFootprint, Header(tabs[0]));
        Assert.Same(selector._categoryGridContent.Transform, Header(tabs[1]));
        Assert.True(selector._expandButton.IsInteractable);
        Assert.Equal((Color.White, Color.Clear), (selector._expandIcon.Value, selector._contractIcon.Value));

        // The mark comes from charms, the one tab whose bindable is true, which lies hidden in the
        // shut grid. Opening brings the value to 0 because charms can then be seen, and shutting
        // after the choice of masks brings it back to 1, as charms is still below.
        Assert.Equal(1, selector._isHighlightedLerper.Value);
        selector._expandButton.OnClicked.Invoke();
        _host.StepFor(0.5f);
        Assert.True(selector.IsCurrentlyExpanded);
        Assert.Equal(0, selector._isHighlightedLerper.Value);
        Assert.Equal((Color.Clear, Color.White), (selector._expandIcon.Value, selector._contractIcon.Value));

        tabs[2].Select();
        _host.StepFor(0.5f);
        Assert.False(selector.IsCurrentlyExpanded);
        Assert.Equal(["potions", "masks"], asked);
        Assert.Same(selector._currentlySelectedCategoryFootprint, Header(tabs[2]));
        Assert.Same(selector._categoryGridContent.Transform, Header(tabs[0]));
        Assert.Equal(1, selector._isHighlightedLerper.Value);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void ADropDownOfOneTabCannotOpen()
    {
        var only = new PlayerCategoryWidget.Model(
            "potions",
            0,
            "potions",
            default,
            default,
            new BoolBindable(false),
            Color.White,
            Color.Black,
            request => request.Respond()
        );
        var selector = Dropdown(PlayerCategorySelectorWidget.LayoutStyle.VerticalList, [only]);

        // The only tab sits in the header and leaves nothing to unfold, so the button is off and
        // both arrows are clear, unlike the shut drop-down of several tabs, which shows its expand
        // arrow.
        Assert.False(selector._expandButton.IsInteractable);
        Assert.Equal((Color.Clear, Color.Clear), (selector._expandIcon.Value, selector._contractIcon.Value));
    }

    // Tabs come one a frame, each once the one before it is there; an end hands them all back, and the same drop-down
    // set again fills afresh. An owner may answer a choice after the end, and a missing index is logged by its kind.
    [Fact]
    public void ADropDownFillsATabAFrameEndsCleanlyAndTakesALateAnswer()
    {
        var answers = new List<Request>();
        PlayerCategoryWidget.Model Tab(string label, int order) =>
            new(label, order, label, default, default, new BoolBindable(false), Color.White, Color.Black, answers.Add);
        var model = new PlayerCategorySelectorWidget.Model(
            PlayerCategorySelectorWidget.LayoutStyle.VerticalList,
            0,
            [Tab("potions", 0), Tab("charms", 1), Tab("masks", 2)],
            false,
            new(true, false)
        );
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(
            new AssetId<PlayerCategorySelectorDropdownWidget>(
                "player_category_selector_dropdown",
                Folders.Widget.Some()
            ),
            assets.World,
            model,
            null
        );
        var counts = new List<int>();
        for (var frame = 0; frame < 12; frame++)
        {
            _host.Step();
            // The loan may not hold its widget yet in the early frames; those count as zero tabs.
            counts.Add(loan.Fab.HasValOut(out var filling) ? filling.GetAllCatFabs().Count() : 0);
        }
        var selector = loan.Fab.Val;
        // Pairs each count with the one after it, so counts of 1, 2, 3, 3 give steps of 1, 1 and
        // 0. A step of 2 would mean two tabs in one frame, and a negative one a tab lost during
        // the fill.
        Assert.All(counts.Zip(counts.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 1));
        Assert.Equal(3, counts[^1]);
        Assert.False(selector.TrySelectCatAtIndex(7, AnimProtocol.Do));
        Assert.StartsWith(
            "PlayerCategorySelectorDropdownWidget::TrySelectCatAtIndex",
            Assert.Single(_host.Errors).Message
        );

        selector.End();
        Assert.Empty(selector.GetAllCatFabs());
        Assert.True(selector.CurrentlySelectedCategory.IsNone);
        // Only the first choice, potions, has asked so far; the failed index 7 sent nothing.
        // Answering it now, with the tabs gone and no current category, must add no error to the
        // one already logged.
        Assert.Single(answers).Respond();
        Assert.Single(_host.Errors);

        selector.Set(model);
        _host.StepFor(0.5f);
        Assert.Equal(3, selector.GetAllCatFabs().Count());
        // The second fill chooses index 0 again and so asks the owner once more, which makes two
        // requests in all.
        Assert.Equal(2, answers.Count);
    }

    // A tab switched to trace writes each change of its mark and the look it then takes; one left alone writes none.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATabSwitchedToTraceWritesItsMarkAndItsLook(bool showLog)
    {
        var highlighted = new BoolBindable(false);
        var selector = Dropdown(
            PlayerCategorySelectorWidget.LayoutStyle.VerticalList,
            [
                new(
                    "Charms",
                    0,
                    "charms",
                    default,
                    default,
                    highlighted,
                    Color.White,
                    Color.Black,
                    request => request.Respond()
                ),
            ]
        );
        var tab = Assert.Single(selector.GetAllCatFabs());
        // Set only after the drop-down has filled, so the change of the mark below is what gets
        // traced. The tab is by then selected, as the only one, and unlocked, as its owner
        // answered at once; the expected line reports both.
        tab._showLog = showLog;

        tab.SetIsHighlighted(true, AnimProtocol.Do);

        // The mark is written through to the bindable that the model brought, so whoever else
        // holds that bindable sees it too.
        Assert.True(highlighted.Now);
        Assert.True(tab.IsShowingHighlight);
        var lines = _host
            .Logged.Select(entry => entry.Message)
            .Where(line => line.StartsWith("PlayerCategoryWidget::"));
        // The model's first and third arguments differ in case, and these lines carry the spelling
        // of the third. Other traced lines may stand beside them when tracing is on, but with it
        // off there must be none at all.
        string[] expected =
        [
            "PlayerCategoryWidget::SetIsHighlighted @ charms isHighlighted: True",
            "PlayerCategoryWidget::RefreshUi @ charms refresh ui isSelected: True, isInteractable: True, "
                + "is highlighted: True (M: True)",
        ];
        if (showLog)
            Assert.All(expected, line => Assert.Contains(line, lines));
        else
            Assert.Empty(lines);
    }

    /// <summary>
    /// Borrows a drop-down that chooses index 0 and steps half a second before returning it, so
    /// callers find their few tabs in place and the first choice already made. A much longer list
    /// would need more time, as tabs come one a frame at most.
    /// </summary>
    private PlayerCategorySelectorDropdownWidget Dropdown(
        PlayerCategorySelectorWidget.LayoutStyle style,
        PlayerCategoryWidget.Model[] categories
    )
    {
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(
            new AssetId<PlayerCategorySelectorDropdownWidget>(
                "player_category_selector_dropdown",
                Folders.Widget.Some()
            ),
            assets.World,
            new PlayerCategorySelectorWidget.Model(style, 0, categories, false, new(true, false)),
            null
        );
        _host.StepFor(0.5f);
        return loan.Fab.Val;
    }
}
