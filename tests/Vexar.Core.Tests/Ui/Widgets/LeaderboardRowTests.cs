namespace Vexar.Core.Tests;

public sealed class LeaderboardRowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public LeaderboardRowTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // A row with nothing to do on a press hides its button, and a press that comes all the same does nothing.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARowOffersItsButtonOnlyWithSomethingToSelect(bool canSelect)
    {
        var selected = 0;
        var entry = new LeaderboardNodeModel(1200, new CharacterModel());
        var loan = _stage.Presentation.Assets.Pools.GetForUi(
            _stage.Presentation.Assets.Resources.Widgets.PlayerLeaderboardNode.Id,
            _stage.Presentation.Assets.World,
            new PlayerLeaderboardNodeWidget.Model(
                entry,
                "Mirela",
                "1200",
                canSelect ? new Action(() => selected++).Some() : default
            ),
            null
        );
        _host.Step();
        var row = loan.Fab.Val;

        Assert.Equal(("Mirela", "1200"), (row._titleText.Tmp.Text, row._valueText.Tmp.Text));
        Assert.Equal(canSelect, row._selectButtonGo.IsActive);
        row._selectButton.OnClicked.Invoke();
        Assert.Equal(canSelect ? 1 : 0, selected);
    }

    // The entry's five fields, in order, set only by its constructor, which decides from the action whether it can
    // be selected.
    [Fact]
    public void AnEntryHoldsItsFiveFieldsInOrder() =>
        Assert.Equal(
            [("Subject", true), ("Text", true), ("Value", true), ("CanSelect", true), ("OnSelect", true)],
            OpenFields.Of(typeof(PlayerLeaderboardNodeWidget.Model))
        );
}
