namespace Vexar.Core.Tests;

/// <summary>The base of tests that need real pawns on a real board.</summary>
public abstract class BattleTest : IDisposable
{
    protected BattleTest(params object[] systems) => Stage = new(Host, systems);

    protected HeadlessHost Host { get; } = new();
    protected BattleStage Stage { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
