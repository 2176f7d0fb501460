/*
 * Keeps the latest memory and drawing counts, following a debug setting. SystemInit fills in the
 * config and has to run before SystemInit_SecondPass, which binds SetRecording to the setting.
 * SetRecording creates or drops the recorders, and Update copies their readings into the
 * properties for as long as _isRecording is set.
 */
namespace Vexar.Core.Map;

/// <summary>Samples the counters each frame while the overlay is switched on. Without a window, nothing is drawn to count.</summary>
public sealed class DeviceProfilerSystem : IDeviceProfiler, ISystemHasInit, ISystemHasInitSecondPass, ISystemHasUpdate
{
    [ResolveStatic]
    private readonly IConfig _config = null!;

    private bool _isRecording;
    private Option<CounterRecorder> _reservedMemRecO;
    private Option<CounterRecorder> _gcMemRecO;
    private Option<CounterRecorder> _sysUsedMemRecO;
    private Option<CounterRecorder> _setPassCountRecO;
    private Option<CounterRecorder> _drawCallCountRecO;
    private Option<CounterRecorder> _triCountRecO;
    private Option<CounterRecorder> _vertCountRecO;

    public Option<long> ReservedMem { get; private set; }
    public Option<long> GcMem { get; private set; }
    public Option<long> SysUsedMem { get; private set; }
    public Option<long> SetPassCount { get; private set; }
    public Option<long> DrawCallCount { get; private set; }
    public Option<long> TriCount { get; private set; }
    public Option<long> VertCount { get; private set; }

    public void SystemInit() => Resolve.Auto(this);

    public void SystemInit_SecondPass() =>
        _config.Bind(Configs.DebugUiShowMemoryProfiling, SetRecording, BindProtocol.CallNow);

    /// <summary>
    /// Each property is overwritten every frame, so a counter without a reading becomes empty and
    /// does not keep its last value. Until a frame has been drawn, the four drawing counts are
    /// empty while the memory counts are filled.
    /// </summary>
    public void Update(float tickScale)
    {
        if (!_isRecording)
            return;
        ReservedMem = Sample(_reservedMemRecO);
        GcMem = Sample(_gcMemRecO);
        SysUsedMem = Sample(_sysUsedMemRecO);
        SetPassCount = Sample(_setPassCountRecO);
        DrawCallCount = Sample(_drawCallCountRecO);
        TriCount = Sample(_triCountRecO);
        VertCount = Sample(_vertCountRecO);
    }

    private void SetRecording(bool isOn)
    {
        if (isOn)
            StartRec();
        else
            EndRec();
    }

    /// <summary>
    /// Only stores the functions that read the counters; the first reading comes with the next
    /// Update.
    /// </summary>
    private void StartRec()
    {
        Log.Info(nameof(DeviceProfilerSystem) + "::StartRec");
        _isRecording = true;
        Start(ref _reservedMemRecO, "Total Reserved Memory", () => GC.GetGCMemoryInfo().TotalCommittedBytes);
        Start(ref _gcMemRecO, "GC Reserved Memory", () => GC.GetTotalMemory(forceFullCollection: false));
        Start(ref _sysUsedMemRecO, "System Used Memory", () => Environment.WorkingSet);
        // The renderer applies a material for every draw.
        Start(ref _setPassCountRecO, "SetPass Calls Count", () => Drawing.LastFrame?.Draws);
        Start(ref _drawCallCountRecO, "Draw Calls Count", () => Drawing.LastFrame?.Draws);
        Start(ref _triCountRecO, "Triangles Count", () => Drawing.LastFrame?.Triangles);
        // Counts three vertices for each triangle, so 1000 triangles give 3000, with shared
        // corners counted again. Without a last frame the product is null, which Sample turns into
        // an empty value.
        Start(ref _vertCountRecO, "Vertices Count", () => Drawing.LastFrame?.Triangles * 3L);
    }

    // The values keep what they last read; only the recorders go.
    private void EndRec()
    {
        Log.Info(nameof(DeviceProfilerSystem) + "::EndRec");
        _isRecording = false;
        _reservedMemRecO = _gcMemRecO = _sysUsedMemRecO = default;
        _setPassCountRecO = _drawCallCountRecO = _triCountRecO = _vertCountRecO = default;
    }

    /// <summary>
    /// Takes the field by reference in order to fill it, and leaves a recorder that is already
    /// there, so switching on twice changes nothing.
    /// </summary>
    private static void Start(ref Option<CounterRecorder> recorder, string counter, Func<long?> read)
    {
        if (!recorder.HasVal)
            recorder = new CounterRecorder(counter, read).Some();
    }

    /// <summary>
    /// Empty if there is no recorder or its reading is null. A reading of 0 is a real sample and is
    /// kept.
    /// </summary>
    private static Option<long> Sample(Option<CounterRecorder> recorder) =>
        recorder.HasValOut(out var running) && running.LastValue() is { } value ? value.Some() : default;

    /// <summary>One named counter, read when asked; a counter with nothing to count this frame has no sample.</summary>
    private sealed record CounterRecorder(string Counter, Func<long?> LastValue);
}
