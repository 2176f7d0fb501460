/*
 * Tests a bar that shows one value as two layers, a bright one and a dark one that follows it. The
 * constructor replaces the bar's four animated outputs with recorders, then sets its full fill and
 * base colour, so a test calls Set and reads at once what each layer was told to do. Only the two
 * images are real, and they show the fills that bypass the recorders.
 */
namespace Vexar.Core.Tests;

public sealed class LerpingStatDisplayTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LerpingStatDisplay _bar;
    private readonly Recorder<float> _brightFill = new();
    private readonly Recorder<float> _darkFill = new();
    private readonly Recorder<Color> _brightColor = new();
    private readonly Recorder<Color> _darkColor = new();

    public LerpingStatDisplayTests()
    {
        var holder = new SceneObject("bar");
        _bar = holder.Add<LerpingStatDisplay>();
        (_bar._brightFill, _bar._darkFill, _bar._brightColor, _bar._darkColor) = (
            _brightFill,
            _darkFill,
            _brightColor,
            _darkColor
        );
        (_bar._brightImage, _bar._darkImage) = (
            new SceneObject("bright", holder.Transform).Add<Image>(),
            new SceneObject("dark", holder.Transform).Add<Image>()
        );
        // Scales each value: 0.5 fills 0.4 of the image and 1 fills 0.8.
        _bar._maxFill = 0.8f;
        // The brightest channel is 0.5, so the dark layer's colour is this one times 1.1: red
        // 0.55, green 0.275, blue 0, with alpha kept at 1.
        _bar.SetColor(new(0.5f, 0.25f, 0, 1));
    }

    public void Dispose() => _host.Dispose();

    // Unanimated, both layers stand at the value at once, scaled to the bar's full fill, and in their own colours: the
    // dark one is the base colour dimmed so that its brightest channel is 0.55.
    [Fact]
    public void AnUnanimatedSetFillsBothLayersAtOnce()
    {
        // Empties the colour recorders so that the single calls expected below come from Set and
        // not from SetColor in the constructor.
        _brightColor.Calls.Clear();
        _darkColor.Calls.Clear();
        _bar.Set(0.5f, doLerp: false);

        Assert.Equal((0.4f, 0.4f), (_bar._brightImage.FillAmount, _bar._darkImage.FillAmount));
        // An unanimated fill is written straight to the images, while the colours still pass
        // through their recorders with a null lerp.
        Assert.Empty(_brightFill.Calls);
        Assert.Empty(_darkFill.Calls);
        Assert.Equal([(new Color(0.5f, 0.25f, 0, 1), (ILerp?)null)], _brightColor.Calls);
        var (dark, lerp) = Assert.Single(_darkColor.Calls);
        Assert.Null(lerp);
        Assert.Equal(0.55f, dark.R, 0.001f);
        Assert.Equal(0.275f, dark.G, 0.001f);
        Assert.Equal((0f, 1f), (dark.B, dark.A));
    }

    // The bright layer jumps and flashes; the dark one catches up quickly on a rise and drains slowly on a fall, and a
    // value set again unchanged counts as a fall.
    [Fact]
    public void TheDarkLayerCatchesUpQuicklyOnARiseAndDrainsSlowlyOtherwise()
    {
        _bar.Set(0.5f, doLerp: false);

        // The steps depend on their order, starting from 0.5: 1 is a rise, 0.25 a fall, and the
        // second 0.25 no change.
        foreach (var (to, lerp) in new[] { (1f, Timing.ShortEase), (0.25f, Timing.LongEase), (0.25f, Timing.LongEase) })
        {
            _bar.Set(to, doLerp: true);

            Assert.Equal((0.8f * to, (ILerp?)null), _brightFill.Calls[^1]);
            Assert.Equal((0.8f * to, lerp), _darkFill.Calls[^1]);
            var (flash, lerped) = _brightColor.Calls[^1];
            Assert.Equal((new Color(0.5f, 0.25f, 0, 1), Timing.ShortEase), (flash, lerped));
            // The flash starts from a red of 1.4 and eases back to the base 0.5.
            Assert.Equal(1.4f, _brightColor.From!.Value.R, 0.001f);
        }
    }

    /// <summary>Keeps what it was asked to glide to, and how.</summary>
    private sealed class Recorder<T> : ICanLerp<T>
        where T : struct
    {
        public List<(T To, ILerp? Lerp)> Calls { get; } = [];
        public T? From { get; private set; }

        public ILerpHandler<T> Handler => throw new NotSupportedException();
        /// <summary>
        /// Reports the last target at once, as if each glide had already ended.
        /// </summary>
        public T Value => Calls.Count > 0 ? Calls[^1].To : default;

        public void Stop() { }

        public void Set(T to) => Calls.Add((to, null));

        public void Set(T to, ILerp? lerp) => Calls.Add((to, lerp));

        public void Set(T to, ILerp? lerp, AnimProtocol p) => Calls.Add((to, lerp));

        public void Set(T to, ILerp? lerp, Action? onFinished) => Calls.Add((to, lerp));

        public void Set(T to, ILerp? lerp, Action? onFinished, AnimProtocol p) => Calls.Add((to, lerp));

        public void Set(T from, T to, ILerp? lerp) => (From, _) = (from, Add(to, lerp));

        public void Set(T from, T to, ILerp? lerp, AnimProtocol p) => (From, _) = (from, Add(to, lerp));

        public void Set(T from, T to, ILerp? lerp, Action? onFinished) => (From, _) = (from, Add(to, lerp));

        public void Set(T from, T to, ILerp? lerp, Action? onFinished, AnimProtocol p) =>
            (From, _) = (from, Add(to, lerp));

        /// <summary>
        /// Returns a value only so that the overloads with a start can record it and the call in
        /// one tuple assignment.
        /// </summary>
        private bool Add(T to, ILerp? lerp)
        {
            Calls.Add((to, lerp));
            return true;
        }
    }
}
