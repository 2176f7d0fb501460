namespace Vexar.Core.Tests;

/// <summary>The one user header: its style follows the open header alone, and a claim from it goes through in order.</summary>
public sealed class UserHeaderSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SharedUserHeaderUiSystem _header = new();
    private readonly List<string> _calls = [];
    private readonly ICharacter _character;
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

    private sealed class Presence : UserPresenceBase
    {
        public Presence(IUser user, ICharacter character) =>
            (CurrentLocalUser, CurrentLocalCharacter) = (user, character);
    }

    private PopUpUserHeaderViewController View() =>
        Scenes.FindAll<PopUpUserHeaderViewController>().Single(view => view.Id.HasVal);

    [Fact]
    public void AStyleChangesOnlyTheOpenHeaderAndASecondOpeningTakesOverOnlyTheFrame()
    {
        _header.SetLayout(HeaderLayout.Map, AnimProtocol.Do);
        _header.Do();
        _host.Wait(1);
        var view = View();
        Assert.Equal(0, view._leftBgImage.Value, 2);
        Assert.Equal(1, view._buffsLayoutGo.Alpha);
        Assert.Equal(0, view._questTrackerGo.Alpha);

        _header.SetLayout(HeaderLayout.Map, AnimProtocol.Do);
        _host.Wait(1);
        Assert.Equal(1, view._leftBgImage.Value, 2);
        Assert.Equal(1, view._questTrackerGo.Alpha);

        _header.Do();
        _host.Wait(1);
        Assert.Equal(0, view._leftBgImage.Value, 2);
        Assert.Equal(1, view._buffsLayoutGo.Alpha);
        Assert.Equal(1, view._questTrackerGo.Alpha);
        Assert.Empty(_host.Errors);
    }

    // Only the bare map can open the store, so over a screen the buttons for more gold and gems go rather than take a
    // press, or the keys, and do nothing; back on the map they come again. Without a way to buy they never show.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheButtonsForMoreGoldAndGemsShowOnlyWhereTheyCanOpenTheStore(bool canBuy)
    {
        var opened = 0;
        _header.SetOnPurchaseMoreCurrency(
            canBuy
                ? r =>
                {
                    opened++;
                    r.Respond();
                }
                : null
        );
        _header.Do();
        _host.Wait(1);
        var view = View();
        bool Offered() => view._purchaseMoreGoldGo.IsActiveInHierarchy && view._purchaseMoreGemGo.IsActiveInHierarchy;

        _header.SetLayout(HeaderLayout.Map, AnimProtocol.Do);
        _host.Wait(1);
        var onTheMap = Offered();
        _header.SetLayout(HeaderLayout.Screen, AnimProtocol.Do);
        _host.Wait(1);
        var overAScreen = Offered() || view._purchaseMoreGoldGo.IsActive;
        _header.SetLayout(HeaderLayout.Map, AnimProtocol.Do);
        _host.Wait(1);
        if (canBuy)
            view._purchaseMoreGoldCurrencyButton.OnClicked.Invoke();

        Assert.Equal((canBuy, false, canBuy ? 1 : 0), (onTheMap, overAScreen, opened));
        Assert.Empty(_host.Errors);
    }

    // A full screen's title and tabs stand under the bar, so its toasts come at the foot; the map keeps them under it.
    // The profile and its slot screens are full screens too, though the buffs show over them. A toast still shown
    // under the bar when a screen opens goes on at the foot, before the ones that came after it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ToastsGoUnderTheBarOnTheMapAndToTheFootOverAScreen(bool isProfile)
    {
        _header.Do();
        _host.Wait(1);
        var view = View();
        var notifications = Resolve.Find<IVexarNotifications>()!;

        _header.SetLayout(HeaderLayout.Map, AnimProtocol.Do);
        notifications.Do(new VexarTextNotification("+3 XP", HexStyle.NotificationDefault, 4));
        _host.Wait(1);
        Assert.Equal(["+3 XP"], ToastsIn(view._notificationsLayout));

        _header.SetLayout(isProfile ? HeaderLayout.Profile : HeaderLayout.Screen, AnimProtocol.Do);
        notifications.Do(new VexarTextNotification("+25 Gold", HexStyle.NotificationDefault, 4));
        _host.Wait(1);
        Assert.Empty(ToastsIn(view._notificationsLayout));
        Assert.Equal(["+3 XP"], ToastsIn(view._footNotificationsLayout));

        _host.StepFor(PopUpUserHeaderViewController.FootTurnWhileOthersWait + 1);
        Assert.Equal(["+25 Gold"], ToastsIn(view._footNotificationsLayout));
        var (foot, screen) = (view._footNotificationsLayout.WorldBounds, ((UiTransform)view.Transform).WorldBounds);
        Assert.True(foot.Max.Y < screen.Center.Y, "the foot's toasts stand in the upper half");
        Assert.Empty(_host.Errors);
    }

    // The foot beside a screen's buttons has room for one toast: the others wait their turn there rather than lie over
    // the list, each one that waits cutting short the one before, and going back to the map shows whatever still waits.
    [Theory]
    [InlineData(1)]
    [InlineData(Timing.AppNotificationTime)]
    public void OverAScreenTheFootShowsOneToastAtATimeAndLosesNone(float lifeTime)
    {
        _header.Do();
        _host.Wait(1);
        var view = View();
        var notifications = Resolve.Find<IVexarNotifications>()!;
        _header.SetLayout(HeaderLayout.Screen, AnimProtocol.Do);
        foreach (var text in (string[])["Quest complete!", "+25 Gold", "+10 XP"])
            notifications.Do(new VexarTextNotification(text, HexStyle.NotificationDefault, lifeTime));
        _host.StepFor(0.5f);
        Assert.Equal(["Quest complete!"], ToastsIn(view._footNotificationsLayout));

        _host.StepFor(MathF.Min(lifeTime, PopUpUserHeaderViewController.FootTurnWhileOthersWait) + 1);
        Assert.Equal(["+25 Gold"], ToastsIn(view._footNotificationsLayout));

        _header.SetLayout(HeaderLayout.Map, AnimProtocol.Do);
        _host.StepFor(0.5f);
        Assert.Equal(["+10 XP"], ToastsIn(view._notificationsLayout));
        Assert.Empty(_host.Errors);
    }

    // A toast whose time is up shrinks away before it goes back to its pool, rather than vanishing at once.
    [Fact]
    public void AnExpiredToastShrinksAwayBeforeItGoes()
    {
        _header.Do();
        _host.Wait(1);
        var view = View();
        _header.SetLayout(HeaderLayout.Map, AnimProtocol.Do);
        Resolve.Find<IVexarNotifications>()!.Do(new VexarTextNotification("+3 XP", HexStyle.NotificationDefault, 1));
        _host.StepFor(0.5f);
        var toast = view
            ._notificationsLayout.SceneObject.GetAllInChildren<VexarNotificationTextWidget>()
            .Single(toast => toast.SceneObject.IsActiveInHierarchy);
        for (var frame = 0; frame < 200 && !toast.HasExpiredLifeTime; frame++)
            _host.Step();

        Assert.True(toast.HasExpiredLifeTime);
        _host.Step();
        Assert.Equal(["+3 XP"], ToastsIn(view._notificationsLayout));
        _host.StepFor(1);
        Assert.Empty(ToastsIn(view._notificationsLayout));
        Assert.Empty(_host.Errors);
    }

    // The foot's column is narrow beside the buttons: a daily's progress, told in three lines there, gets a taller
    // toast instead of an ellipsis, while a short word keeps the usual height.
    [Fact]
    public void AToastAtTheFootIsAsTallAsItsWordsNeed()
    {
        _header.Do();
        _host.Wait(1);
        var view = View();
        var notifications = Resolve.Find<IVexarNotifications>()!;
        _header.SetLayout(HeaderLayout.Screen, AnimProtocol.Do);
        var heights = new List<float>();
        foreach (var text in (string[])["The Day's Work: Complete 1/3 Daily Quests", "+25 Gold"])
        {
            notifications.Do(new VexarTextNotification(text, HexStyle.NotificationDefault, 1));
            _host.StepFor(0.8f);
            var toast = view
                ._footNotificationsLayout.SceneObject.GetAllInChildren<VexarNotificationTextWidget>()
                .Single(toast => toast.SceneObject.IsActiveInHierarchy);
            Assert.Equal(text, toast._text.Tmp.Text);
            Assert.False(toast._text.Tmp.IsOverflowing, $"'{text}' is cut short");
            heights.Add(((UiTransform)toast.Transform).Size.Y);
            _host.StepFor(2);
        }
        Assert.True(heights[0] > heights[1], $"the long toast is {heights[0]} tall, the short {heights[1]}");
        Assert.Equal(120, heights[1], 1);
        Assert.Empty(_host.Errors);
    }

    private static string[] ToastsIn(UiTransform column) =>
        [
            .. column
                .SceneObject.GetAllInChildren<VexarNotificationTextWidget>()
                .Where(toast => toast.SceneObject.IsActiveInHierarchy)
                .Select(toast => toast._text.Tmp.Text),
        ];

    [Fact]
    public void AClaimPushesProgressAndRecordsBeforeItCompletesAndAnswersDespiteANextPlayable()
    {
        _applied = new(new ServerContentId<IPlayable>(9, "encounter_playable_model").Some(), default);
        var answers = 0;
        _header.ClaimQuest(_character, Quest(), new Request(() => answers++));
        Assert.Equal(["progress", "records", "complete", "apply"], _calls);
        Assert.Equal(1, answers);
        Assert.Contains(_host.Errors, error => error.Message.Contains("cannot handle next playable"));
    }

    [Fact]
    public void AClaimWhoseProgressPushFailsGoesNoFurtherAndAnswersOnceTheAlertIsRead()
    {
        _progressPush = request =>
        {
            request.Respond(new VexarException("down"));
            return false;
        };
        var answers = 0;
        _header.ClaimQuest(_character, Quest(), new Request(() => answers++));
        _host.Wait(0.5f);
        Assert.Equal(["progress"], _calls);
        Assert.Equal(0, answers);

        Scenes.FindAll<PopUpAlertViewController>().Single(view => view.Id.HasVal).OnDismissClicked();
        _host.Wait(1);
        Assert.Equal(1, answers);
        Assert.Equal(["progress"], _calls);
    }

    private static QuestInstanceAndModel Quest() => new(new QuestInstance(), new QuestModel());
}
