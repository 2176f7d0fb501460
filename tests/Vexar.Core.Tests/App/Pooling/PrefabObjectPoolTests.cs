namespace Vexar.Core.Tests;

public sealed class PrefabObjectPoolTests : PoolTestBase
{
    // The pool of one template is not derived from: its slots are those of its interfaces alone, disposal and then the
    // two returns. The service's operations follow its interface, with its first initialisation last.
    [Fact]
    public void The_pools_operations_are_laid_out_in_their_order()
    {
        static string[] Slots(Type type) =>
            type.GetMethods(
                    System.Reflection.BindingFlags.Instance
                        | System.Reflection.BindingFlags.Public
                        | System.Reflection.BindingFlags.DeclaredOnly
                )
                .Where(method => method.IsVirtual)
                .OrderBy(method => method.MetadataToken)
                .Select(method => method.Name)
                .ToArray();

        Assert.True(typeof(PrefabObjectPool).IsSealed);
        Assert.Equal(["Dispose", "ReturnId", "ReturnIdNoCleanUp"], Slots(typeof(PrefabObjectPool)));
        Assert.Equal(
            [
                "PrepareMin",
                "PrepareMin",
                "Get",
                "Get",
                "Get",
                "Get",
                "Get",
                "Get",
                "ReturnId",
                "ReturnIdNoCleanUp",
                "SystemInit",
            ],
            Slots(typeof(PoolSystem))
        );
    }

    [Fact]
    public void A_return_tells_a_loan_not_out_from_a_copy_destroyed_while_it_was()
    {
        var pool = PoolOf("test_template");
        var (kept, lost) = (pool.Get(), pool.Get());
        var keptId = kept.Id.Val;
        var lostId = lost.Id.Val;

        pool.ReturnId(keptId);
        pool.ReturnId(keptId);
        lost.SceneObject.Destroy();
        Host.Step();
        pool.ReturnId(lostId);
        // Without the clean-up a loan that is not out passes in silence, and a lost copy is still told.
        pool.ReturnIdNoCleanUp(keptId);
        pool.ReturnIdNoCleanUp(lostId);

        Assert.Equal(
            [
                $"{keptId} not in PrefabObjectPool!",
                $"Vexar.Core.App.PrefabObjectPool::ReturnId @ test_template (SceneObject) could not find object for id {lostId}",
                $"Vexar.Core.App.PrefabObjectPool::ReturnIdNoCleanUp could not find object for id {lostId}",
            ],
            Host.Errors.Select(error => error.Message)
        );
        var missing = Assert.Throws<NullReferenceException>(() =>
            new PrefabObjectPool("gone", 3, 0, Resolve.Find<IPoolMount>()!, null, new SceneObjectSubjectCacher(), Plain)
        );
        Assert.Equal("PrefabObjectPool 'gone' initialized with null prefab! sourceId: '3'", missing.Message);
    }

    [Fact]
    public void Copies_are_numbered_as_they_are_made_and_a_returned_one_is_lent_again_under_its_next_loan()
    {
        var template = new SceneObject("numbered");
        var key = "SceneObject_numbered".GetStableHash();

        var (first, second) = (Stage.Pool.Get(template), Stage.Pool.Get(template));
        Stage.Pool.ReturnIdNoCleanUp(first.Id);
        Stage.Pool.ReturnIdNoCleanUp(first.Id);
        var again = Stage.Pool.Get(template);
        // The first holder gives its loan back once more, after the copy has gone to the next.
        Stage.Pool.ReturnIdNoCleanUp(first.Id);
        var keptByNext = (again.Fab.IsActive, again.Fab.Transform.Parent);
        Stage.Pool.ReturnIdNoCleanUp(again.Id);
        Stage.Pool.ReturnId(new PoolId(key + 1, 0, 0));

        // No two loans of one instance share an identity, so a stale return cannot take it from its next holder.
        Assert.Equal([new(key, 0, 0), new(key, 1, 0), new(key, 0, 1)], new[] { first.Id, second.Id, again.Id });
        Assert.Same(first.Fab, again.Fab);
        Assert.Equal((true, null), keptByNext);
        Assert.Equal(new PoolId(key, 0, 2), Stage.Pool.Get(template).Id);
        Assert.Empty(Host.Errors);
        Assert.False(Stage.Pool.Get((SceneObject?)null).IsValid);
    }

