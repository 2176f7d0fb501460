/*
 * Covers what the game asks of the device it runs on: motion, permissions, graphics defaults, the
 * clock, the advert countdown and memory counters. Most tests step a headless host or call a
 * system's Update themselves, so time passes only as far as they let it. The Android permission
 * tests share a platform made of a set of grants and a queue of open dialogs; a test plays the
 * user by taking a dialog from the queue, adding its grant and answering it. The iOS tests use a
 * small plugin that answers by name.
 */
namespace Vexar.Core.Tests;

public sealed class DeviceTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Two taps 0.3 seconds apart shake and two 0.6 seconds apart do not. The third case repeats
    /// the quick pair with the pointer at one and a half screen widths, where neither the tap nor
    /// the tilt may count.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1, 1f)]
    [InlineData(0.6f, 0, 1f)]
    [InlineData(0.3f, 0, 1.5f)]
    public void The_mouse_tilts_and_a_double_tap_shakes_while_the_mouse_is_on_the_screen(
        float gap,
        int expected,
        float across
    )
    {
        var kinesis = new SceneObject().Add<KinesisFromTransformSystem>();
        var shakes = 0;
        kinesis.OnShake.Subscribe(() => shakes++);
        InputFeed.MovePointer(new(Display.Width * across, Display.Height / 2f));

        // Alt is held for the whole wait and then released, so the two releases lie about gap
        // seconds apart. The first wait of 1 second only leads up to the first release.
        foreach (var wait in (float[])[1, gap])
        {
            InputFeed.SetKey(Key.Alt, true);
            _host.StepFor(wait);
            InputFeed.SetKey(Key.Alt, false);
            _host.Step();
        }

        Assert.Equal(expected, shakes);
        // The pointer at the right edge turns the view by 9 degrees; outside the screen it stays
        // level.
        Assert.Equal(across > 1 ? 0 : 9, kinesis.Orientation.Euler.Y, 0.01f);
    }

    /// <summary>
    /// The push is read through a lambda, so changing the variable later changes what the gyroscope
    /// reports. The attitude is constant throughout, which is what holding still means here.
    /// </summary>
    [Fact]
    public void A_phone_held_still_comes_to_rest_and_a_hard_push_shakes()
    {
        var push = new Vector3(5, 0, 0);
        SystemSet.Start(
            Stub.Of<IGyroscope>(
                ("Attitude", Quaternion.FromEuler(20, 40, 0)),
                ("UserAcceleration", () => push),
                ("Enable", () => { })
            )
        );
        var kinesis = new SceneObject().Add<MobileKinesisSystem>();
        var shakes = 0;
        kinesis.OnShake.Subscribe(() => shakes++);

        _host.StepFor(2);
        // A steady push of 5 moves the view but is too weak for a shake.
        Assert.Equal((0.625f, 0), (kinesis.Velocity.X, shakes));
        // The phone is held at 20 and 40 degrees, yet the view points straight ahead: a pose that
        // is kept becomes the neutral one.
        Assert.Equal(1, kinesis.Forward.Z, 0.001f);

        // Raises the push from 5 to 100, which must be felt as a shake within a second.
        push *= 20;
        _host.StepUntil(() => shakes > 0, withinSeconds: 1);
    }

    /// <summary>
    /// The second request is made while the first one's dialog is open. A refusal or timeout of the
    /// first ends both with the same message, which is why the microphone's request also reports
    /// Location.
    /// </summary>
    [Theory]
    [InlineData(AndroidPermissionAnswer.Allowed, "granted")]
    [InlineData(AndroidPermissionAnswer.Denied, "Location permission failed (UserDeclined)")]
    [InlineData(AndroidPermissionAnswer.DeniedAndDontAskAgain, "Location permission failed (UserDeclined)")]
    [InlineData(null, "Location permission failed (Timeout)")]
    public void Overlapping_permission_requests_share_one_outcome(AndroidPermissionAnswer? answer, string expected)
    {
        var (granted, dialogs) = (
            new HashSet<AndroidPermission>(),
            new Queue<(AndroidPermission, Action<AndroidPermissionAnswer>)>()
        );
        var permissions = new AndroidPermissionsSystem(AndroidPlatform(granted, dialogs));
        var answers = new List<string>();
        var request = new FailableRequest(() => answers.Add("granted"), e => answers.Add(e.Message));
        permissions.GetPermission([PermissionType.Location], request);
        permissions.GetPermission([PermissionType.Mic], request);

        // Runs only in the case without an answer. The <= makes it one update more than Timeout,
        // which is the update on which the dialog gives up.
        for (var i = 0; answer is null && i <= AndroidPermissionsSystem.Timeout; i++)
            permissions.Update(0);
        // A grant can open the next dialog, so the queue is read until it stays empty.
        while (dialogs.TryDequeue(out var dialog))
        {
            // The case without an answer also grants and answers Allowed here, but only after the
            // timeout. That must not add a third answer or turn the failure around.
            if (answer is not (AndroidPermissionAnswer.Denied or AndroidPermissionAnswer.DeniedAndDontAskAgain))
                granted.Add(dialog.Item1);
            // The grant is noticed before the dialog's own answer comes.
            permissions.Update(0);
            dialog.Item2(answer ?? AndroidPermissionAnswer.Allowed);
        }

        // Exactly two entries: neither request may be answered twice, though both the update and
        // the dialog report the same grant.
        Assert.Equal([expected, expected], answers);
    }

    // The last permission asked for is the first whose dialog shows, and one already granted shows none.
    [Theory]
    [InlineData(new AndroidPermission[0], new[] { PermissionType.Location }, "AccessCoarseLocation AccessFineLocation")]
    [InlineData(
        new[] { AndroidPermission.AccessCoarseLocation },
        new[] { PermissionType.Location },
        "AccessFineLocation"
    )]
    [InlineData(
        new[] { AndroidPermission.AccessCoarseLocation, AndroidPermission.AccessFineLocation },
        new[] { PermissionType.Location },
        ""
    )]
    [InlineData(
        new AndroidPermission[0],
        new[] { PermissionType.Location, PermissionType.Mic },
        "RecordAudio AccessCoarseLocation AccessFineLocation"
    )]
    public void Permission_dialogs_show_one_at_a_time_from_the_last_asked(
        AndroidPermission[] alreadyGranted,
        PermissionType[] asked,
        string expectedDialogs
    )
    {
        var (granted, dialogs) = (
            new HashSet<AndroidPermission>(alreadyGranted),
            new Queue<(AndroidPermission, Action<AndroidPermissionAnswer>)>()
        );
        var permissions = new AndroidPermissionsSystem(AndroidPlatform(granted, dialogs));
        var (shown, answered) = (new List<AndroidPermission>(), 0);
        // No failure callback is given, as each dialog in this test is allowed.
        permissions.GetPermission(asked, new FailableRequest(() => answered++, null));

        while (dialogs.TryDequeue(out var dialog))
        {
            // The dialog just taken was the only one open; the next may be requested only once
            // this one has been answered.
            Assert.Empty(dialogs);
            shown.Add(dialog.Item1);
            // The grant is added before the answer, so the platform already reports it when the
            // system reacts to the answer.
            granted.Add(dialog.Item1);
            dialog.Item2(AndroidPermissionAnswer.Allowed);
        }

        // However many dialogs were shown, the request is answered once, and with no dialog at all
        // it is still answered.
        Assert.Equal((expectedDialogs, 1), (string.Join(' ', shown), answered));
        Assert.True(permissions.HasPermissions(asked));
    }

    // An Android permission system over a platform whose grants and open dialogs the test holds.
    private static (
        HashSet<AndroidPermission> Granted,
        Queue<(AndroidPermission, Action<AndroidPermissionAnswer>)> Dialogs,
        AndroidPermissionsSystem Permissions
    ) AndroidSystem()
    {
        var (granted, dialogs) = (
            new HashSet<AndroidPermission>(),
            new Queue<(AndroidPermission, Action<AndroidPermissionAnswer>)>()
        );
        return (granted, dialogs, new AndroidPermissionsSystem(AndroidPlatform(granted, dialogs)));
    }

    // The same, already asked for the location, with each answer written down as "granted" or the failure's message.
    private static (
        HashSet<AndroidPermission> Granted,
        Queue<(AndroidPermission, Action<AndroidPermissionAnswer>)> Dialogs,
        AndroidPermissionsSystem Permissions,
        List<string> Answers
    ) AskedForLocation()
    {
        // The first dialog is already open when this returns, since GetPermission requests it
        // without waiting for an update.
        var (granted, dialogs, permissions) = AndroidSystem();
        var answers = new List<string>();
        permissions.GetPermission(
            [PermissionType.Location],
            new FailableRequest(() => answers.Add("granted"), e => answers.Add(e.Message))
        );
        return (granted, dialogs, permissions, answers);
    }

    // Each dialog has its own sixty updates: the first takes fifty, and the second still runs out only on its 61st.
    [Fact]
    public void A_dialog_runs_out_of_time_on_its_61st_update_counted_from_its_own_opening()
    {
        var (granted, dialogs, permissions, answers) = AskedForLocation();

        // Passing 0 as the elapsed time shows that the limit counts calls of Update and not
        // seconds.
        for (var i = 0; i < 50; i++)
            permissions.Update(0);
        var (coarse, answerCoarse) = dialogs.Dequeue();
        granted.Add(coarse);
        answerCoarse(AndroidPermissionAnswer.Allowed);
        for (var i = 0; i < AndroidPermissionsSystem.Timeout; i++)
            permissions.Update(0);
        // 50 + 60 = 110 updates have passed since the request without a failure, so the count must
        // have begun again when the second dialog opened.
        Assert.Empty(answers);

        permissions.Update(0);
        Assert.Equal(["Location permission failed (Timeout)"], answers);
        // The timed-out dialog's answer comes too late to count.
        dialogs.Dequeue().Item2(AndroidPermissionAnswer.Allowed);
        Assert.Single(answers);
    }

    // A grant made outside the dialog is seen on the next update, and the dialog's own answer after that is old news.
    [Fact]
    public void A_grant_is_noticed_without_the_dialogs_answer_and_that_answer_changes_nothing()
    {
        var (granted, dialogs, permissions, answers) = AskedForLocation();

        var (coarse, answerCoarse) = dialogs.Dequeue();
        granted.Add(coarse);
        permissions.Update(0);
        // The update noticed the coarse grant and opened the dialog for the fine one, with the
        // first dialog still unanswered.
        var (fine, _) = Assert.Single(dialogs);
        // A refusal for a permission that is already granted. If it counted, the request would
        // fail here instead of waiting for the fine location.
        answerCoarse(AndroidPermissionAnswer.Denied);
        Assert.Empty(answers);

        granted.Add(fine);
        // The second dialog is never answered; the grant alone completes the request.
        permissions.Update(0);
        Assert.Equal(["granted"], answers);
    }

    // A refusal drops the rest of its batch: a request made from the refused one's answer asks only for its own.
    [Fact]
    public void A_refusal_drops_the_permissions_its_batch_still_had_queued()
    {
        var (granted, dialogs, permissions) = AndroidSystem();
        var (answers, shown) = (new List<string>(), new List<AndroidPermission>());
        var again = new FailableRequest(() => answers.Add("granted"), e => answers.Add(e.Message));
        // The microphone, asked last, shows first and is refused. That fails the whole request, so
        // the two location dialogs never appear.
        permissions.GetPermission(
            [PermissionType.Location, PermissionType.Mic],
            new FailableRequest(
                null,
                e =>
                {
                    answers.Add(e.Message);
                    // Asks again from within the failure callback, while the system is still
                    // handling the refusal. The new request must neither be lost nor find remains
                    // of the old batch.
                    permissions.GetPermission([PermissionType.Camera], again);
                }
            )
        );

        // One dialog is taken for each answer. The second Dequeue works only because the refusal
        // has already led to the camera's dialog; otherwise the queue would be empty and it would
        // throw.
        foreach (
            var answer in (AndroidPermissionAnswer[])[AndroidPermissionAnswer.Denied, AndroidPermissionAnswer.Allowed]
        )
        {
            var (asked, answerDialog) = dialogs.Dequeue();
            shown.Add(asked);
            if (answer == AndroidPermissionAnswer.Allowed)
                granted.Add(asked);
            answerDialog(answer);
        }

        Assert.Equal("RecordAudio Camera", string.Join(' ', shown));
        Assert.Equal(["Mic permission failed (UserDeclined)", "granted"], answers);
        Assert.Empty(dialogs);
    }

    /// <summary>
    /// The permission type is the camera in each case, so the text differs by cause alone.
    /// </summary>
    [Theory]
    [InlineData(PermissionFailCause.Unknown, "permission/error/unknown")]
    [InlineData(PermissionFailCause.Timeout, "permission/error/timeout")]
    [InlineData(PermissionFailCause.UserDeclined, "permission/error/request_denied")]
    public void A_permission_failure_explains_itself_by_its_cause(PermissionFailCause cause, string key) =>
        Assert.Equal(key.ToEngineLocKey(), new PermissionVexarException(PermissionType.Camera, cause).TryGetLoc().Val);

    // A kind of permission that Android has no name for asks for nothing, so it is granted, and says so in the log.
    [Fact]
    public void Android_logs_a_permission_kind_it_cannot_name_and_asks_nothing_for_it()
    {
        var dialogs = new Queue<(AndroidPermission, Action<AndroidPermissionAnswer>)>();
        var permissions = new AndroidPermissionsSystem(AndroidPlatform([], dialogs));
        var (log, answered) = (new List<LogEntry>(), 0);
        // Log.Written is shared by the whole process. The handler is removed in the finally block,
        // so that a failing call does not leave this list listening to other tests.
        Log.Written += log.Add;
        try
        {
            // 7 is cast to get a value that has no matching Android permission.
            permissions.GetPermission([(PermissionType)7], new FailableRequest(() => answered++, null));
        }
        finally
        {
            Log.Written -= log.Add;
        }

        // The request succeeds although nothing was asked: with no permission left to wait for, it
        // counts as complete.
        Assert.Equal((1, 0), (answered, dialogs.Count));
        var entry = Assert.Single(log);
        Assert.Equal(
            (LogSeverity.Error, "AndroidPermissionsSystem cannot translate PermissionType 7 as AndroidPermission"),
            (entry.Severity, entry.Message)
        );
    }

    /// <summary>
    /// The plugin says yes for the location, reports the camera as missing and throws for the
    /// microphone. Only the first may be read as granted, and the exception must end in the log,
    /// not in the caller.
    /// </summary>
    [Fact]
    public void iOS_asks_the_plugin_by_name_and_reads_only_its_true_as_granted()
    {
        var (granted, log) = (new List<string>(), new List<LogEntry>());
        var permissions = new IosPermissionsSystem(new IosPlugin(granted));
        Log.Written += log.Add;
        try
        {
            // The microphone is reached once, through the pair that starts with the granted
            // location. An empty list has nothing that could be missing and so gives true.
            Assert.Equal(
                (true, false, false, false, true),
                (
                    permissions.HasPermission(PermissionType.Location),
                    permissions.HasPermission(PermissionType.Camera),
                    permissions.HasPermissions([PermissionType.Location, PermissionType.Mic]),
                    // Stops at the camera, so the plugin is not asked about the microphone a second time.
                    permissions.HasPermissions([PermissionType.Camera, PermissionType.Mic]),
                    permissions.HasPermissions([])
                )
            );
        }
        finally
        {
            Log.Written -= log.Add;
        }
        Assert.Equal(
            "IosPermissionsSystem::HasPermission isPermissionEnabled failed for permissionType: Mic e: 'no plugin'",
            Assert.Single(log).Message
        );

        // The user's answer is not awaited.
        var answered = 0;
        // Both kinds are sent to the plugin by name in the order asked, and the request is
        // answered once, at once, although the plugin has reported nothing back.
        permissions.GetPermission(
            [PermissionType.Mic, PermissionType.Camera],
            new FailableRequest(() => answered++, null)
        );
        Assert.Equal(("Mic Camera", 1), (string.Join(' ', granted), answered));
    }

    [Fact]
    public void Every_permissions_variant_has_a_first_pass_and_only_Android_is_stepped()
    {
        object[] variants =
        [
            new AndroidPermissionsSystem(Stub.Of<IAndroidPermissions>()),
            new IosPermissionsSystem(Stub.Of<IIosPermissionPlugin>()),
            new EditorPermissionsSystem(autoAcceptPermission: true),
        ];

        // Each pair tells whether the system takes part in the first pass and whether it is
        // updated each frame. Only Android needs updates, to notice grants and to time out its
        // dialogs.
        Assert.Equal(
            [(true, true), (true, false), (true, false)],
            variants.Select(variant => (variant is ISystemHasInit, variant is ISystemHasUpdate))
        );
        Assert.Equal([("Type", true), ("FailureCause", true)], OpenFields.Of(typeof(PermissionVexarException)));
    }

    /// <summary>
    /// IsGranted looks into the caller's set at each call, so a grant added later is seen. Request
    /// only queues the dialog; nothing is answered until the test does it.
    /// </summary>
    private static IAndroidPermissions AndroidPlatform(
        HashSet<AndroidPermission> granted,
        Queue<(AndroidPermission, Action<AndroidPermissionAnswer>)> dialogs
    ) =>
        Stub.Of<IAndroidPermissions>(
            ("IsGranted", (AndroidPermission asked) => granted.Contains(asked)),
            (
                "Request",
                (AndroidPermission asked, Action<AndroidPermissionAnswer> answer) => dialogs.Enqueue((asked, answer))
            )
        );

    /// <summary>
    /// The second and fourth cases have the same 4000 of graphics memory, so the step from Normal
    /// to High, and with it bloom, comes from the main memory. Only the smallest device is offered
    /// fewer levels, 2 instead of 4, and the texture limit falls from 4 over 1 to 0 as memory
    /// grows.
    /// </summary>
    [Theory]
    [InlineData(1200, 1, MasterGraphicsQualityConfig.Low, 2, 4, false)]
    [InlineData(4000, 4000, MasterGraphicsQualityConfig.Normal, 4, 1, false)]
    [InlineData(6000, 1500, MasterGraphicsQualityConfig.Normal, 4, 0, false)]
    [InlineData(12000, 4000, MasterGraphicsQualityConfig.High, 4, 0, true)]
    public void Memory_decides_the_graphics(
        int memory,
        int graphics,
        MasterGraphicsQualityConfig level,
        int levels,
        int textureLimit,
        bool bloom
    )
    {
        var info = new AndroidDeviceInfoSystem(new(memory, graphics));

        Assert.Equal(
            (level, levels, textureLimit, bloom),
            (
                info.GetDefaultMasterGraphics(),
                info.GetValidMasterGraphics().Length,
                info.GetBaseTextureLimit(),
                info.CanSupportBloom()
            )
        );
    }

    [Fact]
    public void A_software_renderer_starts_on_the_simple_preset_with_its_post_processing()
    {
        // Both devices have the same ample memory, so the drawing in software is what sets them
        // apart.
        var (software, card) = (
            new AndroidDeviceInfoSystem(new(16000, 8000) { DrawsInSoftware = true }),
            new AndroidDeviceInfoSystem(new(16000, 8000))
        );
        // Builds the settings of a preset for a device and reads only the post-processing switch
        // from them.
        bool Post(MasterGraphicsQualityConfig preset, IDeviceInfo info) =>
            DeviceGraphicsFactory.Get(preset, info).Get(Configs.GraphicsEnablePostProcessing);

        Assert.Equal(
            (MasterGraphicsQualityConfig.Low, MasterGraphicsQualityConfig.High),
            (software.GetDefaultMasterGraphics(), card.GetDefaultMasterGraphics())
        );
        // Every preset keeps post-processing on, however the pictures are drawn.
        Assert.Equal(
            (true, true, true),
            (
                Post(MasterGraphicsQualityConfig.Low, software),
                Post(MasterGraphicsQualityConfig.High, software),
                Post(MasterGraphicsQualityConfig.Low, card)
            )
        );
    }

    [Fact]
    public void The_hour_ticks_on_the_first_frame_and_when_it_changes()
    {
        var time = new SceneObject().Add<LocalTimeSystem>();
        var ticks = new List<int>();
        // Subscribed before the first step, as the first tick comes with the first frame.
        time.OnUtcHourTick.Subscribe((float hours) => ticks.Add((int)hours));

        _host.Step(3);
        // The host's clock starts in hour 12, so twelve hours later it reads hour 0 of the next
        // day. Three steps before and after give one tick each, which shows that unchanged hours
        // stay silent.
        _host.Clock.Advance(TimeSpan.FromHours(12));
        _host.Step(3);

        Assert.Equal([12, 0], ticks);
    }

    /// <summary>
    /// Either way the listener hears exactly one ending. After a skip the full duration still runs,
    /// so a countdown that went on would add a second entry, Completed.
    /// </summary>
    [Theory]
    [InlineData(AdCompletionState.Completed)]
    [InlineData(AdCompletionState.Skipped)]
    public void The_countdown_completes_unless_its_button_is_pressed(AdCompletionState expected)
    {
        var service = AdScreen.Build();
        var endings = new List<AdCompletionState>();
        service.Show(
            "reward",
            Stub.Of<IAdListener>(
                ("OnShowStart", () => { }),
                ("OnShowComplete", (string _, AdCompletionState state) => endings.Add(state))
            )
        );
        _host.Step(2);

        if (expected == AdCompletionState.Skipped)
        {
            var button = service.SceneObject.GetInChildren<Button>()!;
            // The button's position is in canvas terms and has to be turned into screen
            // coordinates for the pointer.
            InputFeed.MovePointer(
                service.SceneObject.GetInChildren<Canvas>()!.WorldToScreen(button.Transform.Position)
            );
            // The press needs a frame of its own before the release, or the button would not see
            // both; the release is picked up by the steps below.
            InputFeed.SetButton(PointerButton.Primary, true);
            _host.Step();
            InputFeed.SetButton(PointerButton.Primary, false);
        }
        _host.StepFor(CountdownAdService.Duration);

        Assert.Equal([expected], endings);
    }

    /// <summary>
    /// Keeps the names it was asked to grant, and throws for a name it does not know, as a failing
    /// plugin would.
    /// </summary>
    private sealed class IosPlugin(List<string> granted) : IIosPermissionPlugin
    {
        public string IsPermissionEnabled(string name) =>
            name switch
            {
                "Location" => IosPermissionsSystem.PermissionTrueStr,
                "Camera" => IosPermissionsSystem.PermissionMissingStr,
                _ => throw new InvalidOperationException("no plugin"),
            };

        public void GrantPermission(string name) => granted.Add(name);
    }
}

