/*
 * Drives the item inspection pop-up and its row and button widgets in a headless host, and checks
 * what they show, how presses are answered and what closes the pop-up. A test of the pop-up opens
 * it through _stage.Inspect.Do or the Show helper, steps the host, fetches the live view with Open
 * and reads its fields; other tests borrow single widgets from the pool or check plain
 * calculations. A pressed button hands its action a request, and the answer, None or ClosePopUp,
 * decides whether the pop-up stays. Open accepts exactly one live view, so one pop-up must be gone
 * before the next is fetched.
 */
using System.Globalization;

namespace Vexar.Core.Tests;

/// <summary>
/// xUnit builds a new instance for each test case and disposes it afterwards, so the host, the
/// stage and the item below are not carried from one case to the next.
/// </summary>
public sealed class InspectItemTests : IDisposable
{
    /// <summary>
    /// Time moves only when a test steps this host, and its Errors list is where a test looks for
    /// faults that were logged instead of thrown.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    /// <summary>
    /// An ingredient that no recipe uses, which is why its inspection shows just the row of wonder;
    /// tests that count rows lean on this.
    /// </summary>
    private readonly Ingredient _item;

    public InspectItemTests()
    {
        // The order matters: the stage is built on the host, and the item is added through the
        // stage.
        _stage = new(_host);
        _item = TestItems.Add(_stage).A;
    }

    /// <summary>
    /// Disposing the host is the only clean-up here; pop-ups that a test leaves open get no closing
    /// of their own.
    /// </summary>
    public void Dispose() => _host.Dispose();

    // The comparison of a wand read "+5 attack" and "+4 +9 attack": the change stood against the new value's words, and
    // was read as a part of them. It stands clear of both values, on the way from the old to the new.
    [Fact]
    public void AComparedValuesChangeStandsClearOfBothValuesWords()
    {
        // The widget is measured inside a room of fixed size under a canvas, so the gaps found
        // depend on the row's own layout and not on the size of a screen.
        var assets = _stage.Presentation.Assets;
        var canvas = UiTransform.Create("canvas").SceneObject.Add<Canvas>().UiTransform;
        var room = UiTransform.Create("room");
        room.SetParent(canvas, keepWorldPlacement: false);
        room.Pin(Alignment.Center, new(900, 200));
        // The three texts are chosen to add up: the old +5 and the change of +4 give the new +9,
        // and each must land in its own label.
        var loan = assets.Pools.GetForUi(
            assets.Resources.Widgets.InspectItemMechanicsCompareStringWithDelta.Id,
            room,
            new InspectItemMechanicsCompareStringWithDeltaWidget.Model(
                true,
                "+5 attack",
                "+9 attack",
                "+4",
                default,
                true
            )
        );
        // The positions are read only after half a second of host time, when the row has had its
        // steps to lay itself out.
        _host.StepFor(0.5f);

        var row = loan.Fab.Val;
        var (old, delta, now) = (Ink(row._oldText.Tmp), Ink(row._deltaText.Tmp), Ink(row._newText.Tmp));
        // At least 32 canvas units must lie between the old words and the change, and as many
        // again between the change and the new words; a gap of exactly 32 passes. The order is
        // checked as well, since a change standing left of the old value could not meet the sum.
        Assert.True(
            old.Right + 32 <= delta.Left,
            $"the old value's words end at {old.Right}, the change at {delta.Left}"
        );
        Assert.True(delta.Right + 32 <= now.Left, $"the change ends at {delta.Right}, the new value at {now.Left}");
        Assert.Empty(_host.Errors);

        // Where a label's words lie across its box, in the canvas's units.
        static (float Left, float Right) Ink(Label label)
        {
            // The label's box alone would not do, as words can fill a small part of it. The box's
            // edges are taken through world space, which gives labels with different parents one
            // common measure, and are then scaled back to canvas units.
            var box = label.UiTransform;
            var (low, high) = (box.PointToWorld(new(box.Rect.Min, 0)).X, box.PointToWorld(new(box.Rect.Max, 0)).X);
            // World units per unit of the box. A box 200 wide that runs from 1 to 3 in the world
            // gives 0.01, and dividing by it puts the edges at 100 and 300. A box without width
            // gives no number to compare, and the assertions then fail.
            var scale = (high - low) / box.Rect.Width;
            (low, high) = (low / scale, high / scale);
            // Words that would like more room than the box has are counted as filling it, so the
            // measured span never reaches past the box.
            var width = MathF.Min(label.PreferredWidth, box.Rect.Width);
            // Between edges 100 and 300, words 80 wide lie at 160 to 240 when centred, at 220 to
            // 300 when set right, and at 100 to 180 otherwise. Alignments not named in the first
            // two arms are measured from the left edge.
            return label.Alignment switch
            {
                Alignment.Center or Alignment.Top or Alignment.Bottom => (
                    (low + high - width) / 2,
                    (low + high + width) / 2
                ),
                Alignment.Right or Alignment.TopRight or Alignment.BottomRight => (high - width, high),
                _ => (low, low + width),
            };
        }
    }

