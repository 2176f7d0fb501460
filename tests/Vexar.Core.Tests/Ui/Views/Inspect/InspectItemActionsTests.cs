using System.Reflection;

namespace Vexar.Core.Tests;

// The item pop-up's actions: their order, closing, the way back and the answers they wait on.
public sealed class InspectItemActionsTests : InspectItemFixture
{
    [Fact]
    public void AnActionThatAsksToCloseClosesThePopUpAndCallsTheOpenerBack()
    {
        var (selected, dismissed) = (0, 0);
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
        Assert.Same(view._actionsLayout.UiTransform, button.Transform.Parent);
        Assert.Equal(
            (true, true, false),
            (view._actionsSpacerA.IsActive, view._actionsSpacerB.IsActive, view._noActionsSpacer.IsActive)
        );
        button._selectButton.OnClicked.Invoke();
        _host.StepFor(1);

        Assert.Equal((1, 1), (selected, dismissed));
        Assert.DoesNotContain(Scenes.FindAll<PopUpInspectItemViewController>(), live => live.Id.HasVal);
        Assert.Empty(_host.Errors);
    }

    // A tap outside the panel presses the back button: the pop-up goes back once however often it is tapped, and a
    // pop-up that may not be dismissed stays.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATapOutsideThePanelGoesBackOnceThroughTheBackButton(bool canDismiss)
    {
        var dismissed = 0;
        _stage.Inspect.Do(
            _stage.Inspect.GetContext(default, default, _item),
            canDismiss ? InspectItemSettings.DismissableWithCastBlock : InspectItemSettings.NoDismissNoCastBlock,
            InspectItemStyle.Default,
            () => dismissed++,
            [],
            []
        );
        _host.StepFor(1);
        var view = Open();

        view.OnOffPanelDismissClicked();
        view.OnOffPanelDismissClicked();
        _host.StepFor(1);
        view.OnOffPanelDismissClicked();
        _host.StepFor(1);

        Assert.Equal(canDismiss ? 1 : 0, dismissed);
        Assert.Equal(!canDismiss, view.Id.HasVal);
        Assert.Empty(_host.Errors);
    }

    // A pop-up that has gone back slides away still showing its back button, which must not take a second Escape and
    // close it again.
    [Fact]
    public void APopUpThatHasGoneBackTakesNoSecondEscapeWhileItSlidesAway()
    {
        var dismissed = 0;
        _stage.Inspect.Do(
            _stage.Inspect.GetContext(default, default, _item),
            InspectItemSettings.DismissableWithCastBlock,
            InspectItemStyle.Default,
            () => dismissed++,
            [],
            []
        );
        _host.StepFor(1);
        var view = Open();

        for (var press = 0; press < 2; press++)
        {
            InputFeed.SetKey(Key.Escape, down: true);
            _host.Step();
            InputFeed.SetKey(Key.Escape, down: false);
            _host.Step(2);
            Assert.True(view._back.SceneObject.IsActiveInHierarchy);
        }

        Assert.Equal(1, dismissed);
        _host.StepFor(1);
        Assert.False(view.Id.HasVal);
        Assert.Empty(_host.Errors);
    }

    // An action that asks to close runs the way back with a request that may also fail; without a way back it says so
    // in the log and the pop-up stays.
    [Fact]
    public void AnActionThatAsksToCloseGoesBackWithARequestThatMayFailOrSaysThereIsNoWayBack()
    {
        var asked = new List<IRequest>();
        var open = (UiGoBack goBack) => Show(_stage.Inspect.GetContext(default, default, _item), goBack: goBack);
        var (view, token) = open(new UiGoBack(UiGoBackIconStyle.Exit, asked.Add));
        view.OnActionFabResult(InspectItemActionResult.None);
        Assert.Empty(asked);
        view.OnActionFabResult(InspectItemActionResult.ClosePopUp);
        Assert.IsAssignableFrom<IFailableRequest>(Assert.Single(asked));
        Assert.Empty(_host.Errors);
        token.End();
        _host.StepFor(1);

        (view, _) = open(UiGoBack.None);
        view.OnActionFabResult(InspectItemActionResult.ClosePopUp);
        Assert.Equal(
            "PopUpInspectItemViewController::OnActionFabResult told to dismiss but OnGoBack is none",
            Assert.Single(_host.Errors).Message
        );
        Assert.True(view.Id.HasVal);
    }

