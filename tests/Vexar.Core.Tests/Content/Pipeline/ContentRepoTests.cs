namespace Vexar.Core.Tests;

public sealed class ContentRepoTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ContentRepo _repo = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_record_twice_under_one_id_keeps_the_first_and_a_missing_one_is_told_by_every_read_but_Has()
    {
        _repo.AddOrReplaceRepository(
            typeof(Note),
            new KestrumTypedContentRepo(
                typeof(Note),
                [(5, new Note(5, "a")), (7, new Note(7, "b")), (5, new Note(5, "c"))]
            )
        );

        Assert.Equal(2, _repo.GetAll<Note>(out var count).Count());
        Assert.Equal(2, count);
        Assert.Equal("a", _repo.Get(new Id<Note>(5)).Text);
        Assert.Null(_repo.Get(new Id<Note>(6)));
        // The quiet forms answer none and say nothing of their own, but the dangling id is still told.
        Assert.True(_repo.TryGet(new Id<Note>(8)).IsNone);
        Assert.False(_repo.TryGetOut(new Id<Note>(9), out _));
        Assert.False(_repo.Has(new Id<Note>(10)));
        Assert.Collection(
            _host.Errors,
            error => Assert.StartsWith("KestrumTypedContentRepo::Insert failed duplicate ", error.Message),
            error => Assert.Equal("KestrumTypedContentRepo::Get failed missing @ Note 6", error.Message),
            error => Assert.StartsWith("ContentRepo::Get failed no result @ ", error.Message),
            error => Assert.Equal("KestrumTypedContentRepo::Get failed missing @ Note 8", error.Message),
            error => Assert.Equal("KestrumTypedContentRepo::Get failed missing @ Note 9", error.Message)
        );
    }

    [Fact]
    public void Appending_to_no_type_nothing_or_a_type_not_filed_changes_nothing_and_is_told()
    {
        var updates = 0;
        _repo.OnRepoUpdated.Subscribe(() => updates++);

        _repo.AppendToRepository(null, [new Note(1, "a")]);
        _repo.AppendToRepository(typeof(Note), null);
        _repo.AppendToRepository(typeof(Note), [new Note(1, "a")]);
        _repo.AddOrReplaceRepository(null, KestrumTypedContentRepo.Of(typeof(Note), []));

        Assert.False(_repo.Has<Note>());
        Assert.Equal(0, updates);
        Assert.Equal(
            [
                "ContentRepo::AppendToRepository cannot handle null contentType",
                "ContentRepo::AppendToRepository cannot handle null newData for type: 'Note'",
                "ContentRepo::AppendToRepository has no repo for for type: 'Note'",
                "ContentRepo::AddOrReplaceRepo cannot handle null contentType for repo: 'KestrumTypedContentRepo type: 'Vexar.Core.Tests.ContentRepoTests+Note' #0 contents'",
            ],
            _host.Errors.Select(error => error.Message)
        );
    }

    private sealed record Note(int Id, string Text) : IContentModel
    {
        public string KestrumName => Text;

        public int GetIdVal() => Id;
    }
}
