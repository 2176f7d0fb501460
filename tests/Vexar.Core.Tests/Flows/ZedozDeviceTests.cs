using static Vexar.Core.Tests.ScreenSpans;

namespace Vexar.Core.Tests;

/// <summary>
/// The Zedoz's menu and pages: which page is on show, the keys that go between them and out of the device, its
/// contacts and its notifications.
/// </summary>
public sealed class ZedozDeviceTests : ZedozTest
{
    [Fact]
    public void TheHomeMenuMarksTheKeypadAndNothingWhileACallRingsAndTheNewPlayersDeviceOffersNoWayOut()
    {
        Open(playIntro: false);
        Host.StepFor(1);
        var (menu, header) = (Shown<ZedozDirectoryViewController>(), Shown<ZedozHeaderViewController>());
        Assert.True(menu._keypad.IsCurrentlySelected);
        Assert.False(menu._messages.IsCurrentlySelected);
        Assert.False(menu._mapGo.IsActiveInHierarchy);
        Assert.False(header._backGo.IsActiveInHierarchy);
        // Nor does Escape leave it.
        PressEscape();
        Host.StepFor(0.5f);
        Assert.True(Navigator.HasNodes);
        Assert.True(IsShowing<ZedozKeypadViewController>());

        Dial(Keypad(), Jack);
        Host.StepFor(1);
        Assert.True(IsShowing<ZedozDialViewController>());
        Assert.False(menu._keypad.IsCurrentlySelected);
        Assert.False(header._backGo.IsActiveInHierarchy);
    }

    // The device's own pages have no back: Escape leaves the device from each as its Map entry does, and only the
    // page on show is the current entry.
    [Theory]
    [InlineData("keypad")]
    [InlineData("contacts")]
    [InlineData("messages")]
    public void EscapeLeavesTheDeviceFromEachOfItsOwnPagesAsTheMapEntryDoes(string page)
    {
        var left = 0;
        Open(playIntro: false, onBack: () => left++, showSettings: true);
        Host.StepFor(0.5f);
        var menu = Shown<ZedozDirectoryViewController>();
        var entry = page switch
        {
            "contacts" => menu._contacts,
            "messages" => menu._messages,
            _ => menu._keypad,
        };
        entry._crier.Press();
        Host.StepFor(1);
        ZedozDirectoryWidget[] entries = [menu._contacts, menu._keypad, menu._messages, menu._settings, menu._map];
        Assert.Equal(entries.Select(e => e == entry), entries.Select(e => e.IsCurrentlySelected));

        PressEscape();
        Host.StepFor(0.5f);
        Assert.Equal(1, left);
        Assert.Empty(Flow.Zedoz.CurrentNodes);
        Assert.Empty(Host.Errors);
    }

    // A conversation has its back in the bar: Escape takes the player back to the list, and only a second one leaves
    // the device.
    [Fact]
    public void EscapeOnAConversationGoesBackToTheListAndOnlyTheNextLeavesTheDevice()
    {
        var me = WithAConversationFromJack();
        var left = 0;
        Open(me, playIntro: false, onBack: () => left++);
        Host.StepFor(0.5f);
        Shown<ZedozDirectoryViewController>()._messages._crier.Press();
        Host.StepFor(1);
        Shown<ZedozMessageLogWidget>()._selectConversationButton._crier.Press();
        Host.StepFor(1);
        Assert.True(IsShowing<ZedozMessageLogViewController>());

        PressEscape();
        Host.StepFor(1);
        Assert.False(IsShowing<ZedozMessageLogViewController>());
        Assert.True(IsShowing<ZedozMessageLogsAllViewController>());
        Assert.Equal(0, left);

        PressEscape();
        Host.StepFor(0.5f);
        Assert.Equal(1, left);
        Assert.Empty(Host.Errors);
    }

    // A device opened with no way back to the map is a new player's: not even a conversation has a back in the bar.
    [Fact]
    public void WithNoWayOutEvenAConversationOffersNoBack()
    {
        var me = WithAConversationFromJack();
        Open(me, playIntro: false);
        Host.StepFor(0.5f);
        Shown<ZedozDirectoryViewController>()._messages._crier.Press();
        Host.StepFor(1);
        Shown<ZedozMessageLogWidget>()._selectConversationButton._crier.Press();
        Host.StepFor(1);

        Assert.True(IsShowing<ZedozMessageLogViewController>());
        Assert.False(Shown<ZedozHeaderViewController>()._backGo.IsActiveInHierarchy);
        PressEscape();
        Host.StepFor(1);
        Assert.True(IsShowing<ZedozMessageLogViewController>());
        Assert.Empty(Host.Errors);
    }

