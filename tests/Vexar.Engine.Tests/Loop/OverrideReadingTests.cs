namespace Vexar.Engine.Tests;

// Which callbacks a class overrides is read by reflection once, as its first object is made, so that a template's copy
// that wakes in play reads nothing. What is read there must be what the frame then delivers.
public sealed class OverrideReadingTests : TracedTest
{
    private static readonly List<string> Heard = [];

    [Theory]
    [InlineData(typeof(Idle), "")]
    [InlineData(typeof(Stepper), "Step")]
    [InlineData(typeof(InheritsTheStep), "Step")]
    [InlineData(typeof(AddsALateStep), "Step LateStep")]
    [InlineData(typeof(HidesTheStep), "")]
    [InlineData(typeof(ClosedStarter), "Start Step")]
    public void A_class_is_read_as_its_template_is_built_for_what_a_live_copy_then_hears(Type kind, string calls)
    {
        // Only this test makes objects of these classes, so nothing has read them yet.
        Assert.Null(BehaviourSchedule.KnownCallsOf(kind));

        var template = Template.Build(() =>
        {
            var root = new SceneObject(kind.Name);
            root.Add(kind);
            return root;
        });
        Assert.Equal(calls, string.Join(' ', BehaviourSchedule.KnownCallsOf(kind)!));

        Heard.Clear();
        template.Instantiate();
        Host.Step();
        Assert.Equal(calls, string.Join(' ', Heard));
    }

    private sealed class Idle : Behaviour;

    private class Stepper : Behaviour
    {
        protected override void OnStep() => Heard.Add("Step");
    }

    private sealed class InheritsTheStep : Stepper;

    private sealed class AddsALateStep : Stepper
    {
        protected override void OnLateStep() => Heard.Add("LateStep");
    }

    // A method that only shares a callback's name is not the callback.
    private sealed class HidesTheStep : Behaviour
    {
        private new void OnStep() => Heard.Add("Step");

        public void Call() => OnStep();
    }

    private abstract class Starter<T> : Behaviour
    {
        protected sealed override void OnStart() => Heard.Add("Start");
    }

    private sealed class ClosedStarter : Starter<int>
    {
        protected override void OnStep() => Heard.Add("Step");
    }
}
