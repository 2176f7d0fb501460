/*
 * Turns lifecycle callbacks into text that a test can compare. The overrides pass a short word to
 * Tell, which puts the component's name before it and invokes Report. On subscribes the trace
 * first and When appends to the same delegate, so an action runs after its callback has been
 * traced.
 */
namespace Vexar.Engine.Tests;

/// <summary>A behaviour that reports each callback as "name.callback".</summary>
internal class Probe : Behaviour
{
    internal Action<string>? Report;

    /// <summary>
    /// Report is set in the callback given to Add, before the caller holds the component.
    /// </summary>
    public static Probe On(string name, List<string> trace, Transform? parent = null) =>
        new SceneObject(name, parent).Add<Probe>(probe => probe.Report = call => trace.Add(call));

    /// <summary>Runs an action whenever the named callback does.</summary>
    public void When(string callback, Action action) =>
        Report += call =>
        {
            if (call == $"{Name}.{callback}")
                action();
        };

    protected override void OnWake() => Tell("wake");

    protected override void OnEnable() => Tell("enable");

    protected override void OnStart() => Tell("start");

    protected override void OnStep() => Tell("step");

    protected override void OnLateStep() => Tell("late");

    protected override void OnDisable() => Tell("disable");

    protected override void OnQuit() => Tell("quit");

    protected override void OnDestroy() => Tell("destroy");

    private void Tell(string callback) => Report?.Invoke($"{Name}.{callback}");
}
