/*
 * Checks how the device shows conversations, announces new messages and puts calls through, with a
 * headless host and stubbed server answers in place of a running game. The constructor builds one
 * stage per test and seeds messages 801 to 804. From there a test shows a single view through the
 * stage, opens the whole device with OpenDevice, or calls ZedozFlowFactory by hand. The stubs
 * write what they receive into _asked and _applied and read _granted to choose their answer. Tests
 * step the host between an action and a check that depends on a view or transition having settled.
 */
namespace Vexar.Core.Tests;

/// <summary>The Zedoz's conversations, each read as it opens, and the calls that the device puts through.</summary>
public sealed class ZedozMessagesTests : IDisposable
{
    private static readonly Id<ZedozContact> Jack = ContentShorthand.IdOf<ZedozContact>("jack");
    private static readonly Id<ZedozContact> Oona = ContentShorthand.IdOf<ZedozContact>("madame_oona");
    private static readonly Id<ZedozContact> Gris = ContentShorthand.IdOf<ZedozContact>("brother_gris");
    /// <summary>
    /// A fixed UTC moment, so the order of conversations comes from the offsets that a test adds to
    /// it and not from the clock.
    /// </summary>
    private static readonly DateTime Morning = new(2026, 5, 1, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Made before the constructor's body runs, because the stage built there is given this host.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly IAppFlow _flow;
    private readonly AppNavigatorSystem _navigator = new();
    private readonly ContentRepo _content;
    /// <summary>
    /// One line for each call to GenerateOutcome, written before the stub decides how to answer, so
    /// a lost answer is recorded too. An empty list shows that the server was not asked at all.
    /// </summary>
    private readonly List<string> _asked = [];
    /// <summary>
    /// What reached the default bundle applicator. The stub only stores the request and leaves it
    /// unanswered, so a test can check that the very request it passed in arrived here.
    /// </summary>
    private readonly List<(
        OutcomeBundle,
        OutcomeApplicationHandle,
        Request<OutcomeBundleApplicationResult>
    )> _applied = [];
    /// <summary>
    /// Null makes the outcome stub fail with NoResponseException; a bundle makes it answer with
    /// that bundle. The stub reads the field when it is called, so a test may set it at any point
    /// before it triggers the outcome.
    /// </summary>
    private OutcomeBundle? _granted;

    public ZedozMessagesTests()
    {
        _stage = new(
            _host,
            new AppFlowSystem(),
            _navigator,
            new ZedozNotificationsSystem(),
            new SceneObject("coroutine_mount").Add<CoroutineMount>(),
            // An outcome's answer is lost unless a bundle is granted, and the server holds Madame Oona and Brother
            // Gris as contacts.
            Stub.Of<IOutcomeApi>(
                (
                    "GenerateOutcome",
                    (
                        ServerContentId<OutcomeBlueprintBundleSchema> id,
                        OId<CharacterModel> character,
                        IFailableRequest<OutcomeBundle> request
                    ) =>
                    {
                        // The text holds both the outcome's id and the character's id, so one
                        // string comparison proves what was asked for and for whom, as in "outcome
                        // 7 for" followed by the character's id.
                        _asked.Add($"outcome {id.Value} for {character}");
                        if (_granted is null)
                            request.Respond(new NoResponseException(new HttpRequestMessage()));
                        else
                            request.Respond(_granted);
                    }
                )
            ),
            Stub.Of<ICommonOutcomeBundleHandler>(
                (
                    nameof(ICommonOutcomeBundleHandler.Default),
                    Stub.Of<IOutcomeBundleApplicator>(
                        (
                            nameof(IOutcomeBundleApplicator.ApplyOutcomeBundle),
                            (
                                OutcomeBundle bundle,
                                OutcomeApplicationHandle handle,
                                Request<OutcomeBundleApplicationResult> request
                            ) => _applied.Add((bundle, handle, request))
                        )
                    )
                )
            ),
            Stub.Of<ICharacterZedozApi>(
                (
                    "PullZedozContactsById",
                    (object _, IFailableRequest<CharacterZedozContactsModel> request) =>
                        request.Respond(new CharacterZedozContactsModel([Oona, Gris]))
                )
            )
        );
        _flow = Resolve.Find<IAppFlow>()!;
        _content = (ContentRepo)Resolve.Find<IContentRepo>()!;
        // The checks compare displayed words such as "Unknown Number" and "Madame Oona", so a
        // language has to be set before a view resolves its texts. The first language set in the
        // content is used.
        Resolve.Find<ILocRepo>()!.SetLanguage(_content.GetAll<LanguageLocalizationSet>().First().Id);
        // Messages 801 to 803 hold one text each, while 804 holds only a number to dial and no
        // words. Tests lean on that difference: a row whose last message is 804 reads "no text".
        // Ids 899 and 999 must stay unused here, since tests take them for messages that cannot be
        // found.
        _content.AppendToRepository(
            typeof(ZedozMessage),
            new[]
            {
                Text(801, "one", "First."),
                Text(802, "two", "Second."),
                Text(803, "three", "Third."),
                new ZedozMessage
                {
                    Id = new(804),
                    KestrumName = "symbols",
                    Components = [new ZedozDialSequenceMessageComponent { DialSequence = [.. ZedozConsts.JackNumber] }],
                },
            }
        );
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The words are wrapped as an already resolved text id, so a view shows them exactly as
    /// written here and no entry in the language set is needed.
    /// </summary>
    private static ZedozMessage Text(int id, string name, string text) =>
        new()
        {
            Id = new(id),
            KestrumName = name,
            Components = [new ZedozTextMessageComponent { Text = text.ToPreResolvedLocId() }],
        };

    /// <summary>
    /// Each call builds a separate character, though all have the id "c". A test that later looks
    /// at the logs, contacts or dial of a character must keep the instance it passed in.
    /// </summary>
    private ICharacter NewCharacter() =>
        new CharacterBlocks(new CharacterModel { Id = new("c") }.Whole(), _content).AssembleMinimal(
            new UserBlock(new())
        );

    /// <summary>
    /// The second argument lists the contact of every log given, which makes each conversation
    /// start out unread. The list test shows this: after it marks Jack as read, the other two still
    /// count as unread.
    /// </summary>
    private static ZedozMessageLogsModel Logs(params ZedozMessageLog[] logs) =>
        new(logs, [.. logs.Select(log => log.Contact)]);

    /// <summary>
    /// The message ids keep the order they are passed in, oldest first, and none at all gives an
    /// empty conversation, as for Brother Gris in the list test.
    /// </summary>
    private static ZedozMessageLog Log(Id<ZedozContact> contact, DateTime at, params int[] messages) =>
        new(contact, [.. messages.Select(id => new Id<ZedozMessage>(id))], at);

    private ICharacterZedozMessages Messages(params ZedozMessageLog[] logs) =>
        new CharacterZedozMessageLogsBlock(new("c"), Logs(logs));

    // The running transitions, each by its side: "show Left", "hide Right".
    private string[] Transits() =>
        [
            .. ((UiTransitSystem)_stage.Transit)
                .LogTransitions()
                .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => string.Join(' ', line.Split(' ').Take(2))),
        ];

    /// <summary>
    /// Fails on two active instances as well as on none, so a call with its result unused is still
    /// a check. Inactive instances are passed over, because pooled widgets and closed views stay
    /// findable in the scene after use.
    /// </summary>
    private static T Shown<T>()
        where T : Component => Assert.Single(Scenes.FindAll<T>(), view => view.SceneObject.IsActiveInHierarchy);

    private static bool IsShowing<T>()
        where T : Component => Scenes.FindAll<T>().Any(view => view.SceneObject.IsActiveInHierarchy);

    /// <summary>
    /// Shows the conversation view alone, without the device's navigation, so nothing marks the log
    /// as read and the unread state is just what the caller passes. The callbacks do nothing. The
    /// half second lets the view open before it is looked up.
    /// </summary>
    private ZedozMessageLogViewController ShowConversation(ZedozMessageLog log, bool isUnread)
    {
        _stage.Ui.Do(
            _stage.Views.ZedozMessageLog,
            new ZedozMessageLogViewController.Model(
                NewCharacter(),
                NewCharacter(),
                log,
                isUnread,
                _ => { },
                _ => { },
                _ => { }
            ),
            UiSortLayer.Main
        );
        _host.StepFor(0.5f);
        return Shown<ZedozMessageLogViewController>();
    }

    // Only the newest message counts as new; a message that cannot be found leaves the line with nothing under it.
    [Theory]
    [InlineData(true, new[] { 801, 802, 803 }, "one,two,separator,three")]
    [InlineData(true, new[] { 801 }, "separator,one")]
    [InlineData(true, new int[0], "")]
    [InlineData(false, new[] { 801, 802 }, "one,two")]
    [InlineData(true, new[] { 801, 899 }, "one,separator")]
    public void AnUnreadConversationMarksOnlyItsNewestMessage(bool isUnread, int[] messages, string rows)
    {
        // The line goes in front of the last id, whether or not that message exists. With 801 and
        // 899 unread, "one" comes first, then the line for 899, and then nothing, since 899 has no
        // content: "one,separator". With no messages there is no line either.
        var view = ShowConversation(Log(Jack, Morning, messages), isUnread);

        Assert.Equal(rows, string.Join(",", view.Rows));
        Assert.Equal("Jack", view._titleText.Text);
        // A message that cannot be found is told by the content and by the view.
        Assert.Equal(messages.Contains(899) ? 2 : 0, _host.Errors.Count);
    }

    // The long-list form puts the line first, read or not, and names each message with its sender.
    [Fact]
    public void TheLongListFormOfAConversationLeadsWithItsLineAndSkipsWhatCannotBeFound()
    {
        // The conversation is passed as read, yet the line is still expected in this form. Three
        // ids give three entries: the line, 801 and 802, with 899 dropped and the sender's name
        // added to each label.
        var view = ShowConversation(Log(Jack, Morning, 801, 899, 802), false);
        var answered = false;
        // The request is checked without stepping the host in between, so SetScrollerContent has
        // to answer before it returns.
        view.SetScrollerContent(new Request(() => answered = true));

        var content = view._scroller.Content.Val;
        Assert.True(answered);
        Assert.Equal(
            ["separator", "one_and_contact_jack", "two_and_contact_jack"],
            Enumerable.Range(0, content.Length).Select(content.GetDebugLabelForIndex)
        );
        Assert.Contains(_host.Errors, error => error.Message.Contains("SetScrollerContent failed to resolve message"));
    }

    [Fact]
    public void ALongConversationOpensAtItsNewestMessage()
    {
        // Six copies of the number message and one text make the conversation taller than its
        // viewport. The text comes last, so it is the newest.
        var view = ShowConversation(Log(Jack, Morning, 804, 804, 804, 804, 804, 804, 803), false);

        // Guards the next check: if everything fitted in the viewport, the scroll position would
        // prove nothing about where the conversation opens.
        Assert.True(view._content.Rect.Height > view._scroll.Viewport.Rect.Height);
        // A normalized height of 0 is the bottom of the scroll, where the newest message stands.
        // It is compared to three decimals, since layout leaves small rounding differences.
        Assert.Equal(0, view._scroll.NormalizedPosition.Y, 3);
    }

    // A part of a kind the device cannot show is told as it is and left out; the parts around it stack in order.
    [Fact]
    public void APartOfAnUnknownKindIsToldAndTheRestOfTheMessageStillStacksInOrder()
    {
        _content.AppendToRepository(
            typeof(ZedozMessage),
            new[]
            {
                new ZedozMessage
                {
                    Id = new(806),
                    KestrumName = "mixed",
                    Components =
                    [
                        new ZedozTextMessageComponent { Text = "Dial this.".ToPreResolvedLocId() },
                        new OddComponent(),
                        new ZedozDialSequenceMessageComponent { DialSequence = [.. ZedozConsts.JackNumber] },
                    ],
                },
            }
        );

        // The unknown part stands between two known ones, so the message must carry on past it: of
        // three components two remain, the text and then the number.
        ShowConversation(Log(Jack, Morning, 806), isUnread: false);

        var message = Shown<ZedozMessageLogMessageWidget>();
        Assert.Equal(2, message.ComponentCount);
        Assert.Equal("Dial this.", Shown<ZedozMessageComponentTextWidget>()._text.Text);
        // Reads the kinds from the active children in their order under the message. A child that
        // is neither a text nor a number maps to null and is dropped by OfType, so it doesn't
        // disturb the comparison.
        Assert.Equal(
            ["text", "symbols"],
            message
                ._messagesRect.Children.Where(child => child.SceneObject.IsActive)
                .Select(child =>
                    child.SceneObject.Get<ZedozMessageComponentTextWidget>() is not null ? "text"
                    : child.SceneObject.Get<ZedozMessageComponentDialSequenceWidget>() is not null ? "symbols"
                    : null
                )
                .OfType<string>()
        );
        Assert.Equal([$"could not handle {typeof(OddComponent)} 'odd'"], _host.Errors.Select(error => error.Message));
    }

    private sealed class OddComponent : IZedozMessageComponent
    {
        /// <summary>
        /// The reported error quotes the component through this method, so the expected message
        /// ends in 'odd'. Changing the word here means changing it there.
        /// </summary>
        public override string ToString() => "odd";
    }

    // A message of words and a picture.
    private void AddPictureMessage() =>
        _content.AppendToRepository(
            typeof(ZedozMessage),
            new[]
            {
                new ZedozMessage
                {
                    // Message 805 is added only by the tests that show a picture, once in each,
                    // and ShowPictureMessage depends on it being there.
                    Id = new(805),
                    KestrumName = "picture",
                    Components =
                    [
                        new ZedozTextMessageComponent { Text = "Look.".ToPreResolvedLocId() },
                        new ZedozImageMessageComponent
                        {
                            ImageId = new("portrait_zedoz_default", Folders.Texture.Some()),
                        },
                    ],
                },
            }
        );

    /// <summary>
    /// Returns the token, unlike ShowConversation, because these tests have to end the view
    /// themselves and see what it gives back. It doesn't step the host, so the caller must do so
    /// before looking for the picture.
    /// </summary>
    private UiToken ShowPictureMessage() =>
        _stage.Ui.Do(
            _stage.Views.ZedozMessageLog,
            new ZedozMessageLogViewController.Model(
                NewCharacter(),
                NewCharacter(),
                Log(Jack, Morning, 805),
                false,
                _ => { },
                _ => { },
                _ => { }
            ),
            UiSortLayer.Main
        );

    [Fact]
    public void APictureInAMessageIsLaidOutAtOneSizeAndEveryPartGoesBackWithTheMessage()
    {
        AddPictureMessage();
        var token = ShowPictureMessage();
        _host.StepFor(0.5f);

        var picture = Shown<ZedozMessageComponentImageWidget>();
        Assert.True(picture._attachmentGo.IsActive);
        // The attachment's box is the same whatever the picture's own size.
        Assert.Equal(
            (905f, 452f),
            (picture._attachmentLayout.PreferredWidth, picture._attachmentLayout.PreferredHeight)
        );
        var message = Shown<ZedozMessageLogMessageWidget>();
        Assert.Equal(2, message.ComponentCount);

        // The message widget was fetched while it was showing, and the same reference is read
        // after the end. Its component count must have gone from 2 to 0, which a lookup of active
        // widgets could no longer show.
        token.End();
        _host.StepFor(1);
        Assert.Equal(0, message.ComponentCount);
        Assert.False(IsShowing<ZedozMessageComponentTextWidget>());
    }

    // A picture part lets go of its picture with the message: showing the same message again and closing it leaves no
    // more loads open than the first time did.
    [Fact]
    public void APicturePartLetsGoOfItsPictureWithTheMessage()
    {
        AddPictureMessage();
        // Runs one full round of showing and closing and returns the number of loads still open.
        // The check inside confirms that the picture really arrived; without it, a picture that
        // never loaded would pass as one that was let go.
        int OpenAfterShowingAndClosing()
        {
            var token = ShowPictureMessage();
            _host.StepFor(0.5f);
            Assert.True(Shown<ZedozMessageComponentImageWidget>()._attachmentGo.IsActive);
            token.End();
            _host.StepFor(1);
            return AssetHandle.OpenCount;
        }

        // The first round is the baseline. OpenCount is shared by all loads and may include some
        // that have nothing to do with the picture, so the test asks that a second round adds
        // none, not that the count falls to zero.
        var first = OpenAfterShowingAndClosing();
        Assert.Equal(first, OpenAfterShowingAndClosing());
    }

    // A pooled picture part keeps whatever box it was last given; the next picture to arrive in it takes the one size.
    [Fact]
    public void APictureTakesItsOneSizeAgainInAPartThatWasLaidOutOtherwise()
    {
        AddPictureMessage();
        var token = ShowPictureMessage();
        _host.StepFor(0.5f);
        var picture = Shown<ZedozMessageComponentImageWidget>();
        // The part goes back to its pool here, and only then gets a 64 by 48 box, so the size
        // found after the next showing has to be set by that showing.
        token.End();
        _host.StepFor(1);
        (picture._attachmentLayout.PreferredWidth, picture._attachmentLayout.PreferredHeight) = (64, 48);

        ShowPictureMessage();
        _host.StepFor(0.5f);

        // Proves that the pool handed out the same part again. With a fresh instance the size
        // check below would pass without testing a reused one.
        Assert.Same(picture, Shown<ZedozMessageComponentImageWidget>());
        Assert.Equal(
            (905f, 452f),
            (picture._attachmentLayout.PreferredWidth, picture._attachmentLayout.PreferredHeight)
        );
    }

    [Fact]
    public void AConversationOfAnUnknownContactFallsBackToTheUnknownCallersName()
    {
        // Contact 77 is not in the content, while message 801 is. The conversation therefore still
        // shows its message, and exactly two errors are expected: one from the content lookup and
        // one from the view.
        var view = ShowConversation(Log(new Id<ZedozContact>(77), Morning, 801), false);

        Assert.Equal("Unknown Number", view._titleText.Text);
        Assert.Equal("one", Assert.Single(view.Rows));
        Assert.Equal(
            [
                "KestrumTypedContentRepo::Get failed missing @ ZedozContact 77",
                "ZedozMessageLogViewController::Set failed to resolve contact @ 'ZedozContact 77'",
            ],
            _host.Errors.Select(error => error.Message)
        );
    }

    // A message's portrait leads to its sender; a sender who cannot be found has the unknown caller's face, which leads
    // nowhere.
    [Fact]
    public void AMessagesPortraitLeadsToItsSenderOnlyWhenTheSenderIsKnown()
    {
        var chosen = new List<ZedozContact>();
        // Both conversations are opened without ending the first, so two views are active at once.
        // That is why the messages are found with FindAll and counted, as Shown would fail on two.
        foreach (var contact in new[] { Jack, new Id<ZedozContact>(77) })
            _stage.Ui.Do(
                _stage.Views.ZedozMessageLog,
                new ZedozMessageLogViewController.Model(
                    NewCharacter(),
                    NewCharacter(),
                    Log(contact, Morning, 801),
                    false,
                    _ => { },
                    chosen.Add,
                    _ => { }
                ),
                UiSortLayer.Main
            );
        _host.StepFor(0.5f);

        var messages = Scenes.FindAll<ZedozMessageLogMessageWidget>().Where(m => m.SceneObject.IsActiveInHierarchy);
        Assert.Equal(2, messages.Count());
        // Both portraits are visible and both are pressed. Only Jack's press may reach the
        // callback, so the single entry in the list shows that the unknown sender's portrait leads
        // nowhere.
        foreach (var message in messages)
        {
            Assert.True(message._avatarGo.IsActive);
            Press(message._selectAvatarButton);
        }
        Assert.Equal(Jack, Assert.Single(chosen).Id);
    }

    // A conversation with someone the content does not know is told and left out of the list.
    [Fact]
    public void AConversationWithAnUnknownContactHasNoRowInTheList()
    {
        // The unknown contact's log is the earlier one and would head the list if it were given a
        // row. Leaving it out must not take Jack's row with it.
        var messages = Messages(Log(new Id<ZedozContact>(77), Morning, 801), Log(Jack, Morning.AddHours(1), 802));
        _stage.Ui.Do(
            _stage.Views.ZedozMessageLogsAll,
            new ZedozMessageLogsAllViewController.Model(NewCharacter(), NewCharacter(), messages, _ => { }, _ => { }),
            UiSortLayer.Main
        );
        _host.StepFor(0.5f);

        Assert.Equal(["Jack"], Shown<ZedozMessageLogsAllViewController>().Rows);
        Assert.Contains(
            "ZedozMessageLogsAllViewController::CreateConversation could not resolve contact @ 'ZedozContact 77'",
            _host.Errors.Select(error => error.Message)
        );
    }

    [Fact]
    public void ConversationsAreListedLongestSilentFirstEachWithItsLastWordsAndMark()
    {
        // Passed in an order that differs from both the expected one and its reverse, so the rows
        // can only come out right by sorting on time: Jack at the start of the morning, Madame
        // Oona an hour later, Brother Gris two hours later.
        var messages = Messages(
            Log(Oona, Morning.AddHours(1), 801, 802),
            Log(Jack, Morning, 804),
            Log(Gris, Morning.AddHours(2))
        );
        messages.MarkLogAsRead(Jack);
        _stage.Ui.Do(
            _stage.Views.ZedozMessageLogsAll,
            new ZedozMessageLogsAllViewController.Model(NewCharacter(), NewCharacter(), messages, _ => { }, _ => { }),
            UiSortLayer.Main
        );
        _host.StepFor(0.5f);

        Assert.Equal(["Jack", "Madame Oona", "Brother Gris"], Shown<ZedozMessageLogsAllViewController>().Rows);
        var rows = Scenes
            .FindAll<ZedozMessageLogWidget>()
            .Where(row => row.SceneObject.IsActiveInHierarchy)
            .ToDictionary(row => row.Title);
        // Each row covers one case: Jack's last message has no words, Madame Oona's last of two is
        // 802 with "Second.", and Brother Gris has no messages, so the line for them is hidden.
        Assert.Equal("no text", rows["Jack"]._lastMessagesText.Text);
        Assert.Equal("Second.", rows["Madame Oona"]._lastMessagesText.Text);
        Assert.False(rows["Brother Gris"]._lastMessagesGo.IsActive);
        // Sorting puts false before true, so this checks that one row is read and two are unread,
        // whatever order the dictionary gives them in.
        Assert.Equal([false, true, true], rows.Values.Select(row => row.IsUnread).OrderBy(unread => unread));
        // Each row has its contact's face and the category of the name's first letter.
        Assert.Equal(
            [0x4A004A, 0x4D004D, 0x420042],
            new[] { "Jack", "Madame Oona", "Brother Gris" }.Select(name => rows[name].LetterCategory)
        );
        var portraits = Resolve.Find<IAppResourceRepo>()!.Data.ZedozPortraitManifest;
        Assert.Equal(
            [.. new[] { "jack", "madame_oona", "brother_gris" }.Select(portraits.GetPortraitOrDefault)],
            new[] { "Jack", "Madame Oona", "Brother Gris" }.Select(name => rows[name]._avatarImage.Texture)
        );
        // The comparison above uses GetPortraitOrDefault on its expected side, so it would also
        // hold if every contact fell back to the default face. This check rules that out.
        Assert.DoesNotContain(portraits.DefaultPortrait, rows.Values.Select(row => row._avatarImage.Texture));
    }

    [Fact]
    public void AMessageReservesItsPaddingAndAGapForEachPartAndHandsOverItsOwnNumber()
    {
        // Heights are asked of the template itself, without creating an instance, so the
        // calculation must work from the layout settings and the message alone.
        var template = GameAssets.Widget<ZedozMessageLogMessageWidget>(nameof(IAppWidgetRepo.ZedozMessagesMessage));
        var layout = template._layoutGroup;
        var symbols = _content.Get(new Id<ZedozMessage>(804));
        float HeightOf(ZedozMessage message) =>
            template.GetVirtualContentHeight(null!, new(null!, message, () => { }, () => { }, _ => { }), default);

        Assert.Equal(layout.Padding.Top + layout.Padding.Bottom, HeightOf(new ZedozMessage()));
        // Message 804 has one part, which adds one spacing to the top and bottom padding and no
        // height of its own to this figure. The empty message above has no part and so no spacing.
        Assert.Equal(layout.Padding.Top + layout.Padding.Bottom + layout.Spacing, HeightOf(symbols));

        ZedozKabbalahNodeType[]? dialled = null;
        var character = NewCharacter();
        character.ZedozMessageLogs.AddMessage(new(804), Jack, Morning);
        // Here the last callback keeps the sequence it is given, so pressing the part's button can
        // be checked against the number stored in message 804.
        _stage.Ui.Do(
            _stage.Views.ZedozMessageLog,
            new ZedozMessageLogViewController.Model(
                character,
                character,
                character.ZedozMessageLogs.Logs.Single(),
                false,
                _ => { },
                _ => { },
                sequence => dialled = sequence
            ),
            UiSortLayer.Main
        );
        _host.StepFor(0.5f);
        var part = Shown<ZedozMessageComponentDialSequenceWidget>();
        Assert.Equal(6, part.SymbolCount);
        part._dialButton._crier.Press();
        Assert.Equal(ZedozConsts.JackNumber, dialled);
    }

    // Released, a message gives back its parts and the symbols of its numbers; an avatar that comes after it leaves
    // the message alone.
    [Fact]
    public void AReleasedMessageGivesBackItsSymbolsAndALateAvatarLeavesItAlone()
    {
        // The widget is created directly, outside any view, so the test decides when it is set,
        // when it ends and when its avatar arrives.
        var message = GameAssets
            .Widget<ZedozMessageLogMessageWidget>(nameof(IAppWidgetRepo.ZedozMessagesMessage))
            .Instantiate();
        var avatar = new LateAsset<Texture>();
        message.Set(new(avatar, _content.Get(new Id<ZedozMessage>(804)), () => { }, () => { }, _ => { }));
        _host.Step();
        int SymbolsShown() =>
            Scenes.FindAll<ZedozKeypadKabbalahDialWidget>().Count(slot => slot.SceneObject.IsActiveInHierarchy);
        Assert.Equal(ZedozConsts.JackNumber.Length, SymbolsShown());
        var symbols = Shown<ZedozMessageComponentDialSequenceWidget>();
        // Remembers whether the avatar was visible while its picture was still missing. A late
        // picture must leave this as it was, whichever value it has.
        var avatarShown = message._avatarGo.IsActive;
        Assert.False(message._selectMessageGo.IsActive);

        message.End();
        _host.Step();
        Assert.Equal((0, 0, 0), (message.ComponentCount, symbols.SymbolCount, SymbolsShown()));
        var portrait = new PixelTexture(2, 2);
        // The picture loads after the message has ended. A message still listening would take it,
        // and in a pooled widget that face could turn up on the next message shown.
        avatar.Load(portrait);
        Assert.Equal(((Texture?)null, avatarShown), (message._avatarImage.Texture, message._avatarGo.IsActive));

        // One already there shows as the message is set.
        message._avatarGo.SetActive(false);
        // The same avatar is now loaded, so it has to appear within Set itself, with no step of
        // the host. The object was switched off just before, so its being active can only come
        // from this call.
        message.Set(new(avatar, _content.Get(new Id<ZedozMessage>(804)), () => { }, () => { }, _ => { }));
        Assert.Equal(((Texture)portrait, true), (message._avatarImage.Texture, message._avatarGo.IsActive));
    }

    // A heading across the conversation keeps the larger of the heights its layout asks for.
    [Theory]
    [InlineData(40, 10, 40)]
    [InlineData(10, 40, 40)]
    public void ASeparatorReservesTheLargerOfItsPreferredAndLeastHeight(float preferred, float least, float reserved)
    {
        // The heights are written to a created instance and not to the template. The two cases
        // swap 40 and 10, so returning just the preferred or just the least height would fail one
        // of them.
        var separator = GameAssets
            .Widget<ZedozMessagesSeperatorWidget>(nameof(IAppWidgetRepo.ZedozMessagesSeperator))
            .Instantiate();
        (separator._layout.PreferredHeight, separator._layout.MinHeight) = (preferred, least);
        Assert.Equal(reserved, separator.GetVirtualContentHeight(null!, default));
    }

    /// <summary>
    /// Puts the whole device on screen through the navigator, so moves between its pages work as
    /// they do in play. Calls are not handed to the opener, there is no way to log out, and going
    /// back does nothing.
    /// </summary>
    private void OpenDevice(ICharacter character, ZedozNavNode.Entry entry, bool playIntro = false)
    {
        _navigator.Replace(
            _flow.Zedoz,
            new ZedozNavNode.Model(
                ScreenPos.Right,
                entry,
                playIntro,
                character,
                new SettingsVisibility(true, true, false, false),
                showSettings: false,
                overrideDial: false,
                (_, _) => { },
                onLogOut: Option<Action>.None,
                new Action(() => { }).Some()
            ),
            _flow.Default
        );
        // One second covers the opening but not the intro, so a test that plays the intro has to
        // step further before it expects anything that follows it.
        _host.StepFor(1);
    }

    private static void Press(VexarButton button)
    {
        button._crier.Press();
    }

    [Fact]
    public void AConversationOpenedFromTheListIsReadFirstAndItsNumberLeadsToTheKeypadWithoutTheIntro()
    {
        var character = NewCharacter();
        character.ZedozMessageLogs.AddMessage(new(801), Jack, Morning);
        character.ZedozMessageLogs.AddMessage(new(804), Jack, Morning);
        // Clears the changes left by adding the messages, so that HasDirtyUnreadLogs can only turn
        // true again because the conversation was read.
        character.ZedozMessageLogs.MarkUnreadLogsSynced();
        OpenDevice(character, ZedozNavNode.Entry.Messages);
        var row = Shown<ZedozMessageLogWidget>();
        Assert.True(row.IsUnread);

        Press(row._selectConversationButton);
        _host.StepFor(1);
        Assert.False(character.ZedozMessageLogs.IsConversationUnread(Jack));
        Assert.True(character.ZedozMessageLogs.HasDirtyUnreadLogs);
        // No separator is expected although the row was unread a moment before: the conversation
        // is marked as read before its view is built.
        Assert.Equal(["one", "symbols"], Shown<ZedozMessageLogViewController>().Rows);
        Assert.True(Shown<ZedozHeaderViewController>()._backGo.IsActiveInHierarchy);

        Press(Shown<ZedozMessageComponentDialSequenceWidget>()._dialButton);
        _host.StepFor(1);
        Assert.False(IsShowing<ZedozMessageLogViewController>());
        Assert.Equal(ZedozConsts.JackNumber, character.ZedozDial.PreviewSequence.Val);
        // Ten symbols after one second mean that the intro was not played, since the intro brings
        // them in one by one over roughly two seconds.
        Assert.Equal(10, Shown<ZedozKeypadViewController>().Nodes.Count);
    }

    // A conversation that is unread again when the player comes back to it shows where the new begins, and is read.
    [Fact]
    public void AConversationComingBackUnreadMarksItsNewMessageAndIsReadThen()
    {
        var character = NewCharacter();
        character.ZedozMessageLogs.AddMessage(new(801), Jack, Morning);
        OpenDevice(character, ZedozNavNode.Entry.Messages);
        Press(Shown<ZedozMessageLogWidget>()._selectConversationButton);
        _host.StepFor(1);
        // Leaves the conversation for the sender's page, so that the next message arrives while
        // the conversation is not showing and nothing marks it as read.
        Shown<ZedozMessageLogViewController>().OnContactSelected(_content.Get(Jack));
        _host.StepFor(1);
        character.ZedozMessageLogs.AddMessage(new(802), Jack, Morning.AddHours(1));

        Shown<ZedozHeaderViewController>()._backWidget.Click();
        _host.StepFor(1);
        // Opened from the list, an unread conversation shows no line, but one returned to does:
        // its unread state is looked at again on the way back, before it is marked as read.
        // Message 802 is the newest, so the line stands between "one" and "two".
        Assert.Equal(["one", "separator", "two"], Shown<ZedozMessageLogViewController>().Rows);
        Assert.False(character.ZedozMessageLogs.IsConversationUnread(Jack));
    }

    // The list opens a sender's page as a conversation does, and a page left by the header's way back goes off to the
    // right; a message tapped in a conversation is only told.
    [Fact]
    public void TheListOpensASendersPageAndAPageLeftByGoingBackLeavesToTheRight()
    {
        var character = NewCharacter();
        character.ZedozMessageLogs.AddMessage(new(801), Jack, Morning);
        OpenDevice(character, ZedozNavNode.Entry.Messages);
        var jack = _content.Get(Jack);

        Shown<ZedozMessageLogsAllViewController>().OnContactSelected(jack);
        _host.StepFor(1);
        Shown<ZedozHeaderViewController>()._backWidget.Click();
        // Only one step, because Transits lists running transitions; after a full second the page
        // would have left and the list would be empty.
        _host.Step();
        Assert.Equal(["hide Right"], Transits());
        _host.StepFor(1);
        Assert.False(IsShowing<ZedozContactInfoViewController>());

        Press(Shown<ZedozMessageLogWidget>()._selectConversationButton);
        _host.StepFor(1);
        var message = _content.Get(new Id<ZedozMessage>(801));
        // Choosing a message only writes an info line to the log. The conversation must still be
        // showing a second later.
        Shown<ZedozMessageLogViewController>().OnMessageSelected(message);
        _host.StepFor(1);
        Assert.Contains(
            _host.Logged,
            e => e is { Severity: LogSeverity.Info } && e.Message == $"zedoz message selected '{message}'"
        );
        Assert.True(IsShowing<ZedozMessageLogViewController>());
        Shown<ZedozHeaderViewController>()._backWidget.Click();
        _host.Step();
        Assert.Equal(["hide Right"], Transits());
        _host.StepFor(1);

        Shown<ZedozMessageLogsAllViewController>().OnContactSelected(jack);
        _host.StepFor(1);
        // The page's call button puts the contact's number on the dial as the preview, the same
        // state that a number pressed inside a message leads to.
        Shown<ZedozContactInfoViewController>()._callButton._crier.Press();
        _host.StepFor(1);
        Assert.Equal(ZedozConsts.JackNumber, character.ZedozDial.PreviewSequence.Val);
    }

    [Fact]
    public void AMessageAnnouncedAfterTheIntroOpensItsConversationReadWhenTapped()
    {
        var character = NewCharacter();
        character.ZedozMessageLogs.AddMessage(new(801), Oona, Morning);
        // Subscribed before the device opens, because the list receives only what is announced
        // from then on.
        var announced = Announced();
        OpenDevice(character, ZedozNavNode.Entry.Keypad, playIntro: true);
        // Together with the second inside OpenDevice this makes five seconds, well past the end of
        // the intro, which is when messages are announced.
        _host.StepFor(4);

        Assert.Equal("First.", Assert.Single(announced).Message);
        announced[0].OnSelectMessage();
        _host.StepFor(1);
        Assert.Equal(["one"], Shown<ZedozMessageLogViewController>().Rows);
        Assert.False(character.ZedozMessageLogs.IsConversationUnread(Oona));
    }

    // Every message the character holds is announced once the intro is over, each with its own words and in the order
    // of its conversation; a message or a sender the content lacks is told and skipped, and the messages after it
    // still come.
    [Fact]
    public void TheIntroAnnouncesEveryMessageAndSkipsWhatCannotBeFound()
    {
        var character = NewCharacter();
        // Two entries must be skipped at different points: the sender 77 is unknown and comes
        // earliest, and message 999 is missing between two good ones from Madame Oona. Only 801
        // and 802 remain, so a failure early on or midway must not stop the rest.
        character.ZedozMessageLogs.AddMessage(new(803), new Id<ZedozContact>(77), Morning.AddMinutes(-1));
        character.ZedozMessageLogs.AddMessage(new(801), Oona, Morning);
        character.ZedozMessageLogs.AddMessage(new(999), Oona, Morning.AddMinutes(1));
        character.ZedozMessageLogs.AddMessage(new(802), Oona, Morning.AddMinutes(2));
        var announced = Announced();
        OpenDevice(character, ZedozNavNode.Entry.Keypad, playIntro: true);
        _host.StepFor(4);

        Assert.Equal(["First.", "Second."], announced.Select(n => n.Message));
        Assert.All(announced, n => Assert.Equal(Oona, n.ContactId));
        string[] told =
        [
            "ZedozFlowFactory failed to resolve contact @ 'ZedozContact 77'",
            "ZedozFlowFactory failed to resolve message @ 'ZedozMessage 999'",
        ];
        // These lines are looked for in the log at info level, not among the host's errors.
        Assert.All(
            told,
            line => Assert.Contains(_host.Logged, e => e is { Severity: LogSeverity.Info } && e.Message == line)
        );
    }

    // The call's model holds what it is given as fields in that order, and its session its views; a call made with no
    // way back knows it, and still has one to run when its conversation ends.
    [Fact]
    public void ACallKnowsWhetherItWasGivenAWayBackAndAlwaysHasOneToRun()
    {
        Assert.Equal(
            ["Dir", "CanGoBack", "Dial", "CharacterO", "NpcO", "OnBack"],
            typeof(ZedozConvoNavNode.Model)
                .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance)
                .Where(field => field.IsInitOnly)
                .Select(field => field.Name)
        );
        Assert.Equal([("UiToken", true)], OpenFields.Of(typeof(ZedozConvoNavNode.Session)));
        var dial = new ZedozDialAttempt(default, []);
        var alone = new ZedozConvoNavNode.Model(ScreenPos.Left, dial, default, default, default);
        Assert.False(alone.CanGoBack);
        // Runs the way back that was never given. It has to be callable all the same, so that the
        // end of a conversation needs no check for a missing action.
        alone.OnBack();

        var backs = 0;
        var led = new ZedozConvoNavNode.Model(ScreenPos.Left, dial, default, default, new Action(() => backs++).Some());
        Assert.True(led.CanGoBack);
        led.OnBack();
        Assert.Equal(1, backs);
    }

