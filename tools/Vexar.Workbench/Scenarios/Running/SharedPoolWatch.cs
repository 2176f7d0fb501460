using System.Buffers;
using System.Diagnostics.Tracing;
using System.Runtime.CompilerServices;

namespace Vexar.Workbench;

/// <summary>
/// Counts the arrays that the runtime's shared pools make, and those that they let go of because they lay unused for
/// a while of the clock: what those pools hold follows the machine's pace, and this tells how much of the heap that is.
/// </summary>
internal sealed class SharedPoolWatch : EventListener
{
    private const string PoolSource = "System.Buffers.ArrayPoolEventSource";
    private const int Allocated = 2;
    private const int Trimmed = 4;

    private static readonly Dictionary<int, (string Name, int Size)> Known = new()
    {
        [ArrayPool<byte>.Shared.GetHashCode()] = ("bytes", 1),
        [ArrayPool<char>.Shared.GetHashCode()] = ("chars", 2),
        [ArrayPool<int>.Shared.GetHashCode()] = ("ints", 4),
        [ArrayPool<Vertex>.Shared.GetHashCode()] = ("vertices", Unsafe.SizeOf<Vertex>()),
        [ArrayPool<Pixel>.Shared.GetHashCode()] = ("pixels", Unsafe.SizeOf<Pixel>()),
    };

    private readonly Lock _lock = new();
    private readonly Dictionary<string, (long Made, long Trimmed)> _bytes = [];

    /// <summary>What each pool has made and let go of since the last call.</summary>
    public string Take()
    {
        lock (_lock)
        {
            var line = string.Join(
                ", ",
                _bytes
                    .OrderBy(each => each.Key)
                    .Select(each => $"{each.Key} {each.Value.Made >> 10}/{each.Value.Trimmed >> 10} kB")
            );
            _bytes.Clear();
            return line == "" ? "none" : line;
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == PoolSource)
            EnableEvents(source, EventLevel.Informational);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (
            written.EventId is not (Allocated or Trimmed)
            || written.Payload is not { } values
            || written.PayloadNames is not { } names
        )
            return;
        var length = Convert.ToInt64(values[names.IndexOf("bufferSize")]);
        // Arrays of other kinds are counted by their lengths, their elements being of a size unknown here.
        var (name, size) = Known.GetValueOrDefault(
            Convert.ToInt32(values[names.IndexOf("poolId")]),
            ("others' elements", 1)
        );
        lock (_lock)
        {
            var (made, trimmed) = _bytes.GetValueOrDefault(name);
            _bytes[name] =
                written.EventId == Allocated ? (made + length * size, trimmed) : (made, trimmed + length * size);
        }
    }
}
