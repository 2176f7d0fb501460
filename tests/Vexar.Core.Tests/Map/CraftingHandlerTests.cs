/*
 * Runs the crafting playable against the shipped content, with alerts, navigation, flow and header
 * stubbed. A table that the content has must open its crafting screen; one that it lacks must
 * raise an alert. In both cases the playable ends only when the test closes what was opened,
 * through a callback that the stubs have kept.
 */
namespace Vexar.Core.Tests;

public sealed class CraftingHandlerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _alerts = [];
    private readonly List<CraftingNavNode.Model> _opened = [];
    private readonly List<string> _navigation = [];
    private readonly List<PlayableConclusion> _conclusions = [];
    private readonly List<UserHeaderStyle> _headerStyles = [];
    /// <summary>
    /// The dismiss callback of the latest alert. Until an alert is raised it does nothing, so
    /// calling it too early would conclude nothing.
    /// </summary>
    private Action _dismiss = () => { };

    /// <summary>
    /// Replace and Clear write to the same list, so the tests can see that a screen is opened first
    /// and cleared afterwards.
    /// </summary>
    public CraftingHandlerTests()
    {
        var alerts = Stub.Of<IAlertUi>(
            ("GenericFailureStyle", (AlertStyle)null!),
            (
                "Do",
                (LocId title, LocId _, string details, AlertStyle _, Action dismiss) =>
                {
                    _alerts.Add($"{title.Code} | {details}");
                    _dismiss = dismiss;
                }
            )
        );
        var navigator = Stub.Of<IAppNavigator>(
            (
                "Replace",
                (object _, object model, object _) =>
                {
                    _opened.Add((CraftingNavNode.Model)model);
                    _navigation.Add("replace");
                }
            ),
            ("Clear", (object _) => _navigation.Add("clear"))
        );
        var flow = Stub.Of<IAppFlow>(
            ("Crafting", null!),
            ("Default", default(FlowPipeAllSet)),
            ("DefaultEnd", default(FlowPipeEndSet))
        );
        var header = Stub.Of<ISharedUserHeaderUi>(
            (nameof(ISharedUserHeaderUi.SetStyle), (UserHeaderStyle style) => _headerStyles.Add(style))
        );
        SystemSet.Start(ContentFolder.Shipped.LoadRepo(), alerts, navigator, flow, header);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_table_the_content_lacks_is_told_and_the_playable_ends_once_the_alert_is_dismissed()
    {
        var missing = new Id<CraftingTable>(987654);
        Handle(missing);

        // The session's id and the table's id both belong to the text, so that a report of this
        // failure can be traced to its content.
        Assert.Equal(
            [
                "alert/client_fail/title | CraftingPlayableHandler cannot handle playable instance:  session: s1 @ "
                    + $"pin none with missing CraftingTable @ '{missing}'",
            ],
            _alerts
        );
        // The alert is still open, and the playable waits for it.
        Assert.Empty(_conclusions);
        _dismiss();
        Assert.Equal([PlayableConclusion.End], _conclusions);
        Assert.Empty(_navigation);
        // The header takes the screen style even though no crafting screen opens.
        Assert.Equal([HeaderLayout.Screen.Style], _headerStyles);
    }

    [Fact]
    public void A_table_opens_its_crafting_screen_with_nothing_chosen_and_closing_it_ends_the_playable()
    {
        // Takes the first table that the content offers, so the test does not depend on a certain
        // id.
        var table = Resolve.Find<IContentRepo>()!.GetAll<CraftingTable>().First();
        Handle(table.Id);

        var opened = Assert.Single(_opened);
        // Recipe, upgrade item and upgrade slot must be empty: the player arrives with the table
        // alone.
        Assert.Equal(
            (ScreenPos.Right, table.Id, false, false, false),
            (
                opened.Dir,
                opened.Table.Val.Id,
                opened.Recipe.HasVal,
                opened.UpgradeItem.HasVal,
                opened.UpgradeSlot.HasVal
            )
        );
        Assert.Empty(_conclusions);
        // Closing has two effects, the navigation is cleared and the playable concludes; without
        // the second the map would keep waiting.
        opened.OnFinished();
        Assert.Equal(["replace", "clear"], _navigation);
        Assert.Equal([PlayableConclusion.End], _conclusions);
        Assert.Empty(_alerts);
    }

    /// <summary>
    /// The table's id goes into both the model and the session's copy of it, and must be the same
    /// in both.
    /// </summary>
    private void Handle(Id<CraftingTable> table) =>
        new CraftingPlayableHandler().Handle(
            new CraftingTablePlayableModel { CraftingTable = table },
            new PlayableSession<CraftingTablePlayableModel>(new("s1"), new() { CraftingTable = table }),
            Interactions.Seeded(Stub.Of<ICharacter>()),
            new(_conclusions.Add)
        );
}