    // The calling screen's model and session hold their state as read-only fields in order; a dial made with no cancel
    // knows it and still has one to run.
    [Fact]
    public void ACallingScreenKnowsWhetherItWasGivenACancelAndAlwaysHasOneToRun()
    {
        Assert.Equal(
            [
                ("Dir", true),
                ("CanGoBack", true),
                ("ZedozM", true),
                ("Dial", true),
                ("OnDialFinished", true),
                ("OnBack", true),
            ],
            OpenFields.Of(typeof(ZedozDialNavNode.Model))
        );
        Assert.Equal([("UiToken", true)], OpenFields.Of(typeof(ZedozDialNavNode.Session)));

        var dial = new ZedozDialAttempt(default, []);
        var alone = new ZedozDialNavNode.Model(ScreenPos.Right, default, dial, _ => { }, default);
        Assert.False(alone.CanGoBack);
        // As with a call, hanging up without a given cancel must do nothing and not throw, while
        // CanGoBack still tells the screen that none was given.
        alone.OnBack();

        var backs = 0;
        var led = new ZedozDialNavNode.Model(
            ScreenPos.Right,
            default,
            dial,
            _ => { },
            new Action(() => backs++).Some()
        );
        Assert.True(led.CanGoBack);
        led.OnBack();
        Assert.Equal((ScreenPos.Right, 1), (led.Dir, backs));
    }

