namespace Vexar.Core.Tests;

/// <summary>The Zedoz as a new player meets it: opened on its keypad with the intro, dialling to an opener that answers.</summary>
public sealed class ZedozDeviceTests : IDisposable
{
    private static readonly ZedozKabbalahNodeType[] Jack = ZedozConsts.JackNumber;
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly IAppFlow _flow;
    private readonly AppNavigatorSystem _navigator = new();
    private readonly ZedozNotificationsSystem _notifications = new();
    private readonly List<(ZedozDialAttempt Dial, Request<ZedozDialResponse> Request)> _dials = [];

    public ZedozDeviceTests()
    {
        _stage = new(
            _host,
            new AppFlowSystem(),
            _navigator,
            _notifications,
            new SceneObject("coroutine_mount").Add<CoroutineMount>()
        );
        _flow = Resolve.Find<IAppFlow>()!;
        // As in the game, some music plays beneath the device's own.
        Resolve.Find<IMusic>()!.ReplaceAndPlay(new PlaylistMusicHandler("beneath", []), null, AnimProtocol.Skip);
        var content = Resolve.Find<IContentRepo>()!;
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
    }

    public void Dispose() => _host.Dispose();

    private static ICharacter NewCharacter(string id) =>
        new CharacterBlocks(new CharacterModel { Id = new(id) }, Resolve.Find<IContentRepo>()!).AssembleMinimal(
            new UserBlock(new())
        );

    private ICharacter Open(
        ICharacter? character = null,
        bool playIntro = true,
        Action? onBack = null,
        bool overrideDial = true,
        bool showSettings = false
    )
    {
        character ??= NewCharacter("c");
        character.ZedozDial.SetPreviewSequence(Jack.Some());
        _navigator.Replace(
            _flow.Zedoz,
            new ZedozNavNode.Model(
                ScreenPos.Right,
                ZedozNavNode.Entry.Keypad,
                playIntro,
                character,
                new SettingsVisibility(true, true, false, false),
                showSettings,
                overrideDial,
                (dial, request) => _dials.Add((dial, request)),
                onLogOut: null,
                onBack
            ),
            _flow.Default
        );
        _host.Step();
        return character;
    }

    private void Close() => _navigator.Clear(_flow.DefaultEnd);

    private static T Shown<T>()
        where T : Component => Assert.Single(Scenes.FindAll<T>(), view => view.SceneObject.IsActiveInHierarchy);

    private static bool IsShowing<T>()
        where T : Component => Scenes.FindAll<T>().Any(view => view.SceneObject.IsActiveInHierarchy);

    private NewMessageZedozNotification Message(string text) =>
        new(
            Resolve.Find<IAssetRepo>()!.Textures.ByRef.Get(new AssetId<Texture>("portrait_zedoz_default")),
            "Jack",
            ContentShorthand.IdOf<ZedozContact>("jack"),
            text,
            default,
            () => { },
            () => { }
        );

    private static ZedozKeypadViewController Keypad() =>
        Assert.Single(
            Scenes.FindAll<ZedozKeypadViewController>(),
            view => view.SceneObject.IsActiveInHierarchy && view.Nodes.Count > 0
        );

    private static ZedozKeypadKabbalahNodeWidget Symbol(ZedozKeypadViewController keypad, ZedozKabbalahNodeType type) =>
        keypad.Nodes.Single(node => node.NodeType == type);

    private void Tap(ZedozKeypadKabbalahNodeWidget node)
    {
        node._selectButton._crier.Press();
        _host.Step();
    }

    private void Dial(ZedozKeypadViewController keypad, params ZedozKabbalahNodeType[] number)
    {
        foreach (var type in number)
            Tap(Symbol(keypad, type));
        keypad._dialButton._crier.Press();
        _host.Step();
    }

    private static ZedozKabbalahNodeType[] Highlighted(ZedozKeypadViewController keypad) =>
        [.. keypad.Nodes.Where(node => node.IsHighlighted).Select(node => node.NodeType)];

