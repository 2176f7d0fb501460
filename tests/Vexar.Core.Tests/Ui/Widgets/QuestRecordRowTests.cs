/*
 * Checks the sentence written for a quest record: a verb, progress over the required count, then
 * the subjects. One test reads it from a row widget instantiated from its game asset, the other
 * calls the widget's static Sentence with no row at all. A record names its verb and subjects only
 * by id, so both tests first append keywords of their own to the resolved content repository. The
 * test runner builds a new instance, and so a new host and stage, for each case.
 */
namespace Vexar.Core.Tests;

public sealed class QuestRecordRowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    /// <summary>
    /// A field initializer cannot read _host, so the stage is made here, once the host exists.
    /// </summary>
    public QuestRecordRowTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // The row writes its record's sentence as soon as it is set, and a row set again writes the new record's.
    [Fact]
    public void ARecordRowShowsItsSentenceEachTimeItIsSet()
    {
        var content = (ContentRepo)Resolve.Find<IContentRepo>()!;
        // These must be in place before the first Set, which already looks the ids up to write its
        // text.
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
        // The ids must match the keywords appended above.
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
        // Kept before the second Set, after which row.Text gives only the new sentence.
        var first = row.Text;
        row.Set(new(Record(2, 5)));

        Assert.Equal(("Defeat 1/1 imp", "Defeat 2/5 imps"), (first, row.Text));
        Assert.Empty(_host.Errors);
    }

    // A verb's preposition comes with its own space; above one, each subject takes its plural or, lacking one, its
    // title; subjects are listed with commas, and with none the sentence ends on the count and its space.
    [Theory]
    [InlineData("walk", "imp", 1, 1, "Walk to 1/1 imp")]
    [InlineData("defeat", "imp,cave", 0, 3, "Defeat 0/3 imps, cave")]
    [InlineData("defeat", "", 4, 4, "Defeat 4/4 ")]
    public void ARecordSentenceJoinsItsVerbCountAndSubjects(
        string verb,
        string subjects,
        int progress,
        int required,
        string sentence
    )
    {
        var content = (ContentRepo)Resolve.Find<IContentRepo>()!;
        var words = new ContentKeyword[]
        {
            new(new(9301), "defeat", "Defeat".ToPreResolvedLocId(), LocId.Missing, LocId.Missing),
            new(new(9302), "walk", "Walk".ToPreResolvedLocId(), LocId.Missing, "to".ToPreResolvedLocId()),
            new(new(9303), "imp", "imp".ToPreResolvedLocId(), "imps".ToPreResolvedLocId(), LocId.Missing),
            new(new(9304), "cave", "cave".ToPreResolvedLocId(), LocId.Missing, LocId.Missing),
        };
        content.AppendToRepository(typeof(ContentKeyword), words);
        // Single throws if a name in the case data matches no word or more than one, so a mistyped
        // case fails here.
        Id<ContentKeyword> IdOf(string name) => words.Single(word => word.KestrumName == name).Id;
        // Empty pieces are dropped before IdOf sees them, as no word has an empty name.
        var record = new QuestRecord(
            new QuestRequirement
            {
                Requirement = required,
                Verb = IdOf(verb),
                Subjects = [.. subjects.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(IdOf)],
            }
        )
        {
            Progress = progress,
        };

        // The required count picks the plural, not the progress: 0 of 3 still reads "imps".
        Assert.Equal(sentence, PlayerQuestRecordWidget.Sentence(record, content, Resolve.Find<ILocRepo>()!));
    }
}
