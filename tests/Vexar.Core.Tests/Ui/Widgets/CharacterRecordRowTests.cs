/*
 * Borrows one record row from the UI pool, reads its two texts, then sets the same row to a second
 * record and reads them again, comparing both pairs at the end.
 */
namespace Vexar.Core.Tests;

public sealed class CharacterRecordRowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public CharacterRecordRowTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // A row the list hands on to the next record shows that record's name and count, not the last one's.
    [Fact]
    public void ARecordRowShowsItsTitleAndValueEachTimeItIsSet()
    {
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(
            assets.Resources.Widgets.PlayerCharacterRecord.Id,
            assets.World,
            new PlayerCharacterRecordWidget.Model(new CharacterRecord(new RecordKey(), 12), "imp=12", "12"),
            null
        );
        _host.Step();
        var row = loan.Fab.Val;
        // Taken before the second Set, since that call reuses this row and its text fields.
        var shown = new List<(string, string)> { (row._titleText.Tmp.Text, row._valueText.Tmp.Text) };

        row.Set(new(new CharacterRecord(new RecordKey(), 3), "imp+bat=3", "3"));
        // No frame is stepped after Set, so both texts must already be replaced when it returns.
        shown.Add((row._titleText.Tmp.Text, row._valueText.Tmp.Text));

        Assert.Equal([("imp=12", "12"), ("imp+bat=3", "3")], shown);
        Assert.Empty(_host.Errors);
    }
}
