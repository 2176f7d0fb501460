namespace Vexar.Core.Web;

/// <summary>
/// Where the converters write what they find wrong in the JSON they read. Outside a bound every line goes to the log as
/// it comes. Inside one, opened around a read of what someone else sent, only the first error is kept and the rest are
/// counted, and closing the bound writes that one line, cut short if it is long, with the count: a body of ten thousand made-up names costs the
/// log a line, not ten thousand, and no line is built for the ones that are only counted.
/// </summary>
public static class JsonReadLog
{
    [ThreadStatic]
    private static int _depth;

    [ThreadStatic]
    private static int _errors;

    [ThreadStatic]
    private static string? _first;

    /// <summary>Opens a bound on this thread until the answer is disposed. Bounds nest; the outermost writes.</summary>
    public static Bound Open()
    {
        if (_depth++ == 0)
            (_errors, _first) = (0, null);
        return default;
    }

    public static void Error(Func<string> message)
    {
        if (_depth == 0)
            Log.Error(message());
        else if (_errors++ == 0)
            _first = Clipped(message());
    }

    // A line may quote the whole of what it was read from.
    private static string Clipped(string line) => line.Length <= MaxLine ? line : $"{line[..MaxLine]}...";

    private const int MaxLine = 2000;

    /// <summary>Inside a bound information is dropped: the errors beside it say what went wrong.</summary>
    public static void Info(Func<string> message)
    {
        if (_depth == 0)
            Log.Info(message());
    }

    public readonly struct Bound : IDisposable
    {
        public void Dispose()
        {
            if (_depth == 0 || --_depth > 0)
                return;
            if (_errors > 0)
                Log.Error(_errors == 1 ? _first : $"{_first}\n({_errors - 1} more errors in the same read)");
            (_errors, _first) = (0, null);
        }
    }
}
