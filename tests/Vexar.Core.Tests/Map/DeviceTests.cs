namespace Vexar.Core.Tests;

public sealed class DeviceTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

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

        foreach (var wait in (float[])[1, gap])
        {
            InputFeed.SetKey(Key.Alt, true);
            _host.StepFor(wait);
            InputFeed.SetKey(Key.Alt, false);
            _host.Step();
        }

        Assert.Equal(expected, shakes);
        Assert.Equal(across > 1 ? 0 : 9, kinesis.Orientation.Euler.Y, 0.01f);
    }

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
        Assert.Equal((0.625f, 0), (kinesis.Velocity.X, shakes));
        Assert.Equal(1, kinesis.Forward.Z, 0.001f);

        push *= 20;
        _host.StepUntil(() => shakes > 0, withinSeconds: 1);
    }

    [Theory]
    [InlineData(true, "granted")]
    [InlineData(false, "Location permission failed (UserDeclined)")]
    [InlineData(null, "Location permission failed (Timeout)")]
    public void Overlapping_permission_requests_share_one_outcome(bool? allows, string expected)
    {
        var (granted, dialogs) = (new HashSet<AndroidPermission>(), new Queue<(AndroidPermission, Action<bool>)>());
        var permissions = new AndroidPermissionsSystem(
            Stub.Of<IAndroidPermissions>(
                ("IsGranted", (AndroidPermission asked) => granted.Contains(asked)),
                ("Request", (AndroidPermission asked, Action<bool> answer) => dialogs.Enqueue((asked, answer)))
            )
        );
        var answers = new List<string>();
        var request = new FailableRequest(() => answers.Add("granted"), e => answers.Add(e.Message));
        permissions.GetPermission([PermissionType.Location], request);
        permissions.GetPermission([PermissionType.Mic], request);

        for (var i = 0; allows is null && i <= AndroidPermissionsSystem.Timeout; i++)
            permissions.Update(0);
        while (dialogs.TryDequeue(out var dialog))
        {
            if (allows != false)
                granted.Add(dialog.Item1);
            // The grant is noticed before the dialog's own answer comes.
            permissions.Update(0);
            dialog.Item2(allows != false);
        }

        Assert.Equal([expected, expected], answers);
    }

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
    public void A_software_renderer_starts_on_the_simple_preset_without_post_processing()
    {
        var (software, card) = (
            new AndroidDeviceInfoSystem(new(16000, 8000) { DrawsInSoftware = true }),
            new AndroidDeviceInfoSystem(new(16000, 8000))
        );
        bool Post(MasterGraphicsQualityConfig preset, IDeviceInfo info) =>
            DeviceGraphicsFactory.Get(preset, info).Get(Configs.GraphicsEnablePostProcessing);

        Assert.Equal(
            (MasterGraphicsQualityConfig.Low, MasterGraphicsQualityConfig.High),
            (software.GetDefaultMasterGraphics(), card.GetDefaultMasterGraphics())
        );
        // A better preset that the player picks is drawn as it promises, post-processing and all.
        Assert.Equal(
            (false, true, true),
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
        time.OnUtcHourTick.Subscribe((float hours) => ticks.Add((int)hours));

        _host.Step(3);
        _host.Clock.Advance(TimeSpan.FromHours(12));
        _host.Step(3);

        Assert.Equal([12, 0], ticks);
    }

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
            InputFeed.MovePointer(
                service.SceneObject.GetInChildren<Canvas>()!.WorldToScreen(button.Transform.Position)
            );
            InputFeed.SetButton(PointerButton.Primary, true);
            _host.Step();
            InputFeed.SetButton(PointerButton.Primary, false);
        }
        _host.StepFor(CountdownAdService.Duration);

        Assert.Equal([expected], endings);
    }
}

public sealed class DeviceProfilerTests
{
    [Fact]
    public void CountersAreSampledOnlyWhileTheSwitchIsOnAndKeepTheirLastValues()
    {
        Action<bool> turn = null!;
        SystemSet.Start(
            Stub.Of<IConfig>(
                (
                    "Bind",
                    (Delegate)(
                        (object _, Action<bool> onChange) =>
                        {
                            turn = onChange;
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
        Assert.False(profiler.SysUsedMem.HasVal || profiler.GcMem.HasVal);

        turn(true);
        profiler.Update(1);
        var sampled = profiler.SysUsedMem;
        Assert.True(sampled.HasVal);
        turn(false);
        profiler.Update(1);
        Assert.Equal(sampled, profiler.SysUsedMem);
    }
}
