using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class RefPoolTests : PoolTestBase
{
    private IPools Pools => Stage.Pools;

    [Fact]
    public void ALoanIsNamedByItsPoolItsInstanceAndItsRequestAlone()
    {
        Assert.Equal((32770, 32674, 32611), (new PoolId(1, 2, 3).Hash, new PoolId(0, 0, 0).Hash, PoolId.Empty.Hash));
        Assert.Equal(new PoolId(1, 2, 3), new PoolId(1, 2, 3));
        Assert.NotEqual(new PoolId(1, 2, 3), new PoolId(1, 2, 4));
        Assert.Equal("-1_-1_-1", $"{PoolId.Empty}");
        Assert.True(PoolResult<object>.Invalid is { IsValid: false, Id.PoolSource: -1 });
    }

    // Effects and transforms in the world are lent by the scene, those on the interface by its own pools; a space
    // that is neither is told and goes to the scene.
    [Fact]
    public void EachSpaceOfEffectOrScaleLendsFromItsOwnPools()
    {
        Assert.Equal(
            [PoolSpace.ActiveScene, PoolSpace.Ui, PoolSpace.ActiveScene, PoolSpace.Ui],
            [
                FxSpace.World.ToPoolSpace(),
                FxSpace.Ui.ToPoolSpace(),
                ScalingSpace.World.ToPoolSpace(),
                ScalingSpace.Ui.ToPoolSpace(),
            ]
        );
        Assert.Empty(Host.Errors);

        Assert.Equal(PoolSpace.ActiveScene, ((ScalingSpace)7).ToPoolSpace());
        Assert.Equal("PoolSpaceUtils::ToPoolSpace could not handle ScalingSpace 7", Assert.Single(Host.Errors).Message);
    }

    // A response holds the instance, the reason why there is none, or (built from a missing instance) neither.
    [Fact]
    public void A_response_answers_for_its_instance_or_its_exception()
    {
        var (mesh, reason) = (new Mesh(), new InvalidOperationException("gone"));
        string Read(PoolResponse<Mesh> r) =>
            $"{r.HasFabOut(out var a)} {a is not null} "
            + $"{r.HasFabOut(out var b, out var e1)} {b is not null} {e1 is not null} "
            + $"{r.HasExceptionOut(out var e2)} {e2 is not null} "
            + $"{r.HasExceptionOut(out var e3, out var c)} {e3 is not null} {c is not null}";
        var id = new AssetId<Mesh>("Meshes/test");

        Assert.Equal(
            [
                "True True True True False False False False False True",
                "False False False False True True True True True False",
                "False False False False False False False False False False",
            ],
            [
                Read(new(id, AssetPoolResult<Mesh>.Invalid, mesh)),
                Read(new(id, AssetPoolResult<Mesh>.Invalid, reason)),
                Read(new(id, AssetPoolResult<Mesh>.Invalid, new ValOrE<Mesh>((Mesh?)null))),
            ]
        );
        Assert.Equal([("Id", true), ("Fp", true), ("FabO", true)], OpenFields.Of(typeof(PoolResponse<Mesh>)));
    }

    // The requests that waited are answered in the order they came, each requester before its result turns valid; one
    // given up meanwhile is skipped.
    [Fact]
    public void WaitingRequestsHearOfAPlacedInstanceWithItsModelBeforeTheResultDoes()
    {
        var id = AddToken();
        List<string> calls = [];
        void Request(int value)
        {
            var result = Pools.GetForUi(
                id,
                Stage.World,
                new Token.Model(value),
                response =>
                    calls.Add(
                        response.HasFabOut(out var token)
                            ? $"{response.Fp.State} {token.Value} under {token.Transform.Parent?.Name}"
                            : "none"
                    )
            );
            result.RegisterValidChange(token => calls.Add($"valid {token.Value} under {token.Transform.Parent!.Name}"));
        }
        Request(3);
        Pools.GetForUi(id, Stage.World, _ => calls.Add("cancelled")).Dispose();
        Request(4);

        Host.Step();

        Assert.Equal(
            ["Pending 3 under world", "valid 3 under world", "Pending 4 under world", "valid 4 under world"],
            calls
        );
    }

    // A request given up from inside the answer to one before it, as the template arrives, is skipped too: answered, it
    // would lend an instance that nobody holds and that never comes back.
    [Fact]
    public void ARequestGivenUpWhileTheWaitingAreBeingAnsweredGetsNothing()
    {
        var repo = new RefPoolRepo("scene_pool", Stage.World);
        var id = AddToken();
        List<string> heard = [];
        AssetPoolResult<Token>? second = null;
        var first = repo.Get(
            id,
            Stage.World,
            _ =>
            {
                heard.Add("first");
                second!.Dispose();
            }
        );
        second = repo.Get(id, Stage.World, _ => heard.Add("second"));

        Host.Step();

        Assert.Equal(["first"], heard);
        Assert.Equal(AssetPoolResultState.Invalid, second.State);
        first.Dispose();
        Assert.True(repo.GetPool(id).Val.IsEmpty);
        repo.Dispose();
    }

    [Fact]
    public void ALoanAtOnceComesOnlyFromAReadyPoolAndGoesBackByItsHandle()
    {
        var id = AddToken();
        List<string> heard = [];
        var first = Pools.GetForUi(id, Stage.World, _ => heard.Add("first"));
        Assert.False(first.Fab.HasVal);
        Host.Step();
        var lent = first.Fab.Val;
        first.Dispose();

        var again = Pools.GetForUi(id, Stage.World, _ => heard.Add("again"));
        Assert.Equal(["first", "again"], heard);
        Assert.Same(lent, again.Fab.Val);
        Assert.True(lent.SceneObject.IsActive);
        Assert.Same(Stage.World, lent.Transform.Parent);
        again.Dispose();
        again.Dispose();

        Assert.Equal(2, lent.Ends);
        Assert.False(lent.SceneObject.IsActive);
    }

    // Every request goes through the operations that all callers share; making instances ahead is a service of its own.
    [Theory]
    [InlineData(
        typeof(IPools),
        "Get space id parent onResponse",
        "Get space id parent m onResponse",
        "GetForScene id parent onResponse",
        "GetForScene id parent m onResponse",
        "GetForUi id parent onResponse",
        "GetForUi id parent m onResponse"
    )]
    [InlineData(typeof(IRefPoolRepo), "Get id parent onResponse", "Get id parent m onResponse")]
    public void ThePoolInterfacesOfferTheirRequestsAndNothingElse(Type contract, params string[] forms)
    {
        Assert.Equal(
            forms,
            contract
                .GetMethods()
                .Select(form => string.Join(' ', form.GetParameters().Select(p => p.Name).Prepend(form.Name)))
        );
        // Each request is the implementer's own: none is answered by the interface through another.
        Assert.All(contract.GetMethods(), form => Assert.True(form.IsAbstract, form.ToString()));
    }

    // A pool shows its template, clean-up, parent, template component, instances and readiness as fields, the first
    // three set once; what the repository reads of it, and the return and disposal, a subclass may take over.
    [Fact]
    public void APoolShowsWhatItHoldsAsFieldsAndLetsItsReadsReturnAndDisposalBeTakenOver()
    {
        var type = typeof(RefPool<Token>);
        Assert.All(
            [
                (nameof(RefPool<>.Asset), true),
                (nameof(RefPool<>.CleanUpHandler), true),
                (nameof(RefPool<>.InactiveParent), true),
                (nameof(RefPool<>.PrefabO), false),
                (nameof(RefPool<>.Pool), false),
                (nameof(RefPool<>.IsPoolReady), false),
            ],
            field => Assert.Equal(field.Item2, type.GetField(field.Item1)?.IsInitOnly)
        );
        Assert.All(
            ["get_DebugName", "get_IsValid", "get_IsEmpty", "get_EmptyTimeStampO", "ReturnId", "Dispose"],
            name => Assert.True(type.GetMethod(name)!.IsVirtual && !type.GetMethod(name)!.IsFinal, name)
        );
        var get = type.GetMethod(nameof(RefPool<>.Get))!;
        Assert.False(get.IsVirtual);
        // Every request names who is told of its answer.
        Assert.Equal(NullabilityState.NotNull, new NullabilityInfoContext().Create(get.GetParameters()[0]).ReadState);
    }

    // Making instances ahead is the engine's own work for its frames: the pool service, the scene's pools and each pool
    // serve only their requests, and neither service takes on any other face.
    [Fact]
    public void MakingInstancesAheadIsNoPartOfThePoolsFace()
    {
        Assert.Equal(
            [typeof(IPools), typeof(IPoolsCanSetActiveScene), typeof(ISystemHasInit)],
            typeof(PoolsSystem).GetInterfaces().OrderBy(face => face.Name)
        );
        Assert.Equal(
            [typeof(IDisposable), typeof(IPools), typeof(IRefPoolRepo)],
            typeof(RefPoolRepo).GetInterfaces().OrderBy(face => face.Name)
        );
        const BindingFlags all =
            BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        Assert.All(
            [typeof(PoolsSystem), typeof(RefPoolRepo), typeof(RefPool<Token>)],
            face =>
                Assert.DoesNotContain(
                    face.GetMembers(all),
                    member => member.Name.Contains("Stock", StringComparison.Ordinal)
                )
        );
    }

    // The repository's inner steps are open to the game's own code: one pool an asset, made on its first request and
    // named for the repository, the component and the asset; none for what cannot be loaded, nor for a pool whose
    // template failed, which stays kept so that no later request loads it again.
    [Fact]
    public void ARepositoryKeepsOnePoolAnAssetAndNoneForWhatCannotLoad()
    {
        Assert.All(
            ["GetKey", "GetPool", "GetAsset"],
            name =>
                Assert.True(
                    typeof(RefPoolRepo)
                        .GetMethod(
                            name,
                            BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static
                        )
                        ?.IsAssembly,
                    name
                )
        );
        var repo = new RefPoolRepo("scene_pool", Stage.World);
        var id = AddToken();
        Assert.Equal(RefPoolRepo.GetKey(id), RefPoolRepo.GetKey(new AssetId<Token>("test_token")));
        Assert.NotEqual(RefPoolRepo.GetKey(id), RefPoolRepo.GetKey(AddToken("test_other")));

        var pool = repo.GetPool(id).Val;
        Assert.Same(pool, repo.GetPool(id).Val);
        Assert.Equal("scene_pool_Token_Prefabs/test_token", pool.DebugName);
        Assert.False(repo.GetAsset(default(AssetId<Token>)).HasVal);
        Assert.False(repo.GetPool(new AssetId<Token>("test_missing")).HasVal);

        var broken = AddBroken(throws: false);
        var failing = repo.GetPool(broken);
        Assert.True(failing.HasVal);
        Host.Step();
        var opened = AssetHandle.OpenCount;
        Assert.False(repo.GetPool(broken).HasVal);
        Assert.Equal(opened, AssetHandle.OpenCount);
        repo.Dispose();
    }

    // A request that the repository cannot take is told that its asset is missing, and is named in the log only under
    // the switches: an invalid id as a warning, a load that failed at once as an error.
    [Fact]
    public void ARefusedRequestIsToldItsAssetIsMissingAndIsLoggedOnlyUnderTheSwitches()
    {
        var repo = new RefPoolRepo("scene_pool", Stage.World);
        var (missing, unnamed) = (new AssetId<Token>("test_missing"), default(AssetId<Token>));
        List<string> told = [];
        void Tell(PoolResponse<Token> response) =>
            told.Add(response.HasExceptionOut(out var e) && e is MissingAssetVexarException ? e.Message : "?");
        string[] Said() =>
            [
                .. Host
                    .Logged.Where(entry => entry.Message.StartsWith("RefPoolRepo::", StringComparison.Ordinal))
                    .Select(entry => $"{entry.Severity} {entry.Message}"),
            ];

        Assert.Same(AssetPoolResult<Token>.Invalid, repo.Get(missing, Stage.World, Tell));
        Assert.Same(AssetPoolResult<Token>.Invalid, repo.Get(unnamed, Stage.World, Tell));
        Assert.Empty(Said());
        (RefPoolRepo.ShowLog, RefPoolRepo.ShowBadHandlesLog) = (true, true);
        try
        {
            repo.Get(unnamed, Stage.World, Tell);
            repo.Get(missing, Stage.World, Tell);
        }
        finally
        {
            (RefPoolRepo.ShowLog, RefPoolRepo.ShowBadHandlesLog) = (false, false);
        }

        Assert.Equal(
            [
                "no asset @ 'Prefabs/test_missing'",
                "no asset @ '/'",
                "no asset @ '/'",
                "no asset @ 'Prefabs/test_missing'",
            ],
            told
        );
        var said = Said();
        Assert.Equal(2, said.Length);
        Assert.Equal("Warning RefPoolRepo::GetAsset<Token> @ scene_pool invalid id: \"/\"", said[0]);
        Assert.StartsWith(
            "Error RefPoolRepo::GetAsset<Token> @ scene_pool handle for id: \"Prefabs/test_missing\" failed e: ",
            said[1]
        );
    }

    // A repository's name and its two log switches, which are off, are open fields, as is the repository its host
    // holds from the resolver's answer on and none before; whether the host has its repository yet is shown to authors
    // but never authored.
    [Fact]
    public void ARepositoryAndItsHostShowTheirNameTheirSwitchesAndTheRepositoryAsFields()
    {
        Assert.Equal([("DebugName", true)], OpenFields.Of(typeof(RefPoolRepo)));
        Assert.All(
            [nameof(RefPoolRepo.ShowLog), nameof(RefPoolRepo.ShowBadHandlesLog)],
            name =>
                Assert.True(
                    typeof(RefPoolRepo).GetField(name) is { IsStatic: true, IsInitOnly: false } field
                        && field.GetValue(null) is false,
                    name
                )
        );
        Assert.Equal([("Pool", false)], OpenFields.Of(typeof(RefPoolHost)));
        Assert.Equal(typeof(Option<RefPoolRepo>), typeof(RefPoolHost).GetField(nameof(RefPoolHost.Pool))?.FieldType);
        Assert.NotNull(
            typeof(RefPoolHost)
                .GetField("_isInitialized", BindingFlags.Instance | BindingFlags.NonPublic)
                ?.GetCustomAttribute<ShowOnlyAttribute>()
        );
        Assert.Equal("scene_pool", new RefPoolRepo("scene_pool", Stage.World).DebugName);
    }

    [Fact]
    public void AReturnedInstanceIsEndedOnceAndLentAgainUnlessItWasDestroyed()
    {
        var id = AddToken();
        var first = Pools.GetForScene(id, Stage.World, null);
        Host.Step();
        var token = first.Fab.Val;
        first.Dispose();
        first.Dispose();
        Assert.Equal((1, false), (token.Ends, token.IsLive));

        var second = Pools.GetForScene(id, Stage.World, null);
        Assert.Same(token, second.Fab.Val);
        token.SceneObject.DestroyNow();
        second.Dispose();

        // A loan destroyed while out is still cleaned up, but never parked nor lent again.
        Assert.Equal(2, token.Ends);
        Assert.True(Pools.GetForScene(id, Stage.World, null).Fab.Val.IsLive);
    }

    // A returned instance waits, asleep, under the pool's parking place, where it last stood in the world.
    [Fact]
    public void AReturnedInstanceWaitsAsleepUnderTheParkingPlaceWhereItStood()
    {
        var parking = new SceneObject("parking").Transform;
        parking.Position = new(0, 10, 0);
        var holder = new SceneObject("holder").Transform;
        holder.Position = new(5, 0, 0);
        var repo = new RefPoolRepo("scene_pool", parking);
        var loan = repo.Get(AddToken(), holder, null);
        Host.Step();
        var token = loan.Fab.Val;

        loan.Dispose();

        Assert.Same(parking, token.Transform.Parent);
        Assert.Equal(new Vector3(5, 0, 0), token.Transform.Position);
        Assert.False(token.SceneObject.IsActive);
        repo.Dispose();
    }

    // A disposed pool stays as ready as it was, yet answers no request, and a failed one never turns ready.
    [Fact]
    public void ADisposedPoolKeepsItsReadinessButLendsNothing()
    {
        var repo = new RefPoolRepo("scene_pool", Stage.World);
        var ready = repo.GetPool(AddToken()).Val;
        var failed = repo.GetPool(AddBroken(throws: false)).Val;
        Host.Step();
        Assert.Equal((true, false), (ready.IsPoolReady, failed.IsPoolReady));
        Assert.Equal((true, false), (ready.Pool.HasVal, failed.Pool.HasVal));

        var lent = ready.Get(_ => { });
        ready.Dispose();
        var late = ready.Get(_ => { });
        lent.Dispose();

        // What was lent is forgotten, and the pool still reads as it stood when it went.
        Assert.Equal((true, false, false), (ready.IsPoolReady, ready.IsValid, ready.IsEmpty));
        Assert.False(ready.Pool.HasVal);
        Assert.Equal(AssetPoolResultState.Invalid, late.State);
        Assert.DoesNotContain(Host.Errors, error => error.Message.Contains("PrefabO is none"));

        // A pool that never had its template queues what it is asked, as it did while it loaded.
        var queued = failed.Get(_ => throw new InvalidOperationException("answered"));
        Assert.Equal((AssetPoolResultState.Pending, false), (queued.State, failed.IsValid));
        repo.Dispose();
    }

    [Fact]
    public void ARequestWhoseParentWentWhileItWaitedCallsNobodyAndKeepsNothingOut()
    {
        var id = AddToken();
        var gone = new SceneObject("gone");
        List<string> heard = [];
        var loan = Pools.GetForUi(id, gone.Transform, _ => heard.Add("answered"));
        loan.RegisterChange(_ => heard.Add("result"), () => heard.Add("no result"));
        var kept = Pools.GetForUi(id, Stage.World, null);
        gone.DestroyNow();

        Host.Step();

        Assert.Equal(["no result"], heard);
        Assert.Equal(AssetPoolResultState.Invalid, loan.State);
        var pool = Assert.IsType<RefPoolRepo>(Assert.IsType<PoolsSystem>(Stage.Pools).UiPool).GetPool(id).Val;
        Assert.Equal((1, false), (pool.Pool.Val.LentCount, pool.IsEmpty));
        kept.Dispose();
        Assert.True(pool.IsEmpty);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void LoansAndWaitingRequestsAreNumberedApartFromTheSmallestOnAndNeverByTheLargest()
    {
        var ids = new PoolIdManager();
        Assert.Equal((-2147483647, -2147483647), (ids.GetUniqueFabId(), ids.GetUniquePendingId().IdVal));
        typeof(PoolIdManager)
            .GetField("_uniqueFabId", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(ids, int.MaxValue - 2);
        Assert.Equal(
            [int.MaxValue - 1, int.MinValue, int.MinValue + 1],
            [ids.GetUniqueFabId(), ids.GetUniqueFabId(), ids.GetUniqueFabId()]
        );
        Assert.Equal(-2147483646, ids.GetUniquePendingId().IdVal);
    }

    [Fact]
    public void AReturnIsEndedOrDisposedByItsKindAndAnyOtherKindIsOnlyTold()
    {
        var (disposed, kept) = (new Counted(), new Counted());
        new DisposableCleanUpHandler<IDisposable>().CleanUp(disposed);
        new CleanUpHandler<IDisposable>().CleanUp(kept);
        new DisposableCleanUpHandler<object>().CleanUp("plain");
        new CanEndCleanUpHandler<object>().CleanUp("plain");

        Assert.Equal((1, 0), (disposed.Disposals, kept.Disposals));
        Assert.Equal(
            [
                "DisposableCleanUpHandler::CleanUp could not handle plain",
                "CanEndCleanUpHandler::CleanUp could not handle plain",
            ],
            Host.Errors.Select(error => error.Message)
        );
        Assert.Equal(
            "scene_pool_Token of type Token is not ready",
            new PoolNotReadyException("scene_pool_Token", typeof(Token)).Message
        );
    }

    // What a return does is chosen by what the component can do: one that can be ended is ended, even when it could
    // also be disposed; one that can only be disposed is disposed; any other is only put away.
    [Fact]
    public void AReturnEndsWhatCanEndDisposesWhatCanOnlyBeDisposedAndParksTheRest()
    {
        var (both, disposable, plain) = (
            Lend<Both>("test_both"),
            Lend<Disposable>("test_disposable"),
            Lend<Plain>("test_plain")
        );

        Assert.Equal((1, 0), (both.Ends, both.Disposals));
        Assert.Equal(1, disposable.Disposals);
        Assert.False(plain.SceneObject.IsActive);
        Assert.Empty(Host.Errors);

        T Lend<T>(string name)
            where T : Component, new()
        {
            GameAssets.Register().Prefab(name, root => root.Add<T>());
            var loan = Pools.GetForUi(new AssetId<T>(name), Stage.World, null);
            Host.Step();
            var lent = loan.Fab.Val;
            loan.Dispose();
            return lent;
        }
    }

    [Fact]
    public void AStockedPoolLendsThatManyWithoutCopyingItsTemplate()
    {
        var id = AddToken();
        PoolStocking.Stock(Pools, PoolSpace.Ui, id, 2);
        Host.Step();
        var stocked = Scenes.FindAll<Token>(includeInactive: true);
        Assert.Equal(2, stocked.Length);
        Assert.All(stocked, token => Assert.False(token.SceneObject.IsActiveInHierarchy));

        var lent = new[]
        {
            Pools.GetForUi(id, Stage.World, null).Fab.Val,
            Pools.GetForUi(id, Stage.World, null).Fab.Val,
        };
        PoolStocking.Stock(Pools, PoolSpace.Ui, id, 2);

        Assert.Equal(stocked.ToHashSet(), lent.ToHashSet());
        Assert.Equal(2, Scenes.FindAll<Token>(includeInactive: true).Length);
        Assert.All(lent, token => Assert.True(token.IsLive));
        Assert.Empty(Host.Errors);
    }

    // Whatever its last holder did to an instance, the next one is given it at its parent's origin, unscaled and
    // unturned; and a repository its owner has emptied lends again, from a new pool that loads the template anew.
    [Fact]
    public void A_lent_instance_arrives_placed_afresh_and_an_emptied_repository_lends_again()
    {
        var repo = new RefPoolRepo("scene_pool", Stage.World);
        var id = AddToken();
        var shelf = new SceneObject("shelf").Transform;
        shelf.LocalPosition = new(5, 0, 0);
        var first = repo.Get(id, Stage.World, null);
        Host.Step();
        var moved = first.Fab.Val.Transform;
        (moved.LocalPosition, moved.LocalScale, moved.LocalEuler) = (new(4, 4, 4), new(3, 3, 3), new(0, 90, 0));
        first.Dispose();

        var again = repo.Get(id, shelf, null);

        var at = again.Fab.Val.Transform;
        Assert.Same(moved, at);
        Assert.Equal(
            (shelf, Vector3.Zero, Vector3.One, true),
            (at.Parent, at.LocalPosition, at.LocalScale, at.LocalRotation.IsIdentity)
        );
        again.Dispose();
        repo.Dispose();
        var opened = AssetHandle.OpenCount;
        var afresh = repo.Get(id, Stage.World, null);
        Host.Step();
        Assert.True(afresh.Fab.HasVal);
        Assert.Equal(opened + 1, AssetHandle.OpenCount);
        afresh.Dispose();
        repo.Dispose();
    }

    // Five minutes to the frame: a pool whose loan came back 299 seconds ago stays, one at 300 goes, and the next
    // request makes a new pool that loads its template again.
    [Fact]
    public void A_repository_drops_a_pool_once_it_has_lent_nothing_for_exactly_five_minutes()
    {
        var repo = new RefPoolRepo("scene_pool", Stage.World);
        var id = AddToken();
        var loan = repo.Get(id, Stage.World, null);
        Host.Step();
        var pool = repo.GetPool(id).Val;
        Host.FrameLength = 0.25f;
        loan.Dispose();

        Host.Step(4 * 299);
        repo.Update();
        Assert.Same(pool, repo.GetPool(id).Val);

        Host.Step(4);
        repo.Update();
        var opened = AssetHandle.OpenCount;
        Assert.NotSame(pool, repo.GetPool(id).Val);
        Assert.Equal(opened + 1, AssetHandle.OpenCount);
        repo.Dispose();
    }

    [Fact]
    public void APoolIdleForFiveMinutesLetsGoOfEverything()
    {
        var open = AssetHandle.OpenCount;
        var loan = Pools.GetForUi(AddToken(), Stage.World, null);
        Host.FrameLength = 0.25f;
        Host.StepFor(400);
        var token = loan.Fab.Val;
        loan.Dispose();

        Host.StepFor(299);
        Assert.True(token.Exists());
        Host.StepFor(2);
        Assert.True(token.IsMissing());
        Assert.Equal(open, AssetHandle.OpenCount);
    }

    // Disposing a loading pool lets go of its template's load, and with it the pool's listening: the load that ends
    // after reaches nobody, and nothing is made for the requests that waited.
    [Fact]
    public void APoolDisposedWhileItsTemplateLoadsHearsNothingOfItsArrival()
    {
        var id = AddToken();
        var open = AssetHandle.OpenCount;
        var repo = new RefPoolRepo("scene_pool", Stage.World);
        List<string> heard = [];
        var loan = repo.Get(id, Stage.World, _ => heard.Add("answered"));
        var pool = repo.GetPool(id).Val;

        pool.Dispose();
        Host.Step();

        Assert.Equal((false, false, AssetPoolResultState.Pending), (pool.IsPoolReady, pool.IsValid, loan.State));
        Assert.Empty(heard);
        Assert.Empty(Scenes.FindAll<Token>(includeInactive: true));
        Assert.Equal(open, AssetHandle.OpenCount);
        Assert.Empty(Host.Errors);
    }

    // A request that no pool can take is refused at once; one that waited on a template that failed keeps waiting,
    // unanswered and unlogged, and the pool takes no request after.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARequestThatWaitedOnAFailedTemplateKeepsWaitingAndLaterOnesAreRefused(bool throws)
    {
        var failures = 0;
        void Count(PoolResponse<Token> response) => failures += response.HasExceptionOut(out _) ? 1 : 0;
        var broken = AddBroken(throws);

        Pools.GetForUi(new AssetId<Token>("test_missing"), Stage.World, Count);
        Assert.Equal(1, failures);
        Assert.Contains("Prefabs/test_missing", Assert.Single(Host.Errors).Message);

        List<string> heard = [];
        var waiting = Pools.GetForUi(broken, Stage.World, new Token.Model(), _ => heard.Add("answered"));
        waiting.RegisterChange(_ => heard.Add("valid"), () => heard.Add("invalid"));
        Host.Step();
        var later = Pools.GetForUi(broken, Stage.World, Count);
        var scene = Pools.GetForScene(broken, Stage.World, _ => heard.Add("scene answered"));
        Host.Step();
        Stage.Pools.SetActiveScenePool(default);
        Pools.GetForScene(AddToken(), Stage.World, Count);

        Assert.Equal(3, failures);
        Assert.Same(AssetPoolResult<Token>.Invalid, later);
        Assert.Equal((AssetPoolResultState.Pending, AssetPoolResultState.Pending), (waiting.State, scene.State));
        Assert.Empty(heard);
        Assert.DoesNotContain(Host.Errors, error => error.Message.StartsWith("RefPool::", StringComparison.Ordinal));
    }

    [Fact]
    public void ScenesThatComeAndGoLeaveNothingBehind()
    {
        var id = AddToken();
        var open = AssetHandle.OpenCount;
        for (var visit = 0; visit < 3; visit++)
        {
            RefPoolHost host = null!;
            var level = Scenes.LoadNow("level", () => host = new SceneObject("level").Transform.AddPoolHost());
            Stage.Pools.SetActiveScenePool(new(host.Pool.Val));
            var kept = Pools.GetForScene(id, host.Transform.Parent, null);
            Host.Step();
            Pools.GetForScene(id, host.Transform.Parent, null).Dispose();

            host.Pool.Val.Dispose();
            Scenes.Unload(level);
            Host.Step();
            kept.Dispose();
        }

        Assert.Empty(Scenes.FindAll<Token>(includeInactive: true));
        Assert.Equal(open, AssetHandle.OpenCount);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_request_the_pools_cannot_serve_is_refused_at_once_and_told()
    {
        var id = AddToken();
        var scenePool = Stage.Pools is PoolsSystem system ? system.ActiveScenePool : default;
        Pools.GetForUi(id, Stage.World, null).Dispose();
        List<string> answers = [];
        void Answer(PoolResponse<Token> response) =>
            answers.Add(response.HasExceptionOut(out var e) ? e.Message : "no exception");

        Stage.Pools.SetActiveScenePool(default);
        Stage.Pools.SetActiveScenePool(default);
        Assert.Same(AssetPoolResult<Token>.Invalid, Pools.GetForScene(id, Stage.World, Answer));
        Assert.Same(AssetPoolResult<Token>.Invalid, Pools.Get((PoolSpace)2, id, Stage.World, Answer));
        Stage.Pools.SetActiveScenePool(scenePool);

        Assert.Equal(
            [
                "PoolsSystem::GetForScene ActiveScenePool is none",
                "PoolsSystem::Get<Token> @ Prefabs/test_token could not handle PoolSpace 2",
            ],
            Host.Errors.Select(error => error.Message)
        );
        Assert.Equal(["ActiveScenePool is none", Host.Errors[1].Message], answers);
        Assert.Single(Host.Logged, entry => entry.Message == "PoolsSystem::SetActiveScenePool identical pool \"none\"");
    }

    [Fact]
    public void A_loan_goes_back_to_the_scene_pools_that_lent_it_after_they_are_switched()
    {
        var id = AddToken();
        var system = Assert.IsType<PoolsSystem>(Stage.Pools);
        var before = system.ActiveScenePool;
        var (map, level) = (new CountingRepo(Stage.World), new CountingRepo(Stage.World));
        system.SetActiveScenePool(new(map));
        var loan = Pools.GetForScene(id, Stage.World, null);
        Host.Step();
        var lent = loan.Fab.Val;

        system.SetActiveScenePool(new(level));
        loan.Dispose();
        var fromLevel = Pools.GetForScene(id, Stage.World, null);
        Host.Step();
        var fromMap = map.Get(id, Stage.World, null);
        system.SetActiveScenePool(before);

        Assert.Same(lent, fromMap.Fab.Val);
        Assert.NotSame(lent, fromLevel.Fab.Val);
        Assert.Equal((2, 1), (map.Requests, level.Requests));
    }

    [Fact]
    public void Setting_the_scene_pools_it_already_has_keeps_them_and_says_so_by_name()
    {
        var system = Assert.IsType<PoolsSystem>(Stage.Pools);
        var current = system.ActiveScenePool;

        system.SetActiveScenePool(current);

        Assert.Equal(current, system.ActiveScenePool);
        Assert.Single(
            Host.Logged,
            entry => entry.Message == $"PoolsSystem::SetActiveScenePool identical pool \"{current.Val}\""
        );
        Assert.DoesNotContain(Host.Logged, entry => entry.Message.EndsWith("\"none\"", StringComparison.Ordinal));
    }

    // A request in the interface's space never reaches the scene's pools, in either form, and one in the scene's
    // space always does.
    [Fact]
    public void A_request_reaches_the_pools_of_its_space_in_either_form()
    {
        var id = AddToken();
        var scene = new CountingRepo(Stage.World);
        var system = Assert.IsType<PoolsSystem>(Stage.Pools);
        var before = system.ActiveScenePool;
        system.ActiveScenePool = new(scene);
        List<int> values = [];
        void Note(PoolResponse<Token> response) => values.Add(response.HasFabOut(out var fab) ? fab.Value : -1);

        Pools.Get(PoolSpace.Ui, id, Stage.World, null).Dispose();
        Pools.Get(PoolSpace.Ui, id, Stage.World, new Token.Model(3), null).Dispose();
        Assert.Equal((0, 0), (scene.Requests, scene.ModelRequests));

        Pools.GetForScene(id, Stage.World, new Token.Model(4), Note);
        Pools.Get(PoolSpace.ActiveScene, id, Stage.World, new Token.Model(5), Note);
        Pools.Get(PoolSpace.ActiveScene, id, Stage.World, null);
        Host.Step();
        system.ActiveScenePool = before;

        Assert.Equal((3, 2), (scene.Requests, scene.ModelRequests));
        Assert.Equal([4, 5], values);
    }

    // A repository serves every space from itself: a request that names one, or asks for the scene or the interface,
    // is its request without a space, the model form included, so a kind that overrides the two sees them all.
    [Fact]
    public void A_repository_takes_every_space_s_request_for_its_own()
    {
        var id = AddToken();
        var repo = new CountingRepo(Stage.World);
        IPools pools = repo;
        List<int> values = [];
        void Note(PoolResponse<Token> response) => values.Add(response.HasFabOut(out var fab) ? fab.Value : -1);

        pools.Get(PoolSpace.Ui, id, Stage.World, new Token.Model(1), Note);
        pools.GetForScene(id, Stage.World, new Token.Model(2), Note);
        pools.GetForUi(id, Stage.World, new Token.Model(3), Note);
        pools.Get(PoolSpace.ActiveScene, id, Stage.World, Note);
        pools.GetForScene(id, Stage.World, Note);
        pools.GetForUi(id, Stage.World, Note);
        Host.Step();

        Assert.Equal((6, 3), (repo.Requests, repo.ModelRequests));
        // The model reaches only the instances of the model form; a new instance lent plainly keeps its own.
        Assert.Equal([1, 2, 3, 0, 0, 0], values);
        repo.Dispose();
    }

    private sealed class Both : Component, ICanEnd, IDisposable
    {
        public int Ends { get; private set; }

        public int Disposals { get; private set; }

        public void End() => Ends++;

        public void Dispose() => Disposals++;
    }

    private sealed class Disposable : Component, IDisposable
    {
        public int Disposals { get; private set; }

        public void Dispose() => Disposals++;
    }

    private sealed class Plain : Component;

    private sealed class Counted : IDisposable
    {
        public int Disposals { get; private set; }

        public void Dispose() => Disposals++;
    }

    private sealed class CountingRepo(Transform inactiveParent) : RefPoolRepo("counting", inactiveParent)
    {
        public int ModelRequests { get; private set; }

        /// <summary>Every request, a model request among them, since the model form lends through the plain one.</summary>
        public int Requests { get; private set; }

        public override AssetPoolResult<T> Get<T>(AssetId<T> id, Transform? parent, Action<PoolResponse<T>>? onResponse)
        {
            Requests++;
            return base.Get(id, parent, onResponse);
        }

        public override AssetPoolResult<T> Get<T, TModel>(
            AssetId<T> id,
            Transform? parent,
            TModel m,
            Action<PoolResponse<T>>? onResponse
        )
        {
            ModelRequests++;
            return base.Get(id, parent, m, onResponse);
        }
    }
}
