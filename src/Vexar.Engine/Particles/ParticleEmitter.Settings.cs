namespace Vexar.Engine;

public sealed partial class ParticleEmitter
{
    /// <summary>Seconds of one run.</summary>
    public float Duration { get; set; } = 1;

    public bool IsLooping { get; set; }
    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>Whether a looping emitter starts as if it had been running for a lifetime.</summary>
    public bool Prewarms { get; set; }

    public int MaxParticles { get; set; } = 500;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Scales <see cref="Rate"/>, so that a stream can be thinned or thickened as it runs.</summary>
    public float RateMultiplier { get; set; } = 1;

    /// <summary>Particles that are born together, at a time in each run.</summary>
    public (float Time, int Count)[] Bursts { get; set; } = [];

    public EmitterShape Shape { get; set; }
    public Vector3 ShapeScale { get; set; } = new(0.1f);

    /// <summary>Degrees by which particles from a disc or a box may stray from the object's up axis.</summary>
    public float ConeAngle { get; set; }

    /// <summary>Whether particles stay behind when the object moves. Either way they grow with its scale.</summary>
    public bool UsesWorldSpace { get; set; } = true;

    public Interval Lifetime { get; set; } = 1;
    public Interval Speed { get; set; }
    public Interval Size { get; set; } = 0.2f;

    /// <summary>In degrees.</summary>
    public Interval Angle { get; set; }

    /// <summary>In degrees a second.</summary>
    public Interval Spin { get; set; }

    public ParticleColor StartColor { get; set; } = Color.White;

    /// <summary>A factor on the start colour, over a life from 0 to 1.</summary>
    public Gradient? ColorOverLife { get; set; }

    /// <summary>A factor on the size, over a life from 0 to 1.</summary>
    public Curve? SizeOverLife { get; set; }

    /// <summary>Downward acceleration; a negative one lifts.</summary>
    public float Gravity { get; set; }

    /// <summary>How fast particles lose speed, per second.</summary>
    public float Drag { get; set; }

    public ParticleDrift Drift { get; set; }
    public ParticleCollision Collision { get; set; }
    public ParticleForceField? ForceField { get; set; }
}
