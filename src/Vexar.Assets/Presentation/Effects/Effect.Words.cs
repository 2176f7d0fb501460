namespace Vexar.Assets;

public sealed partial class Effect
{
    private static readonly Curve PopAndShrink = Curve.Eased((0, 0.3f), (0.15f, 1), (0.6f, 0.85f), (1, 0.2f));
    private static readonly Curve Spreading = Curve.Smooth((0, 0.2f), (0.3f, 0.75f), (1, 1));
    private static readonly Curve Closing = Curve.Smooth((0, 1), (0.5f, 0.7f), (1, 0.1f));
    private static readonly Curve Stamping = Curve.Eased((0, 0.3f), (0.18f, 1.15f), (0.35f, 1), (1, 1));

    /// <summary>A soft light that flares and is gone.</summary>
    public Effect Flash(float size, float seconds = 0.3f) => Single(Mote.Glow, size, seconds, Stamping);

    /// <summary>One picture that pops up and fades.</summary>
    public Effect Stamp(Sprite mote, float size, float seconds = 0.5f) => Single(mote, size, seconds, Stamping);

    /// <summary>One picture that spreads, facing the viewer.</summary>
    public Effect Wave(Sprite mote, float size, float seconds = 0.45f) => Single(mote, size, seconds, Spreading);

    /// <summary>One picture that spreads along the ground.</summary>
    public Effect Ripple(Sprite mote, float size, float seconds = 0.6f) => Wave(mote, size, seconds).Flat();

    /// <summary>One picture that closes in on the middle.</summary>
    public Effect Close(Sprite mote, float size, float seconds = 0.4f) =>
        Single(mote, size, seconds, Closing).But(e => e.FadingInAndOut());

    /// <summary>
    /// A picture that stays, for lasting effects. It is renewed every sixth of a turn, so one that spins must look the
    /// same after that.
    /// </summary>
    public Effect Hold(Sprite mote, float size, float spin = 0)
    {
        var period = spin == 0 ? 0.06f : 60 / MathF.Abs(spin);
        return Single(mote, size, period, null).But(e => e.Living(period * 2.5f).FadingInAndOut().Spin = spin);
    }

    /// <summary>Lays the word before on the ground.</summary>
    public Effect Flat() => But(e => e.LyingFlat());

    /// <summary>Tumbling motes that fly apart and slow down.</summary>
    public Effect Burst(Sprite mote, int count, float reach = 1, float size = 0.28f) =>
        Motes(
            mote,
            count,
            size,
            e =>
                Around(e, 0.15f * reach)
                    .Flying((reach * 2.5f, reach * 5), drag: 4.5f)
                    .Living((0.4f, 0.7f))
                    .Tumbling(200)
        );

    /// <summary>Fast thin streaks.</summary>
    public Effect Sparks(int count, float reach = 1) =>
        Layer(
            Mote.Streak,
            count,
            e =>
                Around(e, 0.2f * reach)
                    .Flying((reach * 4, reach * 8), drag: 6)
                    .Living((0.2f, 0.4f))
                    .Sized((0.12f, 0.2f), 0.3f)
                    .Stretched(0.09f)
        );

    /// <summary>Billows of smoke or dust.</summary>
    public Effect Puff(int count, float reach = 0.6f) =>
        Burst(Mote.Cloud, count, reach, reach * 0.85f).But(e => e.Tumbling(60).Falling(-0.8f));

    /// <summary>Motes that are thrown up and fall.</summary>
    public Effect Spray(Sprite mote, int count, float speed = 4, float size = 0.25f) =>
        Motes(
            mote,
            count,
            size,
            e =>
                e.From(EmitterShape.Disc, 0.15f, coneAngle: 45)
                    .Flying((speed * 0.55f, speed))
                    .Falling(speed * 2.6f)
                    .Living((0.55f, 0.9f))
                    .Tumbling(360)
        );

    /// <summary>Motes that are drawn into the middle.</summary>
    public Effect Gather(Sprite mote, int count, float reach = 1, float size = 0.2f) =>
        Motes(
            mote,
            count,
            size,
            e => Around(e, reach).Flying((-reach * 2.3f, -reach * 1.7f)).Living(0.42f).FadingInAndOut().Attached()
        );

    /// <summary>Upright motes that float up, or down at a negative speed.</summary>
    public Effect Rise(Sprite mote, int count, float speed = 1, float size = 0.28f, float spread = 0.5f) =>
        Motes(
            mote,
            count,
            size,
            e =>
                e.From(EmitterShape.Box, new Vector3(spread, spread * 0.8f, _isUpright ? 0 : spread))
                    .Flying((speed * 0.6f, speed * 1.3f))
                    .Living((0.55f, 0.95f))
        );

    /// <summary>Motes that come and go where they are.</summary>
    public Effect Glitter(Sprite mote, int count, float spread = 0.7f, float size = 0.25f) =>
        Motes(mote, count, size, e => Around(e, spread).Flying((-spread, spread * 0.3f)).Living((0.3f, 0.6f)));

    /// <summary>Motes strewn over the target's length, which fly along it.</summary>
    public Effect Along(Sprite mote, int count, float girth = 0.5f, float size = 0.2f)
    {
        var length = _root.Child<TransformAsBeamTargetMatcher>("length").Transform;
        return Layer(
            mote,
            count,
            e =>
            {
                e.Transform.Turned(90, 0, 0);
                e.From(EmitterShape.Box, new Vector3(girth, 1, girth))
                    .Flying((1, 3))
                    .Living((0.25f, 0.5f))
                    .Sized((size * 0.6f, size), 0.3f);
                e.Stretched(mote == Mote.Streak ? 0.3f : 0);
            },
            length
        );
    }

    private Effect Motes(Sprite mote, int count, float size, Action<ParticleEmitter> move) =>
        Layer(
            mote,
            count,
            e =>
            {
                // A stream shows only a few motes at a time, so they need more weight than those of a burst.
                var weight = _lasts ? 1.4f : 1;
                (e.Size, e.SizeOverLife) = ((size * weight * 0.7f, size * weight * 1.25f), PopAndShrink);
                move(e);
            }
        );

    private Effect Single(Sprite mote, float size, float seconds, Curve? growth) =>
        Layer(
            mote,
            1,
            e =>
            {
                e.From(EmitterShape.Sphere, 0).Living(seconds).Attached();
                (e.Size, e.SizeOverLife) = (size, growth);
                if (_lasts)
                    (e.Rate, e.Duration, e.Bursts) = (0, seconds, [(0, 1)]);
            }
        );

    private ParticleEmitter Around(ParticleEmitter emitter, float reach)
    {
        if (_isUpright)
            emitter.Transform.Turned(90, 0, 0);
        return emitter.From(_isUpright ? EmitterShape.Ring : EmitterShape.Shell, reach);
    }
}
