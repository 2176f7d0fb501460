/*
 * Drives events, bindables, options and a lerp through their common operations, in batches of
 * 1000. Subscribers and bindings are set up before each measurement, so only the raising, setting,
 * querying or ticking falls inside it. Their callbacks and the option queries all add to one sink.
 */
using Vexar.Utilities;

namespace Vexar.Workbench;

internal sealed class UtilitiesBenchmark : Benchmark
{
    private const int Repeats = 1000;

    // Results are added up here so that the optimiser cannot drop the work.
    private float _sink;

    public override string Summary => "Events, bindables, options and lerps, none of which may allocate in use.";

    public override void Run(Bench bench)
    {
        var plain = new SubEvent();
        plain.Subscribe(() => _sink++);
        var typed = new SubEvent<Vector3>();
        typed.Subscribe(v => _sink += v.X);
        typed.Subscribe(Vector3.One, _ => _sink++);
        // The filter lets through only vectors with Y above 9. The raises below set all components
        // to i, so 9 is dropped and 10 is delivered.
        typed.Subscribe<Vector3>(v => v.Y > 9f, v => _sink += v.Y);
        var delta = new SubEventDelta<int>();
        delta.Subscribe((int value) => _sink += value);
        delta.Subscribe(7, () => _sink++);
        Measure(
            bench,
            "raises of each kind of event",
            i =>
            {
                plain.Invoke();
                typed.Invoke(new Vector3(i));
                // The old and new values always differ by one, so each raise carries a real
                // change.
                delta.Invoke(i, i + 1);
            }
        );

        var number = new FloatBindable(0f);
        number.Bind((value, _) => _sink += value, BindProtocol.CallNow);
        var choice = new Bindable<Option<ClockState>>();
        choice.Bind(change => _sink += change.IsChange ? 1 : 0, BindProtocol.CallNow);
        var slot = new Bindable<Slot>();
        slot.Bind(() => _sink++, BindProtocol.CallNow);
        Measure(
            bench,
            "sets of bindables over value types",
            i =>
            {
                number.Set(i);
                // Even rounds give a value and odd ones none, so each set switches between the two
                // states.
                choice.Set(ClockState.Paused.SomeIf(i % 2 == 0));
                slot.Set(new Slot(i, "sword"));
            }
        );

        Measure(
            bench,
            "rounds of every option query",
            i =>
            {
                // The three calls cover a number, a struct and a reference type, with the first
                // and last also alternating between present and absent.
                Query(i.SomeIf(i % 2 == 0), i);
                Query(new Slot(i, "sword").Some(), default);
                Query("held".SomeIf(i % 2 == 0), "other");
            }
        );

        var fade = new LerpHandler<float>(
            float.Lerp,
            new Option<Action<float>>(value => _sink += value),
            0f,
            callOnValueChanged: false
        );
        // So large an argument is meant to keep the lerp running however often it is ticked by
        // 0.01.
        fade.Set(1f, new EaseLerp(float.MaxValue).Some<ILerp>());
        Measure(bench, "ticks of a running lerp", _ => fade.Tick(0.01f));
    }

    private static void Measure(Bench bench, string what, Action<int> work) =>
        bench.MeasureRepeated(what, Repeats, work);

    private void Query<T>(Option<T> option, T other)
    {
        // The single & and | don't short-circuit, so every query runs whatever the earlier ones
        // return. With && or || some would be skipped and go unmeasured.
        var held = option.HasValOut(out _) & !option.IsNoneOut(out _) & option.HasValAs<T>() & option.Cast<T>().HasVal;
        var same = (option == other) | (option == other.Some()) | (option.Or(other.Some()) == option.ValOr(other));
        _sink += option.GetHashCode() % 2 + (held ^ same ? 1 : 0);
    }

    /// <summary>
    /// A record struct compares by value through its own typed Equals, so comparing two slots needs
    /// no boxing.
    /// </summary>
    private readonly record struct Slot(int Count, string Item);
}
