/*
 * Drives MapMail against a real MapHub and a stubbed playable director, from a mail's arrival to
 * the map being given back. The character's mailbox stub hands out mails from a queue, the
 * director stub records each session with its unanswered request, and a test ends a playable by
 * answering that request itself. What the answer leads to shows in the followed sessions, in the
 * header calls and in the hub's lower UI.
 */
namespace Vexar.Core.Tests;

/// <summary>A mail on the map: the map's controls put away, its rewards played, and what follows it.</summary>
public sealed class MapMailTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];
    /// <summary>
    /// Read through TryGetPendingEvent, which takes a mail out as it returns it, so one mail is
    /// found once and an empty queue gives None.
    /// </summary>
    private readonly Queue<MailSchema> _mailbox = new();
    /// <summary>
    /// The director stub never answers, so a playable stays running until a test responds to the
    /// request kept here.
    /// </summary>
    private readonly List<(IPlayableSession Session, Request<PlayableConclusion> Answer)> _played = [];
    /// <summary>
    /// Filled by the callback given to MapMail, which stands in for the map playing whatever
    /// session a mail's conclusion names next.
    /// </summary>
    private readonly List<(IPlayableSession Session, MapInteractionContext Context)> _followed = [];
    private readonly ICharacter _character;
    private readonly MapHub _hub;
    private readonly MapMail _mail;

    public MapMailTests()
    {
        var character = _character = Stub.Of<ICharacter>(
            ("ZedozMessageLogs", Stub.Of<ICharacterZedozMessages>(("HasUnreadLog", new Bindable<bool>(false)))),
            ("Mannequin", Stub.Of<ICharacterMannequin>(("HasUnlockedOpenSlot", new Bindable<bool>(false)))),
            (
                "LocalShoppe",
                Stub.Of<ICharacterLocalShoppe>(
                    ("ShouldHighlightMainShoppe", (IReadable<bool>)new Bindable<bool>(false))
                )
            ),
            (
                "Quests",
                Stub.Of<ICharacterQuests>(
                    ("HasClaimableQuests", new Bindable<bool>(false)),
                    ("OnQuestBookmarkChanged", new SubEvent<QuestBookmarkChanged>()),
                    ("OnStandardQuestAdded", new SubEvent<QuestInstance>()),
                    ("OnQuestRemoved", new SubEvent<QuestInstance>()),
                    (nameof(ICharacterQuests.HasAnyBookmarkedQuests), () => false)
                )
            ),
            (
                "Mailbox",
                Stub.Of<ICharacterMailbox>(
                    (
                        nameof(ICharacterMailbox.TryGetPendingEvent),
                        () => _mailbox.Count > 0 ? _mailbox.Dequeue().Some() : Option<MailSchema>.None
                    )
                )
            )
        );
        _ = new UiStage(
            _host,
            new AppFlowSystem(),
            new AppNavigatorSystem(),
            StockSystems.PlayerOf(character),
            Stub.Of<ISharedUserHeaderUi>(
                ("Do", () => _calls.Add("header")),
                (nameof(ISharedUserHeaderUi.SetStyle), (UserHeaderStyle _) => { }),
                ("End", () => _calls.Add("header gone"))
            ),
            Stub.Of<IMapWorld>(("LocalPlayerPinO", Option<PlayerPinChassis>.None)),
            Stub.Of<IMapspacePlayableDirector>(
                (
                    nameof(IMapspacePlayableDirector.HandlePlayable),
                    (IPlayableSession session, MapInteractionContext _, Request<PlayableConclusion> answer) =>
                        _played.Add((session, answer))
                )
            )
        );
        _hub = new(new(), new(() => true, () => true, () => false, () => { }, _ => { }));
        _mail = new(_hub, MapView.None, (next, context) => _followed.Add((next, context)));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Id and name are the same text, and two mails made with one id have equal id strings, which
    /// lets a test compare against a fresh Mail("first").
    /// </summary>
    private static MailSchema Mail(string id) => new() { InstanceId = new(id), KestrumName = id };

    private static IPlayableSession Next() =>
        new PlayableSession<CelebrateOutcomePlayableModel>(new("next"), new CelebrateOutcomePlayableModel(Mail("x")));

    [Fact]
    public void AMailPutsTheFootOfTheMapAwayAndPlaysItsRewardsUnderItsOwnName()
    {
        // The hub and the options are put up first, so that the empty checks below prove a removal
        // and not merely that nothing was ever shown.
        _hub.DoLowerNavigationHub(false, ScreenPos.Down);
        _hub.DoLowerOptions();
        _host.Step();

        _mail.HandlePendingMail(Mail("purse"));
        Assert.Empty(_hub.LowerUi.ToString());
        Assert.Empty(_hub.LowerOptionsUi.ToString());
        // Only the header's End is recorded: putting up the hub and options above did not call its
        // Do.
        Assert.Equal(["header gone"], _calls);
        var (session, _) = Assert.Single(_played);
        Assert.Equal("purse", session.SessionId.IdStrValue);
        Assert.Equal("purse", Assert.IsType<CelebrateOutcomePlayableModel>(session.Playable).Mail.KestrumName);
    }

    // The mailbox is looked in on the mail's clock; a mail found is said to be found, so that no quest is claimed in
    // that frame, and the map takes no pick of a pin until the mail's playable has returned.
    [Fact]
    public void AMailFoundIsSaidToBeFoundAndHoldsThePinsUntilItsPlayableReturns()
    {
        var root = new SceneObject("map").Transform.Inactive().SceneObject;
        var map = root.Add<MapMasterController>();
        map._userControl = root.Add<MapUserController>();
        map.UserControl.AllowPinSelection = true;
        // A second MapMail, because the shared one has no map in its view; it uses the same hub
        // and director, so its playables still land in _played.
        var mail = new MapMail(_hub, MapView.None with { Map = () => map }, (_, _) => { });
        List<bool> found = [];
        // Looks once after each stepped frame and keeps every flag, so a test can count the frames
        // in which a mail was reported.
        void Look(float seconds)
        {
            for (var frame = _host.FramesIn(seconds); frame > 0; frame--)
            {
                _host.Step();
                mail.Update_CheckForMail(_character, out var didFindMail);
                found.Add(didFindMail);
            }
        }

        // Half a second more than the interval, so the clock comes round at least once while the
        // mailbox is empty; that look must neither report a mail nor block picking.
        Look(MapFlow.VexarEventFrequency + 0.5f);
        Assert.DoesNotContain(true, found);
        Assert.True(map.UserControl.AllowPinSelection);

        _mailbox.Enqueue(Mail("purse"));
        found.Clear();
        Look(MapFlow.VexarEventFrequency + 0.5f);
        // Exactly one frame reports true. The mail left the queue when it was found, so later
        // frames have nothing to report.
        Assert.Single(found, true);
        Assert.Equal("purse", Assert.Single(_played).Session.SessionId.IdStrValue);
        Assert.False(map.UserControl.AllowPinSelection);

        // The conclusion names no next session and the mailbox is empty, so picking is allowed
        // again within this call, with no frame stepped.
        _played[0].Answer.Respond(PlayableConclusion.End);
        Assert.True(map.UserControl.AllowPinSelection);
    }

    [Fact]
    public void AfterAMailComesWhatItLeadsToThenTheNextMailThenTheMapGivenBack()
    {
        _mail.HandlePendingMail(Mail("first"));
        // A conclusion that carries a session goes to the follow callback, and the mail's instance
        // id becomes the random seed of its context.
        _played[0].Answer.Respond(new PlayableConclusion(Next().Some()));
        var (next, context) = Assert.Single(_followed);
        Assert.Equal("next", next.SessionId.IdStrValue);
        Assert.Equal(Mail("first").InstanceId.ToString(), context.RandomSeed);

        _mailbox.Enqueue(Mail("second"));
        // Called directly, as if the followed session had ended. The second mail is played at
        // once, without a step or a look on the mail's clock.
        _mail.HandleReturnFromVexarEvent(Mail("first"), PlayableConclusion.End);
        Assert.Equal("second", _played[^1].Session.SessionId.IdStrValue);

        // Drops the header calls made while the mails were played, leaving only what the last
        // return causes.
        _calls.Clear();
        _played[^1].Answer.Respond(PlayableConclusion.End);
        _host.Step();
        // Still the first and second mail only: with the mailbox empty, the return brings back the
        // header and the lower hub instead of playing anything.
        Assert.Equal(2, _played.Count);
        Assert.Equal(["header"], _calls);
        Assert.NotEmpty(_hub.LowerUi.ToString());
    }
}