/// <summary>
/// Checks that the profiler samples memory only while its setting is on. The config stub hands the
/// test the profiler's own change callback, so the test can flip the setting directly between
/// updates. Switching off stops the sampling but keeps the last values.
/// </summary>
public sealed class DeviceProfilerTests
{
    [Fact]
    public void CountersAreSampledOnlyWhileTheSwitchIsOnAndKeepTheirLastValues()
    {
        // Set by the Bind stub when the profiler binds its setting during initialisation; calling
        // it before that would throw.
        Action<bool> turn = null!;
        SystemSet.Start(
            Stub.Of<IConfig>(
                (
                    "Bind",
                    (Delegate)(
                        (object _, Action<bool> onChange) =>
                        {
                            turn = onChange;
                            // Reports the starting value at once, within Bind, so the profiler
                            // begins switched off.
                            onChange(false);
                            return default(CancelToken);
                        }
                    )
                )
            )
        );
        var profiler = new DeviceProfilerSystem();
        profiler.SystemInit();
        profiler.SystemInit_SecondPass();

        profiler.Update(1);
        // An update with the switch off leaves the counters empty, not zero.
        Assert.False(profiler.SysUsedMem.HasVal || profiler.GcMem.HasVal);

        turn(true);
        profiler.Update(1);
        var sampled = profiler.SysUsedMem;
        Assert.True(sampled.HasVal);
        turn(false);
        profiler.Update(1);
        // The update after switching off neither clears the value nor takes a new one.
        Assert.Equal(sampled, profiler.SysUsedMem);
    }
}