    /// <summary>
    /// The action never touches the view: it answers its request, and the pop-up closes itself on
    /// that answer and then calls the opener.
    /// </summary>
    [Fact]
    public void AnActionThatAsksToCloseClosesThePopUpAndCallsTheOpenerBack()
    {
        // Counters instead of flags, so that a press or a dismissal heard twice fails the test as
        // surely as one not heard.
        var (selected, dismissed) = (0, 0);
        // The first function decides whether the action is offered for a context, and the second
        // builds the button's model once it is.
        var take = InspectItemUtil.CreateActionRequest(
            "take",
            _stage.Presentation.Assets.Resources.Widgets.InspectItemActionText,
            _ => true,
            _ => new InspectItemActionTextWidget.Model(
                "Take",
                Palette.HappyGreen,
                request =>
                {
                    selected++;
                    request.Respond(InspectItemActionResult.ClosePopUp);
                }
            )
        );
        // Actions come in two ways: by key, looked up among those registered, and as requests
        // handed over directly. The Consume key yields no button here, so the single button found
        // below is the one handed over.
        _stage.Inspect.Do(
            _stage.Inspect.GetContext(default, default, _item),
            InspectItemSettings.DismissableWithCastBlock,
            InspectItemStyle.Default,
            () => dismissed++,
            [ItemAction.Consume],
            [take]
        );
        _host.StepFor(1);

        var view = Open();
        var button = Assert.IsType<InspectItemActionTextWidget>(Assert.Single(view.ActionFabs).Fab.Val);
        Assert.Equal("Take", button._text.Tmp.Text);
        // With an action present the two spacers around the actions are on and the one for an
        // empty list is off; the test of the unused ingredient checks the reverse.
        Assert.Equal(
            (true, true, false),
            (view._actionsSpacerA.IsActive, view._actionsSpacerB.IsActive, view._noActionsSpacer.IsActive)
        );
        button._selectButton.OnClicked.Invoke();
        _host.StepFor(1);

        Assert.Equal((1, 1), (selected, dismissed));
        // Closed is judged by the id: a view object that is still found in the scene but has no id
        // does not count as open.
        Assert.DoesNotContain(Scenes.FindAll<PopUpInspectItemViewController>(), live => live.Id.HasVal);
        Assert.Empty(_host.Errors);
    }

    // An action that asks to close runs the way back with a request that may also fail; without a way back it says so
    // in the log and the pop-up stays.
    [Fact]
    public void AnActionThatAsksToCloseGoesBackWithARequestThatMayFailOrSaysThereIsNoWayBack()
    {
        // The way back only notes the requests and does not answer them, so the pop-up stays open
        // until the token ends it and its reactions can be read one by one.
        var asked = new List<IRequest>();
        var open = (UiGoBack goBack) => Show(_stage.Inspect.GetContext(default, default, _item), goBack: goBack);
        var (view, token) = open(new UiGoBack(UiGoBackIconStyle.Exit, asked.Add));
        // None leaves the way back alone; had it asked, the single request expected after
        // ClosePopUp would be the second.
        view.OnActionFabResult(InspectItemActionResult.None);
        Assert.Empty(asked);
        view.OnActionFabResult(InspectItemActionResult.ClosePopUp);
        Assert.IsAssignableFrom<IFailableRequest>(Assert.Single(asked));
        Assert.Empty(_host.Errors);
        // The first pop-up must be gone before the second is shown, because Show fetches its view
        // through Open, which throws when two are live.
        token.End();
        _host.StepFor(1);

        (view, _) = open(UiGoBack.None);
        view.OnActionFabResult(InspectItemActionResult.ClosePopUp);
        // The log was empty after the first half, so this one message can only come from the
        // pop-up without a way back.
        Assert.Equal(
            "PopUpInspectItemViewController::OnActionFabResult told to dismiss but OnGoBack is none",
            Assert.Single(_host.Errors).Message
        );
        Assert.True(view.Id.HasVal);
    }

