/*
 * Exercises saved logins and their key ring, the preference store under them, Google and Apple
 * sign-in, and the analytics reporters. Systems are started through SystemSet.Start or their own
 * SystemInit, with stubs in place of the phone, the identity broker and the attribution service.
 * Outcomes are read from callbacks, from files on the disk and from the log of the scratch host.
 * The stores and folders are reached through static Current properties, so a second cache, often
 * named restarted, plays the next run of the game over the same data.
 */
namespace Vexar.Core.Tests;

public sealed class AccountTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so folder and host log start
    /// fresh, and Dispose ends them with the case.
    /// </summary>
    private readonly ScratchDataFolder _scratch = new("vexar-account");

    public void Dispose() => _scratch.Dispose();

    [Fact]
    public void The_saved_login_is_encrypted_survives_a_restart_and_is_gone_once_cleared()
    {
        var folder = DataFolder.Current;
        // One cache saves and the other reads, so the login that comes back cannot be one the
        // reader kept in a field when saving.
        var (cache, restarted) = (new ServerConnectionCache(), new ServerConnectionCache());
        SystemSet.Start(new DevicePlayerPrefsSystem(isReadonly: false), cache, restarted);
        var login = new ServerConnectionInfo(new("u1"), ServerTarget.Dev, new("secret".Some()));
        cache.SaveConnectionInfo(login);
        // Every file is looked in, the login's own among them, as this folder holds nothing but what the save wrote.
        var files = Directory.GetFiles(folder.FullPath, "*", SearchOption.AllDirectories);
        // Shows that the scan reaches the login's own file; without this the loop below could pass
        // by looking at nothing.
        Assert.Contains(files, file => Path.GetFileName(file) == "login.json");
        foreach (var file in files)
        {
            Assert.DoesNotContain("secret", File.ReadAllText(file));
            // The mode must match exactly, so a single group or other bit fails. Windows is let
            // through first because GetUnixFileMode throws there.
            Assert.True(
                OperatingSystem.IsWindows()
                    || File.GetUnixFileMode(file) == (UnixFileMode.UserRead | UnixFileMode.UserWrite)
            );
        }

        // A new store over the same folder has none of the first one's memory, so the login read
        // next has to come from the disk.
        PreferenceStore.Current = new(folder);
        Assert.Equal(login, restarted.TryGetCachedConnectionForServer(ServerTarget.Dev).Val);
        // Logins are kept per server: the one saved for Dev must not be offered for Production.
        Assert.True(restarted.TryGetCachedConnectionForServer(ServerTarget.Production).IsNone);

        // Forgotten at once, and on the disk from the next save.
        restarted.ClearCachedConnectionForServer(ServerTarget.Dev);
        Assert.True(restarted.TryGetCachedConnectionForServer(ServerTarget.Dev).IsNone);
        Assert.True(new PreferenceStore(folder).Has("connection_info_Dev"));
        PreferenceStore.Current.Save();
        Assert.False(new PreferenceStore(folder).Has("connection_info_Dev"));

        // This is valid JSON text but was never sealed by the cache, so it has to read as no login
        // at all instead of throwing.
        PreferenceStore.Current.SetText("connection_info_Dev", "\"tampered!\"");
        Assert.True(restarted.TryGetCachedConnectionForServer(ServerTarget.Dev).IsNone);
    }

    [Fact]
    public void Keys_readied_ahead_at_a_start_open_the_saved_login_and_leave_a_key_damaged_since_to_be_set_aside()
    {
        var folder = DataFolder.Current;
        // One cache saves, one reads while the keys are whole, and one meets the damaged keys. The
        // last has opened nothing before, so it cannot answer with a login it remembers.
        var (cache, restarted, damaged) = (
            new ServerConnectionCache(),
            new ServerConnectionCache(),
            new ServerConnectionCache()
        );
        SystemSet.Start(new DevicePlayerPrefsSystem(isReadonly: false), cache, restarted, damaged);
        var login = new ServerConnectionInfo(new("u1"), ServerTarget.Dev, new("secret".Some()));
        cache.SaveConnectionInfo(login);

        ServerConnectionCache.ReadyAhead();
        Assert.Equal(login, restarted.TryGetCachedConnectionForServer(ServerTarget.Dev).Val);

        // The next start readies the ring afresh, and finds what was damaged while the game was down.
        var keys = Directory.GetFiles(folder.PathOf("login-keys"), "*.xml");
        // With its key files emptied, the sealed login still stands in the preferences but nothing
        // can open it.
        foreach (var key in keys)
            File.WriteAllText(key, "");
        ServerConnectionCache.ReadyAhead();
        Assert.True(damaged.TryGetCachedConnectionForServer(ServerTarget.Dev).IsNone);
        // The damaged files no longer stand under their old names, so the save that follows needs
        // another key, and reading the login back shows that it got one.
        Assert.All(keys, key => Assert.False(File.Exists(key)));
        damaged.SaveConnectionInfo(login);
        Assert.Equal(login, damaged.TryGetCachedConnectionForServer(ServerTarget.Dev).Val);
        // Losing a login to a damaged key is handled as an ordinary case and leaves no error in
        // the log.
        Assert.Empty(_scratch.Host.Errors);
    }

    [Fact]
    public void A_stored_value_garbled_on_the_disk_reads_as_absent_with_one_error_and_is_kept()
    {
        // The file itself is valid JSON and only the text stored under server_target is broken, so
        // the store loads and the failure comes when that one value is read. It is written before
        // Restart so that the store takes it up.
        var file = Path.Combine(_scratch.Folder.FullName, "preferences.json");
        File.WriteAllText(file, """{"server_target": {"text": "[["}}""");
        _scratch.Restart();
        var restarted = new ServerConnectionCache();
        SystemSet.Start(new DevicePlayerPrefsSystem(isReadonly: false), restarted);

        Assert.True(restarted.TryGetCachedServerTarget().IsNone);
        var error = Assert.Single(_scratch.Host.Errors);
        Assert.StartsWith(
            "DevicePlayerPrefsSystem::Get<ServerTarget> failed to deserialize @ key: 'server_target', json: '[['\ne: '",
            error.Message
        );
        // The failed read must leave the entry under its own key exactly as it was found.
        Assert.Equal("[[", PreferenceStore.Current.GetText("server_target"));
        // A copy is set aside, and survives the fresh value written in its place; a second damage takes a name of its own.
        restarted.TryGetCachedServerTarget();
        PreferenceStore.Current.SetText("server_target", "{{");
        restarted.TryGetCachedServerTarget();
        // The copies are looked for after a restart, so they have to outlast the store that made
        // them.
        _scratch.Restart();
        Assert.Equal("[[", PreferenceStore.Current.GetText("server_target.damaged"));
        Assert.Equal("{{", PreferenceStore.Current.GetText("server_target.damaged.2"));
        // Three failed reads make two copies. The text [[ is read twice but copied once, as
        // server_target.damaged; then {{ takes server_target.damaged.2, and nothing gets as far as
        // .3.
        Assert.False(PreferenceStore.Current.Has("server_target.damaged.3"));
    }

    // The start-up's analytics are given a presence in which nobody ever logs in, and which stands on nothing else.
    [Fact]
    public void The_presence_of_nobody_answers_no_to_everything_and_each_presence_stands_alone()
    {
        IUserPresence nobody = new DummyUserPresence();

        Assert.False(nobody.IsAdmin || nobody.IsDev || nobody.IsTester || nobody.HasUser || nobody.HasLocalCharacter);
        Assert.False(nobody.HasUserRole(UserRole.User));
        Assert.True(nobody.LocalUserO.IsNone && nobody.LocalCharacterIdO.IsNone);
        Assert.Equal(default, nobody.UserId);
        // With object as the direct base of these three, a change to one presence cannot reach
        // another by inheritance.
        Assert.All(
            [typeof(DummyUserPresence), typeof(MinimalUserPresenceSystem), typeof(UserPresenceSystem)],
            presence => Assert.Equal(typeof(object), presence.BaseType)
        );
    }

    // A key is its text alone, a field that only its constructor sets; in JSON it is that text.
    [Fact]
    public void A_key_is_its_read_only_text()
    {
        // The flag beside the name tells whether the field is read-only: true here, and false for
        // the settable ShowLog of GoogleAuthService.
        Assert.Equal([("StrVal", true)], OpenFields.Of(typeof(DeviceStorageKey<string>)));
        // The type argument says what kind of value is stored under the key and leaves no trace in
        // the JSON. A key for int[] is written as a bare string, so the reader has to name the
        // same type again.
        var key = new DeviceStorageKey<int[]>("mystery_numbers");
        var json = JsonConvert.SerializeObject(key, AppConsts.DefaultJsonSettings);
        Assert.Equal("\"mystery_numbers\"", json);
        Assert.Equal(key, JsonConvert.DeserializeObject<DeviceStorageKey<int[]>>(json, AppConsts.DefaultJsonSettings));
    }

    [Fact]
    public void A_read_only_store_writes_nothing_yet_forgets_and_a_stored_null_reads_as_absent_or_the_fallback()
    {
        var key = new DeviceStorageKey<string>("test_word");
        // Stored text is JSON, hence the inner quotes: "kept" with its quotes on reads back as the
        // bare word kept.
        PreferenceStore.Current.SetText("test_word", "\"kept\"");
        var readOnly = new DevicePlayerPrefsSystem(isReadonly: true);

        readOnly.Set(key, "new");
        Assert.Equal("kept", readOnly.Get(key).Val);
        Assert.Equal("kept", readOnly.Get(key, "fallback"));
        Assert.Contains(
            _scratch.Host.Logged,
            entry => entry.Message == "DevicePlayerPrefsSystem::Set<String> is readonly, skipping"
        );
        // Only Set is skipped by a read-only store. Clear still takes effect, so the next Get has
        // nothing to find and answers the fallback.
        readOnly.Clear(key);
        Assert.Equal("fallback", readOnly.Get(key, "fallback"));
        // The entry exists but its JSON is null. Both forms of Get treat that like a missing
        // entry, and it is not an error, unlike text that cannot be parsed.
        PreferenceStore.Current.SetText("test_word", "null");
        Assert.True(readOnly.Get(key).IsNone);
        Assert.Equal("fallback", readOnly.Get(key, "fallback"));
        // The dummy store accepts a write without complaint and keeps nothing of it.
        DummyPlayerPrefsSystem.Default.Set(key, "lost");
        Assert.True(DummyPlayerPrefsSystem.Default.Get(key).IsNone);
        Assert.Empty(_scratch.Host.Errors);
    }

    /// <summary>
    /// The ring is made unusable in three ways: a plain file stands where its folder should be, a
    /// key file holds well-formed XML with no usable key, or a key file is replaced by a pipe. In
    /// each case the old login reads as absent, a new one can be saved and read back, and no error
    /// is logged.
    /// </summary>
    [Theory]
    [InlineData("a file in the ring's place")]
    [InlineData("a key of the wrong shape")]
    [InlineData("a pipe in a key's place")]
    public void A_damaged_key_ring_costs_only_the_saved_login(string damage)
    {
        var ring = DataFolder.Current.PathOf("login-keys");
        var (cache, restarted) = (new ServerConnectionCache(), new ServerConnectionCache());
        SystemSet.Start(new DevicePlayerPrefsSystem(isReadonly: false), cache, restarted);
        var login = new ServerConnectionInfo(new("u1"), ServerTarget.Dev, new("secret".Some()));
        cache.SaveConnectionInfo(login);
        if (damage == "a file in the ring's place")
        {
            Directory.Delete(ring, recursive: true);
            File.WriteAllText(ring, "not a folder");
        }
        else if (damage == "a pipe in a key's place")
        {
            Assert.SkipUnless(OperatingSystem.IsLinux(), "the check asks Linux what kind of file it is");
            foreach (var key in Directory.GetFiles(ring, "*.xml"))
            {
                File.Delete(key);
                // Opening a pipe to read it blocks until something opens it for writing, and
                // nothing here does. A ring that opened whatever is named *.xml would therefore
                // hang, which is why the kind of file has to be checked first.
                System.Diagnostics.Process.Start("mkfifo", [key])!.WaitForExit();
            }
        }
        else
        {
            foreach (var key in Directory.GetFiles(ring, "*.xml"))
                File.WriteAllText(
                    key,
                    """<key id="00000000-0000-0000-0000-000000000001" version="1"><nothing /></key>"""
                );
        }

        // Read on a thread of its own, so that a read that waits fails the test rather than holding it up.
        var readying = new Thread(ServerConnectionCache.ReadyAhead) { IsBackground = true };
        readying.Start();
        // Join answers false after thirty seconds instead of throwing, so its result has to be
        // asserted. As a background thread, a read that never returns does not keep the test
        // process alive.
        Assert.True(readying.Join(TimeSpan.FromSeconds(30)), "the keys' read waited");

        Assert.True(restarted.TryGetCachedConnectionForServer(ServerTarget.Dev).IsNone);
        restarted.SaveConnectionInfo(login);
        Assert.Equal(login, restarted.TryGetCachedConnectionForServer(ServerTarget.Dev).Val);
        Assert.Empty(_scratch.Host.Errors);
    }

    /// <summary>
    /// A cancel can come in two forms with different answers. A task in the cancelled state is told
    /// as cancelled, while one that faulted with an OperationCanceledException is told as an
    /// exception. A null task has a message of its own.
    /// </summary>
    [Theory]
    [InlineData("signed in", "u1 proof")]
    [InlineData("cancelled", "google sign in task was cancelled")]
    [InlineData("refused", "status: 'Offline'")]
    [InlineData("faulted with a cancel", "google sign in task encountered exception: 'OperationCanceledException")]
    [InlineData("unstartable", "GoogleAuthService::GetGoogleAuth failed to create Google Sign In instance")]
    [InlineData("never started", "GoogleAuthService::GetGoogleAuth google sign in task was null")]
    [InlineData("unknown to the broker", "GoogleAuthService::GetGoogleAuth firebase user was null")]
    public void A_Google_sign_in_answers_the_brokered_identity_or_why_not(string ending, string expected)
    {
        // The endings not named here share a good token and part ways later: "unstartable" throws
        // when the trace is switched on, and "unknown to the broker" gets no user from the
        // exchange. Task.FromCanceled accepts only a token that is already cancelled, hence the
        // new(true).
        Task<string>? signIn = ending switch
        {
            "never started" => null,
            "cancelled" => Task.FromCanceled<string>(new(true)),
            "refused" => Task.FromException<string>(new GoogleSignInException("Offline", "no network")),
            "faulted with a cancel" => Task.FromException<string>(new OperationCanceledException("gave up")),
            _ => Task.FromResult("google-token"),
        };
        // The phone's own trace is switched on before its sign-in starts, and a phone that refuses either fails the request.
        var asked = new List<string>();
        // Stub.Of takes pairs of a member's name and its answer. The answer may be a plain value,
        // as with IsSupported further down, or a delegate that runs when the member is called,
        // which is what lets these record the order of calls.
        var phone = Stub.Of<IGoogleSignIn>(
            (
                "EnableDebugLogging",
                (Action)(
                    () =>
                    {
                        asked.Add("trace");
                        if (ending == "unstartable")
                            throw new InvalidOperationException("no sign-in on this phone");
                    }
                )
            ),
            (
                "SignIn",
                (Func<string, Task<string>?>)(
                    _ =>
                    {
                        asked.Add("sign in");
                        return signIn;
                    }
                )
            )
        );
        var service = new GoogleAuthService(phone);
        var exchanged = new List<string>();
        var broker = Stub.Of<IIdentityBroker>(
            (
                "SignInWithGoogle",
                (string token) =>
                {
                    exchanged.Add(token);
                    return Task.FromResult<BrokeredUser?>(
                        ending == "unknown to the broker" ? null : new("u1", "a@b.c", "proof")
                    );
                }
            )
        );
        // The host takes up the platform's broker in its first pass, not as it is made.
        var host = new FirebaseAuthHost(broker);
        Assert.Null(host.Auth);
        SystemSet.Start(host, service);
        var answers = new List<string>();

        service.GetGoogleAuth(
            new FailableRequest<GoogleAuthCred>(
                c => answers.Add($"{c.GoogleId} {c.IdentityToken}"),
                e => answers.Add(e.Message)
            )
        );

        // Success and failure write to the same list, so a request answered twice, or not at all,
        // fails here as well. The tasks had finished before the call and the host is not stepped,
        // so the answer must come without waiting for a frame.
        Assert.Contains(expected, Assert.Single(answers));
        // Only a sign-in that ended well is exchanged.
        Assert.Equal(ending is "signed in" or "unknown to the broker" ? ["google-token"] : [], exchanged);
        Assert.Equal(ending == "unstartable" ? ["trace"] : ["trace", "sign in"], asked);
    }

    // A Google sign-in tells each of its steps as it comes to it, unless its log is switched off. The log is on from
    // the start, and its switch is an open field.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_Google_sign_in_tells_its_steps_only_while_its_log_is_on(bool showLog)
    {
        var service = new GoogleAuthService(
            Stub.Of<IGoogleSignIn>(
                ("EnableDebugLogging", (Action)(() => { })),
                ("SignIn", Task.FromResult("google-token"))
            )
        );
        Assert.Equal([(nameof(GoogleAuthService.ShowLog), false)], OpenFields.Of(typeof(GoogleAuthService)));
        // Only the "off" case touches the switch, so the "on" case tests the default and not an
        // assignment.
        if (!showLog)
            service.ShowLog = false;
        var broker = Stub.Of<IIdentityBroker>(
            ("SignInWithGoogle", Task.FromResult<BrokeredUser?>(new("u1", "a@b.c", "proof")))
        );
        SystemSet.Start(new FirebaseAuthHost(broker), service);

        service.GetGoogleAuth(new FailableRequest<GoogleAuthCred>(_ => { }, _ => { }));

        const string At = "GoogleAuthService::GetGoogleAuth ";
        // The filter keeps only lines with this method's prefix, so what the start-up logs does
        // not count. The remaining lines are compared in the order they were logged, and with the
        // log off none may be left, although the sign-in itself still runs.
        Assert.Equal(
            showLog
                ?
                [
                    $"{At}creating configuration",
                    $"{At}getting google sign in",
                    $"{At}evaluating google sign in task result",
                    $"{At}getting firebase sign in task",
                    $"{At}evaluating firebase sign in task result",
                ]
                : [],
            _scratch.Host.Logged.Select(entry => entry.Message).Where(line => line.StartsWith(At))
        );
    }

    // The exchange adds a line only for a refusal, by its status and help; the sign-in adds one for any failure.
    [Theory]
    [InlineData(true, "GoogleSignInException d0 'token gone'status: 'Revoked', help: ''\n", "message: 'token gone'")]
    [InlineData(false, "InvalidOperationException d0 'token gone'\nstacktrace", "Exception message:")]
    public void A_failed_exchange_of_the_Google_token_adds_a_line_only_for_a_refusal(
        bool isRefusal,
        string expected,
        string absent
    )
    {
        var service = new GoogleAuthService(
            Stub.Of<IGoogleSignIn>(
                ("EnableDebugLogging", (Action)(() => { })),
                ("SignIn", Task.FromResult("google-token"))
            )
        );
        Exception thrown = isRefusal
            ? new GoogleSignInException("Revoked", "token gone")
            : new InvalidOperationException("token gone");
        // The phone's part succeeds with a token, so the failure can come only from the broker's
        // side of the exchange.
        var broker = Stub.Of<IIdentityBroker>(("SignInWithGoogle", Task.FromException<BrokeredUser?>(thrown)));
        SystemSet.Start(new FirebaseAuthHost(broker), service);
        // It stays null unless the failure callback runs, and StartsWith fails on null, so a
        // request that succeeded or was never answered cannot pass.
        string? failure = null;

        service.GetGoogleAuth(new FailableRequest<GoogleAuthCred>(_ => { }, e => failure = e.Message));

        Assert.StartsWith(
            "GoogleAuthService::GetGoogleAuth firebase sign in task encountered exception: '" + expected,
            failure
        );
        // A refusal shows its message once, inside the quotes, and must not repeat it under a
        // "message:" label. Another kind of exception goes straight on to the stack trace, without
        // the line that is kept for refusals.
        Assert.DoesNotContain(absent, failure);
    }

    [Theory]
    [InlineData("proof", "a1 a@b.c proof")]
    [InlineData("", "null credential response from apple")]
    [InlineData(null, "apple error: 'denied'")]
    public void An_Apple_credential_needs_its_token(string? token, string expected)
    {
        // A null token means that the phone reports an error, not that it sends empty bytes. The
        // fallback to "" only lets the identity be built, and in that case it is never handed
        // over. The empty string does reach the service, as a token of zero bytes, and is refused
        // there.
        var identity = new AppleIdentity("a1", "a@b.c", System.Text.Encoding.UTF8.GetBytes(token ?? ""));
        var service = new AppleAuthService(
            Stub.Of<IAppleSignIn>(
                ("IsSupported", true),
                (
                    "LogIn",
                    (Action<AppleIdentity?> answer, Action<string> fail) =>
                    {
                        if (token is null)
                            fail("denied");
                        else
                            answer(identity);
                    }
                )
            )
        );
        // Support for sign-in with Apple is looked up in SystemInit, so it has to run before the
        // request.
        service.SystemInit();
        var answers = new List<string>();

        service.GetAppleAuth(
            new FailableRequest<AppleAuthCred>(
                c => answers.Add($"{c.AppleId} {c.Email} {c.IdentityToken}"),
                e => answers.Add(e.Message)
            )
        );

        // The stub answers inside LogIn itself, so the result is there without a call to Update.
        Assert.Equal([expected], answers);
    }

    // The phone's answer waits for the service's turn of the frame; a service that found no sign-in with Apple at its
    // start never asks the phone for answers.
    [Theory]
    [InlineData(true, "a1")]
    [InlineData(false, "apple auth is not initialized")]
    public void An_Apple_answer_arrives_in_the_services_turn_of_the_frame(bool supported, string expected)
    {
        // LogIn only puts the answer by in this variable, and DeliverAnswers lets it go. The
        // credential can therefore arrive only if the service's Update asks the phone for its
        // answers.
        Action? pending = null;
        var service = new AppleAuthService(
            Stub.Of<IAppleSignIn>(
                ("IsSupported", supported),
                (
                    "LogIn",
                    (Action<AppleIdentity?> answer, Action<string> _) =>
                        pending = () => answer(new("a1", null, [(byte)'t']))
                ),
                (
                    "DeliverAnswers",
                    (Action)(
                        () =>
                        {
                            Assert.True(supported, "The phone was asked for answers.");
                            pending?.Invoke();
                        }
                    )
                )
            )
        );
        service.SystemInit();
        var answers = new List<string>();

        service.GetAppleAuth(
            new FailableRequest<AppleAuthCred>(c => answers.Add(c.AppleId), e => answers.Add(e.Message))
        );
        // Counted before Update to tell the two cases apart. With support the count is 0, as the
        // answer is still pending; without it the refusal has already come and the count is 1. The
        // single answer at the end rules out a second one from the frame.
        var beforeTheFrame = answers.Count;
        service.Update(1f);

        Assert.Equal((supported ? 0 : 1, expected), (beforeTheFrame, Assert.Single(answers)));
    }

    [Fact]
    public void Without_sign_in_with_Apple_a_request_fails_before_the_phone_is_asked()
    {
        var service = new AppleAuthService(
            Stub.Of<IAppleSignIn>(
                ("IsSupported", false),
                ("LogIn", (Action<AppleIdentity?> _) => Assert.Fail("The phone was asked."))
            )
        );
        service.SystemInit();
        var answers = new List<string>();

        service.GetAppleAuth(
            new FailableRequest<AppleAuthCred>(c => answers.Add(c.AppleId), e => answers.Add(e.Message))
        );
        // The dummy needs no start: it fails its request at once and names itself in the message.
        new DummyGoogleAuth().GetGoogleAuth(new FailableRequest<GoogleAuthCred>(_ => { }, e => answers.Add(e.Message)));

        Assert.False(service.IsAppleLoginSupported);
        Assert.Equal(
            ["apple auth is not initialized", "DummyGoogleAuth cannot GetGoogleAuth as it is a dummy"],
            answers
        );
    }

    // Before a new player's first login is kept, its key is made aside: keeping the login then makes none of its own,
    // and a ring that holds one is left as it is.
    [Fact]
    public void The_first_login_s_key_is_made_ahead_and_the_login_sealed_with_it()
    {
        var folder = DataFolder.Current;
        var (cache, restarted) = (new ServerConnectionCache(), new ServerConnectionCache());
        SystemSet.Start(new DevicePlayerPrefsSystem(isReadonly: false), cache, restarted);
        // Looks at the disk afresh on each call. The folder does not exist before the first key is
        // made, and Directory.GetFiles throws on a missing folder, so that case answers an empty
        // list.
        string[] Keys() =>
            Directory.Exists(folder.PathOf("login-keys"))
                ? Directory.GetFiles(folder.PathOf("login-keys"), "*.xml")
                : [];
        Assert.Empty(Keys());

        cache.ReadyToSeal();
        // The key file is looked for right after this one step of the host, so the work begun by
        // ReadyToSeal must be done by then.
        _scratch.Host.Step();
        var made = Assert.Single(Keys());
        var login = new ServerConnectionInfo(new("u1"), ServerTarget.Dev, new("secret".Some()));
        cache.SaveConnectionInfo(login);
        // Had the save made a key of its own, there would be two files here.
        Assert.Equal([made], Keys());

        restarted.ReadyToSeal();
        _scratch.Host.Step();
        // The path is compared, not just the count, so a key swapped for a new one under another
        // name fails too.
        Assert.Equal([made], Keys());
        Assert.Equal(login, restarted.TryGetCachedConnectionForServer(ServerTarget.Dev).Val);
        Assert.Empty(_scratch.Host.Errors);
    }

    /// <summary>
    /// The damage is an empty file, XML cut off in the middle of a tag, and text that is not XML at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<key id=")]
    [InlineData("\u0001\u00ffrubbish")]
    public void A_damaged_login_key_is_set_aside_and_the_next_login_is_saved(string damage)
    {
        var folder = DataFolder.Current;
        var (cache, restarted) = (new ServerConnectionCache(), new ServerConnectionCache());
        SystemSet.Start(new DevicePlayerPrefsSystem(isReadonly: false), cache, restarted);
        var login = new ServerConnectionInfo(new("u1"), ServerTarget.Dev, new("secret".Some()));
        cache.SaveConnectionInfo(login);
        var keys = Directory.GetFiles(folder.PathOf("login-keys"), "*.xml");
        foreach (var key in keys)
            File.WriteAllText(key, damage);

        Assert.True(restarted.TryGetCachedConnectionForServer(ServerTarget.Dev).IsNone);
        restarted.SaveConnectionInfo(login);
        Assert.Equal(login, restarted.TryGetCachedConnectionForServer(ServerTarget.Dev).Val);
        Assert.All(keys, key => Assert.False(File.Exists(key)));
        // A damaged key is moved aside, not deleted: its old name is gone, and beside it stands a
        // file with .unreadable- and more added to that name. Names so changed no longer end in
        // .xml, so a later search for keys passes over them.
        Assert.All(
            keys,
            key =>
                Assert.NotEmpty(
                    Directory.GetFiles(folder.PathOf("login-keys"), $"{Path.GetFileName(key)}.unreadable-*")
                )
        );
        Assert.Empty(_scratch.Host.Errors);
    }

    [Fact]
    public void Early_events_wait_their_turn_but_are_attributed_at_once_and_only_once()
    {
        var tracked = new List<string>();
        var core = new SteppedCore();
        var reporter = new AnalyticsReporterSystem(new DummyUserPresence()) { _core = core };
        var attribution = Stub.Of<IAttributionService>(("Track", (string token) => tracked.Add(token)));
        reporter.RegisterSecondaryAnalytics(
            new SceneObject().Add<AdjustSystem>(adjust => adjust._service = attribution)
        );

        // The core is still Initializing, so this event has to wait in the reporter's queue.
        reporter.Report(new QuestCompletedEvent("Quest 7".Some(), default));
        // The core reads as started before the reporter has taken its analytics from it.
        core.State = AnalyticsServiceState.Initialized;
        reporter.Report(new MapLoadedEvent(1f));
        // Nothing has gone to the core yet, but one token is already tracked: attribution does not
        // wait for the analytics to start.
        Assert.Equal((0, 1), (core.Sent.Count, tracked.Count));
        Assert.Contains(
            _scratch.Host.Errors,
            entry => entry.Message == "AnalyticsReporterSystem::Report _engineAnalyticsInstance is none"
        );

        // This is where the reporter takes its analytics from the core. The two waiting events
        // then go out ahead of the new one, in the order they were reported.
        reporter.SystemInit();
        reporter.Report(new MapLoadedEvent(12.25f));

        // Elapsed time is sent with at most one decimal, and the halfway value 12.25 becomes 12.2,
        // not 12.3. The quest's missing name keeps its place in the data.
        Assert.Equal(
            [
                "questCompleted [quest_id, Quest 7][quest_kestrum_name, null]",
                "mapLoaded [time_elapsed, 1]",
                "mapLoaded [time_elapsed, 12.2]",
            ],
            core.Sent
        );
        // Sending the queue must not attribute its events a second time, so the count has not
        // moved since before the start.
        Assert.Single(tracked);
    }

    // A failed consent check is logged and leaves the analytics in use; an event the service refuses is logged and
    // lost; a type with too many data points is told of once, when first sent, and is sent whole every time.
    [Fact]
    public void Failures_of_the_analytics_service_are_logged_and_the_events_after_them_still_go_out()
    {
        var core = new SteppedCore { ConsentsFail = true, Refused = "mapLoaded" };
        var reporter = new AnalyticsReporterSystem(new DummyUserPresence()) { _core = core };
        reporter.SystemInit();
        reporter.Report(new ElevenPoints());
        // Setting the state signals nobody. The queued event goes out when the next report finds
        // the core started, and before that report's own mapLoaded is tried, as the order of the
        // errors below shows.
        core.State = AnalyticsServiceState.Initialized;

        reporter.Report(new MapLoadedEvent(1f));
        reporter.Report(new ElevenPoints());
        reporter.Report(new QuestCompletedEvent("Quest 7".Some(), default));

        // Builds [point_a, 1][point_b, 2] and so on up to [point_k, 11], the order in which the
        // properties are declared.
        var points = string.Concat("abcdefghijk".Select((letter, at) => $"[point_{letter}, {at + 1}]"));
        Assert.Equal(
            [
                $"elevenPoints {points}",
                $"elevenPoints {points}",
                "questCompleted [quest_id, Quest 7][quest_kestrum_name, null]",
            ],
            core.Sent
        );
        // The consent failure is logged wrapped in a VexarException, with the cause kept as its
        // inner exception. It is the one entry of that kind, and the filter below leaves it out of
        // the other errors.
        var failed = Assert.Single(_scratch.Host.Logged, entry => entry.Exception is VexarException);
        Assert.Equal("AnalyticsReporterSystem::InitServicesAsync failed", failed.Exception!.Message);
        Assert.IsType<ConsentCheckException>(failed.Exception.InnerException);
        var errors = _scratch
            .Host.Errors.Where(entry => entry.Exception is null)
            .Select(entry => entry.Message)
            .ToArray();
        Assert.Equal(
            [
                "AnalyticsReporterSystem::Report State is Initializing (not Initialized), enqueueing to pending events",
                "event ElevenPoints has >10 (11) data points",
            ],
            errors[..2]
        );
        // The exception's own text includes a stack trace, so only the start and the end of the
        // message can be fixed.
        Assert.StartsWith(
            "AnalyticsReporterSystem::Report failed e: 'System.InvalidOperationException: refused",
            errors[2]
        );
        Assert.EndsWith("'!\nmapLoaded... time_elapsed: '1'", errors[2]);
        // ElevenPoints went out twice, yet its warning stands once among the three errors.
        Assert.Equal(3, errors.Length);
    }

    /// <summary>
    /// Has eleven marked properties, one over the limit of ten. PointA is private but marked and
    /// Unmarked is public but not, so it is the mark and not the visibility that decides what is
    /// sent.
    /// </summary>
    private readonly record struct ElevenPoints : IVexarAnalyticsEvent
    {
        [AnalyticData]
        private int PointA => 1;

        [AnalyticData]
        public int PointB => 2;

        [AnalyticData]
        public int PointC => 3;

        [AnalyticData]
        public int PointD => 4;

        [AnalyticData]
        public int PointE => 5;

        [AnalyticData]
        public int PointF => 6;

        [AnalyticData]
        public int PointG => 7;

        [AnalyticData]
        public int PointH => 8;

        [AnalyticData]
        public int PointI => 9;

        [AnalyticData]
        public int PointJ => 10;

        [AnalyticData]
        public int PointK => 11;

        public int Unmarked => 12;

        public string GetEngineEventName() => "elevenPoints";

        /// <summary>
        /// The default Option is empty, so this event has no attribution id.
        /// </summary>
        public Option<string> GetAdjustEventId() => default;
    }

    /// <summary>A game-services core that starts when the test says so.</summary>
    private sealed class SteppedCore : IAnalyticsService, IEngineAnalytics
    {
        public List<string> Sent { get; } = [];

        public AnalyticsServiceState State { get; set; } = AnalyticsServiceState.Initializing;

        public bool ConsentsFail { get; init; }

        // The one event name that the service refuses to record.
        public string? Refused { get; init; }

        public Task Initialize() => Task.CompletedTask;

        /// <summary>
        /// The core hands itself out as the analytics, so what the reporter records ends up in
        /// Sent.
        /// </summary>
        public IEngineAnalytics? GetAnalytics() => this;

        /// <summary>
        /// The failure comes as a faulted task and not as a throw from the call, so the reporter
        /// meets it when it awaits the answer.
        /// </summary>
        public Task<List<string>> GetRequiredConsents() =>
            ConsentsFail
                ? Task.FromException<List<string>>(new ConsentCheckException("no answer"))
                : Task.FromResult<List<string>>([]);

        /// <summary>
        /// The refusal is thrown before the event is added, so Sent holds only what was accepted.
        /// Pairs print as [name, value], and a null value would print as nothing, so the word null
        /// in the expected lines is text that the reporter itself sent.
        /// </summary>
        public void Record(string eventName, IReadOnlyDictionary<string, object?> data)
        {
            if (eventName == Refused)
                throw new InvalidOperationException("refused");
            Sent.Add($"{eventName} {string.Concat(data)}");
        }
    }

    // A kind made from a reporter or the Apple sign-in tells its own name in their lines.
    [Fact]
    public void The_lines_of_the_reporters_and_a_sign_in_name_the_running_kind()
    {
        new OwnReporter { _core = new SteppedCore() }.Report(new MapLoadedEvent(1f));
        new OwnLogReporter().Report(new MapLoadedEvent(2f));
        var apple = new OwnAppleSignIn(Stub.Of<IAppleSignIn>(("IsSupported", false)));
        apple.SystemInit();
        apple.GetAppleAuth(new FailableRequest<AppleAuthCred>(_ => { }, _ => { }));

        Assert.Contains(
            _scratch.Host.Logged,
            entry => entry.Message == "OwnLogReporter::Report 'mapLoaded'\ntime_elapsed: '2'"
        );
        Assert.Equal(
            [
                "OwnAppleSignIn::SystemInit START",
                "OwnAppleSignIn::SystemInit this platform is not supported by apple login",
            ],
            _scratch.Host.Logged.Select(entry => entry.Message).Where(line => line.Contains("SystemInit"))
        );
        // Finding no sign-in with Apple at the start is an ordinary log line. It becomes an error
        // only when a credential is asked for all the same.
        Assert.Equal(
            [
                "OwnReporter::Report State is Initializing (not Initialized), enqueueing to pending events",
                "OwnAppleSignIn::GetAppleAuth was not initialized",
            ],
            _scratch.Host.Errors.Select(entry => entry.Message)
        );
    }

    private sealed class OwnReporter() : AnalyticsReporterSystem(new DummyUserPresence());

    private sealed class OwnLogReporter : LogAnalyticsReporterSystem;

    private sealed class OwnAppleSignIn(IAppleSignIn signIn) : AppleAuthService(signIn);

    // A kind of the Apple service that needs another system is given it at the service's first pass.
    private sealed class AppleSignInBesideTheBroker(IAppleSignIn signIn) : AppleAuthService(signIn)
    {
        /// <summary>
        /// The field is filled from outside when the set starts, and null! only quiets the compiler
        /// until then. It is private to this derived class, so the filling has to look at the
        /// running type and not just at AppleAuthService.
        /// </summary>
        [ResolveStatic]
        private readonly IFirebaseAuthHost _host = null!;

        public IFirebaseAuthHost Host => _host;
    }

    [Fact]
    public void The_Apple_service_has_its_marked_fields_filled_as_it_starts()
    {
        // No broker is needed, since the test checks only that the service received this very
        // host.
        var host = new FirebaseAuthHost(null);
        var service = new AppleSignInBesideTheBroker(Stub.Of<IAppleSignIn>(("IsSupported", false)));

        SystemSet.Start(host, service);

        Assert.Same(host, service.Host);
    }

    /// <summary>
    /// Gives KinEvent one marked property it inherits in the open and one that stays private to
    /// this base.
    /// </summary>
    private class SharedEvent : IVexarAnalyticsEvent
    {
        [AnalyticData]
        public int Shared => 1;

        [AnalyticData]
        private int Hidden => 2;

        public Option<string> GetAdjustEventId() => default;

        public string GetEngineEventName() => "kin";
    }

    private sealed class KinEvent : SharedEvent
    {
        [AnalyticData]
        private int Own => 3;
    }

    // An event's properties are its type's own: an inherited one that its base keeps private is not among them.
    [Fact]
    public void An_event_reports_the_properties_its_type_has_its_own_first()
    {
        // Own is private as well, yet it is reported because KinEvent declares it. Hidden's 2 is
        // missing from the line, and Own comes before the inherited Shared.
        new LogAnalyticsReporterSystem().Report(new KinEvent());

        Assert.Contains(
            _scratch.Host.Logged,
            entry => entry.Message == "LogAnalyticsReporterSystem::Report 'kin'\nown: '3', shared: '1'"
        );
    }

    [Fact]
    public void The_log_reporter_writes_each_event_as_reported_with_absent_values_left_empty()
    {
        // The log shows an absent value as empty quotes, whereas the reporter that feeds the core
        // sends the word null for the same event.
        new LogAnalyticsReporterSystem().Report(new QuestCompletedEvent("Quest 7".Some(), default));

        Assert.Contains(
            _scratch.Host.Logged,
            entry =>
                entry.Message
                == "LogAnalyticsReporterSystem::Report 'questCompleted'\nquest_id: 'Quest 7', quest_kestrum_name: ''"
        );
    }
}