    // The menu marks the entry a page belongs to: a conversation is the messages', the information page reached from its
    // portrait the contacts'. A page the menu does not know leaves the marks as they were, with a warning.
    [Fact]
    public void TheMenuMarksTheEntryEachPageBelongsToAndKeepsItsMarksForAPageItDoesNotKnow()
    {
        var me = WithAConversationFromJack();
        Open(me, playIntro: false);
        Host.StepFor(0.5f);
        var menu = Shown<ZedozDirectoryViewController>();
        bool[] Marks() =>
            [menu._contacts.IsCurrentlySelected, menu._keypad.IsCurrentlySelected, menu._messages.IsCurrentlySelected];

        menu._messages._crier.Press();
        Host.StepFor(1);
        Shown<ZedozMessageLogWidget>()._selectConversationButton._crier.Press();
        Host.StepFor(1);
        Assert.True(IsShowing<ZedozMessageLogViewController>());
        Assert.Equal([false, false, true], Marks());

        Shown<ZedozMessageLogMessageWidget>()._selectAvatarButton._crier.Press();
        Host.StepFor(1);
        Assert.True(IsShowing<ZedozContactInfoViewController>());
        Assert.Equal([true, false, false], Marks());

        menu.OnNavNodeStart(Stub.Of<INavNode>(("Name", "elsewhere")));
        Assert.Equal([true, false, false], Marks());
        Assert.Contains(
            "ZedozDirectoryViewController::OnNavNodeStart did not recognize new node: 'elsewhere'",
            Host.Logged.Where(entry => entry.Severity == LogSeverity.Warning).Select(entry => entry.Message)
        );
    }

    // Opened on its messages, the device shows their list at once and marks their entry alone, which glows while a
    // conversation is unread and stops once the last one is read.
    [Fact]
    public void OpenedOnItsMessagesTheirEntryIsMarkedAndGlowsUntilTheLastConversationIsRead()
    {
        var me = WithAConversationFromJack();
        Open(me, playIntro: false, entry: ZedozNavNode.Entry.Messages);
        Host.StepFor(1);
        var menu = Shown<ZedozDirectoryViewController>();
        Assert.True(IsShowing<ZedozMessageLogsAllViewController>());
        Assert.Equal(
            [false, false, true],
            [menu._contacts.IsCurrentlySelected, menu._keypad.IsCurrentlySelected, menu._messages.IsCurrentlySelected]
        );
        Assert.Equal(1, menu._messages._isRelevantLerper.LerpValue);
        Assert.Equal(0, menu._contacts._isRelevantLerper.LerpValue);

        Shown<ZedozMessageLogWidget>()._selectConversationButton._crier.Press();
        Host.StepFor(1);
        Assert.False(me.ZedozMessageLogs.HasUnreadLog.Now);
        Assert.Equal(0, menu._messages._isRelevantLerper.LerpValue);
        Assert.Empty(Host.Errors);
    }

    // A device without its settings entry opens no page when asked to open on its settings: the menu alone shows, with
    // nothing marked.
    [Fact]
    public void WithoutItsSettingsEntryADeviceOpenedOnItsSettingsOpensNoPage()
    {
        Open(playIntro: false, entry: ZedozNavNode.Entry.Settings);
        Host.StepFor(1);
        var menu = Shown<ZedozDirectoryViewController>();

        Assert.False(menu._settingsGo.IsActiveInHierarchy);
        Assert.Empty(Flow.Zedoz.CurrentNodes);
        ZedozDirectoryWidget[] entries = [menu._contacts, menu._keypad, menu._messages, menu._settings];
        Assert.DoesNotContain(entries, entry => entry.IsCurrentlySelected);
        Assert.Empty(Host.Errors);
    }

