namespace Vexar.Core.Map;

/// <summary>The latest counts for the performance overlay: memory in bytes, and the drawing of one frame.</summary>
[ResolvableAsStatic]
public interface IDeviceProfiler
{
    Option<long> ReservedMem { get; }
    Option<long> GcMem { get; }
    Option<long> SysUsedMem { get; }
    Option<long> SetPassCount { get; }
    Option<long> DrawCallCount { get; }
    Option<long> TriCount { get; }
    Option<long> VertCount { get; }
}
