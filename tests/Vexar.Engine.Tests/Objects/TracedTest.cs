namespace Vexar.Engine.Tests;

/// <summary>Gives each test a headless host and a trace, and fails it on an error that it did not look at.</summary>
public abstract class TracedTest : IDisposable
{
    private int _expectedErrors;

    protected HeadlessHost Host { get; } = new();

    protected List<string> Trace { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Host.Errors.Skip(_expectedErrors));
    }

    /// <summary>Checks what was traced since the last check.</summary>
    protected void AssertTrace(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Trace));
        Trace.Clear();
    }

    protected void AssertErrors(int count) => Assert.Equal(_expectedErrors = count, Host.Errors.Count);
}