    // A character with one short message from Jack, which the content holds.
    private static ICharacter WithAConversationFromJack()
    {
        var content = (ContentRepo)Resolve.Find<IContentRepo>()!;
        content.AppendToRepository(
            typeof(ZedozMessage),
            new[]
            {
                new ZedozMessage
                {
                    Id = new(912),
                    Components = [new ZedozTextMessageComponent { Text = "Hi.".ToPreResolvedLocId() }],
                },
            }
        );
        var me = NewCharacter("c");
        me.ZedozMessageLogs.AddMessage(new(912), ContentShorthand.IdOf<ZedozContact>("jack"), DateTime.UtcNow);
        return me;
    }

    // The contacts page lists whom the character knows, and nothing while nobody has given a number.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheContactsPageListsWhomTheCharacterKnows(bool knowsJack)
    {
        var me = NewCharacter("c");
        if (knowsJack)
            me.ZedozContacts.AddContact(ContentShorthand.IdOf<ZedozContact>("jack"));
        Open(me, playIntro: false, onBack: () => { });
        Host.StepFor(0.5f);
        Shown<ZedozDirectoryViewController>()._contacts._crier.Press();
        Host.StepFor(1);

        var page = Shown<ZedozContactsViewController>();
        Assert.Equal(knowsJack ? ["J", "Jack"] : [], page.Lines);
    }

    // Calling from a contact's page opens the keypad on the contact's number to follow, never with the symbol intro,
    // even as the first keypad of a device opened with it; a contact without a number leaves none to follow.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CallingAContactOpensTheKeypadWithoutItsIntroOnTheContactsNumber(bool hasNumber)
    {
        ZedozKabbalahNodeType[] number = [.. Jack.Reverse()];
        var stranger = new ZedozContact(
            default,
            "stranger",
            "Stranger".ToPreResolvedLocId(),
            "".ToPreResolvedLocId(),
            default,
            hasNumber,
            hasNumber ? number : []
        )
        {
            Id = new(971),
        };
        var me = Open(playIntro: true, onBack: () => { }, entry: ZedozNavNode.Entry.Contacts);
        Host.StepFor(0.5f);
        Shown<ZedozContactsViewController>().OnContactSelected(stranger);
        Host.StepFor(1);
        Assert.Equal(me.ZedozDial.PreviewSequence.Val, Jack);

        Shown<ZedozContactInfoViewController>()._callButton._crier.Press();
        Host.StepFor(1);
        Assert.False(IsShowing<ZedozContactInfoViewController>());
        Assert.Equal(10, Keypad().Nodes.Count);
        if (hasNumber)
            Assert.Equal(number, me.ZedozDial.PreviewSequence.Val);
        else
            Assert.True(me.ZedozDial.PreviewSequence.IsNone);
        Assert.Empty(Host.Errors);
    }

    // The keys alone go from page to page: Tab reaches the menu's entries, as it does the keypad's symbols, but for
    // the entry of the page on show, where a press does nothing.
    [Fact]
    public void TabAndEnterOnAMenuEntryOpenItsPage()
    {
        Open(playIntro: false, onBack: () => { });
        Host.StepFor(1);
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
        Host.StepFor(1);
        Assert.True(IsShowing<ZedozMessageLogsAllViewController>());
        Assert.False(IsShowing<ZedozKeypadViewController>());
    }

    private void Tap(Key key)
    {
        InputFeed.SetKey(key, true);
        Host.Step();
        InputFeed.SetKey(key, false);
        Host.Step();
    }

    // A contact's page set its words and its button against the edges of the well they stand in.
    [Fact]
    public void AContactsWordsAndButtonKeepClearOfTheEdgesOfTheirWell()
    {
        var me = NewCharacter("c");
        me.ZedozContacts.AddContact(ContentShorthand.IdOf<ZedozContact>("jack"));
        Open(me, playIntro: false, onBack: () => { });
        Host.StepFor(0.5f);
        Shown<ZedozDirectoryViewController>()._contacts._crier.Press();
        Host.StepFor(1);
        Shown<ZedozContactsContactWidget>()._selectButton._crier.Press();
        Host.StepFor(1);

        var page = Shown<ZedozContactInfoViewController>();
        var well = Columns((UiTransform)page._viewport.Parent!);
        var room = Theme.Pad * Display.Width / Display.ReferenceWidth;
        foreach (
            var part in new[] { (UiTransform)page._bioText.Tmp.Transform, (UiTransform)page._callButton.Transform }
        )
        {
            var (left, right) = Columns(part);
            Assert.True(
                left - well.Left >= room && well.Right - right >= room,
                $"{part.Name} {left}..{right} in {well}"
            );
        }
    }

