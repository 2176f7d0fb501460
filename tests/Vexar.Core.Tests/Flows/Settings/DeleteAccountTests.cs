/*
 * Walks the account deletion from its settings row to the server's answer: a yes or no question,
 * the character's name typed exactly, a last choice, then the call. Start opens the flow with a
 * handler whose sounds and emblem loans are recorded, and EnterName and the host's Choose carry it
 * forward. The outcome is read from what RecordingDeleteUserApi was asked, from the two counters
 * for the answered row and the log-out, and from the views still open. Each step waits on the
 * headless host, since the next pop-up is there only once the host has run.
 */
namespace Vexar.Core.Tests;

public sealed class DeleteAccountTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly MinimalUserPresenceSystem _presence = new();
    private readonly RecordingDeleteUserApi _api = new();
    private readonly SilentPush _push = new();
    private readonly ServerConnectionSystem _connection = new(ServerTarget.Dev);
    /// <summary>
    /// Sounds the handler played, each with its channel. The deletion's sound belongs to the last
    /// choice alone, so an empty list also shows that the flow never got that far.
    /// </summary>
    private readonly List<(IAppResourceArray<AudioClip>, VolumeChannel)> _heard = [];
    /// <summary>
    /// Emblems borrowed from the asset pool during the flow, kept here so that their return can be
    /// checked after the pop-ups close.
    /// </summary>
    private readonly List<IAssetPoolResult<IEmblemWidget>> _emblems = [];
    private int _answered;
    private int _loggedOut;

    /// <summary>
    /// The token and the user are set before any flow starts: the deletion is sent for this user's
    /// id, and the token is there so that the tests can see it survive.
    /// </summary>
    public DeleteAccountTests()
    {
        _stage = new(_host, _presence, _api, _push, _connection);
        _connection.SetAccessToken(new("the_token".Some()));
        _presence.SetUserAndInitCharacter(
            new UserBlock(new() { Id = new("the_user") }),
            new CharacterModel { Name = "Morgana" }.Whole()
        );
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("no at the first question")]
    [InlineData("back at the name")]
    [InlineData("back at the last choice")]
    public void Backing_out_anywhere_sends_nothing_and_answers_the_row(string where)
    {
        Start();
        if (where == "no at the first question")
            _host.Choose("No");
        else
        {
            _host.Choose("Yes");
            if (where == "back at the name")
                Field()._back.Click();
            else
            {
                EnterName("Morgana");
                Single<PopUpChoiceViewController>()._back.Click();
            }
        }
        _host.Wait(1);

        Assert.Empty(_api.Deleted);
        Assert.Empty(_heard);
        Assert.Equal((1, 0), (_answered, _loggedOut));
        // The name prompt and the last choice each borrow one emblem and the first question none,
        // so the count tells how far the flow went: 0, 1 or 2.
        Assert.Equal(
            where == "back at the last choice" ? 2
                : where == "back at the name" ? 1
                : 0,
            _emblems.Count
        );
        AllEmblemsGivenBack();
        Assert.Empty(Open<PopUpLoadingViewController>());
    }

    [Fact]
    public void The_exact_name_and_the_last_choice_delete_the_own_account_once_and_log_out()
    {
        Start();
        _host.Choose("Yes");
        // The name is compared with regard to case: "morgana" leaves the prompt open with its
        // feedback, and the last choice does not appear until "Morgana" is entered.
        EnterName("morgana");
        Assert.Equal("Please enter your character's name (Morgana)", Field()._feedbackText.Text);
        Assert.Empty(Open<PopUpChoiceViewController>());
        EnterName("Morgana");
        Assert.Empty(_heard);
        _host.Choose("DELETE MY ACCOUNT NOW");

        Assert.Equal(["the_user"], _api.Deleted);
        Assert.Equal([(_stage.Presentation.Assets.Resources.Audio.GibShock, VolumeChannel.UiFx)], _heard);
        Assert.Equal(2, _emblems.Count);
        AllEmblemsGivenBack();
        // On success the row is answered once and the log-out runs once; in the tests that back
        // out or fail, the second number stays 0.
        Assert.Equal((1, 1), (_answered, _loggedOut));
        Assert.Empty(Open<PopUpLoadingViewController>());
        // The token is the connection's until the next login replaces it; the log-out that follows may present it,
        // and takes the server's refusal in its stride.
        Assert.Equal("the_token", _connection.AccessTokenO.Val.StrVal);
    }

    // Opened from the Zedoz, the settings lie inside its frame, whose buttons stand over the main layer: the deletion's
    // pop-ups stand over them, or a tap on the frame would leave the deletion half asked under another page.
    [Fact]
    public void The_deletions_pop_ups_stand_over_the_devices_frame()
    {
        // Stopped at the name prompt, where the loading view and the input field are open
        // together, so both layers can be checked at once. The comparison is strict: a view on
        // MainPlusOne itself would fail.
        Start();
        _host.Choose("Yes");
        var loading = Single<PopUpLoadingViewController>();
        foreach (var view in (PooledViewBehaviour[])[loading, Field()])
            Assert.True(
                view.SceneObject.GetInParents<PooledCanvasBehaviour>()!.SortLayer > UiSortLayer.MainPlusOne,
                $"{view.Name} lies under the frame"
            );
        Assert.False(
            Field()._defaultEmblem!.IsActiveInHierarchy,
            "the stand-in stays beside the deletion's own emblem"
        );
    }

    // A refused deletion shows the failure's own alert, a 401 as any other; dismissing it answers the row, and the
    // account and the login stay as they were.
    [Theory]
    [InlineData(System.Net.HttpStatusCode.Unauthorized, "You are not authorized to do this!")]
    [InlineData(
        System.Net.HttpStatusCode.ServiceUnavailable,
        "VEXAR servers are currently down for maintenance. Please try again later!"
    )]
    public void A_refused_deletion_shows_its_failure_and_keeps_the_login(System.Net.HttpStatusCode status, string told)
    {
        var call = new HttpRequestMessage(HttpMethod.Delete, "http://localhost/game/user/the_user");
        // The failure has to be in place before the last choice, because the fake answers inside
        // the DeleteUser call itself.
        _api.Failure = new VexarHttpException(call, new HttpResponseMessage(status).Some(), "{}".Some());
        Start();
        _host.Choose("Yes");
        EnterName("Morgana");
        _host.Choose("DELETE MY ACCOUNT NOW");

        Assert.Equal(["the_user"], _api.Deleted);
        // The row waits for the alert: nothing is answered while it is open, and dismissing it
        // brings the first count to 1.
        Assert.Equal((0, 0), (_answered, _loggedOut));
        var alert = Single<PopUpAlertViewController>();
        Assert.Equal(told, alert._messageText.Text);
        alert.OnDismissClicked();
        _host.Wait(1);
        Assert.Equal((1, 0), (_answered, _loggedOut));
        Assert.Equal("the_token", _connection.AccessTokenO.Val.StrVal);
        Assert.Empty(Open<PopUpLoadingViewController>());
    }

    // An answer lost on the way back is told as any failure: nothing more is asked of the server, and the login stays.
    [Fact]
    public void A_deletion_whose_answer_was_lost_is_told_and_keeps_the_login()
    {
        var call = new HttpRequestMessage(HttpMethod.Delete, "http://localhost/game/user/the_user");
        // Neither a response nor a body is given, unlike the refusals above, which carry a status.
        // That difference is what turns the alert into "No Connection".
        _api.Failure = new VexarHttpException(call, default, default);
        Start();
        _host.Choose("Yes");
        EnterName("Morgana");
        _host.Choose("DELETE MY ACCOUNT NOW");

        var alert = Single<PopUpAlertViewController>();
        Assert.Equal("No Connection", alert._titleText.Text);
        alert.OnDismissClicked();
        _host.Wait(1);
        Assert.Equal((1, 0), (_answered, _loggedOut));
        Assert.Equal("the_token", _connection.AccessTokenO.Val.StrVal);
    }

    /// <summary>
    /// The recorders are attached before DeleteAccount runs, or a sound or emblem from its first
    /// steps would be missed. The wait lets the first question open, so callers can choose at once.
    /// </summary>
    private void Start()
    {
        var handler = new AccountCatActionHandler(() => _loggedOut++);
        HandlerStubs.HearInto(handler, _heard);
        HandlerStubs.WatchEmblems(handler, _emblems);
        handler.DeleteAccount(new Request(() => _answered++));
        _host.Wait(0.5f);
    }

    /// <summary>
    /// An Invalid loan is one already handed back. The check passes on an empty list, so its
    /// callers also assert how many loans there were.
    /// </summary>
    private void AllEmblemsGivenBack() =>
        Assert.All(_emblems, loan => Assert.Equal(AssetPoolResultState.Invalid, loan.State));

    private PopUpInputFieldViewController Field() => Single<PopUpInputFieldViewController>();

    /// <summary>
    /// Types and confirms a name. The host runs between the two so the prompt can take the text in,
    /// and again afterwards, so that either the feedback or the next pop-up is there on return.
    /// </summary>
    private void EnterName(string name)
    {
        var field = Field();
        field._inputField.Text = name;
        _host.Wait(0.3f);
        field._confirmAction._crier.OnClickConfirm.Invoke();
        _host.Wait(1);
    }

    private static T Single<T>()
        where T : PooledViewBehaviour => Assert.Single(Open<T>());

    /// <summary>
    /// Pooled views can be found in the scene while not in use; only one with an Id counts as open.
    /// </summary>
    private static T[] Open<T>()
        where T : PooledViewBehaviour => [.. Scenes.FindAll<T>().Where(view => view.Id.HasVal)];

    /// <summary>
    /// A push connection that does nothing: it raises no event and leaves a Reconnect request
    /// unanswered, so a flow that waited for one would hang here.
    /// </summary>
    private sealed class SilentPush : IReraririConnection
    {
        public SubEvent OnReconnectAfterAppFocusChange { get; } = new();

        public CancelToken Register<T>(Action<T> onEvent)
            where T : IReraririEvent => CancelToken.Empty;

        public void Reconnect(IFailableRequest request) { }

        public void SetUser(Option<OId<UserModel>> newUserIdO) { }

        public void Forget() { }
    }

    private sealed class RecordingDeleteUserApi : IDeleteUserApi
    {
        public List<string> Deleted { get; } = [];
        public VexarException? Failure { get; set; }

        /// <summary>
        /// The id is noted before the answer, so a refused deletion is listed too, and a second
        /// call would show as a second entry. A null Failure means success.
        /// </summary>
        public void DeleteUser(OId<UserModel> userId, IFailableRequest request)
        {
            Deleted.Add($"{userId}");
            if (Failure is null)
                request.Respond();
            else
                request.Respond(Failure);
        }
    }
}
