namespace Vexar.Core.Tests;

/// <summary>What the options of the eye on the map open.</summary>
public sealed class MapEyeEntriesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _host.Dispose();

    // The character's screens, crafting and the store among them, come in at their own entries, with the map's way back.
    [Fact]
    public void TheCharactersScreensOpenAtTheirEntriesOfTheCharactersEye()
    {
        _ = new UiStage(
            _host,
            new AppNavigatorSystem(),
            new AppFlowSystem(),
            Stub.Of<IWeather>((nameof(IWeather.RefreshZazEnv), () => { })),
            Stub.Of<ISharedUserHeaderUi>(
                (nameof(ISharedUserHeaderUi.SetStyle), (UserHeaderStyle style) => _calls.Add(Header(style)))
            ),
            // A login that the server has ended keeps the map from loading; the flow is set all the same.
            Stub.Of<IUserListener>(
                ("HasPendingForcedLogout", true),
                ("OnForceLogout", new SubEvent()),
                (nameof(IUserListener.ConsumePendingForcedLogout), () => { })
            )
        );
        var flow = new SceneObject("map_flow").Add<MapFlow>();
        _host.Step();
        flow.Set(
            new(
                false,
                true,
                default,
                default,
                (_, _) => { },
                (entry, _) => _calls.Add($"{entry}"),
                () => { },
                () => { }
            )
        );

        foreach (
            var entry in (HubEntry[])
                [HubEntries.Inventory, HubEntries.Crafting, HubEntries.Store, HubEntries.Profile, HubEntries.Quests]
        )
            entry.Open(flow);

        // The profile leaves the header its buffs alone; every other screen leaves it minimal.
        string screen = Header(UserHeaderStyle.Minimal);
        Assert.Equal(
            [
                screen,
                "Inventory",
                screen,
                "Craft",
                screen,
                "Store",
                Header(new UserHeaderStyle(showBuffs: true, showFrame: false, showQuestTracker: false)),
                "Mannequin",
                screen,
                "Quest",
            ],
            _calls
        );
        Assert.All((HubEntry[])[HubEntries.Crafting, HubEntries.Store], entry => Assert.Null(entry.Node));
    }

    private static string Header(UserHeaderStyle style) =>
        $"header buffs {style.ShowBuffs} frame {style.ShowFrame} tracker {style.ShowQuestTracker}";
}
