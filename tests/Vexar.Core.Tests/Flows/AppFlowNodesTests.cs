namespace Vexar.Core.Tests;

/// <summary>The app flow's screens: one node each, built when first asked for and handed out ever after.</summary>
public sealed class AppFlowNodesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly IAppFlow _flow;

    public AppFlowNodesTests()
    {
        _ = new UiStage(_host, new AppFlowSystem(), new AppNavigatorSystem());
        _flow = Resolve.Find<IAppFlow>()!;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EachScreenHasOneNodeUnderItsOwnName()
    {
        (Func<INavNode> Get, string Name)[] screens =
        [
            (() => _flow.AscensionTree, "ascension_tree"),
            (() => _flow.Zedoz, "zedoz"),
            (() => _flow.Credits, "credits"),
            (() => _flow.Settings, "player_settings"),
            (() => _flow.Equip, "equip"),
            (() => _flow.Store, "store"),
            (() => _flow.Crafting, "crafting"),
            (() => _flow.Celebration, "celebration"),
            (() => _flow.BodyCustomization, "body_customization"),
        ];
        foreach (var (get, name) in screens)
        {
            var node = get();
            Assert.Equal(name, node.Name);
            Assert.Same(node, get());
        }
    }
}
