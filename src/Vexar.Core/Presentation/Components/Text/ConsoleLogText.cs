/*
 * Logged errors go into a queue from whichever thread writes them, and the frame step drops the
 * old ones and rebuilds the label's text. Only the step touches the label. The stale flag links
 * the two sides, so the text is rebuilt only after a message has come or gone.
 */
using System.Collections.Concurrent;

namespace Vexar.Core.Presentation;

/// <summary>Shows each logged error on the screen for a while.</summary>
public sealed class ConsoleLogText : BakedBehaviour
{
    private static readonly TimeSpan MaxLogTime = TimeSpan.FromSeconds(10);

    [ResolveIsResolved]
    private bool _isResolved;

    [ResolveStatic]
    private readonly IDeviceLocalTime? _deviceLocalTime = null;

    [BakeLocal]
    internal Label _tmp = null!;

    // The log is written from any thread.
    [NotCopied]
    private readonly ConcurrentQueue<LogMessage> _logMessages = new();
    private volatile bool _isStale = true;

    public void OnLog(LogEntry entry)
    {
        // Errors that carry an exception are left out, as are all other severities.
        if (entry is not { Severity: LogSeverity.Error, Exception: null })
            return;

        _logMessages.Enqueue(
            new($"<color=#{ColorMore.ToHex(Palette.ScaryRed)}>{entry.Message}</color>\n", entry.Severity, Now)
        );
        _isStale = true;
    }

    protected override void OnEnable() => Log.Written += OnLog;

    protected override void OnDisable() => Log.Written -= OnLog;

    protected override void OnStep()
    {
        // The oldest message is at the front, so the loop can stop at the first one younger than
        // ten seconds. A removal marks the text stale.
        while (_logMessages.TryPeek(out var oldest) && Now - oldest.Time >= MaxLogTime)
            _isStale = _logMessages.TryDequeue(out _);

        if (!_isStale)
            return;

        // Cleared before the queue is read: a message that arrives during the rebuild sets it
        // again and is shown by the next step at the latest.
        _isStale = false;
        _tmp.Text = string.Concat(_logMessages.Select(message => message.Str));
    }

    // The device's local time once it is resolved, and the wall clock's until then.
    private DateTime Now => _isResolved && _deviceLocalTime is { } time ? time.LocalNow : WallClock.LocalNow;

    private readonly record struct LogMessage(string Str, LogSeverity LogType, DateTime Time);
}
