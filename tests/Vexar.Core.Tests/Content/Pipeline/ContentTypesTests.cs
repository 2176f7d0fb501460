/*
 * Pins down the table of content kinds: which record classes it lists and in what order, the names
 * each goes by, the look-ups by class and by client location, and the refusal of duplicates. The
 * remaining tests drive the plain, parallel and stepped walks, which call a handler once per kind
 * with that kind's info. Listing records the order of calls for the plain walk, while Counting
 * gathers contexts without order for the other two. A handler told to fail on one class shows how
 * a walk treats an exception.
 */
using System.Collections.Concurrent;

namespace Vexar.Core.Tests;

public sealed class ContentTypesTests
{
    private readonly ContentTypesSystem _types = new();

    [Fact]
    public void The_table_lists_every_kind_in_its_order_named_by_its_snake_case_key()
    {
        // A new kind changes this number, the 43s in the walk tests, the 42 of the failing
        // parallel walk and the list of keys below.
        Assert.Equal(43, _types.ContentTypeCount);
        Assert.Equal(typeof(AppLocManifest), _types.AllInfo.First().ContentType);
        Assert.Equal(typeof(LevelDefinition), _types.AllInfo.Last().ContentType);

        var row = _types.TryGetInfo<ParentOneChildTooltipModel>().Val;
        Assert.Equal("parent_one_child_tooltip_model", row.ClientLocation);
        Assert.Equal("ParentOneChildTooltipModel", row.CloudLocation);
        Assert.Equal("ParentOneChildTooltipModel", row.Label);
        Assert.Equal(typeof(ParentOneChildTooltipModel[]), row.ContentArrayType);
        // Both sides of the @ are the class name for this kind, so this line does not show which
        // name comes first.
        Assert.Equal("ParentOneChildTooltipModel@ParentOneChildTooltipModel", row.ToString());
        // Compared as a sequence, so adding, renaming or reordering a public property of the info
        // breaks this.
        Assert.Equal(
            ["Label", "ContentType", "ContentArrayType", "ClientLocation", "CloudLocation"],
            typeof(ContentTypeInfo<ParentOneChildTooltipModel>).GetProperties().Select(p => p.Name)
        );
    }

    [Fact]
    public void Every_kind_keeps_the_key_that_replies_and_shipped_files_name_it_by()
    {
        // These keys are on the wire and in the shipped folders: renaming a record class must not move them.
        const string keys =
            "app_loc_manifest content_keyword charm hex_rule_model ingredient pawn_definition pawn_audio_definition "
            + "crafting_recipe innate_hex_item pawn_rule_bundle consumable_hex_item delivery_definition equipment "
            + "buff_item costume_item language_localization_set level_table item_frame content_keyword_manifest "
            + "content_item_manifest game_constants_manifest tutorial_manifest currency_model mana_crystal "
            + "env_prop_spawn crafting_table tutorial_model ui_category_model simple_tooltip_model float_tooltip_model "
            + "range_tooltip_model tutorial_tooltip_model parent_one_child_tooltip_model zedoz_message zedoz_contact "
            + "ascension_biome_definition ascension_vertex_definition ascension_cluster_definition "
            + "item_material_archetype item_discovery npc_definition quest_model level_definition";

        // Each joined piece but the last ends in a space; without it two keys would fuse, and a
        // doubled space would add an empty one. Order counts too, so a new key goes at its kind's
        // place in the table.
        Assert.Equal(keys.Split(' '), _types.AllInfo.Select(info => info.ClientLocation));
        Assert.All(
            _types.AllInfo,
            info => Assert.Equal((info.ContentType.Name, info.ContentType.Name), (info.CloudLocation, info.Label))
        );
    }

    [Fact]
    public void The_plain_and_parallel_walks_visit_every_kind_and_then_finish()
    {
        var order = new Listing();
        _types.ForEachContentType(order);
        Assert.Equal(_types.AllInfo.Select(info => info.ContentType), order.Seen);

        var all = new Counting();
        var context = new Context();
        // No real count is -1, so the value survives only if the callback never runs. Reading the
        // count inside the callback shows that finishing comes after the last kind, and checking
        // it right after the call needs the walk to block until then.
        var countWhenFinished = -1;
        _types.ForEachContentType_Parallel(all, context, () => countWhenFinished = all.Count);
        Assert.Equal(43, countWhenFinished);
        Assert.All(all.Contexts, seen => Assert.Same(context, seen));
    }

    [Fact]
    public void A_failing_handler_ends_the_plain_walk()
    {
        var failing = new Listing { FailOn = typeof(Charm) };

        Assert.Throws<InvalidOperationException>(() => _types.ForEachContentType(failing));
        // Charm is third in the table and Listing throws before recording it, so the two kinds
        // ahead of it are seen and nothing after it is.
        Assert.Equal([typeof(AppLocManifest), typeof(ContentKeyword)], failing.Seen);
    }

