/*
 * Pins down how asset pool results settle, whom they tell, and how a loan finds its way back. The
 * tests build results by hand over a recording lender rather than a real pool, so they settle a
 * pending result themselves by calling `SetValidFab` or `SetInvalid`. Callbacks write short tagged
 * strings into one shared list, and the assertions compare it in exact order, which checks both
 * who was told and when. xUnit builds a new instance for each test, so these lists start empty,
 * but a test with several parts must clear them between parts.
 */
namespace Vexar.Core.Tests;

public sealed class AssetPoolResultTests : IDisposable
{
    /// <summary>
    /// Collects the logged errors, which is how the tests see a dispose that had no lender to go
    /// to.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly Lender _lender = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _host.Dispose();

    private sealed class Lender : ICanReturnAssetPoolId
    {
        public List<AssetPoolRef> Returned { get; } = [];

        /// <summary>
        /// Keeps repeats and order, so a handle given back twice shows up as two entries.
        /// </summary>
        public void ReturnId(AssetPoolRef poolRef) => Returned.Add(poolRef);
    }

    /// <summary>
    /// Assertions build a second `Loan(n)` and compare it with the returned one, so they rely on
    /// handles with the same lender and numbers being equal.
    /// </summary>
    private AssetPoolRef Loan(int instance) => new(_lender, new PoolId(1, instance, 3));

    /// <summary>Registers all three forms, each writing what it is told under its own letter.</summary>
    private void Listen<T>(IAssetPoolResult<T> result)
    {
        // The option form hears either outcome, the valid form only a value, and the two-callback
        // form runs one of its pair. A value therefore leaves three entries, and an empty answer
        // two: "c:none" and "b:none".
        result.RegisterChange(fabO => _heard.Add($"c:{(fabO.HasVal ? $"{fabO.Val}" : "none")}"));
        result.RegisterValidChange(fab => _heard.Add($"v:{fab}"));
        result.RegisterChange(fab => _heard.Add($"b:{fab}"), () => _heard.Add("b:none"));
    }

    [Fact]
    public void A_settled_result_answers_at_once_and_a_pending_one_once_when_served()
    {
        Listen(new AssetPoolResult<string>(Loan(1), "inn"));
        Listen(AssetPoolResult<string>.Invalid);
        Listen(new AssetPoolResult<string>(AssetPoolResultState.Valid, Loan(2), default));
        // One made invalid with an instance in hand still shows it, but never as a valid one.
        Listen(new AssetPoolResult<string>(AssetPoolResultState.Invalid, Loan(7), new("yard")));
        // Three entries for "inn" and two for each of the other three results make nine, in
        // registration order.
        Assert.Equal(["c:inn", "v:inn", "b:inn", "c:none", "b:none", "c:none", "b:none", "c:yard", "b:yard"], _heard);

        _heard.Clear();
        var pending = new AssetPoolResult<string>(Loan(3));
        Listen(pending);
        Assert.Empty(_heard);
        // What waits is open to see, as the result's one field, and is let go as the result settles.
        Assert.Equal([("OnFab", false)], OpenFields.Of(typeof(AssetPoolResult<string>)));
        // One waiting delegate per form: the valid and two-callback forms wait here too, although
        // they may stay quiet or choose a branch later.
        Assert.Equal(3, pending.OnFab?.GetInvocationList().Length);
        pending.SetValidFab("mill");
        Assert.Null(pending.OnFab);
        // A second serve still replaces the stored value, but reaches no one because the first
        // emptied the waiting list.
        pending.SetValidFab("barn");
        Assert.Equal(["c:mill", "v:mill", "b:mill"], _heard);
        Assert.Equal((AssetPoolResultState.Valid, "barn"), (pending.State, pending.Fab.Val));

        // What waits is let go before it is called, so a callback that settles the result again calls no one twice.
        _heard.Clear();
        var resettled = new AssetPoolResult<string>(Loan(6));
        resettled.RegisterChange(fabO =>
        {
            _heard.Add($"c:{(fabO.HasVal ? fabO.Val : "none")}");
            // Settles again only on the first call. Were the callback still registered, it would
            // run a second time and add "c:none", which the single expected entry rules out.
            if (_heard.Count == 1)
                resettled.SetInvalid();
        });
        resettled.SetValidFab("loft");
        Assert.Equal(["c:loft"], _heard);
        Assert.Equal(AssetPoolResultState.Invalid, resettled.State);

        // A missing instance is valid without a value: only the valid form keeps quiet.
        _heard.Clear();
        var missing = new AssetPoolResult<string>(Loan(4));
        Listen(missing);
        missing.SetValidFab(null!);
        Assert.Equal(["c:none", "b:none"], _heard);
        Assert.Equal(AssetPoolResultState.Valid, missing.State);

        // One made pending with its instance in hand tells it now and again when it is served.
        _heard.Clear();
        var early = new AssetPoolResult<string>(AssetPoolResultState.Pending, Loan(5), new("hut"));
        early.RegisterValidChange(fab => _heard.Add($"v:{fab}"));
        early.SetValidFab("hall");
        Assert.Equal(["v:hut", "v:hall"], _heard);
    }