    // The device plays its own music over what played beneath it, and gives that back as it closes.
    [Fact]
    public void TheDevicesMusicCoversWhatPlayedBeneathUntilItCloses()
    {
        var beneath = new PlaylistMusicHandler(
            "beneath_the_device",
            Resolve.Find<IAppResourceRepo>()!.Audio.UiShopThemes.Val
        );
        Resolve.Find<IMusic>()!.ReplaceAndPlay(beneath, null, AnimProtocol.Skip);
        Open(playIntro: false);
        Host.StepFor(0.5f);
        Assert.Equal(MusicPlayState.Paused, beneath.State);

        Close();
        Host.StepFor(1);
        Assert.Equal(MusicPlayState.Playing, beneath.State);
        Assert.Empty(Host.Errors);
    }

    // The device takes its own mix as it opens, and its views leave toward the side its opener gave as it closes.
    [Fact]
    public void TheDeviceOpensInItsOwnMixAndItsViewsLeaveTowardItsOpenersSide()
    {
        var mix = (AudioMixSystem)Resolve.Find<IAudioMix>()!;
        Open(playIntro: false);
        Assert.Same(mix.ZedozSnapshot, mix.CurrentSnapshot);
        Host.StepFor(1);
        var views = new Component[] { Shown<ZedozDirectoryViewController>(), Shown<ZedozHeaderViewController>() };
        Assert.All(views, view => Assert.Equal(0, view.Transform.LocalPosition.X, 1));

        Close();
        Host.StepFor(0.1f);
        Assert.All(views, view => Assert.True(view.Transform.LocalPosition.X > 1));
        Assert.Empty(Host.Errors);
    }

    [Theory]
    [InlineData(ZedozNavNode.Entry.Keypad)]
    [InlineData(ZedozNavNode.Entry.Contacts)]
    [InlineData(ZedozNavNode.Entry.Messages)]
    public void TheMapEntryLeavesAnEmptyDeviceBeforeItsOpenerIsTold(ZedozNavNode.Entry entry)
    {
        var pagesWhenLeft = -1;
        var device = Flow.Zedoz;
        Open(playIntro: false, onBack: () => pagesWhenLeft = device.CurrentNodes.Count, entry: entry);
        Host.StepFor(0.5f);

        var map = Shown<ZedozDirectoryViewController>()._map;
        Assert.True(map.SceneObject.IsActiveInHierarchy);
        Assert.True(Shown<ZedozDirectoryViewController>()._contactsGo.IsActiveInHierarchy);
        map._crier.Press();
        Assert.Equal(0, pagesWhenLeft);
        // The page it was on goes off the way a page left by going back does.
        Assert.Equal(["hide Right"], Transits().Split('\n').Select(line => string.Join(' ', line.Split(' ').Take(2))));
    }

    // The credits replace the device on the app's navigator; leaving them goes back there, and the device under them
    // starts again as it was opened, on its keypad, with its settings one entry away.
    [Fact]
    public void LeavingTheCreditsStartsTheDeviceAgainOnThePageItWasOpenedOn()
    {
        Open(playIntro: false, onBack: () => { }, showSettings: true);
        Host.StepFor(0.5f);
        Shown<ZedozDirectoryViewController>()._settings._crier.Press();
        Host.StepFor(1);
        Assert.True(IsShowing<PlayerSettingsViewController>());

        new AppCatActionHandler().ShowCredits();
        Host.StepFor(1);
        var credits = Shown<PlayerCreditsViewController>();
        Assert.False(IsShowing<ZedozDirectoryViewController>());
        credits._back._crier.Press();
        Host.StepFor(1);

        Assert.False(IsShowing<PlayerCreditsViewController>());
        Assert.True(IsShowing<ZedozKeypadViewController>());
        Assert.False(IsShowing<PlayerSettingsViewController>());
        Assert.Equal(["zedoz"], Navigator.CurrentNodes.Select(node => node.Name));
        Assert.False(Navigator.CanGoBack);
        Assert.Empty(Host.Errors);
    }

