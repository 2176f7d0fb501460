namespace Vexar.Core.Tests;

public sealed class ContentTypesTests
{
    private readonly ContentTypesSystem _types = new();

    [Fact]
    public void The_table_lists_every_kind_in_its_order_named_by_its_snake_case_key()
    {
        Assert.Equal(43, _types.ContentTypeCount);
        Assert.Equal(typeof(AppLocManifest), _types.AllInfo.First().ContentType);
        Assert.Equal(typeof(LevelDefinition), _types.AllInfo.Last().ContentType);

        var row = _types.TryGetInfo<ParentOneChildTooltipModel>().Val;
        Assert.Equal("parent_one_child_tooltip_model", row.ClientLocation);
        Assert.Equal("ParentOneChildTooltipModel", row.CloudLocation);
        Assert.Equal("ParentOneChildTooltipModel", row.Label);
        Assert.Equal(typeof(ParentOneChildTooltipModel[]), row.ContentArrayType);
        Assert.Equal("ParentOneChildTooltipModel@ParentOneChildTooltipModel", row.ToString());
    }

    [Theory]
    [InlineData("level_table", true)]
    [InlineData("LevelTable", false)]
    [InlineData("", false)]
    public void A_label_finds_a_kind_only_by_its_exact_client_location(string label, bool isFound)
    {
        var info = _types.TryGetInfoFromLabel(label);

        Assert.Equal(isFound, info.HasVal);
        if (isFound)
            Assert.Equal(typeof(LevelTable), info.Val.ContentType);
    }

    [Fact]
    public void A_base_type_of_registered_records_finds_nothing() =>
        Assert.True(_types.TryGetInfo(typeof(InventoryItem)).IsNone);

    [Fact]
    public void The_stepped_walk_handles_every_kind_in_one_step_and_finishes_in_the_next()
    {
        var handler = new Counting();
        var finishedAtStep = 0;
        var step = 0;
        var walk = _types.ForEachContentType_Coroutine(handler, new Context(), () => finishedAtStep = step);

        Assert.Equal(0, handler.Count);
        step = 1;
        Assert.True(walk.MoveNext());
        Assert.Equal(43, handler.Count);
        Assert.Equal(0, finishedAtStep);
        step = 2;
        Assert.False(walk.MoveNext());
        Assert.Equal(2, finishedAtStep);
    }

    [Fact]
    public void An_empty_table_handles_nothing_but_still_finishes()
    {
        var empty = new ContentTypesSystem([]);
        var handler = new Counting();
        var finished = 0;

        empty.ForEachContentType_Parallel(handler, new Context(), () => finished++);
        var walk = empty.ForEachContentType_Coroutine(handler, new Context(), () => finished++);
        while (walk.MoveNext()) { }

        Assert.Equal(0, empty.ContentTypeCount);
        Assert.Equal(0, handler.Count);
        Assert.Equal(2, finished);
    }

    private sealed class Context : IContentTypeHandlingContext;

    private sealed class Counting : IContentTypeHandlerWithContext
    {
        private int _count;

        public int Count => _count;

        public void HandleContentType<T>(ContentTypeInfo<T> info, IContentTypeHandlingContext context)
            where T : IContentModel, IHasId<T> => Interlocked.Increment(ref _count);
    }
}