    /// <summary>
    /// The checks fall in a fixed order. With no contact dialled nobody can be reached, even though
    /// a person is supplied. With a contact but no person behind it the call is not taken, even if
    /// the caller is known and strangers are welcome. With both, the person answers if the caller
    /// knows them or they take any call; with neither, the call is refused. The last two cases show
    /// that either condition is enough.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false, "No Entity could be reached at the dialed location.")]
    [InlineData(true, true, false, true, "The Entity at the dialed location is not taking calls at this time.")]
    [InlineData(true, false, true, false, "The Entity at the dialed location has refused your call.")]
    [InlineData(true, false, true, true, "")]
    [InlineData(true, true, true, false, "")]
    public void WhoAnswersDependsOnTheNumberThePersonBehindItAndWhetherTheyTakeCallsFromStrangers(
        bool dialledContact,
        bool takesAnyCall,
        bool hasNpc,
        bool isKnown,
        string automatedLine
    )
    {
        // Built here and not taken from the content, so that each case sets whether strangers are
        // answered. It keeps Madame Oona's id, which is what ties it to the contact added to the
        // character below.
        var contact = new ZedozContact { Id = Oona, CallResponseExists = takesAnyCall };
        var character = NewCharacter();
        if (isKnown)
            character.ZedozContacts.AddContact(Oona);
        var npc = character.NpcRolodex.TryGetNpc(ContentShorthand.IdOf<NpcDefinition>("madame_oona"));
        var graph = ZedozFlowFactory.ChooseGraph(
            new(
                ScreenPos.Left,
                new ZedozDialAttempt(dialledContact ? contact.Some() : default, [.. contact.CallSequence]),
                character.Some(),
                hasNpc ? npc : default,
                default
            )
        );

        var lines = graph.Nodes.OfType<ConversationNodeLinesAndResponse>().First().Lines;
        // Cases without an automated line expect the person to pick up, which is recognised by the
        // graph's default speaker.
        if (automatedLine == "")
            Assert.Equal("Madame Oona", Resolve.Find<ILocRepo>()!.Get(graph.DefaultSpeaker.Name, []));
        else
        {
            // The explanation is the second line that the automated voice speaks, hence index 1.
            // Such a graph has one node of lines with a single response, and that response goes to
            // the label that ends the conversation.
            Assert.Equal(automatedLine, Resolve.Find<ILocRepo>()!.Get(lines[1].Message, []));
            var hangUp = Assert.Single(graph.Nodes.OfType<ConversationNodeLinesAndResponse>().Single().Responses);
            Assert.Equal(AppConsts.ConvoEndNodeLabel, hangUp.TargetGoToNode);
        }
    }