    // Whichever way a copy comes back, it waits switched off under the mount, not under the holder it was lent to.
    [Fact]
    public void A_returned_copy_waits_inactive_under_the_mount()
    {
        var mount = Resolve.Find<IPoolMount>()!;
        var shelf = new SceneObject("shelf").Transform;
        var (cleaned, plain) = (
            Stage.Pool.Get(new SceneObject("parked").Add<Ending>(), shelf),
            Stage.Pool.Get(new SceneObject("parked_plain"), shelf)
        );

        Stage.Pool.ReturnId(cleaned.Id);
        Stage.Pool.ReturnIdNoCleanUp(plain.Id);

        Assert.Equal(
            [(mount.T, false), (mount.T, false)],
            new[] { cleaned.Fab.SceneObject, plain.Fab }.Select(copy => (copy.Transform.Parent, copy.IsActive))
        );
        Assert.Empty(shelf.Children);
    }

    // An idle copy lent under an identity reserved elsewhere says that it was filed under another number, and is filed
    // under the reserved one, so that loan's return finds it.
    [Fact]
    public void An_idle_copy_lent_under_a_reserved_identity_says_so_and_comes_back_by_it()
    {
        var pool = PoolOf("reserved");
        var first = pool.Get();
        pool.ReturnIdNoCleanUp(first.Id.Val);
        var reserved = new PoolId(7, 40, 3);

        var lent = pool.Get(reserved);
        pool.ReturnIdNoCleanUp(reserved);

        Assert.Same(first, lent);
        Assert.Equal((40, false), (lent.InstanceId, lent.SceneObject.IsActive));
        Assert.Same(first, pool.Get());
        Assert.Equal(
            $"mismatched instance for {first.Name} (PooledBehaviour) id @ poolId '7_40_3'",
            Assert.Single(Host.Errors).Message
        );
    }

    // A copy destroyed while it waited is dropped, and the next loan is a copy made afresh.
    [Fact]
    public void An_idle_copy_destroyed_while_it_waits_is_not_lent_again()
    {
        var template = new SceneObject("fragile");
        var first = Stage.Pool.Get(template);
        Stage.Pool.ReturnIdNoCleanUp(first.Id);
        first.Fab.Destroy();
        Host.Step();

        var next = Stage.Pool.Get(template);

        Assert.NotSame(first.Fab, next.Fab);
        Assert.True(next.Fab is { IsDestroyed: false, IsActive: true });
        Assert.Equal(new PoolId("SceneObject_fragile".GetStableHash(), 1, 0), next.Id);
        Assert.Empty(Host.Errors);
    }

    // A component's pool is known by the template's own type, whatever type the caller asks for it by.
    [Fact]
    public void A_loan_with_a_model_is_placed_under_its_parent_before_the_model_is_made_and_set()
    {
        var template = new SceneObject("modelled").Add<Token>();
        (template.Transform.LocalPosition, template.Transform.LocalScale) = (new(1, 2, 3), new(2, 2, 2));
        template.Transform.LocalEuler = new(0, 90, 0);
        var parent = new SceneObject("shelf").Transform;
        parent.LocalPosition = new(5, 0, 0);
        List<string> seen = [];
        Token.Model Placed(PoolResult<Token> loan)
        {
            var at = loan.Fab.Transform;
            seen.Add($"{at.Parent == parent} {at.LocalPosition} {at.LocalScale} {at.LocalRotation.IsIdentity}");
            return new(7);
        }

        var made = Stage.Pool.Get<Token, Token.Model>(template, parent, Placed);
        var given = Stage.Pool.Get<Token, Token.Model>(template, null, new Token.Model(9));
        var plain = Stage.Pool.Get<Component>(template);
        var missing = Stage.Pool.Get<Token, Token.Model>(null, parent, Placed);

        Assert.Equal(["True <0, 0, 0> <1, 1, 1> True"], seen);
        Assert.Equal((7, 9), (made.Fab.Value, given.Fab.Value));
        Assert.Null(given.Fab.Transform.Parent);
        var key = "Token_modelled".GetStableHash();
        Assert.Equal([new(key, 0, 0), new(key, 1, 0), new(key, 2, 0)], new[] { made.Id, given.Id, plain.Id });
        Assert.IsType<Token>(plain.Fab);
        Assert.Equal((PoolId.Empty, false), (missing.Id, missing.IsValid));
    }