    // A newly found item that its owner wears reads "Currently Equipped NEW " before its subtitle, and a level the
    // viewer has not reached is red; the amount picker stays within its bounds and leaves its text when it cannot move.
    [Fact]
    public void TheHeaderMarksWornAndNewItemsAndTheLevelAndAmountKeepToTheirBounds()
    {
        // The viewer is stubbed one level short of the requirement, the nearest case that still
        // turns red, and its mannequin answers that it wears whatever id it is asked about.
        var content = Resolve.Find<IContentRepo>()!;
        var gear = content.GetAll<Equipment>().First();
        var viewer = Stub.Of<ICharacter>(
            ("IsDev", false),
            ("Stats", Stub.Of<ICharacterStats>(("Level", gear.LevelRequirement - 1))),
            ("Mannequin", Stub.Of<ICharacterMannequin>(("IsEquipped", new Func<Id<InventoryItem>, bool>(_ => true))))
        );
        // The viewer stands as owner too, which the worn mark needs. The picker starts at 2 and
        // may move between 1 and 3, which leaves one step up and one step down to try.
        var (view, token) = Show(
            _stage.Inspect.GetContext_NewItem(viewer.Some(), viewer.Some(), gear, true),
            new InspectQuantitySettings(true, 2, 1, 3, 1)
        );

        // The colour may be any upper-case hex value, so a change of palette does not break this,
        // but a subtitle of at least one character has to follow the marks within the same tags.
        Assert.Matches("^<b><color=#[0-9A-F]+>Currently Equipped NEW [^<]+</b></color>\n", view._descriptionText.Text);
        // The expected number is written in the invariant culture, so the result does not hang on
        // the settings of the machine that runs the test.
        Assert.Equal(
            (true, gear.LevelRequirement.ToString(CultureInfo.InvariantCulture), Palette.ScaryRed, Palette.ScaryRed),
            (view._levelGo.IsActive, view._levelValText.Text, view._levelValText.Tmp.Color, view._levelBgImage.Color)
        );
        Assert.False(view._keywordsGo.IsActive);
        // Show allows dismissal unless told otherwise, hence both the back button's background and
        // the button outside the panel are on.
        Assert.Equal((true, true), (view._back._bgGo.IsActive, view._offPanelDismissButton.SceneObject.IsActive));
        Assert.Equal((true, "Amount: 2/3"), (view._quantityGo.IsActive, view._quantityText.Text));
        // The first press goes from 2 to 3 and the second is held at 3. With the animation
        // skipped, the text is read straight after the press without stepping the host.
        view.OnQuantityPlusClicked(AnimProtocol.Skip);
        view.OnQuantityPlusClicked(AnimProtocol.Skip);
        Assert.Equal((3, "Amount: 3/3"), (view.Quantity, view._quantityText.Text));
        // A marker text tells a label left alone from one rewritten with the same words: had the
        // press at the upper bound set the text again, it would read "Amount: 3/3".
        view._quantityText.TextLerp.Set("unchanged");
        view.OnQuantityPlusClicked(AnimProtocol.Skip);
        Assert.Equal((3, "unchanged"), (view.Quantity, view._quantityText.Text));
        // Three presses from 3 give 2, 1 and 1 again. The presses that do move write over the
        // marker, so the text is right once more.
        view.OnQuantityMinusClicked(AnimProtocol.Skip);
        view.OnQuantityMinusClicked(AnimProtocol.Skip);
        view.OnQuantityMinusClicked(AnimProtocol.Skip);
        Assert.Equal((1, "Amount: 1/3"), (view.Quantity, view._quantityText.Text));
        // Ended before the loop, as each pass of it shows a new pop-up and Open takes no more than
        // one live view.
        token.End();
        _host.StepFor(1);

        // One that may be taken only once has no picker; neither has one that does not ask for it. A pop-up that may
        // not be closed has a back button without a way back or a background, and nothing to tap outside it.
        foreach (var quantity in new[] { new InspectQuantitySettings(true, 1, 1, 1, 1), new(false, 1, 1, 5, 1) })
        {
            (view, token) = Show(_stage.Inspect.GetContext(default, default, gear), quantity, canDismiss: false);
            Assert.Equal((false, false), (view._quantityGo.IsActive, view._quantitySpacer.IsActive));
            // The same gear with no viewer: there is no level to fall short of, so the requirement
            // is shown in white and not in red.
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

    /// <summary>
    /// One request may be answered more than once, and each answer concerns only the pop-up in
    /// which the button was pressed, even when the button itself has since been reused.
    /// </summary>
    [Fact]
    public void ALaterAnswerClosesThePopUpItWasPressedInAndNoOther()
    {
        // A discard answers at once, and again once the server has taken the last unit.
        var asked = new List<Request<InspectItemActionResult>>();
        // The requests are kept without an answer, so the test decides when each answer comes and
        // can send a late one through an old request.
        var bin = InspectItemUtil.CreateActionRequest(
            "bin",
            _stage.Presentation.Assets.Resources.Widgets.InspectItemActionText,
            _ => true,
            _ => new InspectItemActionTextWidget.Model("Bin", Palette.White, asked.Add)
        );
        var dismissed = 0;
        InspectItemActionTextWidget OpenWithBin()
        {
            _stage.Inspect.Do(
                _stage.Inspect.GetContext(default, default, _item),
                InspectItemSettings.DismissableWithCastBlock,
                InspectItemStyle.Default,
                () => dismissed++,
                [],
                [bin]
            );
            _host.StepFor(1);
            // Open throws when the earlier pop-up is still live, so each call also shows that the
            // one before it has closed.
            return Assert.IsType<InspectItemActionTextWidget>(Assert.Single(Open().ActionFabs).Fab.Val);
        }

        var first = OpenWithBin();
        first._selectButton.OnClicked.Invoke();
        // The answer None ends the waiting, so the busy count is back at zero, but the pop-up
        // stays and the opener is not called.
        asked[0].Respond(InspectItemActionResult.None);
        Assert.Equal((0, 0), (Open().BusyCount, dismissed));
        // The second answer to the same request still reaches the pop-up, which closes and calls
        // its opener once.
        asked[0].Respond(InspectItemActionResult.ClosePopUp);
        _host.StepFor(1);
        Assert.Equal(1, dismissed);
        Assert.DoesNotContain(Scenes.FindAll<PopUpInspectItemViewController>(), live => live.Id.HasVal);

        // The same button, lent to the next pop-up, does not hear what was meant for the first.
        var second = OpenWithBin();
        // The rest of the test means something only if the pool lends the very same button again;
        // with another one, a late answer would have nothing to be confused with.
        Assert.Same(first, second);
        asked[0].Respond(InspectItemActionResult.ClosePopUp);
        _host.StepFor(1);
        Assert.Equal(1, dismissed);
        // Open would throw here if the late answer had closed the second pop-up, and a busy count
        // of zero shows that it did not disturb the waiting either.
        Assert.Equal(0, Open().BusyCount);
        Assert.Empty(_host.Errors);
    }

    // The scroll behind a recipe wears the colour of what it makes, at the faintness of the scroll.
    // A recipe wears the frame of what it makes, and its scroll that frame's slot colour as its dye and its shine as
    // its glow; one without an output wears its own frame, and the scroll goes back to its own look.
    [Fact]
    public void ARecipeWearsTheFrameOfWhatItMakesAndItsScrollTakesThatFramesColours()
    {
        // Two recipes are appended further down through the concrete repository type.
        var content = (ContentRepo)Resolve.Find<IContentRepo>()!;
        // A recipe is usable only if its output, the item made and that item's frame can each be
        // found; the others become empty triples and are dropped. A white slot colour is passed
        // over too, and First throws when content has no recipe that fits.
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
        // This one is given no output, so there is nothing made to take a frame from and it falls
        // back on its own, borrowed from the test ingredient.
        var unknown = new CraftingRecipe
        {
            Id = new(9731),
            KestrumName = "lost_recipe",
            Localization = new("Lost Recipe".ToPreResolvedLocId(), LocId.Missing),
            AnatomyId = _item.AnatomyId,
            FrameId = _item.FrameId,
            MaterialArchetypeId = _item.MaterialArchetypeId,
        };
        // Both recipes go in together, so finding the id of one is enough to know that neither
        // needs appending.
        if (!content.Has(unknown.Id))
            content.AppendToRepository(typeof(CraftingRecipe), [unknown, recipe]);
        // The colours are read from the property block the renderer holds after a second of
        // stepping, so they are what the scroll is drawn with and not merely what was asked of it.
        var inspect = (InventoryItem item) =>
        {
            _stage.Inspect.Do(
                _stage.Inspect.GetContext(default, default, item),
                InspectItemSettings.DismissableWithCastBlock,
                InspectItemStyle.Default
            );
            _host.StepFor(1);
            var view = Open();
            var scroll = new PropertyBlock();
            view._recipeProp.Renderer.GetProperties(scroll);
            return (view, Dye: scroll.GetColor("_DyeAColor"), Glow: scroll.GetColor("_EmissionRColor"));
        };

        // The copy's own frame has a different slot colour, so a match with this frame can only
        // have come through the item made.
        var (view, dye, glow) = inspect(recipe!);
        Assert.True(view._recipeGo.IsActive);
        Assert.Equal((frame!.SlotColor, frame.ShineColor), (dye, glow));
        Assert.Equal(
            (frame.SlotColor, frame.SlotColor, frame.BackgroundColor),
            (view._titleBgImage.Color, view._itemTypeBgImage.Color, view._slotBackgroundImage.Color)
        );
        Assert.All(view._pipImageLerpers, pip => Assert.Equal(frame.ShineColor, pip.Color));
        // Not each item has a narrative in the chosen language; where there is one it must close
        // the description after an empty line, and where there is none nothing is checked.
        if (Resolve.Find<ILocRepo>()!.TryGet(made!.Localization.Narrative).HasValOut(out var story))
            Assert.EndsWith($"\n\n{story}", view._descriptionText.Text);
        // The way back is taken before the next inspection, since the helper fetches its view
        // through Open, which expects one live view.
        view._back.Click();
        _host.StepFor(1);

        var own = content.Get(_item.FrameId);
        (view, dye, glow) = inspect(unknown);
        Assert.True(view._recipeGo.IsActive);
        // The expected look is taken from the prop's own defaults. As the recipe before had
        // coloured its scroll, this also shows that no colour is carried over.
        Assert.Equal(
            (view._recipeProp.DyeAColorLerp.Default, view._recipeProp.EmissionRColorLerp.Default),
            (dye, glow)
        );
        Assert.NotEqual(frame.SlotColor, dye);
        // Only the scroll returns to its default look; the title still takes the slot colour of
        // the recipe's own frame.
        Assert.Equal(own.SlotColor, view._titleBgImage.Color);
        view._back.Click();
        _host.StepFor(1);

        (view, _, _) = inspect(_item);
        Assert.False(view._recipeGo.IsActive);
        Assert.Empty(_host.Errors);
    }

    /// <summary>
    /// With no recipe known or unknown to name, the rows come down to the single line of wonder.
    /// </summary>
    [Fact]
    public void AnIngredientThatNoRecipeUsesSaysSoInOneRow()
    {
        _stage.Inspect.Do(
            _stage.Inspect.GetContext(default, default, _item),
            InspectItemSettings.NoDismissNoCastBlock,
            InspectItemStyle.Default
        );
        _host.StepFor(1);

        var view = Open();
        var row = Assert.Single(view.MechanicalStringFabs).Fab.Val;
        // The dots at the end are not part of the sentence: a row that has more to say carries
        // them while it is folded.
        Assert.Equal("What in the Dozur could <i>this</i> be used for? ...", row._text.Tmp.Text);
        Assert.Equal(
            (false, false, true),
            (view._actionsSpacerA.IsActive, view._actionsSpacerB.IsActive, view._noActionsSpacer.IsActive)
        );
        Assert.Empty(_host.Errors);
    }

    /// <summary>
    /// The pop-up lets one row be open at a time, so a press on one row must also reach the others.
    /// </summary>
    [Fact]
    public void OpeningOneRowOfWhatTheItemDoesFoldsTheOthers()
    {
        _stage.Inspect.Do(
            _stage.Inspect.GetContext(default, default, _item),
            InspectItemSettings.NoDismissNoCastBlock,
            InspectItemStyle.Default
        );
        _host.StepFor(1);
        var view = Open();
        // The ingredient brings one row of its own, so a second is added by hand, with more to say
        // so that it too can be opened.
        view.CreateMechanicsString(false, "Second", default, "more".Some());
        _host.StepFor(1);
        var (first, second) = (view.MechanicalStringFabs[0].Fab.Val, view.MechanicalStringFabs[1].Fab.Val);

        // The first row opens, then the second opens and folds it; pressing the first again opens
        // it and folds the second, so the rule holds in both directions.
        first._expandButton.OnClicked.Invoke();
        second._expandButton.OnClicked.Invoke();
        Assert.Equal((false, true), (first.IsExpanded, second.IsExpanded));
        first._expandButton.OnClicked.Invoke();
        Assert.Equal((true, false), (first.IsExpanded, second.IsExpanded));
    }

    // What an inspection offers is settled when it is made: recipes or bundles that turn up later change nothing.
    [Fact]
    public void AnInspectionsOffersAreSettledWhenItIsMade()
    {
        var later = false;
        // An iterator's body runs only when it is enumerated, so the flag is read at that moment:
        // the same sequence is empty while the flag is false and holds one value after.
        IEnumerable<T> Later<T>(T value)
        {
            if (later)
                yield return value;
        }
        var context = new InspectItemContext(
            default,
            default,
            default,
            _item,
            false,
            default,
            Later(new CraftingRecipe()),
            default,
            Later(Stub.Of<IStoreBundle>())
        );
        later = true;
        Assert.Equal((false, false), (context.HasValidUpgradeRecipes, context.HasRelevantStoreBundles));
        // The sequence handed in is still the lazy one: enumerated now it yields its recipe. So
        // the source did change, and the flags above kept the answer found when the context was
        // made.
        Assert.Single(context.ValidUpgradeRecipes);
        Assert.Equal(_item.IdAsInventoryItem, context.ItemId);
    }

    /// <summary>
    /// At most one action is shown for a key: the first in order of filing that is valid for the
    /// context.
    /// </summary>
    [Fact]
    public void ActionsOfOneKeyAreTriedInTheOrderTheyWereFiledAndKeepTheirNumbers()
    {
        var widgets = _stage.Presentation.Assets.Resources.Widgets;
        IInspectItemAction Make(string name, bool valid) =>
            InspectItemUtil.CreateActionRequest(
                name,
                widgets.InspectItemActionText,
                _ => valid,
                _ => new InspectItemActionTextWidget.Model(name, Palette.White, _ => { })
            );
        // Keys are matched by their value: this one, made from the text, finds what is filed under
        // ItemAction.Equip as well.
        var key = new InspectItemActionKey("equip");
        var (never, first, second) = (Make("never", false), Make("first", true), Make("second", true));
        _stage.Inspect.RegisterImplementation(key, never);
        var firstToken = _stage.Inspect.RegisterImplementation(key, first);
        _stage.Inspect.RegisterImplementation(ItemAction.Equip, second);
        // Registering is what gives an action its number. Numbers count up from just above the
        // lowest int in the order of filing, and an action that is not valid takes one too.
        Assert.Equal([int.MinValue + 1, int.MinValue + 2, int.MinValue + 3], [never.Id, first.Id, second.Id]);

        // The action that is not valid is passed over and "first" wins; "second" is valid too but
        // is not shown beside it.
        Assert.Equal("first", ShownActions(key));
        // Cancelling the token takes the action out of its key, and the next valid one moves up.
        firstToken.Cancel();
        Assert.Equal("second", ShownActions(key));
        var again = Make("again", true);
        _stage.Inspect.RegisterImplementation(key, again);
        // The cancelled action's number is not given out again: the new one takes the fourth,
        // although only three are filed.
        Assert.Equal(int.MinValue + 4, again.Id);
    }

    /// <summary>
    /// In these cases the loss is half the share by which the skill falls short: 90 against 100 is
    /// a tenth short and 5% weaker, and no skill at all still leaves half the strength.
    /// </summary>
    [Theory]
    [InlineData(50, 100, 25)]
    [InlineData(90, 100, 5)]
    [InlineData(0, 100, 50)]
    public void AHexBeyondItsCastersSkillSaysHowMuchWeakerItWillBe(int skill, int difficulty, int percent)
    {
        // The skill stands on the attacking side of the clash and the difficulty on the defending
        // side; swapped, the multiplier would describe another contest.
        var multiplier = new AttackDefenseClash(
            new IntStatValue(skill),
            new IntStatValue(difficulty)
        ).GetClashedMultiplier();
        Assert.Equal(percent, PopUpInspectItemViewController.LessEffectivePercent(multiplier));
    }

    /// <summary>
    /// Three recipes are listed by name, so 4 known leave 1 to count and 6 leave 3. Exactly 3 leave
    /// none, which is given as no value and not as zero, so that no summary row is made for it.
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

    /// <summary>
    /// From the first confirm until its answer the button takes no other, which keeps an impatient
    /// second press from buying twice.
    /// </summary>
    [Fact]
    public void AConfirmWhileAPurchaseIsUnansweredBuysNothingMore()
    {
        var asked = new List<Request<InspectItemActionResult>>();
        // The two handlers that throw stand for ways a confirm must not take here: should the
        // button treat the item as sold out or too dear, the test stops at once with the reason.
        var buy = InspectItemUtil.CreateActionRequest(
            "buy",
            _stage.Presentation.Assets.Resources.Widgets.InspectItemActionTransaction,
            _ => true,
            context => new InspectItemActionTransactionWidget.Model(
                default,
                context.InspectStartTimeUtc,
                "Free",
                default,
                default,
                true,
                true,
                1,
                default,
                default,
                (_, _) => throw new InvalidOperationException("none left"),
                (_, _, _) => throw new InvalidOperationException("too poor"),
                (_, request) => asked.Add(request)
            )
        );
        _stage.Inspect.Do(
            _stage.Inspect.GetContext(default, default, _item),
            InspectItemSettings.DismissableWithCastBlock,
            InspectItemStyle.Default,
            null,
            [],
            [buy]
        );
        _host.StepFor(1);
        var view = Open();
        var button = Assert.IsType<InspectItemActionTransactionWidget>(Assert.Single(view.ActionFabs).Fab.Val);
        Assert.Equal("Free", button._currencyText.Tmp.Text);

        // The second press comes before any answer, so only one request is made and the pop-up
        // counts one thing it waits for.
        button.OnClickConfirm();
        button.OnClickConfirm();
        Assert.Single(asked);
        Assert.Equal(1, view.BusyCount);

        // An answer that keeps the pop-up open also frees the button: the busy count falls to zero
        // and the next confirm makes a second request.
        asked[0].Respond(InspectItemActionResult.None);
        Assert.Equal(0, view.BusyCount);
        button.OnClickConfirm();
        Assert.Equal(2, asked.Count);
    }

    [Fact]
    public void ComparisonRowsColourTheirSidesAndStoreLinesThatOpenSaySo()
    {
        var widgets = _stage.Presentation.Assets.Resources.Widgets;
        var pools = _stage.Presentation.Assets.Pools;
        var world = _stage.Presentation.Assets.World;
        // Only the new side is given words in brackets, and both sides are given a colour, so the
        // checks can tell what belongs to a side from what belongs to the row.
        var sides = pools.GetForUi(
            widgets.InspectItemMechanicsCompareString.Id,
            world,
            new InspectItemMechanicsCompareStringWidget.Model(
                true,
                true,
                "12 damage",
                "18 damage",
                default,
                "sharper".Some(),
                default,
                new InspectItemMechanicsCompareStringWidget.ColorOverride(Palette.ScaryRed, Palette.HappyGreen).Some()
            )
        );
        // The last argument is what a press calls; because there is one, the line gets its dots
        // and its inspect button.
        var line = pools.GetForUi(
            widgets.InspectStoreItemStack.Id,
            world,
            new InspectStoreItemStackWidget.Model(false, "Newt Eye x3", Palette.HappyGreen.Some(), default, () => { })
        );
        _host.StepFor(0.5f);

        var row = sides.Fab.Val;
        // With a colour for each side, the row's single background gives way to one plate behind
        // the old value and one behind the new.
        Assert.False(row._bgImage.IsActive);
        Assert.True(row._oldBgGo.IsActive && row._newBgGo.IsActive);
        // The brackets show only on the side that has words for them, so the old side's stay off.
        Assert.Equal((false, true), (row._oldParentheticalGo.IsActive, row._newParentheticalGo.IsActive));
        Assert.Equal("Newt Eye x3 ...", line.Fab.Val._text.Tmp.Text);
        Assert.True(line.Fab.Val._inspectButtonGo.IsActive);
        // The given hue goes to the plate's colour reference at the alpha the plate was made with, which the reference
        // lays over its own.
        var stack = line.Fab.Val;
        Assert.Equal(Palette.HappyGreen with { A = stack._defaultBgColor.A }, stack._bgImageColorRef.CurrentBaseColor);
        Assert.Equal(0.5f, stack._bgImageColorRef._image.Color.A, 0.001f);
        Assert.Empty(_host.Errors);
    }

    // A row with more to say is marked until it is opened, reads plainly while open, tells its opener at every
    // opening and takes its mark back when folded; a row without says nothing of more. Its icon shows once it has
    // loaded, and one that does not load takes the icon's place away.
    [Fact]
    public void AMechanicsRowMarksWhatItCanOpenAndShowsItsIconOnlyOnceLoaded()
    {
        // The sprite has to be registered before the rows are made, since they ask for it by id.
        // The other id used below is left unregistered on purpose, as the icon that does not load.
        GameAssets.Register().Sprite("test_mechanic_icon", () => new Sprite(PixelTexture.White));
        var assets = _stage.Presentation.Assets;
        var openings = 0;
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
                )
            );
        // The two rows differ in stripe, icon and further text at once, so each part is seen both
        // on and off.
        var (full, plain) = (
            Row(true, "test_mechanic_icon", "Twice on wood".Some()),
            Row(false, "test_no_such_icon", default)
        );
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
        // The first press opens the row and tells the opener, the second folds it without a word,
        // and the third opens it and tells again, so three presses make two openings.
        var seen = new List<(string, bool, int)>();
        for (var press = 0; press < 3; press++)
        {
            row._expandButton.OnClicked.Invoke();
            seen.Add((row._text.Tmp.Text, row._additionalTextGo.IsActive, openings));
        }
        Assert.Equal([("Burns", true, 1), ("Burns ...", false, 1), ("Burns", true, 2)], seen);

        var bare = plain.Fab.Val;
        // Nothing is left of the parts this row lacks: no dots, no button, no stripe on an odd
        // row, and no gap where the icon would have stood.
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
    }