    // The server may have given the node's contact before its answer was lost: the contacts are read back.
    [Fact]
    public void AnOutcomeWhoseAnswerIsLostIsExplainedAndTheContactsAreReadBack()
    {
        // _granted stays null, so the outcome request fails. The character starts with no
        // contacts, and the two that appear come from the contacts stub.
        var character = NewCharacter();
        var answers = new List<OutcomeBundleApplicationResult>();
        new ZedozFlowFactory().ZedozConvo_HandleOutcome(
            character.Some(),
            new ServerContentId<OutcomeBlueprintBundleSchema>(1, null),
            new Request<OutcomeBundleApplicationResult>(answers.Add)
        );
        _host.StepFor(1);
        Assert.True(character.ZedozContacts.Contacts.SetEquals([Oona, Gris]));
        var alert = Shown<PopUpAlertViewController>();
        // The conversation waits while the alert is open. Only closing it sends the answer, an
        // empty success, so the conversation can go on without the outcome.
        Assert.Empty(answers);

        alert.GetInChildren<BackWidget>()!.Click();
        _host.StepFor(1);
        Assert.Equal([OutcomeBundleApplicationResult.EmptySuccess], answers);
    }

    // What the server grants for the node is given to the character, from no pawn to none; the giving answers the
    // conversation, and nothing is said.
    [Fact]
    public void AnOutcomeTheServerGrantsIsGivenToTheCallersCharacterWhichAnswersTheCall()
    {
        var character = NewCharacter();
        _granted = new OutcomeBundle();
        // Has no callback, since nothing answers it in this test. It serves only to be recognised
        // in _applied as the same object.
        var request = new Request<OutcomeBundleApplicationResult>(null);
        new ZedozFlowFactory().ZedozConvo_HandleOutcome(
            character.Some(),
            new ServerContentId<OutcomeBlueprintBundleSchema>(7, null),
            request
        );
        _host.StepFor(1);

        Assert.Equal([$"outcome 7 for {character.Id}"], _asked);
        var (bundle, handle, answered) = Assert.Single(_applied);
        Assert.Same(_granted, bundle);
        Assert.Equal((character, false, false), (handle.Character, handle.PlayerPawn.HasVal, handle.SourcePawn.HasVal));
        Assert.Same(request, answered);
        Assert.False(IsShowing<PopUpAlertViewController>());
        // The contacts stub would have added two contacts if it had been asked, so an empty set
        // shows that they are read back only after a lost answer and not after a grant.
        Assert.Empty(character.ZedozContacts.Contacts);
    }

