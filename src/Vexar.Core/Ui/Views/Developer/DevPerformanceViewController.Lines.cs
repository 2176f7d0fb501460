namespace Vexar.Core.Ui;

public sealed partial class DevPerformanceViewController
{
    private const int BytesPerMebibyte = 1 << 20;

    [ResolveStatic]
    private readonly IDeviceLocation _location = null!;

    [ResolveStatic]
    private readonly IDeviceKinesis _kinesis = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _localTime = null!;

    [ResolveStatic]
    private readonly IDeviceProfiler _profiler = null!;

    [ResolveStatic]
    private readonly IServerConnection _serverConnection = null!;

    [ResolveStatic]
    private readonly IAppInfo _appInfo = null!;

    [ResolveStatic]
    private readonly IFramerateConfigApplicator _framerate = null!;

    [ResolveStatic]
    private readonly ICharacterQuestLogApi _questLogApi = null!;

    [ResolveStatic]
    private readonly ICharacterRecordsApi _recordsApi = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly IPinDataRegistry _pinData = null!;

    [ResolveStatic]
    private readonly IPinChassisRegistry _pinChassis = null!;

    private DampedMedianFloat DampedFps { get; } = new(32, 0);
    private DateTime _lastReraririPing = DateTime.MinValue;

    private static Color GetColorForFramerate(int fps, int target) =>
        fps >= target ? Palette.HappyGreen
        : fps >= target * 0.6666667f ? Palette.WarningYellow
        : Palette.ScaryRed;

    private static Color GetColorForSecondsSinceLastPing(float seconds) =>
        seconds switch
        {
            <= 5 => Palette.HappyGreen,
            < 10 => Color.Mix(Palette.HappyGreen, Palette.WarningYellow, (seconds - 5) / 5),
            < 20 => Color.Mix(Palette.WarningYellow, Palette.ScaryRed, (seconds - 10) / 10),
            _ => Palette.ScaryRed,
        };

    // Red with no chassis, green once the chassis fill the smaller of the two limits.
    internal static Color GetColorForPinChassis(int known, int chassis, int max)
    {
        var limit = Math.Min(max, known);
        return Color.Mix(
            Palette.ScaryRed,
            Palette.HappyGreen,
            limit < 1 ? 1 : Math.Clamp((float)chassis / limit, 0, 1)
        );
    }

    private static string Tinted(object text, Color color) => $"<color=#{ColorMore.ToHex(color)}>{text}</color>";

    private static string Faint(string label) => $"<color=#78718E>{label}</color>";

    private string RefreshFpsText()
    {
        var target = _framerate.TargetFramerate;
        DampedFps.Add(MathF.Min(1 / FrameTime.UnscaledDelta, target));
        var fps = (int)MathF.Round(DampedFps.Value);
        return $"{Tinted(fps, GetColorForFramerate(fps, target))} {Faint("fps")}";
    }

    private string RefreshMemoryProfilingText()
    {
        return Line(_profiler.SysUsedMem, "sys") + Line(_profiler.GcMem, "gcm") + Line(_profiler.ReservedMem, "rsv");

        static string Line(Option<long> bytes, string kind) =>
            $"{(bytes | 0) / BytesPerMebibyte}{Faint($" mb {kind}")}\n";
    }

    private string RefreshRenderProfilingText() =>
        $"""
            {_profiler.DrawCallCount} {Faint("draw calls")}
            {_profiler.SetPassCount} {Faint("set passes")}
            {_profiler.TriCount} {Faint("tris")}
            {_profiler.VertCount} {Faint("verts")}
            """;

    private string RefreshTimeText() =>
        Tinted($"{_localTime.LocalNow:d}\n{_localTime.LocalNow:HH:mm:ss:ff}", Palette.White);

    private string RefreshGyroText()
    {
        var (shake, threshold) = (_kinesis.ShakeAmount, _kinesis.ShakeThreshold);
        var color = Color.Mix(Palette.White, Palette.HappyGreen, Math.Clamp(shake / threshold, 0, 1));
        return $"""
            {Faint("orientation:")} {Triple(_kinesis.Orientation.Euler)}
            {Faint("angular vel:")} {Triple(_kinesis.SmoothAngularVelocity)}
            {Faint("shake:")} {Tinted(shake, color)}/{threshold}
            """;

        static string Triple(Vector3 v) => $"({v.X:0.00}, {v.Y:0.00}, {v.Z:0.00})";
    }

    private string RefreshSocketsText()
    {
        var seconds = (_localTime.LocalNow - _lastReraririPing).TotalSeconds;
        return Tinted($"rerariri {seconds:0.0}", GetColorForSecondsSinceLastPing((float)seconds));
    }

    private string RefreshApiText()
    {
        return Line(_questLogApi.IsBusy, "quest api busy") + Line(_recordsApi.IsBusy, "records api busy");

        static string Line(bool isBusy, string text) => isBusy ? Tinted(text, Palette.WarningYellow) + "\n" : "";
    }

    private string RefreshLocationText() =>
        $"""
            {PlaceText()}
            {_userPresence.CurrentLocalCharacter?.Stats.Name ?? "no_user"}
            {Faint("server")} {_serverConnection.ServerTarget}
            {Faint("vexar")} {_appInfo.Info.GetFullVersionString()}
            """;

    private string PlaceText()
    {
        if (!_location.IsValid)
            return Tinted("uninitialized location", Palette.ScaryRed);
        if (!_config.Get(Configs.ShowLocationInUi))
            return Faint("hidden location");
        return $"""
            {Faint("lat: ")}{_location.Location.Latitude:0.00000}{Faint(
                ", lon: "
            )}{_location.Location.Longitude:0.00000}
            {Faint("heading: ")}{_location.Heading:0.00}
            """;
    }

    private string RefreshPinsText()
    {
        if (_mapWorld.MapO.IsNone)
            return "";
        var (known, chassis, max) = (_pinData.KnownPinsCount, _pinChassis.Count(), _config.Get(Configs.MapMaxPins));
        return $"{Faint("pin data:")} {known}\n{Faint("pin chassis:")} "
            + $"{Tinted(chassis, GetColorForPinChassis(known, chassis, max))}{Faint("/")}{max}";
    }
}