    // A compared value reads old, change and new beside its title, on the stripe of an even row; an analysis line
    // reads its text in its own colour.
    [Fact]
    public void ACompareValueRowAndAnAnalysisLineShowWhatTheyAreGiven()
    {
        // Both widgets come straight from the pool without a pop-up, so what is read below can
        // only come from their models.
        var assets = _stage.Presentation.Assets;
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
            )
        );
        var analysis = assets.Pools.GetForUi(
            assets.Resources.Widgets.InspectItemAnalysisText.Id,
            assets.World,
            new InspectItemAnalysisTextWidget.Model("Too heavy to swing", Palette.ScaryRed)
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
        // Without an icon the title goes to a label of its own and the usual one is off, and
        // without further text there is no button to expand the row.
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

    // A value row shows its preview only when it has one and its plain title without an icon; its more opens and
    // folds in turn.
    [Fact]
    public void AValueRowShowsOnlyWhatItHasAndItsMoreOpensAndFolds()
    {
        var assets = _stage.Presentation.Assets;
        // The row is made odd, with neither icon nor preview but with further text, so its only
        // optional part is the one that opens.
        var loan = assets.Pools.GetForUi(
            assets.Resources.Widgets.InspectItemMechanicsValue.Id,
            assets.World,
            new InspectItemMechanicsValueWidget.Model(
                default,
                false,
                "Damage",
                default,
                "+3",
                Palette.HappyGreen,
                "Counted before armour".Some()
            )
        );
        _host.StepFor(0.5f);
        var row = loan.Fab.Val;
        Assert.Equal(
            (false, false, true),
            (row._finalValuePreviewGo.IsActive, row._titleGo.IsActive, row._titleNoIconGo.IsActive)
        );
        Assert.False(row._bgImage.IsActive);
        var opened = new List<bool>();
        // Three presses show that the button is a switch: the text is open after the first, folded
        // after the second and open after the third.
        for (var press = 0; press < 3; press++)
        {
            row._expandButton.OnClicked.Invoke();
            opened.Add(row._additionalTextGo.IsActive);
        }
        Assert.Equal([true, false, true], opened);
        Assert.Empty(_host.Errors);
    }

    /// <summary>
    /// Opens the test item with one key, returns the words of its buttons joined by commas, and
    /// closes the pop-up again, so it can be called repeatedly in a test. It expects text buttons:
    /// another kind of widget fails the cast.
    /// </summary>
    private string ShownActions(InspectItemActionKey key)
    {
        var token = _stage.Inspect.Do(
            _stage.Inspect.GetContext(default, default, _item),
            InspectItemSettings.NoDismissNoCastBlock,
            InspectItemStyle.Default,
            key
        );
        _host.StepFor(1);
        var shown = string.Join(
            ",",
            Open().ActionFabs.Select(loan => ((InspectItemActionTextWidget)loan.Fab.Val)._text.Tmp.Text)
        );
        // The words are read before this, while the buttons are still lent to the pop-up; ending
        // the token leaves no live view for the next call.
        token.End();
        _host.StepFor(1);
        return shown;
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
        // Each name is looked up under its own type of item. Names without an arm are taken for
        // consumables, so a new case of another type needs an arm here.
        InventoryItem item = name switch
        {
            "spark_bolt" => content.Get(ContentShorthand.IdOf<InnateHexItem>(name)),
            "ember_wand" => content.Get(ContentShorthand.IdOf<Equipment>(name)),
            _ => content.Get(ContentShorthand.IdOf<ConsumableHexItem>(name)),
        };
        _stage.Inspect.Do(
            _stage.Inspect.GetContext(default, default, item),
            InspectItemSettings.NoDismissNoCastBlock,
            InspectItemStyle.Default
        );
        _host.StepFor(1);
        var view = Open();
        // The checks themselves are shared in InspectedModel. The emblem must already have been
        // lent to the view, as Val is read from it, and so the host is stepped first.
        InspectedModel.KeepsToItsStageAndToTheMiddleWhenPressed(
            _host,
            view._emblemRoot,
            view._emblemDrag,
            view.EmblemFromPool.Val
        );
        Assert.Empty(_host.Errors);
    }

    /// <summary>
    /// The number is the place in the list of hexes of the one inspected; the hex at 0 is the one
    /// worn. So 1 compares two hexes and 0 looks at the worn one itself.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void TheWornItemsRowKeepsItsNameInsideThePanelAndTakesNoRoomWithoutOne(int inspected)
    {
        // Inspecting another hex than the one worn sets the worn one beside the actions, named underneath; inspecting
        // the worn one sets nothing there, and the panel ends its margin under the actions.
        var content = Resolve.Find<IContentRepo>()!;
        var hexes = content.GetAll<InnateHexItem>().ToList();
        ICharacter character = TestCharacters.Assemble(content);
        // The worn hex is equipped before the pop-up opens, since the row beside the actions is
        // built from what the viewer then wears.
        character.Mannequin.Equip(hexes[0].IdAsInventoryItem.Some(), InnateHexSlot.First);
        _stage.Inspect.Do(
            _stage.Inspect.GetContext(character.Some(), default, (InventoryItem)hexes[inspected]),
            InspectItemSettings.DismissableWithCastBlock,
            InspectItemStyle.Default,
            () => { },
            [],
            []
        );
        _host.StepFor(1);

        var view = Open();
        var panel = view._layout;
        // Bounds are in world units and the theme's sizes in the panel's own. A panel 800 high
        // that covers 4 in the world gives 200, so a part 0.1 above its lower edge stands 20 units
        // clear.
        var unitsPerWorld = panel.Rect.Size.Y / panel.WorldBounds.Size.Y;
        float Above(UiTransform part) => (part.WorldBounds.Min.Y - panel.WorldBounds.Min.Y) * unitsPerWorld;
        // A label that is switched off can still hold the word, so only those active along with
        // their parents count as shown.
        var words = view
            ._compareLayout.GetAllInChildren<Label>()
            .Where(label => label.Text == "Equipped" && label.SceneObject.IsActiveInHierarchy)
            .ToList();
        if (inspected == 0)
        {
            Assert.Empty(words);
            // The actions end one theme margin above the panel's lower edge, so an empty
            // comparison row would show up here as extra distance.
            Assert.Equal(Theme.Margin, Above(view._actionsLayout), 1);
        }
        else
        {
            // The lower edge of the word must clear the panel's edge by at least the theme's gap;
            // a word hanging out of the panel would give a negative distance.
            var room = Above(Assert.Single(words).UiTransform);
            Assert.True(room >= Theme.Gap, $"The word ends {room} units above the panel's edge");
        }
        Assert.Empty(_host.Errors);
    }

    // The worn item beside an inspected one slides in with a way back; going back brings the first again with its own
    // actions, and only closing that one calls the opener back.
    [Fact]
    public void AComparisonOpensWithAWayBackAndReturnsToTheItemWithItsOwnActions()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var hexes = content.GetAll<InnateHexItem>().ToList();
        ICharacter character = TestCharacters.Assemble(content);
        TestCharacters.GiveFightersPawn(character);
        character.Mannequin.Equip(hexes[0].IdAsInventoryItem.Some(), InnateHexSlot.First);
        var look = new InspectItemActionKey("look");
        // The action is valid for any item, so if the compared item shows no button, that is
        // because the actions were not handed on to it and not because this one refused.
        var filed = _stage.Inspect.RegisterImplementation(
            look,
            InspectItemUtil.CreateActionRequest(
                "look",
                _stage.Presentation.Assets.Resources.Widgets.InspectItemActionText,
                _ => true,
                _ => new InspectItemActionTextWidget.Model(
                    "Look",
                    Palette.White,
                    request => request.Respond(InspectItemActionResult.None)
                )
            )
        );
        var dismissed = 0;
        _stage.Inspect.Do(
            _stage.Inspect.GetContext(character.Some(), character.Some(), (InventoryItem)hexes[1]),
            InspectItemSettings.DismissableWithCastBlock,
            InspectItemStyle.Default,
            () => dismissed++,
            [look]
        );
        _host.StepFor(1);

        var first = Open();
        // The title is kept to tell the two items apart, for the view fetched later may be the
        // same object filled anew.
        var title = first._titleText.Text;
        Assert.Single(first.ActionFabs);
        // The button carries the worn item's own visual on a third of its frame's background.
        var compare = first.GetAllInChildren<InspectItemCompareWidget>().Single();
        var worn = compare.CompareFromPool.Val.Fab.Val;
        // The visual must be that of the worn hex at 0 and not of the inspected one at 1, and it
        // has to sit inside the button's own footprint.
        Assert.Equal(((InventoryItem)hexes[0]).Some(), worn.CurrentItem);
        Assert.Same(compare._compareFootprint, worn.Transform.Parent);
        Assert.Equal(1 / 3f, compare._compareBgImage.Color.A, 0.001f);
        compare._compareButton.OnClicked.Invoke();
        _host.StepFor(1);
        var compared = Open();
        Assert.NotEqual(title, compared._titleText.Text);
        // The back arrow appears only on the compared item, where going back leads to another
        // item; on the first one the same button merely closes.
        Assert.Equal((true, 0), (compared._back._backIconGo.IsActive, compared.ActionFabs.Count));

        compared._back.Click();
        _host.StepFor(1);
        var again = Open();
        // The title, the missing arrow and the single action show that the first inspection is
        // restored whole, while the count of zero shows that the opener has not been told of a
        // closing.
        Assert.Equal(
            (title, false, 1, 0),
            (again._titleText.Text, again._back._backIconGo.IsActive, again.ActionFabs.Count, dismissed)
        );
        // The same button now closes for good, and just this press reaches the opener.
        again._back.Click();
        _host.StepFor(1);
        Assert.Equal(1, dismissed);
        Assert.DoesNotContain(Scenes.FindAll<PopUpInspectItemViewController>(), live => live.Id.HasVal);
        Assert.Empty(_host.Errors);
        filed.Cancel();
    }

    /// <summary>
    /// Opens the view directly through the stage's Ui and not through Inspect, so a test can choose
    /// the way back, the amount picker and whether it may be closed. The caller ends the returned
    /// token before showing another.
    /// </summary>
    private (PopUpInspectItemViewController View, UiToken Token) Show(
        InspectItemContext context,
        InspectQuantitySettings quantity = default,
        UiGoBack? goBack = null,
        bool canDismiss = true
    )
    {
        // Without a way back of the test's own, one is used that answers each request at once.
        // Null means this default, so a test that wants no way back passes UiGoBack.None.
        var token = _stage.Ui.Do(
            _stage.Views.Of<PopUpInspectItemViewController>(),
            new PopUpInspectItemViewController.Model(
                context,
                quantity,
                InspectItemStyle.Default,
                canDismiss,
                [],
                [],
                goBack ?? new UiGoBack(UiGoBackIconStyle.Exit, request => request.Respond())
            ),
            UiSortLayer.PopUp
        );
        _host.Step();
        return (Open(), token);
    }

    /// <summary>
    /// Finds the one view that has an id and throws when there is none or more than one, so calling
    /// it is itself a check that exactly one pop-up is open.
    /// </summary>
    private static PopUpInspectItemViewController Open() =>
        Scenes.FindAll<PopUpInspectItemViewController>().Single(view => view.Id.HasVal);
}
