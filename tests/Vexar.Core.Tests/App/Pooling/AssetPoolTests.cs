using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class AssetPoolTests : PoolTestBase
{
    private IAssetPool Pool => Stage.AssetPool;

    // A pool of its own over a fresh token template, with the resolvers the game's pools use.
    private AssetObjectPool<Token> TokenPool()
    {
        var id = AddToken();
        return new AssetObjectPool<Token>(
            "test->Token",
            5,
            id,
            Stage.AssetRepo.Prefabs.ByRef.Get(id),
            Scenes.FindAll<PoolMount>()[0],
            new PreexistingPooledResolver(),
            new AppendPooledResolver<PooledBehaviour>(),
            new AppendPooledResolver<PooledCanEndBehaviour>(),
            new AppendPooledResolver<PooledDisposableBehaviour>()
        );
    }

    [Fact]
    public void QueuedGetsAreServedOneAFrameAndACancelledOneIsSkipped()
    {
        var id = AddToken();
        List<string> calls = [];
        var first = Pool.Get(
            id,
            Stage.World,
            new Token.Model(5),
            (_, token) => calls.Add($"loaded {token.Value}"),
            AssetPoolLogMode.LogValidAndMissingIds
        );
        first.RegisterValidChange(token => calls.Add($"result {token.Value}"));
        var cancelled = Pool.Get(
            id,
            Stage.World,
            (_, _) => calls.Add("cancelled"),
            AssetPoolLogMode.LogValidAndMissingIds
        );
        var last = Pool.Get(id, Stage.World, AssetPoolLogMode.LogValidAndMissingIds);
        cancelled.Dispose();

        Host.Step(2);
        Assert.Equal(AssetPoolResultState.Pending, last.State);
        Host.Step();

        Assert.Equal(["result 0", "loaded 5"], calls);
        Assert.Equal(Vector3.Zero, last.Fab.Val.Transform.LocalPosition);
        Assert.Equal(2, Stage.World.GetAllInChildren<Token>().Length);
    }

    [Fact]
    public void QueuedGetsKeepTheNumbersTheyReservedAndAReadyPoolServesANewGetPastThem()
    {
        var id = AddToken();
        var queued = Enumerable
            .Range(0, 3)
            .Select(_ => Pool.Get(id, Stage.World, AssetPoolLogMode.LogValidAndMissingIds))
            .ToArray();
        Assert.Equal([0, 1, 2], queued.Select(result => result.Ref.PoolId.SubjectInstance));

        Host.Step();
        Assert.Equal([true, false, false], queued.Select(result => result.Fab.HasVal));
        // Served inside the call, before the two that still wait, and numbered past what they reserved.
        var now = Pool.Get(id, Stage.World, AssetPoolLogMode.LogValidAndMissingIds);
        Assert.True(now.Fab.HasVal);
        Assert.Equal(3, now.Ref.PoolId.SubjectInstance);
        Assert.False(queued[1].Fab.HasVal);

        Host.Step(2);
        Assert.All(queued, result => Assert.True(result.Fab.HasVal));
        Assert.Equal([0, 1, 2], queued.Select(result => result.Ref.PoolId.SubjectInstance));
        Assert.Equal(4, queued.Append(now).Select(result => result.Fab.Val).Distinct().Count());
    }

    // Placing a waiting get under a parent that has gone would throw inside the frame's work, so that get turns
    // invalid; and one that its own result's callback gives straight back is not handed on to the caller's callback.
    [Fact]
    public void AQueuedGetWhoseParentWentOrThatWasGivenBackAtOnceReachesNoCallback()
    {
        var id = AddToken();
        var gone = new SceneObject("gone");
        List<string> calls = [];
        var orphan = Pool.Get(
            id,
            gone.Transform,
            (_, _) => calls.Add("orphan"),
            AssetPoolLogMode.LogValidAndMissingIds
        );
        var givenBack = Pool.Get(
            id,
            Stage.World,
            (_, _) => calls.Add("given back"),
            AssetPoolLogMode.LogValidAndMissingIds
        );
        givenBack.RegisterValidChange(_ => givenBack.Dispose());
        var last = Pool.Get(id, Stage.World, (_, _) => calls.Add("last"), AssetPoolLogMode.LogValidAndMissingIds);
        gone.DestroyNow();

        Host.Step(3);

        Assert.Equal(AssetPoolResultState.Invalid, orphan.State);
        Assert.Equal(["last"], calls);
        // The copy given straight back is lent again under the last get's reserved number, which the marker tells.
        Assert.Equal(
            $"mismatched instance for test_token (Token, PooledCanEndBehaviour) id @ poolId '{last.Ref.PoolId}'",
            Assert.Single(Host.Errors).Message
        );
    }

    // Each call does one thing and says whether it spent the budget: a served get does, a discarded one does not, and
    // with no budget left a live get keeps its place. The numbers of handles given back stay filed.
    [Fact]
    public void APoolOfOneTemplateWorksOffItsQueueOneThingACall()
    {
        using var pool = TokenPool();
        var results = Enumerable.Range(0, 3).Select(_ => pool.Get(Stage.World, null)).ToArray();
        results[1].Dispose();
        Assert.Equal(3, pool.PendingGetCount);
        Assert.Equal([1], pool.CancelledPendingGets);
        Assert.Equal(0, pool.HandlePendingOperations(10));

        Host.Step();
        Assert.True(pool.IsReady);
        Assert.Equal(1, pool.HandlePendingOperations(10));
        // With the budget spent a given-up head is still dropped, and costs nothing; a live one keeps its place.
        Assert.Equal([0, 0], new[] { 0, 0 }.Select(pool.HandlePendingOperations));
        Assert.Equal((1, false), (pool.PendingGetCount, results[2].Fab.HasVal));
        Assert.Empty(pool.CancelledPendingGets);
        Assert.Equal([1, 0], new[] { 1, 1 }.Select(pool.HandlePendingOperations));

        Assert.Equal([true, false, true], results.Select(result => result.Fab.HasVal));
        Assert.Equal(0, pool.PendingGetCount);
        Assert.Empty(pool.CancelledPendingGets);
        results[0].Dispose();
        Assert.Equal([0], pool.CancelledPendingGets);
    }

    // The queue, its count and the given-up numbers are open fields, as is the static log switch, and a waiting get
    // holds its result, parent and callback in read-only fields.
    [Fact]
    public void APoolShowsItsQueueAndItsLogSwitchAsFields()
    {
        Assert.Equal(
            [("CancelledPendingGets", true), ("PendingGetCount", false), ("PendingGets", true)],
            OpenFields.Of(typeof(AssetObjectPool<Token>))
        );
        Assert.Equal(
            [("Result", true), ("Parent", true), ("OnLoaded", true)],
            OpenFields.Of(typeof(AssetObjectPool<Token>.PendingGet))
        );
        var showLog = typeof(AssetObjectPool<Token>).GetField(nameof(AssetObjectPool<Token>.ShowLog));
        Assert.True(showLog is { IsStatic: true, IsInitOnly: false });
    }

    // With the switch on, each get says whether it was served or queued; a get at once before the template is there is
    // an error whatever the switch, and closing the pool names its asset.
    [Fact]
    public void APoolSaysInItsLogHowItAnsweredEachGetAndThatItCloses()
    {
        var pool = TokenPool();
        AssetObjectPool<Token>.ShowLog = true;
        try
        {
            pool.Get(Stage.World, null);
            Assert.Equal((null, null), pool.GetNow(Stage.World));
            Host.Step();
            Assert.NotNull(pool.GetNow(Stage.World).Fab);
        }
        finally
        {
            AssetObjectPool<Token>.ShowLog = false;
        }
        pool.Get(Stage.World, null);
        pool.Dispose();
        // Once ready, a pool stays so, closed or not.
        Assert.True(pool.IsReady);

        var said = Host
            .Logged.Where(entry => entry.Message.StartsWith("AssetObjectPool::", StringComparison.Ordinal))
            .Select(entry => (entry.Severity, entry.Message))
            .ToArray();
        Assert.Equal(4, said.Length);
        Assert.Equal(
            [LogSeverity.Info, LogSeverity.Error, LogSeverity.Info, LogSeverity.Info],
            said.Select(line => line.Severity)
        );
        Assert.Matches("^AssetObjectPool::Get @ '.+' not ready, returning pending$", said[0].Message);
        Assert.Matches("^AssetObjectPool::GetNow @ '.+' not ready$", said[1].Message);
        Assert.Matches("^AssetObjectPool::Get @ '.+' ready, returning val$", said[2].Message);
        Assert.Equal("AssetObjectPool::Dispose @ Prefabs/test_token", said[3].Message);
    }

    // Each form of a get or a prepare is its own: a kind that overrides the fullest forms is not called through the
    // shorter ones, which still lend and prepare.
    [Fact]
    public void AKindThatOverridesOneFormOfAGetIsNotCalledThroughAnother()
    {
        var noting = new NotingPool();
        noting.SystemInit();
        IAssetPool pool = noting;
        var id = AddToken();

        pool.PreparePool(id, 1, AssetPoolLogMode.LogValidAndMissingIds);
        var plain = pool.Get(id, Stage.World, AssetPoolLogMode.LogValidAndMissingIds);
        pool.Get(id, id, Stage.World, AssetPoolLogMode.LogValidAndMissingIds);
        pool.Get(id, Stage.World, new Token.Model(1), AssetPoolLogMode.LogValidAndMissingIds);
        pool.Get(id, id, Stage.World, new Token.Model(1), AssetPoolLogMode.LogValidAndMissingIds);
        Assert.Empty(noting.Calls);
        Assert.Equal(AssetPoolResultState.Pending, plain.State);

        pool.PreparePool(id, 1, () => { }, AssetPoolLogMode.LogValidAndMissingIds);
        pool.Get(id, Stage.World, (_, _) => { }, AssetPoolLogMode.LogValidAndMissingIds);
        pool.Get(id, id, Stage.World, (_, _) => { }, AssetPoolLogMode.LogValidAndMissingIds);
        pool.Get(id, Stage.World, new Token.Model(1), (_, _) => { }, AssetPoolLogMode.LogValidAndMissingIds);
        pool.Get(id, id, Stage.World, new Token.Model(1), (_, _) => { }, AssetPoolLogMode.LogValidAndMissingIds);
        Assert.Equal(["prepare", "get", "get or", "get set", "get or set"], noting.Calls);
    }

    // A get always names the node that its instance goes under: no form of the pool or the factory takes a null parent.
    [Theory]
    [InlineData(typeof(IAssetPool))]
    [InlineData(typeof(IAssetFactory))]
    public void AGetAlwaysNamesTheParentItPlacesUnder(Type service)
    {
        var context = new NullabilityInfoContext();
        var parents = service.GetMethods().SelectMany(form => form.GetParameters()).Where(p => p.Name == "parent");

        Assert.NotEmpty(parents);
        Assert.All(parents, parent => Assert.Equal(NullabilityState.NotNull, context.Create(parent).WriteState));
    }

    // The forms that take a callback are the ones that run it: none of them takes a null in its place.
    [Fact]
    public void AFormThatTakesACallbackAlwaysHasOne()
    {
        var context = new NullabilityInfoContext();
        var callbacks = typeof(IAssetPool)
            .GetMethods()
            .SelectMany(form => form.GetParameters())
            .Where(p => p.Name is "onFinished" or "onGetFinished")
            .ToList();

        Assert.Equal(5, callbacks.Count);
        Assert.All(callbacks, callback => Assert.Equal(NullabilityState.NotNull, context.Create(callback).WriteState));
    }

    private sealed class NotingPool() : AssetPoolSystem("noting")
    {
        public List<string> Calls { get; } = [];

        public override void PreparePool<T>(AssetId<T> id, int count, Action onFinished, AssetPoolLogMode log)
            where T : class
        {
            Calls.Add("prepare");
            base.PreparePool(id, count, onFinished, log);
        }

        public override AssetPoolResult<T> Get<T>(
            AssetId<T> id,
            Transform parent,
            Action<AssetPoolResult<T>, T> onGetFinished,
            AssetPoolLogMode log
        )
            where T : class => Noted("get", base.Get(id, parent, onGetFinished, log));

        public override AssetPoolResult<T> Get<T>(
            AssetId<T> id,
            AssetId<T> fallback,
            Transform parent,
            Action<AssetPoolResult<T>, T> onGetFinished,
            AssetPoolLogMode log
        )
            where T : class => Noted("get or", base.Get(id, fallback, parent, onGetFinished, log));

        public override AssetPoolResult<T> Get<T, TModel>(
            AssetId<T> id,
            Transform parent,
            TModel m,
            Action<AssetPoolResult<T>, T> onGetFinished,
            AssetPoolLogMode log
        )
            where T : class => Noted("get set", base.Get(id, parent, m, onGetFinished, log));

        public override AssetPoolResult<T> Get<T, TModel>(
            AssetId<T> id,
            AssetId<T> fallback,
            Transform parent,
            TModel m,
            Action<AssetPoolResult<T>, T> onGetFinished,
            AssetPoolLogMode log
        )
            where T : class => Noted("get or set", base.Get(id, fallback, parent, m, onGetFinished, log));

        private AssetPoolResult<T> Noted<T>(string call, AssetPoolResult<T> result)
            where T : Component
        {
            Calls.Add(call);
            return result;
        }
    }

    [Fact]
    public void AFrameServesTenQueuedGetsInAll()
    {
        var results = Enumerable
            .Range(0, 12)
            .Select(i => Pool.Get(AddToken($"test_token_{i}"), Stage.World, AssetPoolLogMode.LogValidAndMissingIds))
            .ToArray();

        Host.Step();
        Assert.Equal(10, results.TakeWhile(result => result.Fab.HasVal).Count());
        Host.Step();
        Assert.All(results, result => Assert.True(result.Fab.HasVal));
    }

    // A prepare is carried out in the frame its pool is ready, even when earlier pools have spent the frame's budget on
    // their gets; a get that waits behind the spent budget is served the next frame.
    [Fact]
    public void APoolPreparesPastASpentBudgetWhileALaterGetWaits()
    {
        var served = Enumerable
            .Range(0, 10)
            .Select(i => Pool.Get(AddToken($"test_token_{i}"), Stage.World, AssetPoolLogMode.LogValidAndMissingIds))
            .ToArray();
        Pool.PreparePool(AddToken("test_prepared"), 2, AssetPoolLogMode.LogValidAndMissingIds);
        var late = Pool.Get(AddToken("test_late"), Stage.World, AssetPoolLogMode.LogValidAndMissingIds);
        int Copies() => Scenes.FindAll<Token>(includeInactive: true).Length;

        Host.Step();
        Assert.All(served, result => Assert.True(result.Fab.HasVal));
        // Beside the ten lent, the mount has begun the prepared copies.
        Assert.Equal((false, true), (late.Fab.HasVal, Copies() > served.Length));
        Host.Step();
        Assert.True(late.Fab.HasVal);
    }

    [Fact]
    public void AQueuedGetServedFromAnIdleInstanceCanBeReturned()
    {
        var id = AddToken();
        var (first, second) = (
            Pool.Get(id, Stage.World, AssetPoolLogMode.LogValidAndMissingIds),
            Pool.Get(id, Stage.World, AssetPoolLogMode.LogValidAndMissingIds)
        );
        Host.Step();
        var token = first.Fab.Val;
        first.Dispose();
        Host.Step();
        Assert.Same(token, second.Fab.Val);

        second.Dispose();

        Assert.False(token.SceneObject.IsActive);
        Assert.Equal(2, token.Ends);
        // Lent under the second get's reserved number, the copy says it was filed under another.
        Assert.Equal(
            $"mismatched instance for test_token (Token, PooledCanEndBehaviour) id @ poolId '{second.Ref.PoolId}'",
            Assert.Single(Host.Errors).Message
        );
    }

    // A pool's template is offered only once it is there. A handle that names the service as its source goes back to
    // the pool its identity names; one whose pool the service does not hold is let be.
    [Fact]
    public void ALoadedTemplateIsOfferedOnceThereAndAHandleNamingTheServiceGoesBackToItsPool()
    {
        var id = AddToken();
        Assert.False(Pool.TryGetLoadedAsset(id).HasVal);
        var lent = Pool.Get(id, Stage.World, AssetPoolLogMode.LogValidAndMissingIds);
        Assert.False(Pool.TryGetLoadedAsset(id).HasVal);
        Host.Step();
        var token = lent.Fab.Val;
        // The loan names the pool that lent it.
        Assert.IsType<AssetObjectPool<Token>>(lent.Ref.SourceO.Val);
        Assert.Equal(id.ResourceName, Pool.TryGetLoadedAsset(id).Val.Name);
        Assert.NotSame(token, Pool.TryGetLoadedAsset(id).Val);

        var held = lent.Ref.PoolId;
        var elsewhere = new PoolId(held.PoolSource + 1, held.SubjectInstance, held.PoolRequestInstance);
        Pool.ReturnId(new AssetPoolRef(Pool.Some<ICanReturnAssetPoolId>(), elsewhere, default));
        Assert.True(token.SceneObject.IsActive);
        Pool.ReturnId(new AssetPoolRef(Pool.Some<ICanReturnAssetPoolId>(), held, default));
        Assert.Equal((false, 1), (token.SceneObject.IsActive, token.Ends));
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void ReturningTwiceDoesNotTakeTheInstanceFromItsNextHolder()
    {
        var id = AddToken();
        var first = Pool.Get(id, Stage.World, AssetPoolLogMode.LogValidAndMissingIds);
        Host.Step();
        first.Dispose();
        var next = Pool.Get(id, Stage.World, AssetPoolLogMode.LogValidAndMissingIds);

        first.Dispose();

        Assert.True(next.Fab.Val.IsLive);
    }

    // A load that fails is not told here; either way the pool stays loading and its gets, earlier and later, keep
    // waiting.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATemplateThatFailsLeavesItsGetsWaiting(bool throws)
    {
        var id = AddBroken(throws);
        var waiting = Pool.Get(id, Stage.World, AssetPoolLogMode.LogValidAndMissingIds);
        Host.Step();
        var later = Pool.Get(id, Stage.World, AssetPoolLogMode.LogValidAndMissingIds);
        Host.Step();

        Assert.Equal((AssetPoolResultState.Pending, AssetPoolResultState.Pending), (waiting.State, later.State));
        Assert.DoesNotContain(
            Host.Errors,
            entry => entry.Message.StartsWith("AssetObjectPool::", StringComparison.Ordinal)
        );
    }

    // A template that arrives destroyed is told as an error, and the pool stays loading.
    [Fact]
    public void ATemplateThatArrivesDestroyedIsToldAndLeavesThePoolLoading()
    {
        var id = new AssetId<Token>("test_destroyed");
        var destroyed = new SceneObject("destroyed").Add<Token>();
        destroyed.SceneObject.DestroyNow();
        using var pool = new AssetObjectPool<Token>(
            "test->Token",
            5,
            id,
            new AssetRef<Token, SceneObject>(id, destroyed),
            Scenes.FindAll<PoolMount>()[0],
            new PreexistingPooledResolver(),
            new AppendPooledResolver<PooledBehaviour>(),
            new AppendPooledResolver<PooledCanEndBehaviour>(),
            new AppendPooledResolver<PooledDisposableBehaviour>()
        );

        Assert.False(pool.IsReady);
        Assert.Equal(AssetPoolResultState.Pending, pool.Get(Stage.World, null).State);
        Assert.Matches(
            "^AssetObjectPool::InitializeForAsset @ '.+' Token prefab is null!$",
            Host.Errors.Single().Message
        );
    }

    // The numbers reserved by queued gets never reach the largest value: the one before it is handed out, then they
    // start again from nought, and the instance numbers go with them.
    [Fact]
    public void QueuedGetNumbersStartAgainFromNoughtBeforeTheLargestValue()
    {
        using var pool = TokenPool();
        foreach (var counter in new[] { "_uniquePendingId", "_uniqueFabId" })
        {
            typeof(AssetObjectPool<Token>)
                .GetField(counter, BindingFlags.NonPublic | BindingFlags.Instance)!
                .SetValue(pool, int.MaxValue - 1);
        }

        var refs = Enumerable.Range(0, 3).Select(_ => pool.Get(Stage.World, null).Ref).ToArray();

        Assert.Equal([int.MaxValue - 1, 0, 1], refs.Select(poolRef => poolRef.PendingGetId.Val.IdVal));
        Assert.Equal([int.MaxValue - 1, 0, 1], refs.Select(poolRef => poolRef.PoolId.SubjectInstance));
        Assert.All(
            refs,
            poolRef => Assert.Equal((5, 0), (poolRef.PoolId.PoolSource, poolRef.PoolId.PoolRequestInstance))
        );
    }

    // A pool owns its template's reference: closing it says so, lets the reference go once and destroys the copies it
    // made; a loan given back after that is let go quietly.
    [Fact]
    public void ClosingAPoolLetsItsTemplateGoAndDestroysItsCopies()
    {
        var id = new AssetId<Token>("test_owned");
        var template = new LateAsset<Token>();
        var pool = new AssetObjectPool<Token>(
            "test->Token",
            5,
            id,
            template,
            Scenes.FindAll<PoolMount>()[0],
            new PreexistingPooledResolver(),
            new AppendPooledResolver<PooledBehaviour>(),
            new AppendPooledResolver<PooledCanEndBehaviour>(),
            new AppendPooledResolver<PooledDisposableBehaviour>()
        );
        template.Load(new SceneObject("owned").Add<Token>());
        var lent = pool.Get(Stage.World, null);
        var copy = lent.Fab.Val.SceneObject;

        pool.Dispose();
        Host.Step();
        lent.Dispose();

        Assert.Equal(1, template.Disposals);
        Assert.True(copy.IsDestroyed);
        Assert.Contains(Host.Logged, entry => entry.Message == $"AssetObjectPool::Dispose @ {id}");
        Assert.Empty(Host.Errors);
    }

    // The gets still waiting as the pools close keep their results pending, and no callback hears of it: a get with a
    // model would set it on an instance that never came. A result given back after the close is let go quietly.
    [Fact]
    public void ClosingThePoolsLeavesTheGetsStillWaitingPendingAndTellsNoOne()
    {
        var id = AddToken();
        List<string> calls = [];
        var modelled = Pool.Get(
            id,
            Stage.World,
            new Token.Model(1),
            (_, _) => calls.Add("loaded"),
            AssetPoolLogMode.LogValidAndMissingIds
        );
        var plain = Pool.Get(id, Stage.World, (_, _) => calls.Add("plain"), AssetPoolLogMode.LogValidAndMissingIds);
        plain.RegisterChange(_ => calls.Add("served"), () => calls.Add("none"));

        ((AssetPoolSystem)Pool).Clear();
        Host.Step();

        Assert.Equal([AssetPoolResultState.Pending, AssetPoolResultState.Pending], [modelled.State, plain.State]);
        Assert.Empty(calls);
        Assert.Empty(Scenes.FindAll<Token>(includeInactive: true));

        plain.Dispose();
        Assert.Equal(AssetPoolResultState.Invalid, plain.State);
        Assert.Empty(calls);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void AMissingIdUsesItsFallbackOrIsNamedInTheLog()
    {
        var missing = new AssetId<Token>("test_missing");
        Assert.Same(AssetPoolResult<Token>.Invalid, Pool.Get(missing, Stage.World, AssetPoolLogMode.IgnoreAll));
        Assert.DoesNotContain(Host.Logged, entry => entry.Message.Contains("test_missing"));
        Assert.Equal(
            AssetPoolResultState.Pending,
            Pool.Get(missing, AddToken(), Stage.World, AssetPoolLogMode.LogValidAndMissingIds).State
        );
        Assert.Same(
            AssetPoolResult<Token>.Invalid,
            Pool.Get(missing, Stage.World, AssetPoolLogMode.LogValidAndMissingIds)
        );
        Assert.Single(Host.Logged, entry => entry.Message.Contains("Prefabs/test_missing"));

        // A get with a model names only the template it asked for, not its fallback.
        var alsoMissing = new AssetId<Token>("test_also_missing");
        Assert.Same(
            AssetPoolResult<Token>.Invalid,
            Pool.Get(missing, alsoMissing, Stage.World, new Token.Model(1), AssetPoolLogMode.LogInvalidOrMissingIds)
        );
        Assert.Equal(
            "AssetPoolSystem expected to find 'Token' ids 'Prefabs/test_missing' but they do not exist",
            Host.Logged[^1].Message
        );
        Pool.Get(missing, alsoMissing, Stage.World, AssetPoolLogMode.LogInvalidOrMissingIds);
        Assert.EndsWith(
            "'Prefabs/test_missing, Prefabs/test_also_missing' but they do not exist",
            Host.Logged[^1].Message
        );

        // An id without a folder is named only when invalid ids are asked for too.
        var unfiled = new AssetId<Token>("test_unfiled", "".Some());
        var logged = Host.Logged.Count;
        Pool.Get(unfiled, Stage.World, AssetPoolLogMode.LogValidAndMissingIds);
        Assert.Equal(logged, Host.Logged.Count);
        Pool.Get(unfiled, Stage.World, AssetPoolLogMode.LogInvalidOrMissingIds);
        Assert.EndsWith("ids '/test_unfiled' but they do not exist", Host.Logged[^1].Message);

        // Preparing a missing template is named alike, and never says that it is ready.
        var readied = false;
        Pool.PreparePool(missing, 2, () => readied = true, AssetPoolLogMode.LogValidAndMissingIds);
        Assert.EndsWith("ids 'Prefabs/test_missing' but they do not exist", Host.Logged[^1].Message);
        Host.Step();
        Assert.False(readied);
    }

    // A template in hand is filed once, ready at once and with one idle copy; filing it again, or filing nothing,
    // makes no other pool. A pool of one component is not lent as another that shares its id.
    [Fact]
    public void ATemplateInHandIsFiledOnceWithOneIdleCopyAndLentOnlyAsItsOwnKind()
    {
        var id = AddToken();
        var template = GameAssets.Prefab<Token>(id.ResourceName!);
        int Copies() => Scenes.FindAll<Token>(includeInactive: true).Length;

        Pool.AddPool(id, template, AssetPoolLogMode.LogValidAndMissingIds);
        Pool.AddPool(id, template, AssetPoolLogMode.LogValidAndMissingIds);
        Assert.Equal(1, Copies());
        Assert.True(Pool.Get(id, Stage.World, AssetPoolLogMode.LogValidAndMissingIds).Fab.HasVal);
        Assert.Equal(1, Copies());

        // A template that was destroyed counts as none.
        var nothing = new AssetId<Token>("test_nothing");
        var destroyed = new SceneObject("destroyed").Add<Token>();
        destroyed.SceneObject.DestroyNow();
        Pool.AddPool(nothing, null, AssetPoolLogMode.LogValidAndMissingIds);
        Pool.AddPool(nothing, destroyed, AssetPoolLogMode.LogValidAndMissingIds);
        Assert.Equal(
            Enumerable.Repeat($"AssetPoolSystem::AddPool cannot create pool for id @ '{nothing}' - null prefab", 2),
            Host.Errors.Select(entry => entry.Message)
        );
        Assert.False(Pool.TryGetLoadedAsset(nothing).HasVal);

        var asBehaviour = new AssetId<Behaviour>(id.ResourceName!);
        Assert.Same(
            AssetPoolResult<Behaviour>.Invalid,
            Pool.Get(asBehaviour, Stage.World, AssetPoolLogMode.LogValidAndMissingIds)
        );
        Assert.StartsWith("AssetPoolSystem::Get Token pool @ id: ", Host.Errors[^1].Message);
        Assert.EndsWith($" is not of expected pool type {typeof(Behaviour).FullName}", Host.Errors[^1].Message);
    }

    [Fact]
    public void TemplatesInHandArePreparedOneAFrameAndLentAgain()
    {
        var template = GameAssets.Prefab<Token>(AddToken().ResourceName!);
        Stage.Pool.PrepareMin(template, 3);
        Assert.Single(Scenes.FindAll<Token>(includeInactive: true));
        Host.Step(5);

        var loan = Stage.Pool.Get(template, Stage.World, new Token.Model(4));
        Assert.Equal(4, loan.Fab.Value);
        loan.Some().Consume(Stage.Pool);

        Assert.Equal(1, loan.Fab.Ends);
        Assert.Same(loan.Fab, Stage.Pool.Get(template).Fab);
        Assert.Equal(3, Scenes.FindAll<Token>(includeInactive: true).Length);
    }

    [Fact]
    public void APoolPreparesTheMostItWasAskedForWhileLoadingOnceItsQueueIsEmptyAndSaysWhenItIsReady()
    {
        var id = AddToken();
        List<string> calls = [];
        Pool.PreparePool(id, 5, () => calls.Add("ready"), AssetPoolLogMode.LogValidAndMissingIds);
        Pool.PreparePool(id, 3, () => calls.Add("ready again"), AssetPoolLogMode.LogValidAndMissingIds);
        var queued = Pool.Get(id, Stage.World, AssetPoolLogMode.LogValidAndMissingIds);
        // The template is kept out of the scenes.
        int Copies() => Scenes.FindAll<Token>(includeInactive: true).Length;

        Host.Step();
        Assert.Equal(["ready", "ready again"], calls);
        Assert.Equal((true, 1), (queued.Fab.HasVal, Copies()));
        Host.Step(6);
        Assert.Equal(6, Copies());
        Pool.PreparePool(id, 1, () => calls.Add("at once"), AssetPoolLogMode.LogValidAndMissingIds);
        Assert.Equal("at once", calls[^1]);
    }
}