    [Fact]
    public void Disposing_gives_the_loan_back_and_drops_what_waits_while_consuming_leaves_the_result_as_it_was()
    {
        var pending = new AssetPoolResult<string>(Loan(1));
        Listen(pending);
        pending.Dispose();
        // The result does not remember that it was disposed: each call hands the handle to the
        // lender, so the lender sees it twice.
        pending.Dispose();
        pending.SetValidFab("late");
        Assert.Empty(_heard);
        Assert.Equal([Loan(1), Loan(1)], _lender.Returned);

        // This shared instance carries the empty handle, so disposing it logs an error instead of
        // returning anything, and its state stays as it was for other users.
        AssetPoolResult<string>.Invalid.Dispose();
        Assert.Equal(
            "AssetPoolResult::Dispose<String> @ pool @ -1_-1_-1 SourceO is none",
            Assert.Single(_host.Errors).Message
        );
        Assert.Equal(AssetPoolResultState.Invalid, AssetPoolResult<string>.Invalid.State);

        _lender.Returned.Clear();
        var valid = new AssetPoolResult<string>(Loan(2), "inn");
        // Consuming returns the loan and yields none for the caller to store, while the result
        // object keeps its state and value.
        Assert.True(valid.Some().Consume().IsNone);
        Assert.Equal((AssetPoolResultState.Valid, "inn"), (valid.State, valid.Fab.Val));
        List<AssetPoolRef> loans = [Loan(3), AssetPoolRef.Empty, Loan(4)];
        loans.ConsumeAndClear();
        Assert.Equal([Loan(2), Loan(3), Loan(4)], _lender.Returned);
        Assert.Empty(loans);
        // Still the one error from disposing `Invalid`: the empty handle in the list was passed
        // over without a message, unlike one disposed directly.
        Assert.Single(_host.Errors);
    }

    [Fact]
    public void A_cast_keeps_the_loan_and_holds_only_an_instance_of_its_type()
    {
        // Casting a settled result whose value does not fit gives a valid one without a value.
        var mismatch = new AssetPoolResult<object>(Loan(1), 7).Cast<string>();
        Assert.Equal((AssetPoolResultState.Valid, false, Loan(1)), (mismatch.State, mismatch.Fab.HasVal, mismatch.Ref));

        var pending = new AssetPoolResult<object>(Loan(2));
        var cast = pending.Cast<string>();
        var wrong = new AssetPoolResult<object>(Loan(3));
        var stuck = wrong.Cast<string>();
        pending.SetValidFab("inn");
        // A value of the wrong type that arrives after the cast leaves the cast pending, unlike
        // the already settled mismatch above.
        wrong.SetValidFab(7);
        Assert.Equal((AssetPoolResultState.Valid, "inn"), (cast.State, cast.Fab.Val));
        Assert.Equal(AssetPoolResultState.Pending, stuck.State);

        // A plain value that has not come yet is not stood in for by its zero.
        var counted = new AssetPoolResult<int>(Loan(5));
        var boxed = counted.Cast<object>();
        Assert.False(boxed.Fab.HasVal);
        // A zero that was really served does count, so the emptiness before it came from waiting,
        // not from the number.
        counted.SetValidFab(0);
        Assert.Equal((AssetPoolResultState.Valid, 0), (boxed.State, boxed.Fab.Val));

        IAssetPoolResult<object> wide = new CastAssetPoolResult<object, string>(new AssetPoolResult<string>(Loan(4)));
        var told = new List<object>();
        wide.RegisterValidChange(told.Add);
        ((AssetPoolResult<string>)((CastAssetPoolResult<object, string>)wide).Inner).SetValidFab("mill");
        Assert.Equal(["mill"], told);
        wide.Dispose();
        // Disposing the view returns the wrapped result's loan, and the casts above returned none
        // of theirs.
        Assert.Equal([Loan(4)], _lender.Returned);

        // The view waits with what it wraps, and passes on an empty answer to both forms that hear of one.
        var unserved = new AssetPoolResult<string>(Loan(6));
        Listen(new CastAssetPoolResult<object, string>(unserved));
        Assert.Empty(_heard);
        unserved.SetInvalid();
        Assert.Equal(["c:none", "b:none"], _heard);
    }