    // One request serves every press of a button: its answers close the pop-up or leave it open, and an answer with no
    // press waiting for it still frees the button and is passed on to the pop-up that holds it.
    [Fact]
    public void OneRequestServesEveryPressAndEachAnswerIsPassedOn()
    {
        var asked = new List<Request<InspectItemActionResult>>();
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
            return Assert.IsType<InspectItemActionTextWidget>(Assert.Single(Open().ActionFabs).Fab.Val);
        }

        var first = OpenWithBin();
        first._selectButton.OnClicked.Invoke();
        Assert.Equal(1, Open().BusyCount);
        asked[0].Respond(InspectItemActionResult.None);
        Assert.Equal((0, 0), (Open().BusyCount, dismissed));
        first._selectButton.OnClicked.Invoke();
        Assert.Same(asked[0], asked[1]);
        asked[1].Respond(InspectItemActionResult.ClosePopUp);
        _host.StepFor(1);
        Assert.Equal(1, dismissed);
        Assert.DoesNotContain(Scenes.FindAll<PopUpInspectItemViewController>(), live => live.Id.HasVal);

        // Lent to the next pop-up, the button answers with the same request; an answer that no press waits for
        // leaves the count alone and still closes the pop-up.
        var second = OpenWithBin();
        Assert.Same(first, second);
        asked[0].Respond(InspectItemActionResult.None);
        Assert.Equal((0, 1), (Open().BusyCount, dismissed));
        asked[0].Respond(InspectItemActionResult.ClosePopUp);
        _host.StepFor(1);
        Assert.Equal(2, dismissed);
        Assert.Empty(_host.Errors);
    }

    // What an inspection offers is settled when it is made: recipes or bundles that turn up later change nothing.
    [Fact]
    public void AnInspectionsOffersAreSettledWhenItIsMade()
    {
        var later = false;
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
        Assert.Single(context.ValidUpgradeRecipes);
        Assert.Equal(_item.IdAsInventoryItem, context.ItemId);
    }

    // An inspection that is not handed its recipes looks up the item's upgrades and offers the first of them; one that
    // is handed them takes them as they are. Each is stamped with the device's time and keeps its viewer and owner.
    [Fact]
    public void AnInspectionLooksUpTheItemsUpgradesUnlessItIsHandedThem()
    {
        var inspect = _stage.Inspect;
        var id = _item.IdAsInventoryItem;
        Assert.False(inspect.GetContext(default, default, id).BestUpgradeRecipe.HasVal);
        CraftingRecipe Upgrade(int n) =>
            new()
            {
                Id = new(880100 + n),
                KestrumName = $"test_upgrade_{n}",
                RecipeType = CraftingRecipeType.Upgrade,
                Input = [new RecipeElement { InventoryItemId = id }],
            };
        var (first, second) = (Upgrade(1), Upgrade(2));
        ((ContentRepo)Resolve.Find<IContentRepo>()!).AppendToRepository(typeof(CraftingRecipe), [first, second]);
        var bundle = Stub.Of<IStoreBundle>();
        var viewer = Stub.Of<ICharacter>().Some();

        var looked = new[]
        {
            inspect.GetContext_NewItem(viewer, default, _item, true),
            inspect.GetContext(viewer, default, id),
            inspect.GetContext(viewer, default, _item, bundle, [bundle]),
        };
        foreach (var context in looked)
        {
            Assert.Equal(first.Some(), context.BestUpgradeRecipe);
            Assert.Equal([first, second], context.ValidUpgradeRecipes);
            Assert.Equal((viewer, false), (context.ViewerO, context.OwnerO.HasVal));
            Assert.Equal(Resolve.Find<IDeviceLocalTime>()!.UtcNow, context.InspectStartTimeUtc);
        }
        Assert.Equal(
            (true, false, false, true),
            (
                looked[0].WasUnknownItem,
                looked[0].BestStoreBundle.HasVal,
                looked[1].WasUnknownItem,
                looked[2].HasRelevantStoreBundles
            )
        );
        Assert.Same(bundle, looked[2].BestStoreBundle.Val);

        var handed = inspect.GetContext(viewer, default, _item, (CraftingRecipe?)null, [second]);
        Assert.Equal((false, second), (handed.BestUpgradeRecipe.HasVal, handed.ValidUpgradeRecipes.Single()));
    }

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
        var key = new InspectItemActionKey("equip");
        var (never, first, second) = (Make("never", false), Make("first", true), Make("second", true));
        _stage.Inspect.RegisterImplementation(key, never);
        var firstToken = _stage.Inspect.RegisterImplementation(key, first);
        _stage.Inspect.RegisterImplementation(ItemAction.Equip, second);
        Assert.Equal([int.MinValue + 1, int.MinValue + 2, int.MinValue + 3], [never.Id, first.Id, second.Id]);

        Assert.Equal("first", ShownActions(key));
        firstToken.Cancel();
        Assert.Equal("second", ShownActions(key));
        var again = Make("again", true);
        _stage.Inspect.RegisterImplementation(key, again);
        Assert.Equal(int.MinValue + 4, again.Id);

        // A key asked for twice is offered twice; a key that nothing is filed under is told in the log and left out,
        // and the keys after it are still offered; a key whose actions all refuse the item is left out silently.
        var refusing = new InspectItemActionKey("refusing");
        _stage.Inspect.RegisterImplementation(refusing, Make("refused", false));
        var logged = _host.Logged.Count;
        Assert.Equal("second,second", ShownActions(key, ItemAction.Consume, refusing, key));
        Assert.Equal(
            ["Vexar.Core.Ui.InspectItemUiFactory missing implementation for consume"],
            _host.Logged.Skip(logged).Select(entry => entry.Message).Where(line => line.Contains(" missing "))
        );
    }

    // An icon or a text button is busy, and cannot be pressed, from its press until its action answers; the answer
    // frees it and is passed on. Switched off, it stays off through a press and its answer.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AButtonIsBusyAndOffFromItsPressUntilItsAnswer(bool icon)
    {
        var (events, asked) = (new List<string>(), new List<Request<InspectItemActionResult>>());
        var widgets = _stage.Presentation.Assets.Resources.Widgets;
        var pools = _stage.Presentation.Assets.Pools;
        IInspectItemActionWidget widget;
        VexarButton button;
        if (icon)
        {
            var loan = pools.GetForUi(widgets.InspectItemActionIcon.Id, _stage.Presentation.Assets.World, null);
            _host.Step();
            loan.Fab.Val.Set(new("Bin", null!, asked.Add));
            (widget, button) = (loan.Fab.Val, loan.Fab.Val._selectButton);
        }
        else
        {
            var loan = pools.GetForUi(widgets.InspectItemActionText.Id, _stage.Presentation.Assets.World, null);
            _host.Step();
            loan.Fab.Val.Set(new("Take", Palette.HappyGreen, asked.Add));
            (widget, button) = (loan.Fab.Val, loan.Fab.Val._selectButton);
        }
        widget.OnIsBusyChanged.Subscribe(busy => events.Add(busy ? "busy" : "free"));
        widget.OnSelectionResult.Subscribe(result => events.Add(result.Dismiss ? "close" : "stay"));
        Assert.True(button.IsInteractable);

        button.OnClicked.Invoke();
        Assert.Equal(("busy", false), (string.Join(' ', events), button.IsInteractable));
        Assert.Single(asked).Respond(InspectItemActionResult.ClosePopUp);
        Assert.Equal(("busy free close", true), (string.Join(' ', events), button.IsInteractable));

        widget.SetInteractable(false, AnimProtocol.Skip);
        button.OnClicked.Invoke();
        asked[1].Respond(InspectItemActionResult.None);
        Assert.Equal(("busy free close busy free stay", false), (string.Join(' ', events), button.IsInteractable));

        // Every press is handed the same request, and an answer that no press waits for is still passed on.
        Assert.Same(asked[0], asked[1]);
        asked[0].Respond(InspectItemActionResult.ClosePopUp);
        Assert.EndsWith("stay close", string.Join(' ', events));
    }

    [Fact]
    public void AConfirmWhileAPurchaseIsUnansweredBuysNothingMore()
    {
        var asked = new List<Request<InspectItemActionResult>>();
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

        button.OnClickConfirm();
        button.OnClickConfirm();
        Assert.Single(asked);
        Assert.Equal((1, true, true), (view.BusyCount, view._actionsCastBlocker.IsActive, view._back.IsBusy));

        asked[0].Respond(InspectItemActionResult.None);
        Assert.Equal((0, false, false), (view.BusyCount, view._actionsCastBlocker.IsActive, view._back.IsBusy));

        // Each busy action is counted: the rest stay barred until the last of them is free.
        view.OnActionFabBusyChanged(true);
        view.OnActionFabBusyChanged(true);
        view.OnActionFabBusyChanged(false);
        Assert.Equal((1, true, true), (view.BusyCount, view._actionsCastBlocker.IsActive, view._back.IsBusy));
        view.OnActionFabBusyChanged(false);
        Assert.Equal((0, false), (view.BusyCount, view._actionsCastBlocker.IsActive));

        // The count follows each word one for one, a word that nothing was busy included: it is not held at zero.
        view.OnActionFabBusyChanged(false);
        view.OnActionFabBusyChanged(true);
        Assert.Equal((0, false), (view.BusyCount, view._actionsCastBlocker.IsActive));
        button.OnClickConfirm();
        Assert.Equal(2, asked.Count);
    }

    // Each button an action makes is set with a model built for it there and then: one action handed twice to a
    // pop-up shows two buttons of their own.
    [Fact]
    public void EachButtonOfAnActionIsMadeWithAModelOfItsOwn()
    {
        var made = 0;
        var count = InspectItemUtil.CreateActionRequest(
            "count",
            _stage.Presentation.Assets.Resources.Widgets.InspectItemActionText,
            _ => true,
            _ => new InspectItemActionTextWidget.Model($"Press {++made}", Palette.White, _ => { })
        );
        _stage.Inspect.Do(
            _stage.Inspect.GetContext(default, default, _item),
            InspectItemSettings.NoDismissNoCastBlock,
            InspectItemStyle.Default,
            () => { },
            [],
            [count, count]
        );
        _host.StepFor(1);

        var buttons = Open().ActionFabs.Select(loan => (InspectItemActionTextWidget)loan.Fab.Val).ToList();
        Assert.Equal(["Press 1", "Press 2"], buttons.Select(button => button._text.Tmp.Text));
        Assert.NotSame(buttons[0], buttons[1]);
        Assert.Equal((2, 0), (made, count.Id));
        Assert.Empty(_host.Errors);
    }

    // A key, the settings, what a button hands its handler and what it answers are made whole by their constructors
    // and only read after, through read-only properties in order: a key's hash cannot part from its label.
    [Theory]
    [InlineData(typeof(InspectItemActionKey), "label", "Label Hash")]
    [InlineData(typeof(InspectItemSettings), "canDismiss quantity doCastBlock", "CanDismiss Quantity DoCastBlock")]
    [InlineData(typeof(InspectItemActionInvokeParams), "inspectStartTime quantity", "InspectStartTime Quantity")]
    [InlineData(typeof(InspectItemActionResult), "dismiss", "Dismiss")]
    public void TheInspectValuesAreMadeByTheirConstructorsAndOnlyRead(Type type, string arguments, string members)
    {
        var made = type.GetConstructors().Select(c => string.Join(" ", c.GetParameters().Select(p => p.Name)));
        Assert.Equal([arguments], made.Where(names => names != ""));
        var properties = type.GetProperties(BindingFlags.Public | BindingFlags.Instance);
        Assert.Equal(members, string.Join(" ", properties.Select(p => p.Name)));
        Assert.All(properties, p => Assert.Null(p.SetMethod));
        Assert.Empty(type.GetFields(BindingFlags.Public | BindingFlags.Instance));
        Assert.Null(type.GetMethod("Deconstruct"));
    }

    // An action keeps the name and the button it was made with as fixed fields; only its registry id, a field too, is
    // written later.
    [Fact]
    public void AnActionHoldsItsNameAndButtonAsFixedFields()
    {
        var button = _stage.Presentation.Assets.Resources.Widgets.InspectItemActionText;
        var action =
            (InspectItemAction<InspectItemActionTextWidget, InspectItemActionTextWidget.Model>)
                InspectItemUtil.CreateActionRequest(
                    "take",
                    button,
                    _ => true,
                    _ => new InspectItemActionTextWidget.Model("Take", Palette.White, _ => { })
                );

        Assert.Equal(("take", button, 0), (action.DisplayIdentifier, action.ActionWidgetPrefab, action.Id));
        var fields = new[] { "DisplayIdentifier", "ActionWidgetPrefab" }.Select(name =>
            action.GetType().GetField(name)
        );
        Assert.All(fields, field => Assert.True(field is { IsPublic: true, IsInitOnly: true }));
        Assert.True(action.GetType().GetField("Id") is { IsPublic: true, IsInitOnly: false });
    }

    private string ShownActions(params InspectItemActionKey[] keys)
    {
        var token = _stage.Inspect.Do(
            _stage.Inspect.GetContext(default, default, _item),
            InspectItemSettings.NoDismissNoCastBlock,
            InspectItemStyle.Default,
            keys
        );
        _host.StepFor(1);
        var shown = string.Join(
            ",",
            Open().ActionFabs.Select(loan => ((InspectItemActionTextWidget)loan.Fab.Val)._text.Tmp.Text)
        );
        token.End();
        _host.StepFor(1);
        return shown;
    }
}