    // The dial stands at the foot of the keypad's figure: its ring and its lit halo touched the home menu's plate, and
    // a press on its lowest edge went to the menu. It keeps a step of the grid from the menu and from the last symbol.
    [Fact]
    public void TheDialStandsClearOfTheMenuAndOfTheLastSymbol()
    {
        Open();
        _host.StepFor(2.5f);
        var keypad = Keypad();
        var menu = (UiTransform)Shown<ZedozDirectoryViewController>()._keypad.Transform.Parent!;
        var (dial, earth) = (
            Span((UiTransform)keypad._dialButton.Transform),
            Span((UiTransform)Symbol(keypad, ZedozKabbalahNodeType.Earth).Transform)
        );
        var gap = Theme.Gap * Display.Width / Display.ReferenceWidth;

        Assert.True(dial.Bottom - Span(menu).Top >= gap, $"the dial {dial} stands on the menu {Span(menu)}");
        Assert.True(earth.Bottom - dial.Top >= gap, $"the dial {dial} stands on the last symbol {earth}");
        Close();
        Assert.Empty(_host.Errors);
    }

    // The pixel rows that a rectangle covers, from the foot of the screen up.
    private static (float Bottom, float Top) Span(UiTransform rect)
    {
        var camera = rect.GetInParents<Canvas>()!.Camera ?? Camera.Main!;
        var (low, high) = (
            camera.WorldToScreen(rect.PointToWorld(new(rect.Rect.Left, rect.Rect.Bottom, 0))).Y,
            camera.WorldToScreen(rect.PointToWorld(new(rect.Rect.Right, rect.Rect.Top, 0))).Y
        );
        return (MathF.Min(low, high), MathF.Max(low, high));
    }

    [Fact]
    public void TheIntroShowsTheSymbolsOneByOneThenLightsTheFirstOfTheNumber()
    {
        Open();
        _host.StepFor(0.1f);
        var keypad = Assert.Single(
            Scenes.FindAll<ZedozKeypadViewController>(),
            view => view.SceneObject.IsActiveInHierarchy
        );
        Assert.Single(keypad.Nodes);
        Assert.Equal(0, keypad.DialSlotCount);

        _host.StepFor(2.1f);
        Assert.Equal(10, keypad.Nodes.Count);
        Assert.Equal(6, keypad.DialSlotCount);
        Assert.All(
            keypad.Nodes,
            node => Assert.Equal(ZedozKeypadKabbalahNodeWidget.State.Interactable, node.CurrentState)
        );
        _host.StepFor(0.5f);
        Assert.Equal([ZedozKabbalahNodeType.Earth], Highlighted(keypad));
    }

    [Fact]
    public void DiallingJacksNumberRingsThenHandsTheDialToTheOpener()
    {
        var me = Open();
        _host.StepFor(3.5f);
        var keypad = Keypad();
        Dial(keypad, Jack);

        var dial = Assert.Single(
            Scenes.FindAll<ZedozDialViewController>(),
            view => view.SceneObject.IsActiveInHierarchy
        );
        Assert.Empty(_dials);
        _host.StepFor(2.1f);
        var (attempt, _) = Assert.Single(_dials);
        Assert.Equal("jack", attempt.ContactO.Val.KestrumName);
        Assert.Equal("Jack", dial._titleText.Tmp.Text);
        Assert.Equal(Jack, attempt.Sequence);
        Assert.True(me.ZedozDial.PreviewSequence.IsNone);
    }

