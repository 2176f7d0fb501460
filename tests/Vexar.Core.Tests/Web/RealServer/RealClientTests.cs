/*
 * Runs the client's services against a GameServer started by the test, and takes one account
 * through registration, play, logout and a second login to check that its progress comes back. The
 * constructor starts the server, points the build settings at it and only then resolves the
 * services. Enter, Tell and Ask turn callback calls into blocking ones, and all of them wait
 * through Eventually, which runs frames until a condition holds. NoteError gathers logged errors
 * in _errors, and Eventually fails if there are any.
 */
using System.Diagnostics;
using Vexar.Server;
using static Vexar.Server.Tests.TestContent;

namespace Vexar.Core.Tests;

/// <summary>The game's own services, started by the resolver, against the real server.</summary>
public sealed class RealClientTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the settings from before
    /// the test for Dispose to put back.
    /// </summary>
    private readonly BuildSettings _settings = BuildSettings.Current;
    private readonly HeadlessHost _host = new();
    private readonly List<string> _errors = [];
    private readonly GameServer _server;
    private readonly LoginApiService _login = new(true, true);
    private readonly UserPresenceSystem _presence = new();
    private readonly ReraririConnectionSystem _channel = new();
    private readonly CharacterRecordsApiService _records = new();
    private readonly CharacterQuestLogApiService _quests = new();
    private readonly CharacterInventoryApiService _inventory = new();
    private readonly CharacterMannequinApiService _mannequin = new();
    private readonly CharacterLocationApiService _location = new();

    public RealClientTests()
    {
        // Subscribed before the server starts, so that errors logged during the start count too.
        Log.Written += NoteError;
        _server = _host.Await(GameServer.StartAsync(new() { Content = Folder }));
        BuildSettings.Current = new BuildSettings().WithLocalServer(_server.Address);
        var root = new SceneObject("systems");
        new SceneObject("coroutine_mount", root.Transform).Add<CoroutineMount>();
        new SceneObject("device_local_time", root.Transform).Add<LocalTimeSystem>();
        var source = root.Add<AdHocResolvableSource>();
        var repo = Folder.LoadRepo();
        var texts = new LocRepoSystem();
        source.AddMany([
            MinimalConfigSystem.Default,
            repo,
            texts,
            new DummyPlayerPrefsSystem(),
            new LogAnalyticsReporterSystem(),
            new UriDirectory(),
            new ServerConnectionSystem(ServerTarget.Production),
            new HttpService(),
            new ReraririApiService(),
            _channel,
            new VexarNotificationsSystem(),
            new DailyQuestListenerService(),
            new CharacterMailboxListener(),
            new StoreApiService(),
            new CharacterAscensionApiService(),
            .. StockSystems.LocalPawn(),
            _login,
            _presence,
            _records,
            _quests,
            _inventory,
            _mannequin,
            _location,
        ]);
        root.Add<ResolveMonoHost>().InitResolveCore([source]);
        Resolve.InitResolvables();
        texts.SetLanguage(repo.GetAll<LanguageLocalizationSet>().First().Id);
        _host.Step();
    }

    public void Dispose()
    {
        Log.Written -= NoteError;
        // The host waits for the server to close, so it must itself be disposed after it.
        _host.Await(_server.DisposeAsync().AsTask());
        _host.Dispose();
        BuildSettings.Current = _settings;
    }

    [Fact]
    public void A_player_registers_plays_and_finds_the_same_character_after_a_fresh_login()
    {
        var account = new UserCreationCredentials("Ash", "ash@example.com", "correct horse");
        var (pins, chore) = (new List<PinModel>(), IdOf<QuestModel>("test_chore"));
        // Registered before the login, so that no pins pushed early are missed.
        _channel.Register<PinUpdateEvent>(news => pins.AddRange(news.Pins!));
        var played = Enter(request => _login.RegisterAccountWithEmail(account, "1.0", request));

        Tell(request => _location.SendNewLocation(new(45.5f, -73.6f), played.Id, request));
        // The pins come over the channel and not in the reply to the call above, so they need a
        // wait of their own.
        Eventually(() => pins.Count > 0);

        played.Records.DeltaProgress(new(Duck), 3);
        // The progress above is made without a request of its own. The test waits until nothing is
        // left unsent and neither service is busy, so that the quest is not completed ahead of it.
        Eventually(() =>
            !played.Records.HasDirtyRecords && !played.Quests.HasDirtyQuests && !_records.IsBusy && !_quests.IsBusy
        );
        Ask<OutcomeBundle>(request => _quests.CompleteQuestAndGetOutcome(Errand, played.Quests, request));
        Eventually(() => played.Mailbox.PendingEventCount == 1);
        // Two of the moss go here, and three must be left after the second login.
        Tell(request => _inventory.DiscardItemsAndApplyToInventory([new(Moss, 2)], played.Inventory, request));
        // Equipping takes no request; the sync on the next line is what sends it.
        played.Mannequin.Equip(Wand.Some(), (IMannequinSlot)GearSlot.Wand);
        Tell(request => _mannequin.SyncAndCleanDirtyChanges(played.Mannequin, request));

        // Presence and channel each hold the user, so both are cleared, and a few frames run
        // before the next login. What is found afterwards then comes from the new login.
        _presence.ClearUser();
        _channel.SetUser(default);
        _host.Step(3);
        var found = Enter(request => _login.LogInWithEmail(account, "1.0", request));

        Assert.Equal(played.Id, found.Id);
        Assert.Equal(3, found.Records.GetProgress(new(Duck), 0));
        Assert.Equal(QuestState.Completed, found.Quests.GetQuestState(Errand));
        // The same three ducks count towards the daily quest as well as the record above.
        Assert.Equal(3, found.Quests.GetDailyQuest(chore).Val.Progress[0].ProgressValue);
        Assert.Equal(3, found.Inventory.Count(Moss));
        Assert.True(found.Mannequin.IsEquipped(Wand));
        Assert.NotEmpty(found.VirtualPawn.Pawn.Rules.GetAllRules());
        Assert.Equal(1, found.Mailbox.PendingEventCount);
    }

    /// <summary>
    /// The character is made from the model in the login's reply, so presence must be set before it
    /// is read. The channel is given the user last.
    /// </summary>
    private ICharacter Enter(Action<IFailableRequest<LoginResult>> logIn)
    {
        var result = Ask(logIn);
        _presence.SetUserAndInitCharacter(new UserBlock(result.User), result.CharacterModel);
        _channel.SetUser(result.User.Id.Some());
        return _presence.CurrentLocalCharacter!;
    }

    /// <summary>
    /// A call without a value is made to answer true, and its failure is passed on unchanged, so
    /// that Ask can treat it like the others.
    /// </summary>
    private void Tell(Action<IFailableRequest> call) =>
        Ask<bool>(request => call(new FailableRequest(() => request.Respond(true), request.Respond)));

    /// <summary>
    /// Value and failure land in the same variable, and a failure then fails the test. A call that
    /// answers with null would look unanswered and run into the time limit.
    /// </summary>
    private T Ask<T>(Action<IFailableRequest<T>> call)
    {
        object? answer = null;
        call(new FailableRequest<T>(value => answer = value, failure => answer = failure));
        Eventually(() => answer is not null);
        Assert.Null(answer as VexarException);
        return (T)answer!;
    }

    /// <summary>
    /// The condition is tried before the first frame, so one that already holds runs none.
    /// Otherwise each round runs a frame of 1 ms of game time and sleeps 2 ms of real time, which
    /// lets the server work; after 30 real seconds the test fails.
    /// </summary>
    private void Eventually(Func<bool> condition)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
        {
            Assert.True(watch.Elapsed.TotalSeconds < 30, "It never happened.");
            _host.RunFrame(0.001f);
        }
        // Errors are kept for the whole test, so one logged before this wait fails it too.
        Assert.True(_errors.Count == 0, string.Join('\n', _errors));
    }

    private void NoteError(LogEntry entry)
    {
        // A fresh device has kept no ascension tree, which its first login reports.
        if (entry.Severity == LogSeverity.Error && !entry.Message.StartsWith("failed to get 'ascension'"))
            _errors.Add(entry.Message);
    }
}