    // A call put through runs its conversation for the caller from its entry, and its end is the call's way back.
    // What a node of it grants is asked for the player of the moment, not the one the call was made with: with nobody
    // logged in, that is explained and the conversation goes on.
    [Fact]
    public void ACallsConversationEndsByItsWayBackAndAsksForWhatItGrantsForThePlayerOfTheMoment()
    {
        var caller = NewCharacter();
        var backs = 0;
        new ZedozFlowFactory().NavToZedozConvo(
            new(
                ScreenPos.Left,
                new ZedozDialAttempt(default, []),
                caller.Some(),
                default,
                new Action(() => backs++).Some()
            ),
            NavContext.Fresh
        );
        _host.StepFor(1);
        // The view keeps its model in a non-public field of its generic base class, so it is read
        // by reflection. Renaming M breaks this lookup at run time and not at compile time.
        var model = (PopUpConversationGraphViewController.Model)
            typeof(ViewController<PopUpConversationGraphViewController.Model>)
                .GetField("M", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
                .GetValue(Shown<PopUpConversationGraphViewController>())!;
        Assert.Equal(
            (caller.Some(), AppConsts.ConvoIntroNodeLabel, false, 0),
            (model.ViewerO, model.EntryNode, model.ShowPrereqDebug, model.RandomSeed)
        );
        // Called by hand in place of playing the conversation through. It must run the action
        // given as the call's way back, and only once.
        model.OnGraphEnd();
        Assert.Equal(1, backs);

        var answers = new List<OutcomeBundleApplicationResult>();
        model.OnApplyOutcome(
            new ServerContentId<OutcomeBlueprintBundleSchema>(7, null),
            new Request<OutcomeBundleApplicationResult>(answers.Add)
        );
        _host.StepFor(1);
        // The call has a caller, yet the server is never asked: the outcome is meant for the
        // logged-in player, and there is none here. Had the caller been used, _asked would hold a
        // line for them.
        Assert.Empty(_asked);
        Shown<PopUpAlertViewController>().GetInChildren<BackWidget>()!.Click();
        _host.StepFor(1);
        Assert.Equal([OutcomeBundleApplicationResult.EmptySuccess], answers);
    }

    // The call comes in from its side over the device's wallpaper, which shows without its intro, and the two leave
    // together toward that side.
    [Fact]
    public void ACallComesInOverTheWallpaperWithoutItsIntroAndLeavesTowardItsSide()
    {
        // The side is Up, while a call put through from the device comes in from the left, so the
        // transitions can only match if they follow the model.
        var factory = new ZedozFlowFactory();
        var m = new ZedozConvoNavNode.Model(
            ScreenPos.Up,
            new ZedozDialAttempt(default, []),
            NewCharacter().Some(),
            default,
            default
        );
        var session = factory.NavToZedozConvo(m, NavContext.Fresh);
        Assert.Equal(["show Up"], Transits());
        _host.StepFor(1);
        var wallpaper = (ZedozWallpaperViewController.Model)
            typeof(ViewController<ZedozWallpaperViewController.Model>)
                .GetField("M", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
                .GetValue(Shown<ZedozWallpaperViewController>())!;
        // The wallpaper is shown with its animation skipped, which is why the call's own
        // transition is the only one listed above.
        Assert.Equal(new ZedozWallpaperViewController.Model(false, AnimProtocol.Skip), wallpaper);

        // Takes the session returned by NavToZedozConvo, which holds the token of the views it
        // opened. Ending it has to remove both the call and its wallpaper.
        factory.NavFromZedozConvo(m, NavContext.Fresh, session);
        Assert.Equal(["hide Up"], Transits());
        _host.StepFor(1);
        Assert.False(IsShowing<ZedozWallpaperViewController>());
        Assert.False(IsShowing<PopUpConversationGraphViewController>());
    }

    [Fact]
    public void AnOutcomeWithNoCharacterToTakeItIsExplainedAndTheCallGoesOn()
    {
        // No character is given at all. The player is told by an alert, and the answer is held
        // back until that alert is closed, as it is for a lost answer.
        var answers = new List<OutcomeBundleApplicationResult>();
        new ZedozFlowFactory().ZedozConvo_HandleOutcome(
            default,
            new ServerContentId<OutcomeBlueprintBundleSchema>(1, null),
            new Request<OutcomeBundleApplicationResult>(answers.Add)
        );
        _host.StepFor(1);
        var alert = Shown<PopUpAlertViewController>();
        Assert.Empty(answers);

        alert.GetInChildren<BackWidget>()!.Click();
        _host.StepFor(1);
        Assert.Equal([OutcomeBundleApplicationResult.EmptySuccess], answers);
    }

    // The device's new-message notices, in the order they are announced.
    private static List<NewMessageZedozNotification> Announced()
    {
        // The list goes on filling after it is returned, so call this before the action that
        // announces. Each notice is cast to a new-message notice, and one of another kind would
        // throw.
        var announced = new List<NewMessageZedozNotification>();
        Resolve
            .Find<IZedozNotifications>()!
            .OnNewNotification.Subscribe(n => announced.Add((NewMessageZedozNotification)n));
        return announced;
    }
}
