/*
 * Drives the shared user header on a headless host whose quest log, records and outcome services
 * are stubs that note each call in one list and answer straight away. The constructor builds the
 * stage around the header for each test. One test opens and restyles the header, then reads the
 * view's values once the host has stepped through the animation; the others claim a quest and read
 * the call list and the number of answers. The stubs read the progress delegate and the applied
 * result only when called, so a test can set either after construction, as long as it does so
 * before the claim.
 */
namespace Vexar.Core.Tests;

/// <summary>The one user header: its style follows the open header alone, and a claim from it goes through in order.</summary>
public sealed class UserHeaderSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SharedUserHeaderUiSystem _header = new();
    private readonly List<string> _calls = [];
    private readonly ICharacter _character;
    /// <summary>
    /// True lets the stub answer the progress request; a replacement that answers it itself must
    /// return false, or the request would be answered twice.
    /// </summary>
    private Func<IFailableRequest, bool> _progressPush = _ => true;
    private OutcomeBundleApplicationResult _applied;

    public UserHeaderSystemTests()
    {
        var content = ContentFolder.Shipped.LoadRepo();
        var user = new UserBlock(new());
        _character = new CharacterBlocks(new CharacterModel { Id = new("c") }, content).Assemble(
            user,
            Stub.Of<IStoreApi>()
        );
        var quests = Stub.Of<ICharacterQuestLogApi>(
            (
                nameof(ICharacterQuestLogApi.UpdateQuestProgress),
                (ICharacterQuests _, IFailableRequest request) =>
                {
                    _calls.Add("progress");
                    if (_progressPush(request))
                        request.Respond();
                }
            ),
            (
                nameof(ICharacterQuestLogApi.CompleteQuestAndGetOutcome),
                (Id<QuestModel> _, ICharacterQuests _, IFailableRequest<OutcomeBundle> request) =>
                {
                    _calls.Add("complete");
                    request.Respond(new OutcomeBundle());
                }
            )
        );
        var records = Stub.Of<ICharacterRecordsApi>(
            (
                nameof(ICharacterRecordsApi.SynchronizeRecordArchive),
                (ICharacterRecords _, IFailableRequest request) =>
                {
                    _calls.Add("records");
                    request.Respond();
                }
            )
        );
        var applicator = Stub.Of<IOutcomeBundleApplicator>(
            (
                nameof(IOutcomeBundleApplicator.ApplyOutcomeBundle),
                (OutcomeBundle _, OutcomeApplicationHandle _, Request<OutcomeBundleApplicationResult> r) =>
                {
                    _calls.Add("apply");
                    r.Respond(_applied);
                }
            )
        );
        // The default applicator is the recording stub above, so applying an outcome shows up in
        // the call list as "apply".
        var outcomes = Stub.Of<ICommonOutcomeBundleHandler>(
            (nameof(ICommonOutcomeBundleHandler.Default), applicator),
            (
                nameof(ICommonOutcomeBundleHandler.GetBestHandle),
                new OutcomeApplicationHandle(_character, new StaticTref(), new StaticTref())
            )
        );
        var map = Stub.Of<IMapWorld>(
            (nameof(IMapWorld.PlayerLocation), LocalizedMapLocation.Nowhere),
            (nameof(IMapWorld.OnPlayerLocationChanged), new SubEventDelta<LocalizedMapLocation>())
        );
        // The stage is not kept: the tests work through the header passed in here and the views
        // found in the scene.
        _ = new UiStage(
            _host,
            _header,
            new Presence(user, _character),
            quests,
            records,
            outcomes,
            map,
            Stub.Of<IInspectQuestUi>()
        );
        Resolve.Find<ILocRepo>()!.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Fills in the user and character as it is constructed, so both are already there when the
    /// stage receives it.
    /// </summary>
    private sealed class Presence : UserPresenceBase
    {
        public Presence(IUser user, ICharacter character) =>
            (CurrentLocalUser, CurrentLocalCharacter) = (user, character);
    }

    /// <summary>
    /// Views without an id are passed over, and Single fails the test unless exactly one header
    /// remains, so a second opening that left two would be caught here.
    /// </summary>
    private PopUpUserHeaderViewController View() =>
        Scenes.FindAll<PopUpUserHeaderViewController>().Single(view => view.Id.HasVal);

    /// <summary>
    /// Steps whole frames until the frame clock reaches a deadline fixed at the start, so it may
    /// overrun by part of a frame; zero seconds steps nothing.
    /// </summary>
    private void Wait(float seconds = 1)
    {
        for (var until = FrameTime.Now + seconds; FrameTime.Now < until; )
            _host.Step();
    }

    [Fact]
    public void AStyleChangesOnlyTheOpenHeaderAndASecondOpeningTakesOverOnlyTheFrame()
    {
        // Set while no header is open, the style must leave no trace: the opening below still ends
        // with the background at 0 and the quest tracker hidden.
        _header.SetStyle(UserHeaderStyle.ShowAll, AnimProtocol.Do);
        _header.Do();
        Wait();
        var view = View();
        Assert.Equal(0, view._leftBgImage.Value, 2);
        Assert.Equal(1, view._buffsLayoutGo.Alpha);
        Assert.Equal(0, view._questTrackerGo.Alpha);

        // The same call on the open header now takes hold, bringing background and tracker from 0
        // to 1.
        _header.SetStyle(UserHeaderStyle.ShowAll, AnimProtocol.Do);
        Wait();
        Assert.Equal(1, view._leftBgImage.Value, 2);
        Assert.Equal(1, view._questTrackerGo.Alpha);

        // Opening again resets only the background to 0; the tracker stays at 1 from the style set
        // before.
        _header.Do();
        Wait();
        Assert.Equal(0, view._leftBgImage.Value, 2);
        Assert.Equal(1, view._buffsLayoutGo.Alpha);
        Assert.Equal(1, view._questTrackerGo.Alpha);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void AClaimPushesProgressAndRecordsBeforeItCompletesAndAnswersDespiteANextPlayable()
    {
        // The result names a further playable, which the claim reports as an error; the request
        // must be answered all the same.
        _applied = new(new ServerContentId<IPlayable>(9, "encounter_playable_model").Some(), default);
        var answers = 0;
        _header.ClaimQuest(_character, Quest(), new Request(() => answers++));
        // No frames are stepped first: each stub answers within its own call, so the whole chain
        // has run by the time ClaimQuest returns.
        Assert.Equal(["progress", "records", "complete", "apply"], _calls);
        Assert.Equal(1, answers);
        Assert.Contains(_host.Errors, error => error.Message.Contains("cannot handle next playable"));
    }

    [Fact]
    public void AClaimWhoseProgressPushFailsGoesNoFurtherAndAnswersOnceTheAlertIsRead()
    {
        // Answers with the failure itself, then returns false to keep the stub from answering a
        // second time.
        _progressPush = request =>
        {
            request.Respond(new VexarException("down"));
            return false;
        };
        var answers = 0;
        _header.ClaimQuest(_character, Quest(), new Request(() => answers++));
        Wait(0.5f);
        Assert.Equal(["progress"], _calls);
        // The failure is already known here, but the claim holds its answer back until the alert
        // is dismissed.
        Assert.Equal(0, answers);

        Scenes.FindAll<PopUpAlertViewController>().Single(view => view.Id.HasVal).OnDismissClicked();
        Wait();
        Assert.Equal(1, answers);
        // Dismissing the alert answers the claim without resuming it: records, complete and apply
        // are still missing.
        Assert.Equal(["progress"], _calls);
    }

    /// <summary>
    /// Blank quest data is enough, since the stubs ignore what they are given.
    /// </summary>
    private static QuestInstanceAndModel Quest() => new(new QuestInstance(), new QuestModel());
}
