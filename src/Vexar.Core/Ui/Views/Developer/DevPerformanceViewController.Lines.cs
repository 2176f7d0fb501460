/*
 * Builds the text for the overlay's lines out of readings from the device, the profiler, the
 * server connection and the game's registries. OnStep calls a Refresh method for each line whose
 * switch is on, and Set also calls those for location and sockets once. They format rich text and
 * hand it to Write, which sets the text and marks that the overlay has something to show. The API
 * and pin lines can be switched on and still have nothing to say, so they hide their own scene
 * object and bypass Write. The colour helpers turn a reading into a shade between good and bad.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

[UniversalEditorIcon(EditorIcon.UiView, false)]
public partial class DevPerformanceViewController
{
    /// <summary>
    /// 1 &lt;&lt; 20 is 1,048,576, so the "mb" figures count binary megabytes, not millions of
    /// bytes.
    /// </summary>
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

    /// <summary>The last 32 frame rates; the line shows their median. It lives with the view and outlasts a new model.</summary>
    [NotCopied]
    public readonly DampedMedianFloat DampedFps = new(32, 0);

    /// <summary>
    /// Stamped by the heartbeat handler that Set registers, and not reset there, so it outlasts a
    /// model. Until the first heartbeat the age is counted from year 1, which puts the line deep in
    /// the red.
    /// </summary>
    private DateTime _lastReraririPing = DateTime.MinValue;

    /// <summary>
    /// Carries its own "#", whereas the results of ColorMore.ToHex get theirs from the format
    /// strings around them. Mixing up the two breaks the colour tag.
    /// </summary>
    private const string Label = "#78718E";

    /// <summary>The frame rate's colour: green at the target, yellow down to two thirds of it, red below.</summary>
    internal static string GetColorHexForFramerate(int fps, int target) =>
        fps >= target ? "#4AE5A2"
        : fps >= target * 0.6666667f ? "#fcc44b"
        : "#f45942";

    /// <summary>
    /// The arms are tried in order and meet at their borders: at 10 seconds the third arm mixes in
    /// no red yet, so it starts from the yellow the second one approaches. 7.5 seconds lies halfway
    /// from green to yellow, 15 halfway from yellow to red.
    /// </summary>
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
        // With 40 known pins and a maximum of 100 the limit is 40, so 10 chassis give a quarter of
        // the way to green. A limit below 1 counts as full, which avoids dividing by zero and
        // shows green when there is nothing to fill.
        var limit = Math.Min(max, known);
        return Color.Mix(
            Palette.ScaryRed,
            Palette.HappyGreen,
            limit < 1 ? 1 : Math.Clamp((float)chassis / limit, 0, 1)
        );
    }

    private void RefreshFpsText()
    {
        // Each sample is capped at the target, so one very short frame can't lift the median above
        // it. The median is rounded before the colour is chosen, so number and colour agree: with
        // a target of 60, 59.6 shows as a green 60, 50 is yellow and 39 is red.
        var target = _framerate.TargetFramerate;
        DampedFps.Add(MathF.Min(1 / FrameTime.UnscaledDelta, target));
        var fps = (int)MathF.Round(DampedFps.Value, MidpointRounding.ToEven);
        Write(
            _fpsText,
            string.Format(
                "<color={0}>{1}</color> <color={2}>fps</color>\n",
                GetColorHexForFramerate(fps, target),
                fps,
                Label
            )
        );
    }

    private void RefreshMemoryProfilingText() =>
        Write(
            _memoryProfilerText,
            string.Format("{0}<color={1}> mb sys</color>\n", Mebibytes(_profiler.SysUsedMem), Label)
                + string.Format("{0}<color={1}> mb gcm</color>\n", Mebibytes(_profiler.GcMem), Label)
                + string.Format("{0}<color={1}> mb rsv</color>\n", Mebibytes(_profiler.ReservedMem), Label)
        );

    /// <summary>
    /// An absent reading becomes -1, which the whole-number division turns into 0. Fractions are
    /// cut off too: 5,767,168 bytes, or 5.5 mebibytes, print as 5.
    /// </summary>
    private static long Mebibytes(Option<long> bytes) => (bytes | -1) / BytesPerMebibyte;

    private void RefreshRenderProfilingText() =>
        Write(
            _renderProfilerText,
            string.Format("{0} <color={1}>draw calls</color>\n", _profiler.DrawCallCount, Label)
                + string.Format("{0} <color={1}>set passes</color>\n", _profiler.SetPassCount, Label)
                + string.Format("{0} <color={1}>tris</color>\n", _profiler.TriCount, Label)
                + string.Format("{0} <color={1}>verts</color>\n", _profiler.VertCount, Label)
        );

    private void RefreshTimeText()
    {
        // Read once, so that the date and the time come from the same instant even around
        // midnight.
        var now = _localTime.LocalNow;
        Write(_timeText, $"<color=#{ColorMore.ToHex(Palette.White)}>{now:d}\n{now:HH:mm:ss:ff}</color>\n");
    }

    private void RefreshGyroText()
    {
        // The shake figure goes from white at rest to green at the threshold, and the clamp keeps
        // it green beyond. With a threshold of 2, a shake of 0.5 is a quarter of the way.
        var (shake, threshold) = (_kinesis.ShakeAmount, _kinesis.ShakeThreshold);
        var color = Color.Mix(Palette.White, Palette.HappyGreen, Math.Clamp(shake / threshold, 0, 1));
        Write(
            _gyroText,
            string.Format("<color={0}>orientation:</color> {1}\n", Label, _kinesis.Orientation.Euler)
                + string.Format("<color={0}>angular vel:</color> {1}\n", Label, _kinesis.SmoothAngularVelocity)
                + string.Format(
                    "<color={0}>shake:</color> <color=#{1}>{2}</color>/{3}",
                    Label,
                    ColorMore.ToHex(color),
                    shake,
                    threshold
                )
        );
    }

    private void RefreshSocketsText()
    {
        // Uses the same clock as the heartbeat handler, so the difference is the age of the last
        // heartbeat. It has to run on every step, as the age grows while nothing arrives.
        var seconds = (_localTime.LocalNow - _lastReraririPing).TotalSeconds;
        Write(
            _socketText,
            string.Format(
                "<color=#{0}>rerariri {1:0.0}</color>",
                ColorMore.ToHex(GetColorForSecondsSinceLastPing((float)seconds)),
                seconds
            )
        );
    }

    private void RefreshApiText()
    {
        // Each busy API adds its own row, so the text is empty exactly when both are idle. That
        // case clears the text directly, because Write would set _hasText and keep the overlay up
        // for an empty line.
        var text =
            (_questLogApi.IsBusy ? "<color=" + "#fcc44b" + ">quest api busy</color>" + "\n" : "")
            + (_recordsApi.IsBusy ? "<color=" + "#fcc44b" + ">records api busy</color>" + "\n" : "");
        _apiGo.SetActive(text != "");
        if (text == "")
            _apiText.TextLerp.Set("");
        else
            Write(_apiText, text);
    }

    private void RefreshLocationText()
    {
        // Validity is checked first, so coordinates are read only from a valid location, and
        // printed only if the configuration allows it. The character, server and version rows
        // follow in all three cases.
        string place;
        if (!_location.IsValid)
            place = "<color=#f45942>uninitialized location</color>\n";
        else if (!_config.Get(Configs.ShowLocationInUi))
            place = "<color=" + Label + ">hidden location</color>\n";
        else
            place =
                "<color="
                + Label
                + ">lat: </color>"
                + _location.Location.Latitude.ToString("0.00000")
                + "<color="
                + Label
                + ">, lon: </color>"
                + _location.Location.Longitude.ToString("0.00000")
                + "\n<color="
                + Label
                + ">heading: </color>"
                + _location.Heading.ToString("0.00")
                + "\n";
        Write(
            _locationText,
            place
                + (_userPresence.LocalCharacterO.HasValOut(out var character) ? character.Stats.Name : "no_user")
                + "\n<color="
                + Label
                + ">server</color> "
                + _serverConnection.ServerTarget
                + "\n<color="
                + Label
                + ">vexar</color> "
                + _appInfo.Info.GetFullVersionString()
        );
    }

    private void RefreshPinsText()
    {
        // Without a map the line is emptied and hidden without Write, so it doesn't hold the
        // overlay open. The object is activated again below once a map exists.
        if (_mapWorld.MapO.IsNone)
        {
            _pinText.TextLerp.Set("");
            _pinGo.SetActive(false);
            return;
        }
        // The text shows chassis against max, but the colour measures them against the smaller of
        // known and max. 40 chassis for 40 known pins read "40/100" and are fully green.
        var (known, chassis, max) = (_pinData.KnownPinsCount, _pinChassis.Count(), _config.Get(Configs.MapMaxPins));
        _pinGo.SetActive(true);
        Write(
            _pinText,
            "<color="
                + Label
                + ">pin data:</color> "
                + known.ToString(CultureInfo.InvariantCulture)
                + "\n<color="
                + Label
                + ">pin chassis:</color> <color=#"
                + ColorMore.ToHex(GetColorForPinChassis(known, chassis, max))
                + ">"
                + chassis.ToString(CultureInfo.InvariantCulture)
                + "</color><color="
                + Label
                + ">/</color>"
                + max.ToString(CultureInfo.InvariantCulture)
        );
    }
}