    // What an open device keeps: its views and its music, as fields that only the constructor sets.
    [Fact]
    public void TheDevicesSessionHoldsItsViewsAndMusicAsReadOnlyFields() =>
        Assert.Equal([("UiT", true), ("MusicT", true)], OpenFields.Of(typeof(ZedozNavNode.Session)));

    // The opener's log-out reaches the settings page only when the opener gives one; the model says which.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSettingsPageLogsOutThroughTheOpenerOnlyWhenItGivesAWay(bool givesLogOut)
    {
        var logOuts = 0;
        Open(playIntro: false, onBack: () => { }, onLogOut: givesLogOut ? () => logOuts++ : null, showSettings: true);
        Host.StepFor(0.5f);
        Shown<ZedozDirectoryViewController>()._settings._crier.Press();
        Host.StepFor(1);

        Assert.Equal(
            [
                "Dir",
                "Entry",
                "CanLogOut",
                "CanGoBack",
                "PlayIntro",
                "Character",
                "SettingsVis",
                "OverrideDial",
                "ShowSettings",
                "OnDial",
                "OnLogOut",
                "OnBack",
            ],
            typeof(ZedozNavNode.Model)
                .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance)
                .Where(field => field.IsInitOnly)
                .Select(field => field.Name)
        );
        var device = Assert.IsType<ZedozNavNode>(Assert.Single(Navigator.CurrentNodes)).M.Val;
        Assert.Equal(givesLogOut, device.CanLogOut);
        Assert.True(device.CanGoBack);
        var settings = Assert.Single(Flow.Zedoz.CurrentNodes.OfType<SettingsNavNode>()).M.Val;
        // The page keeps the room of the device's menu free below it, and has no back of its own.
        Assert.Equal((new UiMargin(360), false), (settings.Margin, settings.GoBack.CanGoBack));
        settings.OnLogOut();
        Assert.Equal(givesLogOut ? 1 : 0, logOuts);
        Assert.Empty(Host.Errors);
    }

    // With the settings and the way back to the map, the menu holds five entries; each stays on its plate.
    [Fact]
    public void EveryEntryOfAFullMenuLiesOnItsPlate()
    {
        Open(playIntro: false, onBack: () => { }, showSettings: true);
        Host.StepFor(0.5f);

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
        Host.StepFor(0.5f);
        Notifications.Do(Message("Pick up."));
        Host.StepFor(0.5f);
        var toasts = Shown<ZedozNotificationsViewController>();
        Assert.True(toasts.IsShowingNotification);

        Dial(Keypad(), Jack);
        Host.StepFor(1);
        Assert.False(toasts.IsShowingNotification);
        Assert.True(second.ZedozDial.PreviewSequence.HasVal);
    }

    [Fact]
    public void NotificationsShowOneAtATimeAndThoseWaitingWaitOnForTheSameCharacterOnly()
    {
        var me = Open(playIntro: false);
        Host.StepFor(0.5f);
        var toasts = Shown<ZedozNotificationsViewController>();
        Notifications.Do(Message("one"));
        Notifications.Do(Message("two"));
        Notifications.Do(Message("three"));
        Host.Step();
        Assert.Equal(2, toasts.PendingCount);
        Assert.Single(
            Scenes.FindAll<ZedozNotificationNewMessageWidget>(),
            toast => toast.SceneObject.IsActiveInHierarchy
        );

        // Reading the conversation expires the toast; the next comes once it has slid away.
        me.ZedozMessageLogs.AddMessage(new(1), ContentShorthand.IdOf<ZedozContact>("jack"), DateTime.UtcNow);
        me.ZedozMessageLogs.MarkLogAsRead(ContentShorthand.IdOf<ZedozContact>("jack"));
        Host.StepFor(1);
        Assert.Equal(1, toasts.PendingCount);
        Assert.True(toasts.IsShowingNotification);

        Close();
        Assert.Equal(1, toasts.PendingCount);
        Assert.False(toasts.IsShowingNotification);

        // The next opening's first message goes first; the one still waiting comes after it.
        Host.StepFor(1);
        Open(me, playIntro: false);
        Host.StepFor(0.5f);
        Assert.Same(toasts, Shown<ZedozNotificationsViewController>());
        Assert.Equal(1, toasts.PendingCount);
        Notifications.Do(Message("four"));
        Host.StepFor(0.5f);
        Assert.Equal(1, toasts.PendingCount);
        me.ZedozDial.OnDial.Invoke(new ZedozDialAttempt(default, []));
        Host.StepFor(1);
        Assert.Equal(0, toasts.PendingCount);
        Assert.True(toasts.IsShowingNotification);

        // Another character is not told of the first one's messages.
        Notifications.Do(Message("five"));
        Host.Step();
        Close();
        Assert.Equal(1, toasts.PendingCount);
        Host.StepFor(1);
        Open(NewCharacter("other"), playIntro: false);
        Assert.Same(toasts, Shown<ZedozNotificationsViewController>());
        Assert.Equal(0, toasts.PendingCount);
        Assert.Empty(Host.Errors);
    }

    // A kind the device does not know is told and dropped: nothing shows, and the next message shows at once.
    [Fact]
    public void AnUnknownNotificationIsToldAndDropped()
    {
        Open(playIntro: false);
        Host.StepFor(0.5f);
        var toasts = Shown<ZedozNotificationsViewController>();
        Notifications.Do(new OddNotification());
        Host.Step();
        Assert.False(toasts.IsShowingNotification);
        Assert.Equal(
            "ZedozNotificationsViewController::HandleNewZedozNotification could not handle "
                + $"{typeof(OddNotification)} 'odd'",
            Assert.Single(Host.Errors).Message
        );

        Notifications.Do(Message("one"));
        Host.Step();
        Assert.True(toasts.IsShowingNotification);
    }

    // Each toast arrives with a puff over it, twice its size on the interface's own layer, and a chime on the
    // interface's channel; the one that waits has its own once its turn comes.
    [Fact]
    public void EachToastArrivesWithItsOwnPuffAndChime()
    {
        var me = Open(playIntro: false);
        Host.StepFor(0.5f);
        Notifications.Do(Message("one"));
        Notifications.Do(Message("two"));
        // The puff stands where the toast stood as it came, before the toast grows to its height.
        var first = Assert.Single(
            Scenes.FindAll<ZedozNotificationNewMessageWidget>(),
            toast => toast.SceneObject.IsActive
        );
        var arrivedAt = first.Transform.Position;
        Host.Step();

        // A puff is counted as it starts: its instance goes back to the pool once it has played.
        var puffs = new List<ImpulseFx.Model>();
        var playing = new HashSet<ImpulseFx>();
        var chimes = new HashSet<(PooledAudioSource Source, int Session)>();
        var uiFx = Resolve.Find<IAudioMix>()!.GetMixerGroup(VolumeChannel.UiFx);
        void Watch()
        {
            // The keypad puffs as its symbols show themselves, in a style of its own.
            var now = Scenes
                .FindAll<ImpulseFx>()
                .Where(puff => puff.HasM && puff.M.Style.Equals(HexStyle.NotificationDefault))
                .ToHashSet();
            foreach (var puff in now.Except(playing))
            {
                Assert.Equal(Layers.Ui3d, puff.SceneObject.Layer);
                puffs.Add(puff.M);
            }
            playing = now;
            foreach (var source in Scenes.FindAll<PooledAudioSource>())
            {
                if (
                    source.IsActive
                    && source._audio.Clip?.Name.StartsWith("ui_zedoz_message_received") == true
                    && chimes.Add((source, source.Session))
                )
                    Assert.Equal(
                        (0.7f, uiFx, false),
                        (source._volumeLerper.Value, source._audio.Group, source._audio.Loops)
                    );
            }
        }

        Watch();
        var puffed = Assert.Single(puffs);
        Assert.Equal((ScalingMode.Override, 2f), (puffed.ScalingMode, puffed.Scale));
        Assert.Equal(arrivedAt, puffed.Tref.Position);
        Assert.Single(chimes);

        // The second waits in silence while the first is on show, and comes with its own once the first has gone.
        Host.StepFor(2);
        Watch();
        Assert.Equal((1, 1), (puffs.Count, chimes.Count));
        me.ZedozMessageLogs.AddMessage(new(1), ContentShorthand.IdOf<ZedozContact>("jack"), DateTime.UtcNow);
        me.ZedozMessageLogs.MarkLogAsRead(ContentShorthand.IdOf<ZedozContact>("jack"));
        for (var frame = 0; frame < 60; frame++)
        {
            Host.Step();
            Watch();
        }
        Assert.Equal((2, 2), (puffs.Count, chimes.Count));
        Assert.Empty(Host.Errors);
    }

    private sealed class OddNotification : IZedozNotification
    {
        public Option<float> LifeTime => default;

        public override string ToString() => "odd";
    }

    // A toast read and then dialled past expires twice, but leaves once: the next waits its turn, and the one after it
    // still waits.
    [Fact]
    public void AToastThatExpiresTwiceLeavesOnceAndBringsOnlyTheNext()
    {
        var me = Open(playIntro: false);
        Host.StepFor(0.5f);
        var toasts = Shown<ZedozNotificationsViewController>();
        Notifications.Do(Message("one"));
        Notifications.Do(Message("two"));
        Notifications.Do(Message("three"));
        Host.StepFor(1);

        me.ZedozMessageLogs.AddMessage(new(1), ContentShorthand.IdOf<ZedozContact>("jack"), DateTime.UtcNow);
        me.ZedozMessageLogs.MarkLogAsRead(ContentShorthand.IdOf<ZedozContact>("jack"));
        me.ZedozDial.OnDial.Invoke(new ZedozDialAttempt(default, []));
        Host.StepFor(1);
        Assert.True(toasts.IsShowingNotification);
        Assert.Equal(1, toasts.PendingCount);
        Assert.Single(
            Scenes.FindAll<ZedozNotificationNewMessageWidget>(),
            toast => toast.SceneObject.IsActiveInHierarchy
        );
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
        Notifications.OnNewNotification.Subscribe(notification =>
            announced.Add(((NewMessageZedozNotification)notification).Message)
        );

        Open(me);
        Host.StepFor(3);
        Assert.Empty(announced);
        Host.StepFor(0.5f);
        Assert.Equal(["Ring me.", "Now!"], announced);
        // The log names a message that the content lacks: it is told, and skipped.
        Assert.Equal(
            "KestrumTypedContentRepo::Get failed missing @ ZedozMessage 903",
            Assert.Single(Host.Errors).Message
        );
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

    // Of the people filed under a contact, the first whom the character has met answers; one that the character has
    // not is told, and the search goes on to the next.
    [Fact]
    public void APersonMissingFromTheCharactersRolodexIsToldAndTheNextOneUnderTheContactAnswers()
    {
        var content = (ContentRepo)Resolve.Find<IContentRepo>()!;
        var contact = ContentShorthand.IdOf<ZedozContact>("jack");
        content.AppendToRepository(
            typeof(NpcDefinition),
            new[]
            {
                new NpcDefinition { Id = new(9901), ContactId = new(9999) },
                new NpcDefinition { Id = new(9902), ContactId = contact },
                new NpcDefinition { Id = new(9903), ContactId = contact },
            }
        );
        var met = NewCharacter("c").NpcRolodex.TryGetNpc(ContentShorthand.IdOf<NpcDefinition>("jack")).Val;
        var asked = new List<int>();
        var character = Stub.Of<ICharacter>(
            ("DebugName", "Kit"),
            (
                "NpcRolodex",
                Stub.Of<ICharacterNpcRolodex>(
                    (
                        "TryGetNpc",
                        (Id<NpcDefinition> id) =>
                        {
                            asked.Add(id.Value);
                            return id.Value == 9903 ? met.Some() : Option<INpc>.None;
                        }
                    )
                )
            )
        );

        var found = new ZedozFlowFactory().TryGetNpcFromContactId(character, contact);

        Assert.Same(met, found.Val);
        // Jack's own record comes first among those filed under his contact, and this character has not met him.
        Assert.Equal([ContentShorthand.IdOf<NpcDefinition>("jack").Value, 9902, 9903], asked);
        Assert.Equal(
            [
                $"ZedozFlowFactory::TryGetNpcFromContactId found NpcDefinition with ContactId {contact}, but this npc "
                    + "could not be found in character Kit's rolodex",
                $"ZedozFlowFactory::TryGetNpcFromContactId found NpcDefinition with ContactId {contact}, but this npc "
                    + "could not be found in character Kit's rolodex",
            ],
            Host.Errors.Select(error => error.Message)
        );
        Assert.True(new ZedozFlowFactory().TryGetNpcFromContactId(character, new(9998)).IsNone);
    }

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
}