    [Fact]
    public void EndingTheDeviceDuringTheIntroStopsItsLaterSteps()
    {
        Open();
        _host.StepFor(0.5f);
        Close();
        _host.StepFor(4);

        Assert.False(IsShowing<ZedozKeypadKabbalahNodeWidget>());
        Assert.False(IsShowing<ZedozKeypadKabbalahDialWidget>());
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void TheHighlightFollowsThePreviewUntilAWrongSymbolAndAStepBackRestoresIt()
    {
        Open(playIntro: false);
        _host.StepFor(0.5f);
        var keypad = Keypad();
        Assert.Equal([Jack[0]], Highlighted(keypad));

        Tap(Symbol(keypad, Jack[0]));
        _host.StepFor(0.5f);
        Assert.Equal([Jack[1]], Highlighted(keypad));

        Tap(Symbol(keypad, ZedozKabbalahNodeType.Fire));
        _host.StepFor(0.5f);
        Assert.Empty(Highlighted(keypad));
        Assert.Equal(1, keypad.LinkCount);

        keypad._resetButton._crier.Press();
        _host.StepFor(0.5f);
        Assert.Equal([Jack[1]], Highlighted(keypad));
        Assert.Equal(0, keypad.LinkCount);
        Assert.Equal(
            ZedozKeypadKabbalahNodeWidget.State.Interactable,
            Symbol(keypad, ZedozKabbalahNodeType.Fire).CurrentState
        );
    }

    [Fact]
    public void SixSymbolsDarkenTheRestAndLightTheDialUntilAStepBack()
    {
        Open(playIntro: false);
        _host.StepFor(0.5f);
        var keypad = Keypad();
        foreach (var type in Jack)
            Tap(Symbol(keypad, type));
        _host.StepFor(0.5f);
        Assert.True(keypad.CanDial);
        Assert.Equal(5, keypad.LinkCount);
        Assert.Empty(Highlighted(keypad));
        var dark = keypad.Nodes.Where(node => node.CurrentState == ZedozKeypadKabbalahNodeWidget.State.NotInteractable);
        Assert.Equal(4, dark.Count());
        Assert.All(dark, node => Assert.DoesNotContain(node.NodeType, Jack));

        // A lit symbol cannot be tapped twice.
        Tap(Symbol(keypad, Jack[0]));
        Assert.Equal(6, keypad.DialSequence.Count);

        keypad._resetButton._crier.Press();
        _host.Step();
        Assert.False(keypad.CanDial);
        Assert.Equal(4, keypad.LinkCount);
        Assert.DoesNotContain(
            keypad.Nodes,
            node => node.CurrentState == ZedozKeypadKabbalahNodeWidget.State.NotInteractable
        );
        Assert.Equal(ZedozKeypadKabbalahNodeWidget.State.Interactable, Symbol(keypad, Jack[5]).CurrentState);
    }

    [Fact]
    public void AWrongNumberRingsAsAnUnknownNumberAndTheOpenersAnswerBringsBackTheKeypadWithItsIntro()
    {
        var me = Open();
        _host.StepFor(3.5f);
        ZedozKabbalahNodeType[] wrong = [.. Jack.Reverse()];
        Dial(Keypad(), wrong);

        var calling = Shown<ZedozDialViewController>();
        Assert.Equal("Unknown Number", calling._titleText.Tmp.Text);
        Assert.Equal("Calling", calling._dialVerbText.Tmp.Text);
        _host.StepFor(2.1f);
        var (attempt, request) = Assert.Single(_dials);
        Assert.True(attempt.ContactO.IsNone);
        Assert.Equal(wrong, attempt.Sequence);
        Assert.Equal(Jack, me.ZedozDial.PreviewSequence.Val);

        request.Respond(new(true));
        _host.StepFor(0.1f);
        var keypad = Shown<ZedozKeypadViewController>();
        Assert.InRange(keypad.Nodes.Count, 1, 2);
        Assert.Empty(keypad.DialSequence);
        _host.StepFor(3.5f);
        Assert.Equal([Jack[0]], Highlighted(keypad));
    }

    [Fact]
    public void HangingUpWithinTheRingReturnsToTheKeypadAndReachesNobody()
    {
        Open(playIntro: false);
        _host.StepFor(0.5f);
        Dial(Keypad(), Jack);
        _host.StepFor(1);

        var calling = Shown<ZedozDialViewController>();
        calling._cancelButton._crier.Press();
        _host.StepFor(3);

        Assert.Empty(_dials);
        Assert.False(IsShowing<ZedozDialViewController>());
        Assert.Equal(10, Keypad().Nodes.Count);
    }

    [Fact]
    public void ClosingTheDeviceForgetsTheNumberToDial()
    {
        var me = Open(playIntro: false);
        Close();
        Assert.True(me.ZedozDial.PreviewSequence.IsNone);
    }

    [Fact]
    public void TheHomeMenuMarksTheKeypadAndNothingWhileACallRingsAndTheNewPlayersDeviceOffersNoWayOut()
    {
        Open(playIntro: false);
        _host.StepFor(1);
        var (menu, header) = (Shown<ZedozDirectoryViewController>(), Shown<ZedozHeaderViewController>());
        Assert.True(menu._keypad.IsCurrentlySelected);
        Assert.Equal(1, menu._keypad.CurrentMark);
        Assert.Equal(0, menu._messages.CurrentMark);
        Assert.False(menu._mapGo.IsActiveInHierarchy);
        Assert.False(header._backGo.IsActiveInHierarchy);
        // Nor does Escape leave it.
        PressEscape();
        _host.StepFor(0.5f);
        Assert.True(_navigator.HasNodes);
        Assert.True(IsShowing<ZedozKeypadViewController>());

        Dial(Keypad(), Jack);
        _host.StepFor(1);
        Assert.True(IsShowing<ZedozDialViewController>());
        Assert.False(menu._keypad.IsCurrentlySelected);
        Assert.Equal(0, menu._keypad.CurrentMark);
        Assert.False(header._backGo.IsActiveInHierarchy);
    }

    private void PressEscape()
    {
        InputFeed.SetKey(Key.Escape, true);
        _host.Step();
        InputFeed.SetKey(Key.Escape, false);
    }

    // The device's own pages have no back: Escape leaves the device from each as its Map entry does, and only the
    // page on show wears the mark.
    [Theory]
    [InlineData("keypad")]
    [InlineData("contacts")]
    [InlineData("messages")]
    public void EscapeLeavesTheDeviceFromEachOfItsOwnPagesAsTheMapEntryDoes(string page)
    {
        var left = 0;
        Open(playIntro: false, onBack: () => left++, showSettings: true);
        _host.StepFor(0.5f);
        var menu = Shown<ZedozDirectoryViewController>();
        var entry = page switch
        {
            "contacts" => menu._contacts,
            "messages" => menu._messages,
            _ => menu._keypad,
        };
        entry._crier.Press();
        _host.StepFor(1);
        ZedozDirectoryWidget[] entries = [menu._contacts, menu._keypad, menu._messages, menu._settings, menu._map];
        Assert.Equal(entries.Select(e => e == entry ? 1f : 0f), entries.Select(e => e.CurrentMark));

        PressEscape();
        _host.StepFor(0.5f);
        Assert.Equal(1, left);
        Assert.Empty(_flow.Zedoz.CurrentNodes);
        Assert.Empty(_host.Errors);
    }

    // A conversation has its back in the bar: Escape takes the player back to the list, and only a second one leaves
    // the device.
    [Fact]
    public void EscapeOnAConversationGoesBackToTheListAndOnlyTheNextLeavesTheDevice()
    {
        var content = (ContentRepo)Resolve.Find<IContentRepo>()!;
        content.AppendToRepository(
            typeof(ZedozMessage),
            new[]
            {
                new ZedozMessage
                {
                    Id = new(911),
                    Components = [new ZedozTextMessageComponent { Text = "Hi.".ToPreResolvedLocId() }],
                },
            }
        );
        var me = NewCharacter("c");
        me.ZedozMessageLogs.AddMessage(new(911), ContentShorthand.IdOf<ZedozContact>("jack"), DateTime.UtcNow);
        var left = 0;
        Open(me, playIntro: false, onBack: () => left++);
        _host.StepFor(0.5f);
        Shown<ZedozDirectoryViewController>()._messages._crier.Press();
        _host.StepFor(1);
        Shown<ZedozMessageLogWidget>()._selectConversationButton._crier.Press();
        _host.StepFor(1);
        Assert.True(IsShowing<ZedozMessageLogViewController>());

        PressEscape();
        _host.StepFor(1);
        Assert.False(IsShowing<ZedozMessageLogViewController>());
        Assert.True(IsShowing<ZedozMessageLogsAllViewController>());
        Assert.Equal(0, left);

        PressEscape();
        _host.StepFor(0.5f);
        Assert.Equal(1, left);
        Assert.Empty(_host.Errors);
    }

    // Until someone gives the character a number, the contacts page says so rather than showing an empty box.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheContactsPageExplainsItselfWhileNobodyIsOnIt(bool knowsJack)
    {
        var me = NewCharacter("c");
        if (knowsJack)
            me.ZedozContacts.AddContact(ContentShorthand.IdOf<ZedozContact>("jack"));
        Open(me, playIntro: false, onBack: () => { });
        _host.StepFor(0.5f);
        Shown<ZedozDirectoryViewController>()._contacts._crier.Press();
        _host.StepFor(1);

        var page = Shown<ZedozContactsViewController>();
        Assert.Equal(knowsJack ? ["J", "Jack"] : [], page.Lines);
        Assert.Equal(!knowsJack, page._emptyGo.IsActiveInHierarchy);
    }

    // The keys alone go from page to page: Tab reaches the menu's entries, as it does the keypad's symbols, but for
    // the entry of the page on show, where a press does nothing.
    [Fact]
    public void TabAndEnterOnAMenuEntryOpenItsPage()
    {
        Open(playIntro: false, onBack: () => { });
        _host.StepFor(1);
        var menu = Shown<ZedozDirectoryViewController>();
        var (messages, keypad) = (menu._messages._crier._keyStop!, menu._keypad._crier._keyStop!);
        var reachedKeypad = false;
        for (var tabs = 0; tabs < 20 && !messages.IsSelected; tabs++)
        {
            Tap(Key.Tab);
            reachedKeypad |= keypad.IsSelected;
        }
        Assert.True(messages.IsSelected);
        Assert.False(reachedKeypad);

        Tap(Key.Enter);
        _host.StepFor(1);
        Assert.True(IsShowing<ZedozMessageLogsAllViewController>());
        Assert.False(IsShowing<ZedozKeypadViewController>());
    }

    private void Tap(Key key)
    {
        InputFeed.SetKey(key, true);
        _host.Step();
        InputFeed.SetKey(key, false);
        _host.Step();
    }

    // A contact's page set its words and its button against the edges of the well they stand in.
    [Fact]
    public void AContactsWordsAndButtonKeepClearOfTheEdgesOfTheirWell()
    {
        var me = NewCharacter("c");
        me.ZedozContacts.AddContact(ContentShorthand.IdOf<ZedozContact>("jack"));
        Open(me, playIntro: false, onBack: () => { });
        _host.StepFor(0.5f);
        Shown<ZedozDirectoryViewController>()._contacts._crier.Press();
        _host.StepFor(1);
        Shown<ZedozContactsContactWidget>()._selectButton._crier.Press();
        _host.StepFor(1);

        var page = Shown<ZedozContactInfoViewController>();
        var well = Across((UiTransform)page._viewport.Parent!);
        var room = Theme.Pad * Display.Width / Display.ReferenceWidth;
        foreach (
            var part in new[] { (UiTransform)page._bioText.Tmp.Transform, (UiTransform)page._callButton.Transform }
        )
        {
            var (left, right) = Across(part);
            Assert.True(
                left - well.Left >= room && well.Right - right >= room,
                $"{part.Name} {left}..{right} in {well}"
            );
        }
    }

    // The pixel columns that a rectangle covers, from the left of the screen.
    private static (float Left, float Right) Across(UiTransform rect)
    {
        var camera = rect.GetInParents<Canvas>()!.Camera ?? Camera.Main!;
        var (low, high) = (
            camera.WorldToScreen(rect.PointToWorld(new(rect.Rect.Left, rect.Rect.Bottom, 0))).X,
            camera.WorldToScreen(rect.PointToWorld(new(rect.Rect.Right, rect.Rect.Top, 0))).X
        );
        return (MathF.Min(low, high), MathF.Max(low, high));
    }

    // While a call rings, Escape hangs up as the button does: the device stays, on its keypad, and nobody answers.
    [Fact]
    public void EscapeWhileACallRingsHangsUpAndKeepsTheDevice()
    {
        var left = 0;
        Open(playIntro: false, onBack: () => left++);
        _host.StepFor(0.5f);
        Dial(Keypad(), Jack);
        _host.StepFor(0.5f);
        Assert.True(IsShowing<ZedozDialViewController>());

        PressEscape();
        _host.StepFor(3);
        Assert.Equal(0, left);
        Assert.Empty(_dials);
        Assert.False(IsShowing<ZedozDialViewController>());
        Assert.Equal(10, Keypad().Nodes.Count);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void TheMapEntryLeavesAnEmptyDeviceBeforeItsOpenerIsTold()
    {
        var pagesWhenLeft = -1;
        var device = _flow.Zedoz;
        Open(playIntro: false, onBack: () => pagesWhenLeft = device.CurrentNodes.Count);
        _host.StepFor(0.5f);

        var map = Shown<ZedozDirectoryViewController>()._map;
        Assert.True(map.SceneObject.IsActiveInHierarchy);
        Assert.True(Shown<ZedozDirectoryViewController>()._contactsGo.IsActiveInHierarchy);
        map._crier.Press();
        Assert.Equal(0, pagesWhenLeft);
    }

    // With the settings and the way back to the map, the menu holds five entries; each stays on its plate.
    [Fact]
    public void EveryEntryOfAFullMenuLiesOnItsPlate()
    {
        Open(playIntro: false, onBack: () => { }, showSettings: true);
        _host.StepFor(0.5f);

        var menu = Shown<ZedozDirectoryViewController>();
        SceneObject[] entries =
        [
            menu._contactsGo,
            menu._keypad.SceneObject,
            menu._messagesGo,
            menu._settingsGo,
            menu._mapGo,
        ];
        Assert.All(entries, entry => Assert.True(entry.IsActiveInHierarchy, entry.Name));
        var plate = ((UiTransform)entries[0].Transform.Parent!).WorldBounds;
        foreach (var entry in entries)
        {
            var bounds = ((UiTransform)entry.Transform).WorldBounds;
            Assert.True(
                bounds.Min.X >= plate.Min.X && bounds.Max.X <= plate.Max.X,
                $"{entry.Name} spans {bounds.Min.X:0.00} to {bounds.Max.X:0.00}, its plate {plate.Min.X:0.00} to {plate.Max.X:0.00}"
            );
        }
    }

    // Another account may log in while the game runs: the device must watch the character it was opened for.
    [Fact]
    public void TheDeviceFollowsTheCharacterOfEachOpening()
    {
        Open(NewCharacter("first"), playIntro: false);
        Close();
        var second = Open(NewCharacter("second"), playIntro: false);
        _host.StepFor(0.5f);
        _notifications.Do(Message("Pick up."));
        _host.StepFor(0.5f);
        var toasts = Shown<ZedozNotificationsViewController>();
        Assert.True(toasts.IsShowingNotification);

        Dial(Keypad(), Jack);
        _host.StepFor(1);
        Assert.False(toasts.IsShowingNotification);
        Assert.True(second.ZedozDial.PreviewSequence.HasVal);
    }

    [Fact]
    public void NotificationsShowOneAtATimeAndThoseWaitingAreDroppedWhenTheDeviceCloses()
    {
        var me = Open(playIntro: false);
        _host.StepFor(0.5f);
        var toasts = Shown<ZedozNotificationsViewController>();
        _notifications.Do(Message("one"));
        _notifications.Do(Message("two"));
        _notifications.Do(Message("three"));
        _host.Step();
        Assert.Equal(2, toasts.PendingCount);
        Assert.Single(
            Scenes.FindAll<ZedozNotificationNewMessageWidget>(),
            toast => toast.SceneObject.IsActiveInHierarchy
        );

        // Reading the conversation expires the toast; the next comes once it has slid away.
        me.ZedozMessageLogs.AddMessage(new(1), ContentShorthand.IdOf<ZedozContact>("jack"), DateTime.UtcNow);
        me.ZedozMessageLogs.MarkLogAsRead(ContentShorthand.IdOf<ZedozContact>("jack"));
        _host.StepFor(1);
        Assert.Equal(1, toasts.PendingCount);
        Assert.True(toasts.IsShowingNotification);

        Close();
        Assert.Equal(0, toasts.PendingCount);
        Assert.False(toasts.IsShowingNotification);
    }

    [Fact]
    public void ACallThatIsNotHandedToTheOpenerIsPutThroughAndItsEndBringsBackTheDevice()
    {
        Open(playIntro: false, overrideDial: false);
        _host.StepFor(0.5f);
        Dial(Keypad(), Jack);
        _host.StepFor(1.5f);
        Assert.True(IsShowing<ZedozDialViewController>());
        Assert.False(IsShowing<PopUpConversationGraphViewController>());

        _host.StepFor(1);
        Assert.Empty(_dials);
        Assert.False(IsShowing<ZedozDirectoryViewController>());
        var call = Shown<PopUpConversationGraphViewController>();
        Assert.Equal("Jack", call.ResolvedDefaultSpeakerName);

        // Through Jack's lines to his answers, and the one that ends the call.
        for (var taps = 0; taps < 8 && !call.IsPendingUserInput; taps++)
        {
            call._onPanelDismissButton._crier.Press();
            _host.StepFor(0.3f);
        }
        var answer = Scenes
            .FindAll<ConversationResponseWidget>()
            .Single(widget =>
                widget.SceneObject.IsActiveInHierarchy
                && widget._messageText.Text == "Just checking that the line works."
            );
        answer._selectButton._crier.Press();
        for (var taps = 0; taps < 8 && IsShowing<PopUpConversationGraphViewController>(); taps++)
        {
            _host.StepFor(0.3f);
            call._onPanelDismissButton._crier.Press();
        }
        _host.StepFor(1);

        Assert.False(IsShowing<PopUpConversationGraphViewController>());
        Assert.True(IsShowing<ZedozDirectoryViewController>());
        Assert.Equal(10, Keypad().Nodes.Count);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void AfterTheIntroEveryMessageHeldIsAnnouncedAndOneThatIsMissingIsSkipped()
    {
        var content = (ContentRepo)Resolve.Find<IContentRepo>()!;
        ZedozMessage[] messages =
        [
            new()
            {
                Id = new(901),
                Components = [new ZedozTextMessageComponent { Text = "Ring me.".ToPreResolvedLocId() }],
            },
            new()
            {
                Id = new(902),
                Components = [new ZedozTextMessageComponent { Text = "Now!".ToPreResolvedLocId() }],
            },
        ];
        content.AppendToRepository(typeof(ZedozMessage), messages);
        var me = NewCharacter("c");
        var jack = ContentShorthand.IdOf<ZedozContact>("jack");
        foreach (var id in new[] { 901, 903, 902 })
            me.ZedozMessageLogs.AddMessage(new(id), jack, DateTime.UtcNow);
        var announced = new List<string>();
        _notifications.OnNewNotification.Subscribe(notification =>
            announced.Add(((NewMessageZedozNotification)notification).Message)
        );

        Open(me);
        _host.StepFor(3);
        Assert.Empty(announced);
        _host.StepFor(0.5f);
        Assert.Equal(["Ring me.", "Now!"], announced);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void JacksContactLeadsToJackAmongThoseTheCharacterKnows()
    {
        var jack = new ZedozFlowFactory().TryGetNpcFromContactId(
            NewCharacter("c"),
            ContentShorthand.IdOf<ZedozContact>("jack")
        );
        Assert.Equal("jack", jack.Val.KestrumName);
    }
}