    [Fact]
    public void A_disposable_copy_is_disposed_as_it_comes_back_and_a_disposed_pool_destroys_every_copy_it_made()
    {
        var template = new SceneObject("disposable").Add<Disposable>();
        var back = Stage.Pool.Get(template);
        Stage.Pool.ReturnId(back.Id);
        Assert.Equal(1, back.Fab.Disposals);
        Assert.Same(back.Fab, Stage.Pool.Get(template).Fab);

        var mount = Resolve.Find<IPoolMount>()!;
        var pool = new PrefabObjectPool(
            "kept",
            9,
            0,
            mount,
            template.SceneObject,
            new SceneObjectSubjectCacher(),
            Plain
        );
        var (lent, idle) = (pool.Get(), pool.Get());
        pool.ReturnIdNoCleanUp(idle.Id.Val);
        pool.Dispose();
        Host.Step();
        pool.ReturnId(lent.Id.Val);

        Assert.True(lent.SceneObject.IsDestroyed && idle.SceneObject.IsDestroyed);
        Assert.Contains(Host.Logged, entry => entry.Message == "PrefabObjectPool::Dispose @ disposable");
        Assert.Equal($"{lent.Id.Val} not in PrefabObjectPool!", Assert.Single(Host.Errors).Message);
    }

    private sealed class Disposable : Component, IDisposable
    {
        public int Disposals { get; private set; }

        public void Dispose() => Disposals++;
    }

    [Fact]
    public void The_mount_makes_one_copy_a_frame_under_its_node_the_first_at_once_and_then_says_it_is_done()
    {
        var mount = Resolve.Find<IPoolMount>()!;
        var template = new SceneObject("prepared");
        List<string> seen = [];
        void Copy(SceneObject copy) => seen.Add($"copy {copy.Transform.Parent == mount.T}");

        mount.Prepare(template, 2, Copy, () => seen.Add("done"));
        seen.Add("returned");
        Host.Step();
        seen.Add("frame");
        Host.Step();
        seen.Add("frame");
        mount.Prepare(template, 0, Copy, () => seen.Add("none to make"));

        Assert.Equal(["copy True", "returned", "copy True", "frame", "done", "frame", "none to make"], seen);
    }

    // A copy made ahead has woken by the time it is lent, as a copy made on demand has: lent under a parent that is
    // still switched off, the model it is given there finds the services of its class.
    [Fact]
    public void A_copy_made_ahead_is_awake_when_it_is_lent_under_a_parent_that_is_off()
    {
        var template = GameAssets.Prefab<Served>(AddServed());
        Stage.Pool.PrepareMin(template, 1);
        var shelf = new SceneObject("shelf");
        shelf.SetActive(false);

        var lent = Stage.Pool.Get(template, shelf.Transform, new Token.Model(7));

        // The copy lent is the one made ahead.
        Assert.Same(lent.Fab, Assert.Single(Scenes.FindAll<Served>(includeInactive: true)));
        Assert.Same(Resolve.Find<IPoolMount>(), lent.Fab.MountSeenAtSet);
        Assert.Empty(Host.Errors);
    }

    private static string AddServed()
    {
        GameAssets.Register().Prefab("served", root => root.Add<Served>());
        return "served";
    }

    // A widget whose model reaches for a service as it is set.
    private sealed class Served : MControllerBehaviour<Token.Model>
    {
        [ResolveStatic]
        private readonly IPoolMount _mount = null!;

        public IPoolMount? MountSeenAtSet { get; private set; }

        public override void Set(Token.Model m)
        {
            base.Set(m);
            MountSeenAtSet = _mount;
        }
    }

