namespace Vexar.Core.Tests;

public sealed class QuestRecordRowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public QuestRecordRowTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // The row writes its record's sentence as soon as it is set, and a row set again writes the new record's.
    [Fact]
    public void ARecordRowShowsItsSentenceEachTimeItIsSet()
    {
        var content = (ContentRepo)Resolve.Find<IContentRepo>()!;
        content.AppendToRepository(
            typeof(ContentKeyword),
            [
                new ContentKeyword(
                    new(9201),
                    "row_defeat",
                    "Defeat".ToPreResolvedLocId(),
                    LocId.Missing,
                    LocId.Missing
                ),
                new ContentKeyword(
                    new(9202),
                    "row_imp",
                    "imp".ToPreResolvedLocId(),
                    "imps".ToPreResolvedLocId(),
                    LocId.Missing
                ),
            ]
        );
        static QuestRecord Record(int progress, int required) =>
            new(
                new QuestRequirement
                {
                    Requirement = required,
                    Verb = new(9201),
                    Subjects = [new(9202)],
                }
            )
            {
                Progress = progress,
            };
        var row = GameAssets.Widget<PlayerQuestRecordWidget>("PlayerQuestRecord").Instantiate();

        row.Set(new(Record(1, 1)));
        var first = row.Text;
        row.Set(new(Record(2, 5)));

        Assert.Equal(("Defeat 1/1 imp", "Defeat 2/5 imps"), (first, row.Text));
        Assert.Empty(_host.Errors);
    }
}
