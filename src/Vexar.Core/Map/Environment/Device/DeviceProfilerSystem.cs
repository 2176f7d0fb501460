namespace Vexar.Core.Map;

/// <summary>Samples the counters each frame while the overlay is switched on. Without a window, nothing is drawn to count.</summary>
public sealed class DeviceProfilerSystem : IDeviceProfiler, ISystemHasInit, ISystemHasInitSecondPass, ISystemHasUpdate
{
    [ResolveStatic]
    private readonly IConfig _config = null!;

    private bool _isRecording;

    public Option<long> ReservedMem { get; private set; }
    public Option<long> GcMem { get; private set; }
    public Option<long> SysUsedMem { get; private set; }

    /// <summary>The renderer applies a material for every draw.</summary>
    public Option<long> SetPassCount => DrawCallCount;
    public Option<long> DrawCallCount { get; private set; }
    public Option<long> TriCount { get; private set; }
    public Option<long> VertCount => TriCount.HasValOut(out var triangles) ? new(triangles * 3) : default;

    public void SystemInit() => Resolve.Auto(this);

    public void SystemInit_SecondPass() =>
        _config.Bind(Configs.DebugUiShowMemoryProfiling, SetRecording, BindProtocol.CallNow);

    public void Update(float tickScale)
    {
        if (!_isRecording)
            return;

        ReservedMem = new(GC.GetGCMemoryInfo().TotalCommittedBytes);
        GcMem = new(GC.GetTotalMemory(forceFullCollection: false));
        SysUsedMem = new(Environment.WorkingSet);
        if (Drawing.LastFrame is var (draws, triangles))
            (DrawCallCount, TriCount) = (new(draws), new(triangles));
    }

    private void SetRecording(bool isOn)
    {
        Log.Info(nameof(DeviceProfilerSystem) + (isOn ? "::StartRec" : "::EndRec"));
        _isRecording = isOn;
    }
}