    // A copy that cannot be made ends the preparation there and then; what was asked for is still told it is done.
    [Fact]
    public void A_preparation_whose_copy_fails_says_so_stops_and_is_still_done()
    {
        var mount = Resolve.Find<IPoolMount>()!;
        var template = new SceneObject("brittle");
        List<string> seen = [];

        mount.Prepare(template, 4, copy => seen.Add("copy"), () => seen.Add("done"));
        // The template goes at the end of the next frame, after the second copy.
        template.Destroy();
        Host.Step(4);

        Assert.Equal(["copy", "copy", "done"], seen);
        Assert.StartsWith("PoolMount::PrepareRoutine failed @ 'brittle' e: '", Assert.Single(Host.Errors).Message);
    }

    // The loan is still out while the subject is ended, so an instance that gives itself back as it ends is put away
    // there and then, and goes on the idle stack once.
    [Fact]
    public void A_clean_up_runs_while_the_loan_is_out_and_an_instance_that_returns_itself_is_idle_once()
    {
        var template = new SceneObject("self_returning").Add<SelfReturning>();
        var lent = Stage.Pool.Get(template);

        Stage.Pool.ReturnId(lent.Id);

        Assert.Equal((1, false), (lent.Fab.Ends, lent.Fab.WasActiveOnceBack));
        Assert.False(lent.Fab.SceneObject.IsActive);
        Assert.Same(lent.Fab, Stage.Pool.Get(template).Fab);
        Assert.NotSame(lent.Fab, Stage.Pool.Get(template).Fab);
        Assert.Empty(Host.Errors);
    }

    private sealed class SelfReturning : Component, ICanEnd
    {
        public int Ends { get; private set; }

        public bool WasActiveOnceBack { get; private set; } = true;

        public void End()
        {
            Ends++;
            SceneObject.Get<PooledBehaviour>()!.ReturnToPool();
            WasActiveOnceBack = SceneObject.IsActive;
        }
    }

    // A template that brings its own marker sees to its own clean-up, even when its component could be ended.
    [Fact]
    public void A_template_with_a_marker_of_its_own_is_lent_with_that_marker_and_not_ended_on_return()
    {
        var template = new SceneObject("marked");
        template.Add<PooledBehaviour>();
        var lent = Stage.Pool.Get(template.Add<Ending>());

        Stage.Pool.ReturnId(lent.Id);

        var markers = lent.Fab.SceneObject.GetAll<PooledBehaviour>();
        Assert.Equal((0, typeof(PooledBehaviour)), (lent.Fab.Ends, Assert.Single(markers).GetType()));
        Assert.Same(lent.Fab, Stage.Pool.Get(template.Get<Ending>()).Fab);
    }

    private sealed class Ending : Component, ICanEnd
    {
        public int Ends { get; private set; }

        public void End() => Ends++;
    }

    [Fact]
    public void A_preparation_counts_what_the_pool_has_made_and_is_keyed_by_the_type_asked_for()
    {
        var template = GameAssets.Prefab<Token>(AddToken().ResourceName!);
        Stage.Pool.PrepareMin<Component>(template, 2);
        Host.Step(3);
        Stage.Pool.PrepareMin(template, 3);
        Host.Step(3);
        Stage.Pool.PrepareMin(template, 2);
        Host.Step(3);

        // The pool of the base type holds two copies, and the template's own pool made three.
        Assert.Equal(5, Scenes.FindAll<Token>(includeInactive: true).Length);
        // A prepared copy is filed under the engine's number for it, and its first loan counts from the smallest.
        var lent = Stage.Pool.Get(template);
        Assert.Equal(
            (lent.Fab.SceneObject.InstanceId, int.MinValue),
            (lent.Id.SubjectInstance, lent.Id.PoolRequestInstance)
        );
        Assert.Equal(5, Scenes.FindAll<Token>(includeInactive: true).Length);
    }

    private static readonly AppendPooledResolver<PooledBehaviour> Plain = new();

    // A pool of key 7 with nothing prepared, over a fresh template of the given name, lending whole scene objects.
    private static PrefabObjectPool PoolOf(string templateName) =>
        new(
            "test",
            7,
            0,
            Resolve.Find<IPoolMount>()!,
            new SceneObject(templateName),
            new SceneObjectSubjectCacher(),
            Plain
        );
}
