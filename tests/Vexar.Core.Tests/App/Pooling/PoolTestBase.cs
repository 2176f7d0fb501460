/*
 * Gives each derived test a headless host with a resource stage built on it, plus helpers that
 * register a prefab and return its typed id; disposing the test disposes the host.
 */
namespace Vexar.Core.Tests;

/// <summary>The real pools, and templates of a widget that counts what happens to it.</summary>
public abstract class PoolTestBase : IDisposable
{
    /// <summary>
    /// Host's initialiser runs before this body, so the stage receives a live host.
    /// </summary>
    protected PoolTestBase() => Stage = new(Host);

    protected HeadlessHost Host { get; } = new();

    protected ResourceStage Stage { get; }

    public void Dispose() => Host.Dispose();

    protected static AssetId<Token> AddToken(string name = "test_token")
    {
        GameAssets.Register().Prefab(name, root => root.At(1, 2, 3).Add<Token>());
        return new(name);
    }

    /// <summary>
    /// When throws is false the prefab still builds, but carries no Token despite its id's type.
    /// </summary>
    protected static AssetId<Token> AddBroken(bool throws)
    {
        GameAssets
            .Register()
            .Prefab("test_broken", root => _ = throws ? throw new InvalidOperationException("broken") : root);
        return new("test_broken");
    }

    protected sealed class Token : MControllerBehaviour<Token.Model>
    {
        public int Ends { get; private set; }

        public int Value => M.Value;

        protected override void DisposeM() => Ends++;

        public readonly record struct Model(int Value) : IFlowModel;
    }
}
