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

    // Callers see the screens first, in the order the flow makes their factories, then the pipes and their sets; a
    // step forward and a step back are mirror images of each other.
    [Fact]
    public void TheFlowOffersItsScreensThenItsPipesInOrder()
    {
        Assert.Equal(
            [
                "AscensionTree",
                "Zedoz",
                "Credits",
                "Settings",
                "Equip",
                "Store",
                "Crafting",
                "Celebration",
                "BodyCustomization",
                "NoPipe",
                "DefaultStartPipe",
                "DefaultEndPipe",
                "GoBackStartPipe",
                "GoBackEndPipe",
                "Default",
                "GoBack",
                "DefaultStart",
                "GoBackStart",
                "DefaultEnd",
                "GoBackEnd",
            ],
            typeof(IAppFlow).GetProperties().OrderBy(p => p.MetadataToken).Select(p => p.Name)
        );
        Assert.Equal((_flow.Default.StartPipe, _flow.Default.EndPipe), (_flow.GoBack.EndPipe, _flow.GoBack.StartPipe));
        Assert.Equal(_flow.DefaultStartPipe, _flow.DefaultStart.StartPipe);
        Assert.Equal(_flow.DefaultEndPipe, _flow.DefaultEnd.EndPipe);
        Assert.Equal(_flow.GoBackStartPipe, _flow.GoBackStart.StartPipe);
        Assert.Equal(_flow.GoBackEndPipe, _flow.GoBackEnd.EndPipe);
    }
}
