namespace Vexar.Utilities.Tests;

public sealed class ControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Journal _journal;
    private readonly SceneObject _template;

    public ControllerTests()
    {
        var services = new SceneObject("services");
        _journal = new SceneObject("journal", services.Transform).Add<Journal>();
        services.Add<ResolveMonoHost>().InitResolveCore([]);

        _template = Template.Build(() =>
        {
            var root = new SceneObject("sign");
            _ = new SceneObject("name_plate", root.Transform);
            var sign = root.Add<Sign>();
            sign.Slots.Add("root", root.Transform);
            sign.Bake();
            return root;
        });
    }

    private string Entries => string.Join(", ", _journal.Entries);

    public void Dispose()
    {
        _host.Dispose();
        Resolve.Clear();
    }

    [Fact]
    public void AComponentFromATemplateIsInjectedBakedSetSteppedAndEnded()
    {
        var sign = NewSign();

        sign.Set(new Sign.Model("inn"));
        _host.Step(3);
        sign.End(() => _journal.Entries.Add("finished"));

        Assert.Equal("shown inn, disposed inn, finished", Entries);
        Assert.Same(sign.SceneObject.Transform, sign.Transform.Val.Find("inn")?.Parent);
        Assert.Same(sign.SceneObject.Transform, sign.Slots["root"]);
        Assert.NotNull(_template.Transform.Find("name_plate"));
        Assert.Empty(_host.Logged);
    }

    [Fact]
    public void TwoModelsInOneFrameGetOneFirstStepAndNoDisposal()
    {
        var sign = NewSign();

        sign.Set(new Sign.Model("inn"));
        sign.Set(new Sign.Model("forge"));
        _host.Step(2);

        Assert.Equal("shown forge", Entries);
        Assert.Equal(2, sign.MId);
    }

    [Fact]
    public void EndingDropsAFirstStepThatHasNotComeYet()
    {
        var sign = NewSign();

        sign.Set(new Sign.Model("inn"));
        sign.End();
        _host.Step(2);

        Assert.Equal("disposed inn", Entries);
    }

    [Fact]
    public void DestructionEndsOnlyAComponentThatHoldsAModel()
    {
        var holding = NewSign();
        holding.Set(new Sign.Model("inn"));

        holding.SceneObject.DestroyNow();
        NewSign().SceneObject.DestroyNow();

        Assert.Equal("disposed inn", Entries);
        Assert.True(holding.EngineSomeNotNull().IsNone);
        Assert.True(OptionUtil.FirstOrNone([holding]).IsNone);
    }

    // Once the game is quitting, what a model bound is torn down with everything else: ending it then would reach
    // views and pools that are already gone.
    [Fact]
    public void AComponentDestroyedAsTheGameQuitsKeepsItsModelUnended()
    {
        var holding = NewSign();
        holding.Set(new Sign.Model("inn"));

        Application.Quit();
        holding.SceneObject.DestroyNow();

        Assert.Empty(_journal.Entries);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void AChassisGoesByItsOwnSwitchAndReadsNeutralWhileInvalid()
    {
        var parent = new SceneObject("parent");
        var sign = NewSign(parent.Transform);
        sign.SceneObject.Transform.LocalScale = new Vector3(2, 2, 2);
        Assert.False(sign.IsValid);
        Assert.Equal(Vector3.One, sign.TransformVector(Vector3.One));
        sign.Set(new Sign.Model("inn"));
        Assert.Equal(new Vector3(2, 2, 2), sign.TransformVector(Vector3.One));
        // Ending the model leaves the chassis valid while its object is active.
        sign.End();
        Assert.True(sign.IsValid);

        parent.SetActive(false);
        sign.Position = Vector3.One;
        sign.SceneObject.SetActive(false);
        sign.Position = Vector3.UnitX;

        Assert.Equal(Vector3.Zero, sign.Position);
        Assert.Equal(Vector3.One, sign.SceneObject.Transform.Position);
        Assert.Contains("FlowRuleChassis sign is invalid", Assert.Single(_host.Errors).Message);
    }

    private sealed class Post : MonoRuleChassis;

    [Fact]
    public void ASceneChassisReadsNeutralAndRefusesAMoveWhileItsOwnObjectIsOff()
    {
        // Under a larger parent, so that the scale read is the chassis's own and not its size in the world.
        var rack = new SceneObject("rack");
        rack.Transform.LocalScale = new Vector3(3, 3, 3);
        var post = new SceneObject("post", rack.Transform).Add<Post>();
        // Half a turn about the up axis, which the transform keeps exactly.
        var turned = new Quaternion(0, 1, 0, 0);
        var large = new Vector3(2, 3, 4);
        post.Position = new Vector3(1, 2, 3);
        post.Rotation = turned;
        post.Scale = large;
        Assert.True(post.IsValid);
        Assert.Equal((turned, large), (post.Rotation, post.Scale));

        post.SceneObject.SetActive(false);
        post.Position = Vector3.Zero;
        post.Rotation = Quaternion.Identity;
        post.Scale = Vector3.One;
        var snapshot = post.GetStaticSnapshot(Vector3.UnitY);

        Assert.False(post.IsValid);
        Assert.True(post.Transform.IsNone);
        Assert.Equal(
            (Vector3.UnitY, Quaternion.Identity, Vector3.One),
            (snapshot.Position, snapshot.Rotation, snapshot.Scale)
        );
        // The chassis reads neutral, its axes the world's, while the object keeps the pose it had.
        Assert.Equal(
            (Quaternion.Identity, Vector3.One, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
            (post.Rotation, post.Scale, post.Right, post.Up, post.Forward)
        );
        var kept = post.SceneObject.Transform;
        Assert.Equal((new Vector3(1, 2, 3), turned, large), (kept.Position, kept.Rotation, kept.LocalScale));
        Assert.Contains("MonoRuleChassis post is invalid, cannot set position", Assert.Single(_host.Errors).Message);
    }

    // A delivery that moves itself replaces the position, and its snapshots follow; its services are there on waking.
    private sealed class Hovering : MonoRuleChassis
    {
        [ResolveStatic]
        public Journal? Journal = null;

        public override Vector3 Position
        {
            get => base.Position + Vector3.UnitY;
            set => base.Position = value;
        }
    }

    [Fact]
    public void ASceneChassisIsFilledOnWakingAndSnapshotsThroughItsReplaceablePose()
    {
        var hovering = new SceneObject("hovering").Add<Hovering>();
        hovering.Position = new Vector3(1, 0, 0);

        Assert.Same(_journal, hovering.Journal);
        Assert.Equal(Vector3.One, hovering.GetStaticSnapshot(Vector3.UnitZ).Position);
    }

    // A copy wakes with every marked field filled, its base classes' too.
    [Theory]
    [InlineData(typeof(Unmarked), "")]
    [InlineData(typeof(Keeper), "_journal")]
    [InlineData(typeof(Heir), "_journal")]
    [InlineData(typeof(HeirWithSelf), "_self _journal")]
    public void A_copy_wakes_with_every_field_it_is_marked_to_be_filled_with(Type kind, string fields)
    {
        var template = Template.Build(() =>
        {
            var root = new SceneObject(kind.Name);
            root.Add(kind);
            return root;
        });

        var copy = template.Instantiate().Get(kind)!;
        var read = Resolve.KnownFieldsOf(kind)!;
        Assert.Equal(fields, string.Join(' ', read.Select(field => field.Name)));
        Assert.All(
            read,
            field => Assert.Same(field.FieldType == typeof(Journal) ? _journal : copy.SceneObject, field.GetValue(copy))
        );
        Assert.Empty(_host.Logged);
    }

    // A model set from inside the first step gets a first step of its own, on the next frame; the id counts on past
    // its largest value and is kept when the model ends.
    [Fact]
    public void AModelSetInsideTheFirstStepGetsAFirstStepOfItsOwnAndTheIdWrapsAndOutlivesTheEnd()
    {
        var relay = new SceneObject("relay").Add<Relay>();
        typeof(MControllerBehaviour<Sign.Model>)
            .GetField("_uniqueMId", ReflectionMore.AllBinding)!
            .SetValue(relay, int.MaxValue - 1);

        relay.Set(new Sign.Model("inn"));
        _host.Step();
        Assert.Equal(["inn"], relay.FirstSteps);
        _host.Step();
        relay.End();
        _host.Step();

        Assert.Equal(["inn", "forge"], relay.FirstSteps);
        Assert.Equal(int.MinValue, relay.MId);
    }

    // Ending without a callback still ends, and says once which component was ended so; with one, the callback comes
    // once the model is gone.
    [Fact]
    public void AnEndWithoutACallbackEndsAndNamesTheComponentOnce()
    {
        var sign = NewSign();
        sign.Set(new Sign.Model("inn"));
        sign.End(null);

        var relay = new SceneObject("relay").Add<Relay>();
        relay.Set(new Sign.Model("inn"));
        var heldAtTheCallback = true;
        relay.End(() => heldAtTheCallback = relay.IsHeld);

        Assert.Equal("disposed inn", Entries);
        Assert.False(heldAtTheCallback);
        Assert.Equal(
            ["null on finished for Sign sign, this is being obsoleted use End()"],
            _host.Logged.Where(entry => entry.Severity == LogSeverity.Info).Select(entry => entry.Message)
        );
    }

    // The inspector's log of the model: a line for each value, whether the model keeps it in a property or a
    // read-only field, a list as the texts of all its items, a blank or a missing one included, and an empty list as
    // nothing between the quotes.
    [Fact]
    public void TheModelIsLoggedAPropertyToALineAndAnEmptyComponentSaysSo()
    {
        var relay = new SceneObject("relay").Add<Relay>();
        var logM = typeof(MControllerBehaviour<Sign.Model>).GetMethod("LogM", ReflectionMore.AllBinding)!;
        var ledger = new SceneObject("ledger").Add<Ledger>();
        var crate = new SceneObject("crate").Add<Crate>();

        logM.Invoke(relay, null);
        ledger.Set(new Ledger.Model("stock", ["moss", "", null!, "embers"], []));
        typeof(MControllerBehaviour<Ledger.Model>).GetMethod("LogM", ReflectionMore.AllBinding)!.Invoke(ledger, null);
        crate.Set(new Crate.Model("moss", 3));
        typeof(MControllerBehaviour<Crate.Model>).GetMethod("LogM", ReflectionMore.AllBinding)!.Invoke(crate, null);

        Assert.Equal(
            [
                "Relay 'relay' NO M",
                "Ledger 'ledger' M\n\tM.Title = 'stock'\n\tM.Lines = 'moss, , , embers'\n\tM.Notes = ''",
                "Crate 'crate' M\n\tM.Label = 'moss'\n\tM.Count = '3'\n\tM.IsEmpty = 'False'",
            ],
            _host.Logged.Select(entry => entry.Message)
        );
    }

    // The same life for a plain object, whose marked fields are filled as it is made: each end releases what the model
    // bound while it is still there, also with none held, and an end without a callback names the class.
    [Fact]
    public void APlainControllerHoldsOneModelAtATimeAndEndsAsOftenAsItIsTold()
    {
        var tally = new Tally();
        Assert.False(tally.IsHeld);
        Assert.Same(_journal, tally.Journal);

        tally.Set(new Sign.Model("inn"));
        Assert.True(tally.IsHeld);
        tally.Set(new Sign.Model("forge"));
        tally.End(null);
        tally.End();
        ICanEnd ending = tally;
        ending.End();

        Assert.Equal(["forge", "", ""], tally.Disposed);
        Assert.False(tally.IsHeld);
        Assert.Equal(
            "null on finished for Tally, this is being obsoleted use End()",
            Assert.Single(_host.Logged).Message
        );
    }

    private sealed class Relay : MControllerBehaviour<Sign.Model>
    {
        public List<string> FirstSteps { get; } = [];

        public bool IsHeld => HasM && !NoM;

        protected override void OneFrameAfterSet()
        {
            FirstSteps.Add(M.Text);
            if (M.Text == "inn")
                Set(new Sign.Model("forge"));
        }
    }

    private sealed class Ledger : MControllerBehaviour<Ledger.Model>
    {
        public readonly record struct Model(string Title, string[] Lines, List<string> Notes) : IFlowModel;
    }

    private sealed class Crate : MControllerBehaviour<Crate.Model>
    {
        public readonly struct Model(string label, int count) : IFlowModel
        {
            public readonly string Label = label;
            public readonly int Count = count;

            public bool IsEmpty => Count == 0;
        }
    }

    private sealed class Tally : MController<Sign.Model>
    {
        [ResolveStatic]
        private readonly Journal _journal = null!;

        public Journal Journal => _journal;

        public List<string> Disposed { get; } = [];

        public bool IsHeld => HasM && !NoM;

        protected override void DisposeM() => Disposed.Add(M.Text ?? "");
    }

    private Sign NewSign(Transform? parent = null) => _template.Instantiate(parent).Get<Sign>()!;

    private sealed class Unmarked : MControllerBehaviour<Sign.Model>;

    private sealed class Keeper : MControllerBehaviour<Sign.Model>
    {
        [ResolveStatic]
        private readonly Journal _journal = null!;

        public Journal Journal => _journal;
    }

    private abstract class KeeperBase : MControllerBehaviour<Sign.Model>
    {
        [ResolveStatic]
        private readonly Journal _journal = null!;

        public Journal Journal => _journal;
    }

    private sealed class Heir : KeeperBase;

    private sealed class HeirWithSelf : KeeperBase
    {
        [ResolveSelf]
        private readonly SceneObject _self = null!;

        public SceneObject Self => _self;
    }

    private sealed class Journal : Behaviour
    {
        public List<string> Entries { get; } = [];
    }

    private sealed class Sign : FlowRuleChassis<Sign.Model>
    {
        [ResolveStatic]
        private Journal _journal = null!;

        [BakeChild]
        private SceneObject _namePlate = null!;

        public SerializableDictionary<string, Transform> Slots { get; } = [];

        protected override void OneFrameAfterSet()
        {
            _namePlate.Name = M.Text;
            _journal.Entries.Add($"shown {M.Text}");
        }

        protected override void DisposeM() => _journal.Entries.Add($"disposed {M.Text}");

        public readonly record struct Model(string Text) : IFlowModel;
    }
}