    // A kind of result that changes one way of registering leaves the others as they were.
    private sealed class CountedResult(AssetPoolRef loan) : AssetPoolResult<string>(loan)
    {
        public int PlainRegistrations { get; private set; }

        /// <summary>
        /// Counts and then passes on, so the registration itself still works.
        /// </summary>
        public override void RegisterChange(Action<Option<string>> onChange)
        {
            PlainRegistrations++;
            base.RegisterChange(onChange);
        }
    }

    [Fact]
    public void The_two_callback_form_waits_and_answers_by_itself_in_a_kind_that_overrides_the_plain_form()
    {
        var pending = new CountedResult(Loan(1));
        var settled = new CountedResult(Loan(2));
        settled.SetInvalid();

        pending.RegisterChange(fab => _heard.Add($"b:{fab}"), () => _heard.Add("b:none"));
        settled.RegisterChange(fab => _heard.Add($"b:{fab}"), () => _heard.Add("b:none"));
        pending.SetValidFab("inn");

        // The settled result answers during registration, so its entry comes first although it was
        // registered second.
        Assert.Equal(["b:none", "b:inn"], _heard);
        // Zero on both shows that the two-callback form does not go through the overridable plain
        // one, whether waiting or settled.
        Assert.Equal((0, 0), (pending.PlainRegistrations, settled.PlainRegistrations));
    }

    [Fact]
    public void A_handle_gives_itself_back_to_its_lender_and_says_when_it_has_none()
    {
        var waited = new AssetPoolRef(_lender, new PoolId(1, 2, 3), new PendingAssetGetId(9));
        waited.Dispose();
        AssetPoolRef.Empty.Dispose();

        Assert.Equal([waited], _lender.Returned);
        Assert.Equal("AssetPoolRef::Dispose @ -1_-1_-1 SourceO is none", Assert.Single(_host.Errors).Message);
        Assert.Equal("pool @ 1_2_3", Loan(2).ToString());
        // A handle with a pending id also prints that id and its source; without one, as above,
        // only the pool numbers appear.
        Assert.Equal($"pending @ {waited.PendingGetId}, pool @ {waited.SourceO}->1_2_3", waited.ToString());
    }

    [Fact]
    public void A_missing_asset_is_told_by_its_folder_and_name()
    {
        var id = new AssetId<Sprite>("moon", "Sprites".Some());
        var missing = new MissingAssetVexarException(id);

        Assert.Equal(("no asset @ 'Sprites/moon'", id), (missing.Message, (AssetId<Sprite>)missing.MissingAsset));
    }

    public static TheoryData<Type, string[]> OpenFieldsOfTheLoanTypes =>
        new()
        {
            { typeof(AssetPoolRef), ["SourceO", "PoolId", "PendingGetId"] },
            { typeof(PendingAssetGetId), ["IdVal"] },
            { typeof(CastAssetPoolResult<object, string>), ["Inner"] },
            { typeof(MissingAssetVexarException), ["MissingAsset"] },
        };

    [Theory]
    [MemberData(nameof(OpenFieldsOfTheLoanTypes))]
    public void The_loan_types_keep_their_members_as_read_only_fields_in_order(Type type, string[] fields) =>
        Assert.Equal(fields.Select(field => (field, true)), OpenFields.Of(type));
}
