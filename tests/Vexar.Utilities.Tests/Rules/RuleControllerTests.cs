using System.Reflection;

namespace Vexar.Utilities.Tests;

public sealed class RuleControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Journal _journal;
    private readonly Post _post = new SceneObject("post").Add<Post>();

    public RuleControllerTests()
    {
        var services = new SceneObject("services");
        _journal = new SceneObject("journal", services.Transform).Add<Journal>();
        services.Add<ResolveMonoHost>().InitResolveCore([]);
    }

    public void Dispose()
    {
        _host.Dispose();
        Resolve.Clear();
    }

    // A rule's own constructor registers its hooks, so its services, its model and its chassis are there before it.
    [Fact]
    public void A_rules_constructor_finds_its_services_its_model_and_its_chassis()
    {
        var rule = new Lantern(_post, "lit at dusk");

        Assert.Equal("lit at dusk on post", Assert.Single(_journal.Entries));
        Assert.Same(_post, rule.SeenChassis);
    }

    // Logs and rule listings read the model's own text, by either name, and a rule cannot tell another.
    [Fact]
    public void A_rule_reads_as_its_model_and_ends_without_a_trace_as_often_as_it_is_ended()
    {
        var rule = new Lantern(_post, "lit at dusk");
        IRule asRule = rule;

        rule.Dispose();
        rule.Dispose();

        Assert.Equal("lit at dusk", asRule.GetModelStr());
        Assert.Equal("lit at dusk", rule.ToString());
        Assert.Single(_journal.Entries);
        Assert.Empty(_host.Logged);
    }

    [Theory]
    [InlineData(nameof(ToString), true)]
    [InlineData(nameof(IDisposable.Dispose), true)]
    [InlineData(nameof(IRule.GetModelStr), false)]
    public void A_rule_may_take_over_its_text_and_its_end_but_not_its_models_text(string operation, bool overridable)
    {
        var method = typeof(RuleController<string, Post>).GetMethod(operation, Type.EmptyTypes)!;

        Assert.Equal(overridable, method.IsVirtual && !method.IsFinal);
    }

    // Set once by the base constructor and read by every derived rule as plain fields.
    [Theory]
    [InlineData("M", typeof(string))]
    [InlineData("Chassis", typeof(Post))]
    public void A_rules_model_and_chassis_are_fields_only_it_and_its_kinds_read(string name, Type type)
    {
        var field = typeof(RuleController<string, Post>).GetField(
            name,
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic
        );

        Assert.NotNull(field);
        Assert.Equal(type, field.FieldType);
        Assert.True(field.IsFamily && field.IsInitOnly);
    }

    // The factories find a controller by its mark: one for classes only, open to kinds of its own, that a derived
    // class inherits, and that names the model it was given.
    [Fact]
    public void A_controllers_mark_names_its_model_and_is_a_plain_class_mark()
    {
        var usage = typeof(BoundToRuleModel).GetCustomAttribute<AttributeUsageAttribute>()!;

        Assert.Equal(typeof(string), new BoundToRuleModel(typeof(string)).RuleModelType);
        Assert.Equal(
            (AttributeTargets.Class, true, true, false),
            (usage.ValidOn, usage.AllowMultiple, usage.Inherited, typeof(BoundToRuleModel).IsSealed)
        );
    }

    private sealed class Post : MonoRuleChassis;

    private sealed class Journal : Behaviour
    {
        public List<string> Entries { get; } = [];
    }

    private sealed class Lantern : RuleController<string, Post>
    {
        [ResolveStatic]
        private readonly Journal _journal = null!;

        public Lantern(Post chassis, string m)
            : base(chassis, m)
        {
            _journal.Entries.Add($"{M} on {Chassis.SceneObject.Name}");
            SeenChassis = Chassis;
        }

        public Post SeenChassis { get; }
    }
}
