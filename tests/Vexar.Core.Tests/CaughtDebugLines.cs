namespace Vexar.Core.Tests;

/// <summary>
/// The debug lines drawn while it is held that pass its filter. Other tests draw at the same time, so a test places
/// its subject far from the origin and keeps only the lines drawn there.
/// </summary>
internal sealed class CaughtDebugLines : IDisposable
{
    private readonly Func<DebugLine, bool> _keeps;
    private readonly List<DebugLine> _lines = [];

    public CaughtDebugLines(Func<DebugLine, bool> keeps)
    {
        _keeps = keeps;
        DebugLines.LineDrawn += Keep;
    }

    /// <summary>Lines drawn from beyond <paramref name="x"/> on the x axis.</summary>
    public static CaughtDebugLines FromBeyondX(float x) => new(line => line.From.X > x);

    /// <summary>What was caught so far, in the order it was drawn.</summary>
    public List<DebugLine> Lines
    {
        get
        {
            lock (_lines)
                return [.. _lines];
        }
    }

    public void Clear()
    {
        lock (_lines)
            _lines.Clear();
    }

    public void Dispose() => DebugLines.LineDrawn -= Keep;

    private void Keep(DebugLine line)
    {
        if (_keeps(line))
            lock (_lines)
                _lines.Add(line);
    }
}
