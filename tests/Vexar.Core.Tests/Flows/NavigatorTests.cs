using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class NavigatorTests
{
    private readonly IAppFlow _flow = new AppFlowSystem();
    private readonly AppNavigatorSystem _navigator = new();
    private readonly List<string> _steps = [];

    [Fact]
    public void GoingBackRestartsCopiesInReverseAndFromTheOtherSide()
    {
        var first = Screen("a");
        _navigator.Append(first, new(ScreenPos.Up), _flow.DefaultStart);
        _navigator.Append(new AdHocNavNode("b", () => _steps.Add("+b"), () => _steps.Add("-b")));
        _navigator.Replace(Screen("c"), new(ScreenPos.Right), _flow.Default);
        _navigator.GoBack(_flow.GoBack);

        Assert.Equal(["+a Up", "+b", "-a Left", "-b", "+c Right", "-c Right", "+b", "+a Left"], _steps);
        Assert.Equal(["b", "a"], _navigator.CurrentNodes.Select(node => node.Name));
        Assert.False(_navigator.CanGoBack);
        Assert.True(first.M.IsNone);
    }

    // A set of pipes is only its members: each step of a set form passes the set's own pipe and context to the nodes,
    // as the explicit form does.
    [Fact]
    public void TheSetFormsHandTheNodesTheSetsOwnPipesAndContexts()
    {
        var node = new AdHocNavNode<ScreenDirNavNavModel>(
            "a",
            (_, context) => _steps.Add($"+ {context.Label}"),
            (m, context) => _steps.Add($"- {context.Label} {m.Dir}")
        );
        var invert = new NavModelPipe([new InvertScreenDirNavPipeNode(0)]);
        NavContext Labelled(string label) => new(label, EmptyNavModel.Empty);

        _navigator.Append(node, new(ScreenPos.Left), new FlowPipeStartSet(invert, Labelled("append")));
        _navigator.Replace(
            node,
            new(ScreenPos.Left),
            new FlowPipeAllSet(invert, Labelled("in"), invert, Labelled("out"))
        );

        Assert.Equal(["+ append", "- out Left", "+ in"], _steps);
        Assert.Equal(ScreenPos.Right, ((AdHocNavNode<ScreenDirNavNavModel>)_navigator.CurrentNodes[0]).M.Val.Dir);
    }

    // What is started and announced is always a fresh copy: never the node the navigator was handed, nor the one kept
    // in its history. A first start finds its copy already shown; a restart finds only the copies restarted before it.
    // Each end is announced with the copy that was shown.
    [Fact]
    public void TheNavigatorStartsAndAnnouncesFreshCopiesAndAnnouncesEachEnd()
    {
        var b = new AdHocNavNode("b", () => Sees("b"), () => { });
        var a = new AdHocNavNode<ScreenDirNavNavModel>("a", (_, _) => Sees("a"), (_, _) => { });
        var c = new AdHocNavNode<ScreenDirNavNavModel>("c", (_, _) => Sees("c"), (_, _) => { });
        List<INavNode> seen = [b, a, c];
        _navigator.OnNodeStart.Subscribe(node => Tell("start", node));
        _navigator.OnNodeEnd.Subscribe(node => Tell("end", node));

        _navigator.Append(b);
        _navigator.Append(a, new(ScreenPos.Right), _flow.DefaultStart);
        _navigator.Replace(c, new(ScreenPos.Right), _flow.Default);
        _navigator.GoBack(_flow.GoBack);

        Assert.Equal(
            [
                "b sees 1",
                "start b#3",
                "a sees 2",
                "start a#4",
                "end b#3",
                "end a#4",
                "c sees 1",
                "start c#5",
                "end c#5",
                "a sees 0",
                "start a#6",
                "b sees 1",
                "start b#7",
            ],
            _steps
        );

        void Sees(string name) => _steps.Add($"{name} sees {_navigator.CurrentNodes.Count}");

        void Tell(string what, INavNode node)
        {
            if (!seen.Exists(known => ReferenceEquals(known, node)))
                seen.Add(node);
            _steps.Add($"{what} {node.Name}#{seen.FindIndex(known => ReferenceEquals(known, node))}");
        }
    }

    // A failure is not tidied away: a copy of the wrong kind fails once the shown screens are in the history, and a
    // copy whose pipe hands back another kind of model stays shown without being announced.
    [Fact]
    public void ANavigationThatFailsHalfwayLeavesWhatItHadDone()
    {
        var started = new List<string>();
        _navigator.OnNodeStart.Subscribe(node => started.Add(node.Name));
        _navigator.Append(Screen("a"), new(ScreenPos.Right), _flow.DefaultStart);

        Assert.Throws<InvalidCastException>(() => _navigator.Replace(new Changeling(), default, _flow.Default));
        Assert.Equal(["+a Right", "-a Left"], _steps);
        Assert.False(_navigator.HasNodes);
        Assert.True(_navigator.CanGoBack);

        var foreign = new FlowPipeStartSet(new NavModelPipe([new Replacing(EmptyNavModel.Empty)]), NavContext.Fresh);
        Assert.Throws<InvalidCastException>(() => _navigator.Append(Screen("b"), default, foreign));
        Assert.Equal(["b"], _navigator.CurrentNodes.Select(node => node.Name));
        Assert.Equal(["a"], started);
    }

    // A node without a model is started as the ad-hoc node it must be: a copy of another class is refused before it
    // is shown or announced.
    [Fact]
    public void AModelLessNodeWhoseCopyIsNotAnAdHocNodeIsRefused()
    {
        var started = new List<INavNode>();
        _navigator.OnNodeStart.Subscribe(started.Add);

        Assert.Throws<InvalidCastException>(() => _navigator.Append(new Bare()));
        Assert.False(_navigator.HasNodes);
        Assert.Empty(started);
    }

    // A shown node that is of neither kind cannot be ended: the navigator names the two kinds it ends and keeps its
    // history as it was.
    [Fact]
    public void ANodeOfNeitherKindStopsAReplaceBeforeAnythingGoesIntoTheHistory()
    {
        _navigator.CurrentNodes.Add(new Stranger());

        var refused = Assert.Throws<UnhandledTypeException>(() =>
            _navigator.Replace(Screen("a"), new(ScreenPos.Right), _flow.Default)
        );
        Assert.Contains("INavNodeWithModel, INavNodeNoModel", refused.Message);
        Assert.False(_navigator.CanGoBack);
        Assert.Empty(_steps);
    }

    [Fact]
    public void OnlyGoingBackPastTheFirstScreenIsAnnounced()
    {
        _navigator.OnEmptyBack.Subscribe(() => _steps.Add($"empty {_navigator.HasNodes}"));
        _navigator.Replace(Screen("a"), default, _flow.Default);
        _navigator.Replace(Screen("b"), default, _flow.Default);
        _navigator.Clear(_flow.DefaultEnd);
        Assert.Equal("-b Left", _steps[^1]);

        _navigator.Replace(Screen("c"), default, _flow.Default);
        _navigator.GoBack(_flow.GoBack);
        Assert.Equal(["-c Right", "empty False"], _steps[^2..]);
    }

    [Fact]
    public void ASubNavigatorEndsItsOwnScreensBeforeItself()
    {
        var device = new Device(_steps);
        device.Start(default, _flow.NoPipe, NavContext.Fresh);
        device.Replace(Screen("a"), default, _flow.Default);
        device.Replace(Screen("b"), default, _flow.Default);
        device.End(_flow.GoBackEndPipe, NavContext.Fresh);

        Assert.Equal(["-b Right", "-device"], _steps[^2..]);
        Assert.False(device.HasNodes || device.CanGoBack);
    }

    [Fact]
    public void ASubNavigatorOpensWithThePipedModelAndStartsAgainFromItsEndWithItsOwnScreensCleared()
    {
        var device = new Device(_steps);
        device.Start(new(ScreenPos.Up), _flow.DefaultStartPipe, NavContext.Fresh);
        device.End(_flow.DefaultEndPipe, NavContext.Fresh);
        device.Append(Screen("a"), new(ScreenPos.Up), _flow.DefaultStart);
        device.Restart(_flow.GoBackStartPipe, NavContext.Fresh);

        Assert.Equal(["+device Right", "-device", "+a Up", "-a Left", "+device Left"], _steps);
        Assert.Equal(ScreenPos.Left, device.LastStartModel.Val.Dir);
        Assert.Equal(ScreenPos.Left, device.LastEndModel.Val.Dir);
        Assert.False(device.HasNodes);
    }

    // A restart works from the model the screen ended with, not the one it started with nor whatever was written
    // over its current one.
    [Fact]
    public void ASubNavigatorRestartsFromTheModelItEndedWith()
    {
        var device = new Device(_steps);
        var invert = new NavModelPipe([new InvertScreenDirNavPipeNode(0)]);
        device.Start(new(ScreenPos.Left), invert, NavContext.Fresh);
        device.End(invert, NavContext.Fresh);
        device.M = new ScreenDirNavNavModel(ScreenPos.Up).Some();
        device.Restart(invert, NavContext.Fresh);

        Assert.Equal(["+device Right", "-device", "+device Right"], _steps);
        Assert.Equal((ScreenPos.Right, ScreenPos.Left), (device.LastStartModel.Val.Dir, device.LastEndModel.Val.Dir));
    }

    // The sides swap across the screen; the centre and the current place are their own opposites.
    [Theory]
    [InlineData(ScreenPos.Left, ScreenPos.Right)]
    [InlineData(ScreenPos.Up, ScreenPos.Down)]
    [InlineData(ScreenPos.Center, ScreenPos.Center)]
    [InlineData(ScreenPos.Current, ScreenPos.Current)]
    public void AModelOfASideTurnsToTheOppositeSideAndTakesAnyOther(ScreenPos side, ScreenPos opposite)
    {
        var model = new ScreenDirNavNavModel(side);
        Assert.Equal(opposite, model.GetInvertedCopy().Dir);
        Assert.Equal(ScreenPos.Up, model.GetCopyWithDir(ScreenPos.Up).Dir);
        Assert.Equal(side, model.Dir);
        Assert.Equal($"Dir: {side}", model.ToString());
        // The side is given only as the model is made, and a copy leaves the model it was made from as it was.
        Assert.Equal([("Dir", true)], OpenFields.Of(typeof(ScreenDirNavNavModel)));
        Assert.Equal(side, ((IScreenDirNavModel)model).Dir);
    }

    // A step's context is made with its label and cause, its pipe sets with their pipes and contexts in order, a
    // screen's session with its view and music, and the store's model with its fields in order; all are read only.
    [Fact]
    public void ThePipeSetsAndTheScreensSessionAreMadeWithTheirFieldsInOrderAndOnlyRead()
    {
        (Type Set, string[] Fields)[] sets =
        [
            (typeof(FlowPipeStartSet), ["StartPipe", "StartContext"]),
            (typeof(FlowPipeEndSet), ["EndPipe", "EndContext"]),
            (typeof(FlowPipeAllSet), ["StartPipe", "StartContext", "EndPipe", "EndContext"]),
            (typeof(UiNavSession), ["UiT", "MusicT"]),
            (typeof(NavContext), ["Label", "IncitingNavModel"]),
            (typeof(StoreNavNode.Session), ["UiT", "MusicT"]),
            (typeof(StoreNavNode.Model), ["Dir", "TitleOverride", "StoreDeployment", "ShowTitleBg", "GoBack"]),
        ];
        foreach (var (set, fields) in sets)
        {
            var made = Assert.Single(set.GetConstructors());
            Assert.Equal(
                fields.Select(field => char.ToLowerInvariant(field[0]) + field[1..]),
                made.GetParameters().Select(p => p.Name)
            );
            Assert.All(
                fields,
                field =>
                    Assert.True(
                        set.GetProperty(field) is { } property
                            ? property.SetMethod is null
                            : set.GetField(field)!.IsInitOnly
                    )
            );
            // Their fields are read by name; none of them is taken apart into a tuple.
            Assert.Null(set.GetMethod("Deconstruct"));
        }
        // The values and nodes keep their fields as public read-only fields, in the order given, and are plain
        // values: no equality or operators of their own.
        (Type Holder, string[] Fields)[] open =
        [
            (typeof(UiNavSession), ["UiT", "MusicT"]),
            (typeof(ScreenDirNavNavModel), ["Dir"]),
            (typeof(StoreNavNode.Session), ["UiT", "MusicT"]),
            (typeof(StoreNavNode.Model), ["Dir", "TitleOverride", "StoreDeployment", "ShowTitleBg", "GoBack"]),
            (typeof(AdHocNavNode), ["Name", "NavigateTo", "NavigateFrom"]),
            (
                typeof(CraftingNavNode.Model),
                [
                    "Dir",
                    "Table",
                    "Recipe",
                    "UpgradeItem",
                    "UpgradeSlot",
                    "OnCraftRecipeStart",
                    "OnCraftRecipeFinished",
                    "OnFinished",
                ]
            ),
            (typeof(CraftingNavNode.Session), ["UiT", "MusicT"]),
            (
                typeof(CelebrationNavNode.Model),
                ["Dir", "Title", "Message", "Details", "CelebrationFxsId", "Items", "Currencies", "Xp", "OnFinished"]
            ),
            (typeof(CelebrationNavNode.Session), ["UiT", "MusicT", "CelebrationFxT", "Fabs"]),
        ];
        foreach (var (holder, fields) in open)
            Assert.Equal(fields.Select(field => (field, true)), OpenFields.Of(holder));
        Type[] plain =
        [
            typeof(FlowPipeStartSet),
            typeof(FlowPipeEndSet),
            typeof(FlowPipeAllSet),
            typeof(UiNavSession),
            typeof(ScreenDirNavNavModel),
            typeof(StoreNavNode.Model),
            typeof(StoreNavNode.Session),
            typeof(CreditsNavNode.Model),
            typeof(CraftingNavNode.Model),
            typeof(CraftingNavNode.Session),
            typeof(CelebrationNavNode.Model),
            typeof(CelebrationNavNode.Session),
            typeof(AscensionTreeNavNode.Model),
        ];
        Assert.All(
            plain,
            type =>
            {
                Assert.Null(type.GetMethod("op_Equality"));
                Assert.DoesNotContain(
                    type.GetInterfaces(),
                    i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IEquatable<>)
                );
            }
        );
        // The model, the pipe, its handle, its direction nodes, the two ad-hoc nodes and the screens' nodes and
        // factories are open classes.
        Assert.All(
            new[]
            {
                typeof(EmptyNavModel),
                typeof(NavPipeHandle),
                typeof(NavModelPipe),
                typeof(InvertScreenDirNavPipeNode),
                typeof(SetScreenDirNavPipeNode),
                typeof(AdHocNavNode),
                typeof(UiAdHocNavNode),
                typeof(StoreNavNode),
                typeof(StoreFlowFactory),
                typeof(CreditsNavNode),
                typeof(CreditsNavNode.Session),
                typeof(CreditsFlowFactory),
                typeof(CraftingNavNode),
                typeof(CraftingFlowFactory),
                typeof(CelebrationNavNode),
                typeof(CelebrationFlowFactory),
                typeof(AscensionTreeNavNode),
                typeof(AscensionTreeNavNode.Session),
                typeof(AscensionTreeFlowFactory),
            },
            type => Assert.False(type.IsSealed, type.Name)
        );
        var all = new FlowPipeAllSet(_flow.DefaultStartPipe, NavContext.Fresh, _flow.DefaultEndPipe, NavContext.Fresh);
        Assert.Equal((_flow.DefaultStartPipe, _flow.DefaultEndPipe), (all.StartPipe, all.EndPipe));
    }

    // A context keeps its label and cause in fields, is a plain value with no equality of its own, and reads as its
    // label and cause; the navigator keeps its two lists: the history is the same stack for the navigator's life,
    // while the current list is swapped for a fresh one whenever its nodes end.
    [Fact]
    public void TheContextAndTheNavigatorKeepTheirStateInFields()
    {
        var fields = new[] { "Label", "IncitingNavModel" }.Select(typeof(NavContext).GetField);
        Assert.All(fields, field => Assert.True(field is { IsPublic: true, IsInitOnly: true }));
        Assert.Null(typeof(NavContext).GetMethod("op_Equality"));
        Assert.Equal("empty .. EmptyNavModel, model: 'EmptyNavModel'", NavContext.Fresh.ToString());
        var navigator = typeof(FlowNavigatorSystem);
        Assert.True(navigator.GetField("NavigationHistory") is { IsPublic: true, IsInitOnly: true });
        Assert.True(navigator.GetField("CurrentNodes") is { IsPublic: true, IsInitOnly: false });
    }

    // A pipe's direction node turns a model with a side to the opposite side or to its own; a model without a side
    // passes through as it is.
    [Fact]
    public void TheDirectionNodesTurnOnlyModelsThatHaveASide()
    {
        var set = new SetScreenDirNavPipeNode(0, ScreenPos.Down);
        var pipes = new[] { new NavModelPipe([new InvertScreenDirNavPipeNode(0)]), new NavModelPipe([set]) };
        Assert.Equal(
            [ScreenPos.Right, ScreenPos.Down],
            pipes.Select(pipe =>
                ((IScreenDirNavModel)pipe.Process(new ScreenDirNavNavModel(ScreenPos.Left), NavContext.Fresh)).Dir
            )
        );
        Assert.All(
            pipes,
            pipe => Assert.Same(EmptyNavModel.Empty, pipe.Process(EmptyNavModel.Empty, NavContext.Fresh))
        );
        // A fresh step is incited by an empty model of its own, which names itself in the navigation's log lines.
        var fresh = Assert.IsType<EmptyNavModel>(NavContext.Fresh.IncitingNavModel);
        Assert.NotSame(EmptyNavModel.Empty, fresh);
        Assert.Equal("EmptyNavModel", fresh.ToString());
        Assert.Equal((ScreenPos.Down, "reverse screen direction"), (set.ScreenPos, set.Label));
    }

    // The end is worked out from the model the node started with, whatever has been written over its current model.
    [Fact]
    public void ASubNavigatorEndsFromItsStartModelAndKeepsItsSession()
    {
        var device = new Device(_steps);
        device.Start(new(ScreenPos.Left), _flow.NoPipe, NavContext.Fresh);
        var session = device.NavSession.Val;
        device.M = new ScreenDirNavNavModel(ScreenPos.Down).Some();
        device.End(new NavModelPipe([new InvertScreenDirNavPipeNode(0)]), NavContext.Fresh);

        Assert.Equal((ScreenPos.Right, ScreenPos.Right), (device.LastEndModel.Val.Dir, device.M.Val.Dir));
        Assert.Same(session, device.NavSession.Val);
        Assert.Equal("-device", _steps[^1]);
    }

    // A screen with screens of its own keeps its models and session open to other code, and its two steps as given.
    [Fact]
    public void ASubNavigatorKeepsItsModelsSessionAndStepsInFieldsInOrder() =>
        Assert.Equal(
            [
                ("LastStartModel", false),
                ("LastEndModel", false),
                ("M", false),
                ("NavSession", false),
                ("NavTo", true),
                ("NavFrom", true),
            ],
            OpenFields.Of(typeof(Device).BaseType!)
        );

    // A screen that opened nothing holds no session. Its end still keeps the model it ended with and ends its own
    // screens, and then fails rather than hand its closing step nothing.
    [Fact]
    public void ASubNavigatorThatOpenedNothingEndsItsScreensAndFailsBeforeItsClosingStep()
    {
        var device = new Device(_steps, opens: false);
        device.Start(new(ScreenPos.Left), _flow.NoPipe, NavContext.Fresh);
        Assert.True(device.NavSession.IsNone);
        device.Append(Screen("a"), new(ScreenPos.Up), _flow.DefaultStart);

        Assert.Throws<InvalidOperationException>(() =>
            device.End(new NavModelPipe([new InvertScreenDirNavPipeNode(0)]), NavContext.Fresh)
        );
        Assert.Equal(["+device Left", "+a Up", "-a Left"], _steps);
        Assert.Equal(ScreenPos.Right, device.LastEndModel.Val.Dir);
        Assert.False(device.HasNodes);
    }

    // Out of turn a screen with screens of its own names its class and itself and changes nothing; a restart after
    // an end opens the screen again and holds what that opening gave.
    [Fact]
    public void ASubNavigatorRefusesStepsOutOfTurnAndARestartHoldsTheSessionItOpened()
    {
        var credits = new CreditsNavNode("credits", (_, _) => null!, (_, _, _) => { }, default, default, default);
        Assert.Equal(
            "CreditsNavNode credits was never started, cannot End",
            Assert.Throws<Exception>(() => credits.End(_flow.NoPipe, NavContext.Fresh)).Message
        );
        Assert.True(credits.LastStartModel.IsNone && credits.LastEndModel.IsNone && credits.M.IsNone);

        var device = new Device(_steps);
        device.Start(new(ScreenPos.Left), _flow.NoPipe, NavContext.Fresh);
        Assert.Equal(
            "Device device was never ended, cannot Restart",
            Assert.Throws<Exception>(() => device.Restart(_flow.NoPipe, NavContext.Fresh)).Message
        );
        Assert.True(device.LastEndModel.IsNone);

        var opened = device.NavSession.Val;
        device.End(_flow.NoPipe, NavContext.Fresh);
        device.Restart(_flow.NoPipe, NavContext.Fresh);
        Assert.NotSame(opened, device.NavSession.Val);
        Assert.Equal(["+device Left", "-device", "+device Left"], _steps);
    }

    [Fact]
    public void ANodeRefusesStepsOutOfTurn()
    {
        var node = Screen("a");
        Assert.EndsWith(
            " a was never started, cannot End",
            Assert.Throws<Exception>(() => node.End(_flow.NoPipe, NavContext.Fresh)).Message
        );
        node.Start(new(ScreenPos.Left), new NavModelPipe([new InvertScreenDirNavPipeNode(0)]), NavContext.Fresh);
        Assert.Equal(ScreenPos.Right, node.M.Val.Dir);
        Assert.EndsWith(
            " a was never ended, cannot Restart",
            Assert.Throws<Exception>(() => node.Restart(_flow.NoPipe, NavContext.Fresh)).Message
        );
    }

    // An end is worked out from the start's result, whatever was written over the current model, and a restart from
    // the end's, which it leaves as it was; a copy of an ended node restarts at once and leaves its source alone.
    [Fact]
    public void ANodeEndsFromItsStartAndRestartsFromItsEnd()
    {
        var node = Screen("a");
        var invert = new NavModelPipe([new InvertScreenDirNavPipeNode(0)]);
        (ScreenPos, ScreenPos, ScreenPos) Dirs(NavNodeWithModel<ScreenDirNavNavModel> of) =>
            (of.LastStartModel.Val.Dir, of.LastEndModel.Val.Dir, of.M.Val.Dir);

        node.Start(new(ScreenPos.Left), invert, NavContext.Fresh);
        node.M = new ScreenDirNavNavModel(ScreenPos.Up).Some();
        node.End(_flow.NoPipe, NavContext.Fresh);
        Assert.Equal((ScreenPos.Right, ScreenPos.Right, ScreenPos.Right), Dirs(node));

        var copy = Assert.IsType<AdHocNavNode<ScreenDirNavNavModel, Session>>(node.GetCopy());
        copy.Restart(invert, NavContext.Fresh);
        Assert.Equal((ScreenPos.Left, ScreenPos.Right, ScreenPos.Left), Dirs(copy));
        Assert.Equal((ScreenPos.Right, ScreenPos.Right, ScreenPos.Right), Dirs(node));
    }

    [Fact]
    public void APipeThatChangesTheKindOfModelIsRefusedBeforeAnythingIsKept()
    {
        var node = Screen("a");
        node.Start(new(ScreenPos.Left), _flow.NoPipe, NavContext.Fresh);
        var foreign = new NavModelPipe([new Replacing(EmptyNavModel.Empty)]);

        Assert.Throws<InvalidCastException>(() => node.End(foreign, NavContext.Fresh));
        Assert.Equal(ScreenPos.Left, node.M.Val.Dir);
        Assert.True(node.LastEndModel.IsNone);
    }

    // A node without a model shares its two actions with its copies: starting or restarting runs the first, ending
    // the second, whichever of them is stepped.
    [Fact]
    public void ACopyOfANodeWithoutAModelRunsTheSameActions()
    {
        var node = new AdHocNavNode("b", () => _steps.Add("+b"), () => _steps.Add("-b"));
        var copy = Assert.IsType<AdHocNavNode>(node.GetCopy());

        copy.Start();
        copy.End();
        node.Restart();

        Assert.NotSame(node, copy);
        Assert.Same(node.NavigateTo, copy.NavigateTo);
        Assert.Same(node.NavigateFrom, copy.NavigateFrom);
        Assert.Equal(("b", "b"), (copy.Name, copy.ToString()));
        Assert.Equal(["+b", "-b", "+b"], _steps);
    }

    // The form that keeps no session: a start is handed the caller's model, an end and a restart the pipe's result;
    // a copy is of the same form and shares both steps.
    [Fact]
    public void ANodeWithoutASessionIsHandedTheCallersModelAtItsStartAndThePipesResultAfter()
    {
        var invert = new NavModelPipe([new InvertScreenDirNavPipeNode(0)]);
        var node = new AdHocNavNode<ScreenDirNavNavModel>(
            "plain",
            (m, _) => _steps.Add($"+ {m.Dir}"),
            (m, _) => _steps.Add($"- {m.Dir}")
        );
        node.Start(new(ScreenPos.Left), invert, NavContext.Fresh);
        node.End(invert, NavContext.Fresh);
        var copy = Assert.IsType<AdHocNavNode<ScreenDirNavNavModel>>(node.GetCopy());
        copy.Restart(invert, NavContext.Fresh);

        Assert.Equal(["+ Left", "- Left", "+ Right"], _steps);
        Assert.Same(node.NavigateFrom, copy.NavigateFrom);
        Assert.Equal("plain", copy.ToString());
    }

    // The form that keeps a session: a start is handed the caller's model and keeps the session it opens, every end is
    // handed the session of the last start or restart, and a restart opens one in its place. A copy holds none: its
    // end keeps the model it ended with and then fails before its closing step.
    [Fact]
    public void ANodeWithASessionHandsEachEndTheSessionItsLastStartOpened()
    {
        var invert = new NavModelPipe([new InvertScreenDirNavPipeNode(0)]);
        var (opened, ended) = (0, new List<string>());
        var node = new AdHocNavNode<ScreenDirNavNavModel, Session>(
            "kept",
            (m, _) => new($"{m.Dir} #{opened++}"),
            (m, _, session) => ended.Add($"{session.Name} ended {m.Dir}")
        );

        node.Start(new(ScreenPos.Left), invert, NavContext.Fresh);
        var copy = Assert.IsType<AdHocNavNode<ScreenDirNavNavModel, Session>>(node.GetCopy());
        node.End(invert, NavContext.Fresh);
        node.End(_flow.NoPipe, NavContext.Fresh);
        node.Restart(invert, NavContext.Fresh);
        node.End(_flow.NoPipe, NavContext.Fresh);

        Assert.Equal(["Left #0 ended Left", "Left #0 ended Right", "Left #1 ended Left"], ended);
        Assert.Equal("Left #1", node.ActiveSession.Val.Name);
        Assert.True(copy.ActiveSession.IsNone);
        Assert.Throws<InvalidOperationException>(() => copy.End(_flow.NoPipe, NavContext.Fresh));
        Assert.Equal((ScreenPos.Right, ScreenPos.Right), (copy.LastEndModel.Val.Dir, copy.M.Val.Dir));
        Assert.Equal(3, ended.Count);
    }

    // A restart whose opening step fails has already kept its piped model, and still holds the session it had: the
    // failure reaches the caller as it was thrown.
    [Fact]
    public void AnOpeningThatFailsKeepsThePipedModelAndTheSessionHeldBefore()
    {
        var invert = new NavModelPipe([new InvertScreenDirNavPipeNode(0)]);
        var opened = 0;
        var node = new AdHocNavNode<ScreenDirNavNavModel, Session>(
            "failing",
            (m, _) => opened++ == 0 ? new($"{m.Dir}") : throw new InvalidDataException("no view"),
            (_, _, _) => { }
        );
        node.Start(new(ScreenPos.Left), _flow.NoPipe, NavContext.Fresh);
        node.End(_flow.NoPipe, NavContext.Fresh);

        Assert.Throws<InvalidDataException>(() => node.Restart(invert, NavContext.Fresh));
        Assert.Equal((ScreenPos.Right, ScreenPos.Right), (node.LastStartModel.Val.Dir, node.M.Val.Dir));
        Assert.Equal("Left", node.ActiveSession.Val.Name);
    }

    // The steps and the held session are plain fields of both forms: the steps fixed at construction, the session
    // written by each start and restart.
    [Theory]
    [InlineData(typeof(AdHocNavNode<ScreenDirNavNavModel>), "NavigateTo", true)]
    [InlineData(typeof(AdHocNavNode<ScreenDirNavNavModel>), "NavigateFrom", true)]
    [InlineData(typeof(AdHocNavNode<ScreenDirNavNavModel, Session>), "NavigateTo", true)]
    [InlineData(typeof(AdHocNavNode<ScreenDirNavNavModel, Session>), "NavigateFrom", true)]
    [InlineData(typeof(AdHocNavNode<ScreenDirNavNavModel, Session>), "ActiveSession", false)]
    public void AnAdHocNodesStepsAndSessionArePublicFields(Type node, string name, bool readOnly)
    {
        var field = node.GetField(name, BindingFlags.Public | BindingFlags.Instance);

        Assert.NotNull(field);
        Assert.Equal(readOnly, field.IsInitOnly);
    }

    // The navigator's generic steps, on the interface and on the base every navigator derives from, name the model
    // they bring into view as the node's own model type, a value that is a nav model.
    [Theory]
    [InlineData(typeof(IFlowNavigator))]
    [InlineData(typeof(FlowNavigatorSystem))]
    public void TheGenericStepsAreOverTheNodesModelType(Type navigator)
    {
        var generic = navigator
            .GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(method => method.IsGenericMethodDefinition && method.Name is "Append" or "Replace")
            .ToList();

        Assert.Equal(4, generic.Count);
        Assert.All(generic, method => Assert.Equal("TNavModel", Assert.Single(method.GetGenericArguments()).Name));
        Assert.All(generic, method => Assert.True(navigator.IsInterface || method.IsVirtual));
        Assert.All(
            generic.Select(method => method.GetGenericArguments()[0]),
            model =>
            {
                Assert.True(
                    model.GenericParameterAttributes.HasFlag(GenericParameterAttributes.NotNullableValueTypeConstraint)
                );
                Assert.Contains(typeof(INavModel), model.GetGenericParameterConstraints());
            }
        );
    }

    // The node interface started with a model takes, as the base of the nodes does, only a value that is a nav model.
    [Theory]
    [InlineData(typeof(INavNodeWithModel<>))]
    [InlineData(typeof(NavNodeWithModel<>))]
    public void ANodesModelTypeIsAValueNavModel(Type node)
    {
        var model = Assert.Single(node.GetGenericArguments());

        Assert.True(
            model.GenericParameterAttributes.HasFlag(GenericParameterAttributes.NotNullableValueTypeConstraint)
        );
        Assert.Contains(typeof(INavModel), model.GetGenericParameterConstraints());
    }

    [Fact]
    public void ACopyOfAScreensNodeIsAPlainAdHocNodeWithTheSameStepsAndNoSession()
    {
        var node = new EquipNavNode("equip", (_, _) => new(DummyUiToken.Dummy, MusicToken.Dummy), (_, _, _) => { });
        node.Start(new(ScreenPos.Left, EquipMode.Gear, 0), _flow.DefaultStartPipe, NavContext.Fresh);

        var copy = Assert.IsType<AdHocNavNode<EquipNavNode.Model, EquipNavNode.Session>>(node.GetCopy());
        Assert.Same(node.NavigateTo, copy.NavigateTo);
        Assert.Equal(ScreenPos.Right, copy.M.Val.Dir);
        Assert.True(copy.ActiveSession.IsNone);
        Assert.Equal("equip", copy.ToString());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AScreenHidesItsViewThenFadesItsMusicAlongTheSameCurveOrStopsBothAtOnce(bool withTransition)
    {
        using var host = new HeadlessHost();
        var music = new PresentationStage(host).Music;
        var hide = withTransition ? new Transition("hide", new LinLerp(0.5f), default).Some() : Option<Transition>.None;
        var screen = new UiAdHocNavNode(
            "screen",
            (model, _) =>
            {
                _steps.Add($"+screen {model.Dir}");
                return new(
                    new View(_steps, () => host.StepFor(0.1f)),
                    music.AppendAndPlay(new Tune(_steps), null, AnimProtocol.Skip)
                );
            },
            (model, _) =>
            {
                _steps.Add($"hide toward {model.Dir}");
                return hide;
            }
        );

        screen.Start(new(ScreenPos.Up), _flow.DefaultStartPipe, NavContext.Fresh);
        screen.End(_flow.DefaultEndPipe, NavContext.Fresh);
        host.StepFor(0.1f);

        var ended = withTransition ? "view ends along hide" : "view ends at once";
        var stopped = withTransition ? "music stops over 0.5 s, Do" : "music stops at once, Skip";
        Assert.Equal(["+screen Up", "hide toward Left", ended, stopped], _steps);
    }

    // The hide step may name no transition; that absence is an option, never a null.
    [Theory]
    [InlineData(typeof(UiAdHocNavNode))]
    [InlineData(typeof(UiAdHocNavNode<ScreenDirNavNavModel>))]
    [InlineData(typeof(ZedozContactInfoNavNode))]
    [InlineData(typeof(ZedozKeypadNavNode))]
    [InlineData(typeof(ZedozMessageLogsNavNode))]
    [InlineData(typeof(ZedozUiNavNode))]
    public void AScreensHideStepResolvesAnOptionalTransition(Type node)
    {
        var hide = Assert.Single(node.GetConstructors()).GetParameters()[^1].ParameterType;

        Assert.Equal(typeof(Option<Transition>), hide.GetGenericArguments()[^1]);
    }

    [Fact]
    public void TheScreensNodesAreMadeOfANameAndTheirTwoStepsAndHoldPlainSessions()
    {
        Type[] nodes =
        [
            typeof(StoreNavNode),
            typeof(CraftingNavNode),
            typeof(CelebrationNavNode),
            typeof(EquipNavNode),
            typeof(BodyCustomizationNavNode),
        ];
        foreach (var node in nodes)
        {
            var session = node.GetNestedType("Session")!;
            Assert.Equal(
                [typeof(INavSession)],
                session.GetInterfaces().Where(i => i.Namespace == typeof(INavSession).Namespace)
            );
            var made = Assert.Single(node.GetConstructors());
            Assert.Equal(["name", "navTo", "navFrom"], made.GetParameters().Select(p => p.Name));
            Assert.Equal(typeof(AdHocNavNode<,>), node.BaseType!.GetGenericTypeDefinition());
        }
        Assert.All(
            new[] { typeof(InvertScreenDirNavPipeNode), typeof(SetScreenDirNavPipeNode) },
            pipeNode => Assert.Equal(typeof(object), pipeNode.BaseType)
        );
        Assert.Null(typeof(CraftingNavNode.Model).GetMethod("Book"));

        // A node with a model is made fresh or in the state of the node it copies; a screen with screens of its own
        // is always given the three models, empty from its factory.
        (Type Node, int[] Forms)[] forms =
        [
            (typeof(NavNodeWithModel<ScreenDirNavNavModel>), [1, 4]),
            (typeof(AdHocNavNode<ScreenDirNavNavModel>), [3, 6]),
            (typeof(AdHocNavNode<ScreenDirNavNavModel, UiNavSession>), [3, 6]),
            (typeof(SubNavigatorNavNode<ScreenDirNavNavModel, UiNavSession>), [6]),
            (typeof(CreditsNavNode), [6]),
            (typeof(AscensionTreeNavNode), [6]),
            (typeof(ZedozNavNode), [6]),
            (typeof(ZedozDialNavNode), [6]),
            (typeof(ZedozConvoNavNode), [6]),
        ];
        foreach (var (node, counts) in forms)
        {
            var constructors = node.GetConstructors(
                BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
            );
            Assert.Equal(counts, constructors.Select(c => c.GetParameters().Length).Order());
            Assert.DoesNotContain(constructors.SelectMany(c => c.GetParameters()), p => p.IsOptional);
        }
    }

    [Fact]
    public void EachScreensFactoryOffersOnlyItsNodeAndTheDeviceItsCallsToo()
    {
        (Type Factory, string[] Members)[] factories =
        [
            (typeof(StoreFlowFactory), ["Create"]),
            (typeof(CreditsFlowFactory), ["Create"]),
            (typeof(CraftingFlowFactory), ["Create"]),
            (typeof(CelebrationFlowFactory), ["Create"]),
            (typeof(EquipFlowFactory), ["Create"]),
            (typeof(BodyCustomizationFlowFactory), ["Create"]),
            (typeof(AscensionTreeFlowFactory), ["Create"]),
            (
                typeof(ZedozFlowFactory),
                [
                    "Create",
                    "GetContactConvoGraph",
                    "GetContactExistsButNoNpcGraph",
                    "GetNeedContactConvoGraph",
                    "GetWrongNumberConvoGraph",
                    "NavToZedozConvo",
                    "TryGetNpcFromContactId",
                    "ZedozConvo_HandleOutcome",
                ]
            ),
        ];
        foreach (var (factory, members) in factories)
        {
            var offered = factory
                .GetMembers(
                    BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly
                )
                .Where(member => member.MemberType is not MemberTypes.Constructor)
                .Select(member => member.Name)
                .Order();
            Assert.Equal(members, offered);
        }
    }

    // A node with a model whose copy has none.
    private sealed class Changeling : INavNodeWithModel<ScreenDirNavNavModel>
    {
        public string Name => "changeling";

        public INavNode GetCopy() => new AdHocNavNode(Name, () => { }, () => { });

        public void Start(ScreenDirNavNavModel model, IPipe<INavModel, NavContext> p, NavContext navContext) { }

        public void End(IPipe<INavModel, NavContext> p, NavContext navContext) { }

        public void Restart(IPipe<INavModel, NavContext> p, NavContext navContext) { }
    }

    // A node without a model that is not an ad-hoc node.
    private sealed class Bare : INavNodeNoModel
    {
        public string Name => "bare";

        public INavNode GetCopy() => new Bare();

        public void Restart() { }

        public void End() { }
    }

    // A node that is neither started with a model nor without one.
    private sealed class Stranger : INavNode
    {
        public string Name => "stranger";

        public INavNode GetCopy() => this;
    }

    // Hands back whatever it was made with, whatever it is given.
    private sealed class Replacing(INavModel with) : IPipeNode<INavModel, NavContext, INavPipeHandle>
    {
        public string Label => "replacing";
        public int Priority => 0;

        public bool CanProcess(INavPipeHandle handle) => true;

        public INavModel Process(INavPipeHandle handle) => with;
    }

    private AdHocNavNode<ScreenDirNavNavModel, Session> Screen(string name) =>
        new(
            name,
            (model, _) =>
            {
                _steps.Add($"+{name} {model.Dir}");
                return new(name);
            },
            (model, _, session) => _steps.Add($"-{session.Name} {model.Dir}")
        );

    private sealed record Session(string Name) : INavSession;

    // Opens nothing when told so, as a screen whose view could not be taken.
    private sealed class Device(List<string> steps, bool opens = true)
        : SubNavigatorNavNode<ScreenDirNavNavModel, Session>(
            "device",
            (model, _) =>
            {
                steps.Add($"+device {model.Dir}");
                return opens ? new("device") : null!;
            },
            (_, _, session) => steps.Add($"-{session.Name}"),
            default,
            default,
            default
        )
    {
        public override INavNode GetCopy() => new Device(steps, opens);
    }

    // Tells of how the screen's view was ended. Frames pass as it ends, so music asked to stop before the view would
    // be heard stopping first.
    private sealed class View(List<string> steps, Action framesPass) : IUiToken
    {
        public void End() => End(null);

        public void End(Transition? transition)
        {
            framesPass();
            steps.Add(transition is null ? "view ends at once" : $"view ends along {transition.Label}");
        }
    }

    // Tells of how the screen's music was stopped.
    private sealed class Tune(List<string> steps) : IMusicHandler
    {
        public string Label => "tune";
        public MusicPlayState State { get; private set; }
        public SubEvent OnMusicStarted { get; } = new();
        public SubEvent OnMusicEnded { get; } = new();

        public void Tick(float tickScale) { }

        public void Play(ILerp? lerp, AnimProtocol p) => State = MusicPlayState.Playing;

        public void Pause() => State = MusicPlayState.Paused;

        public void Stop(ILerp? lerp, AnimProtocol p)
        {
            State = MusicPlayState.Stopped;
            steps.Add(lerp is null ? $"music stops at once, {p}" : $"music stops over {lerp.Time} s, {p}");
        }
    }
}