    [Fact]
    public void A_failing_handler_in_the_parallel_walk_leaves_every_other_kind_handled_and_does_not_finish()
    {
        var failing = new Counting { FailOn = typeof(Charm) };
        var finished = false;

        // Unlike the plain walk, which lets the handler's own exception through, this one wraps
        // it. Assert.Throws accepts the exact type only, so a bare InvalidOperationException would
        // fail here.
        var error = Assert.Throws<AggregateException>(() =>
            _types.ForEachContentType_Parallel(failing, new Context(), () => finished = true)
        );

        Assert.IsType<InvalidOperationException>(Assert.Single(error.InnerExceptions));
        // 43 kinds less the one that threw before it was counted.
        Assert.Equal(42, failing.Count);
        Assert.False(finished);
    }

    [Theory]
    [InlineData("level_table", true)]
    [InlineData("LevelTable", false)]
    [InlineData("", false)]
    public void A_label_finds_a_kind_only_by_its_exact_client_location(string label, bool isFound)
    {
        // An unknown or empty label gives an empty option rather than an exception. "LevelTable"
        // is that kind's cloud location and label, which this look-up does not match.
        var info = _types.TryGetInfoFromLabel(label);

        Assert.Equal(isFound, info.HasVal);
        if (isFound)
            Assert.Equal(typeof(LevelTable), info.Val.ContentType);
    }

    [Fact]
    public void A_kind_or_a_key_given_twice_is_refused()
    {
        ContentTypeInfo<Charm> charm = new("charm", "Charm");

        // The copy has a new key but the same class, so the class alone causes the refusal; in the
        // next pair the classes differ and only the key "charm" repeats.
        Assert.Throws<ArgumentException>(() =>
            new ContentTypesSystem([charm, charm with { ClientLocation = "other" }])
        );
        Assert.Throws<ArgumentException>(() =>
            new ContentTypesSystem([charm, new ContentTypeInfo<Equipment>("charm", "Equipment")])
        );
    }

    /// <summary>
    /// InventoryItem is a base of Charm, which is in the table, yet the look-up goes by the exact
    /// class and not by what could be assigned to it.
    /// </summary>
    [Fact]
    public void A_base_type_of_registered_records_finds_nothing() =>
        Assert.True(_types.TryGetInfo(typeof(InventoryItem)).IsNone);

    [Fact]
    public void The_stepped_walk_handles_every_kind_in_one_step_and_finishes_in_the_next()
    {
        var handler = new Counting();
        var finishedAtStep = 0;
        var step = 0;
        var context = new Context();
        // The callback stores the step current when it runs, so 0 means it has not run yet.
        // Creating the walk handles nothing; work starts with the first MoveNext.
        var walk = _types.ForEachContentType_Coroutine(handler, context, () => finishedAtStep = step);

        Assert.Equal(0, handler.Count);
        step = 1;
        Assert.True(walk.MoveNext());
        Assert.Equal(43, handler.Count);
        Assert.All(handler.Contexts, seen => Assert.Same(context, seen));
        Assert.Equal(0, finishedAtStep);
        step = 2;
        // The callback runs inside this second call, which also reports the end. A caller that
        // stops after the first step has every kind handled but never gets the finish.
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
        // One finish from each walk, as both add to the same counter.
        Assert.Equal(2, finished);
    }

    private sealed class Context : IContentTypeHandlingContext;

    /// <summary>
    /// Appends to a plain list without a lock, so it suits only a walk that calls it from one
    /// thread at a time.
    /// </summary>
    private sealed class Listing : IContentTypeHandler
    {
        public List<Type> Seen { get; } = [];
        /// <summary>
        /// Left null, it equals no class and the handler never throws.
        /// </summary>
        public Type? FailOn { get; init; }

        public void HandleContentType<T>(ContentTypeInfo<T> c)
            where T : IContentModel, IHasId<T>
        {
            if (typeof(T) == FailOn)
                throw new InvalidOperationException(c.Label);
            Seen.Add(typeof(T));
        }
    }

    // Keeps the context of every call: the walk hands each one the caller's own.
    private sealed class Counting : IContentTypeHandlerWithContext
    {
        /// <summary>
        /// Parallel calls may add at the same moment, which a List would not withstand. The bag
        /// keeps no order, so tests check only its count and contents.
        /// </summary>
        public ConcurrentBag<IContentTypeHandlingContext> Contexts { get; } = [];
        public int Count => Contexts.Count;
        public Type? FailOn { get; init; }

        public void HandleContentType<T>(ContentTypeInfo<T> info, IContentTypeHandlingContext context)
            where T : IContentModel, IHasId<T>
        {
            if (typeof(T) == FailOn)
                throw new InvalidOperationException(info.Label);
            Contexts.Add(context);
        }
    }
}
