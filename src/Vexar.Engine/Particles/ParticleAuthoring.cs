namespace Vexar.Engine;

/// <summary>Writes an emitter as a sentence: <c>sparks.AddParticles(glow).Burst(20).Flying((2, 5)).FadingOut()</c>.</summary>
public static class ParticleAuthoring
{
    private static readonly Gradient FadeOut = new(
        (0, Color.White),
        (0.5f, Color.White),
        (1, Color.White with { A = 0 })
    );
    private static readonly Gradient FadeInAndOut = new(
        (0, Color.White with { A = 0 }),
        (0.2f, Color.White),
        (0.6f, Color.White),
        (1, Color.White with { A = 0 })
    );

    /// <summary>Adds an emitter and its renderer.</summary>
    public static ParticleEmitter AddParticles(
        this SceneObject target,
        Material? material = null,
        Sprite? sprite = null
    )
    {
        target.Add<ParticleRenderer>(renderer => (renderer.SharedMaterial, renderer.Sprite) = (material, sprite));
        return target.Add<ParticleEmitter>();
    }

    extension(ParticleEmitter emitter)
    {
        public ParticleRenderer Renderer => emitter.Require<ParticleRenderer>();

        public ParticleEmitter Burst(int count, float time = 0) =>
            emitter.With(e => (e.Bursts, e.Duration) = ([.. e.Bursts, (time, count)], MathF.Max(e.Duration, time)));

        /// <summary>Emits steadily, for some seconds or else until it is stopped.</summary>
        public ParticleEmitter Stream(float rate, float? seconds = null) =>
            emitter.With(e => (e.Rate, e.IsLooping, e.Duration) = (rate, seconds is null, seconds ?? e.Duration));

        public ParticleEmitter From(EmitterShape shape, float reach, float coneAngle = 0) =>
            emitter.From(shape, new Vector3(reach), coneAngle);

        public ParticleEmitter From(EmitterShape shape, Vector3 reach, float coneAngle = 0) =>
            emitter.With(e => (e.Shape, e.ShapeScale, e.ConeAngle) = (shape, reach, coneAngle));

        public ParticleEmitter Living(Interval seconds) => emitter.With(e => e.Lifetime = seconds);

        public ParticleEmitter Flying(Interval speed, float drag = 0) =>
            emitter.With(e => (e.Speed, e.Drag) = (speed, drag));

        public ParticleEmitter Falling(float gravity = 9.81f) => emitter.With(e => e.Gravity = gravity);

        /// <summary>Sets the size at birth, and the factor on it that a particle has reached by its end.</summary>
        public ParticleEmitter Sized(Interval size, float endFactor = 1) =>
            emitter.With(e =>
                (e.Size, e.SizeOverLife) = (size, endFactor == 1 ? null : Curve.Linear((0, 1), (1, endFactor)))
            );

        /// <summary>Starts each particle at any angle and turns it either way, by up to some degrees a second.</summary>
        public ParticleEmitter Tumbling(float spin) =>
            emitter.With(e => (e.Angle, e.Spin) = (new Interval(0, 360), new Interval(-spin, spin)));

        public ParticleEmitter Colored(ParticleColor color) => emitter.With(e => e.StartColor = color);

        public ParticleEmitter FadingOut() => emitter.With(e => e.ColorOverLife = FadeOut);

        public ParticleEmitter FadingInAndOut() => emitter.With(e => e.ColorOverLife = FadeInAndOut);

        public ParticleEmitter Stretched(float seconds) => emitter.With(e => e.Renderer.Stretch = seconds);

        public ParticleEmitter LyingFlat() => emitter.With(e => e.Renderer.LiesFlat = true);

        /// <summary>Fades the particles that come within some distance of the camera.</summary>
        public ParticleEmitter FadingNear(float distance) => emitter.With(e => e.Renderer.NearFade = distance);

        /// <summary>Carries the particles along with the object.</summary>
        public ParticleEmitter Attached() => emitter.With(e => e.UsesWorldSpace = false);

        /// <summary>Sets whatever has no word of its own here.</summary>
        public ParticleEmitter With(Action<ParticleEmitter> change)
        {
            change(emitter);
            return emitter;
        }
    }
}
