namespace Vexar.Engine;

/// <summary>Draws all particles of the emitter on its object as one batch of squares, and their tails as another.</summary>
public sealed class ParticleRenderer : Renderer
{
    private static readonly Rect WholePicture = new(0, 0, 1, 1);

    private static readonly PixelTexture SoftDot = PixelTexture.FromFunction(
        32,
        32,
        uv => Color.White with { A = Maths.MixSmoothly(1, 0, Vector2.Distance(uv, new Vector2(0.5f)) * 3 - 0.45f) },
        "soft dot"
    );

    // Effects come and go with every level and hit, so a renderer that goes leaves its geometries to the next. Their
    // buffers go back to the engine's buffer pool, which lets go of what no loan needed since the last way into a
    // level: kept here, each spare would keep the largest burst it ever drew, and so would every copy of an effect idle
    // in a pool.
    private const int MostSpare = 64;
    private static readonly Stack<Geometry> Spare = [];

    [NotCopied]
    private Geometry? _squares;

    [NotCopied]
    private Geometry? _tails;

    /// <summary>The picture of a particle. Without it, that is the material's texture, or else a soft dot.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Whether particles lie across the object's up axis, like ripples, or turn to the camera.</summary>
    public bool LiesFlat { get; set; }

    /// <summary>Lengthens each particle along its flight by the way it covers in these seconds, like a spark.</summary>
    public float Stretch { get; set; }

    /// <summary>When set, each particle draws a tapering tail with it.</summary>
    public Material? TrailMaterial { get; set; }

    /// <summary>The seconds of flight that a tail covers.</summary>
    public float TrailTime { get; set; } = 0.15f;

    /// <summary>
    /// Within this distance of the camera a particle fades away, gone at half of it, for weather that the camera
    /// stands in: a flake that passes the lens would otherwise cover a good part of the screen. None when 0.
    /// </summary>
    public float NearFade { get; set; }

    public override Bounds Bounds
    {
        get
        {
            if (SceneObject.Get<ParticleEmitter>() is not { Count: > 0 } emitter)
                return new Bounds(Transform.Position, default);
            var (min, max) = (emitter.Particles[0].Position, emitter.Particles[0].Position);
            var tail = MathF.Max(Stretch, TrailMaterial is null ? 0 : TrailTime);
            foreach (ref readonly var particle in emitter.Particles)
            {
                var reach = new Vector3(MathF.Abs(SizeOf(particle, emitter))) + Vector3.Abs(particle.Velocity) * tail;
                (min, max) = (Vector3.Min(min, particle.Position - reach), Vector3.Max(max, particle.Position + reach));
            }
            return Bounds.FromCorners(min, max).Transformed(ToWorld(emitter));
        }
    }

    public override void Submit(DrawList list)
    {
        if (SceneObject.Get<ParticleEmitter>() is not { Count: > 0 } emitter)
            return;
        var material = Materials is [{ } first, ..] ? first : Material.Ui;
        var bounds = Bounds;
        if (!list.CanSee(this, bounds, material))
            return;

        Build(
            emitter,
            LiesFlat ? Transform.Rotation * Quaternion.FromEuler(90, 0, 0) : list.Camera.Transform.Rotation,
            list.Camera.Transform.Position
        );
        if (TrailMaterial is not null)
            list.Add(NewDraw(_tails!, TrailMaterial, bounds.Center));
        list.Add(
            NewDraw(_squares!, material, bounds.Center) with
            {
                Texture = Sprite?.Texture ?? material.MainTexture ?? SoftDot,
            }
        );
    }

    // A renderer that stops being drawn, such as an effect put back in its pool, keeps no triangles: the next draw
    // builds them all afresh anyway.
    protected override void OnDisable()
    {
        base.OnDisable();
        GiveBack();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GiveBack();
    }

    private void GiveBack()
    {
        // The squares last, so that the next renderer's squares, which it makes first, take their geometry back.
        GiveBack(ref _tails);
        GiveBack(ref _squares);
    }

    private static void GiveBack(ref Geometry? geometry)
    {
        geometry?.Release();
        if (geometry is not null && Spare.Count < MostSpare)
            Spare.Push(geometry);
        geometry = null;
    }

    private static Geometry Take() => Spare.TryPop(out var spare) ? spare : new Geometry();

    private static float SizeOf(in Particle particle, ParticleEmitter emitter) =>
        particle.Size * (emitter.SizeOverLife?.Evaluate(particle.Progress) ?? 1);

    private Matrix4x4 ToWorld(ParticleEmitter emitter) =>
        emitter.UsesWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;

    private void Build(ParticleEmitter emitter, Quaternion plane, Vector3 eye)
    {
        (_squares ??= Take()).Clear();
        (_tails ??= Take()).Clear();
        // One buffer of each kind from the pool, rather than each size on the way up.
        var count = emitter.Count;
        _squares.Reserve(4 * count, 6 * count);
        if (TrailMaterial is not null)
            _tails.Reserve(3 * count, 3 * count);
        var (right, up, normal) = (plane * Vector3.Right, plane * Vector3.Up, plane * Vector3.Forward);
        var (toWorld, scale) = (ToWorld(emitter), emitter.UsesWorldSpace ? 1 : ParticleSwarm.ScaleOf(Transform));
        var uv = Sprite?.UvRect ?? WholePicture;
        foreach (ref readonly var particle in emitter.Particles)
        {
            var center = Vector3.Transform(particle.Position, toWorld);
            var flight = Vector3.TransformNormal(particle.Velocity, toWorld).Across(normal);
            var half = SizeOf(particle, emitter) * scale / 2;
            var color = particle.Color * (emitter.ColorOverLife?.Evaluate(particle.Progress) ?? Color.White);
            if (NearFade > 0)
                color = color with
                {
                    A =
                        color.A
                        * Maths.MixSmoothly(
                            0,
                            1,
                            Maths.Fraction(NearFade / 2, NearFade, Vector3.Distance(center, eye))
                        ),
                };

            var (sin, cos) = MathF.SinCos(particle.Angle * Maths.DegreesToRadians);
            var top = Stretch > 0 && flight.Normalized != Vector3.Zero ? flight.Normalized : up * cos + right * sin;
            var (x, y) = (Vector3.Cross(top, normal) * half, top * half + flight * (Stretch / 2));
            _squares.AddQuad(
                new Vertex(center - x - y, color, new(uv.Left, uv.Bottom)),
                new Vertex(center - x + y, color, new(uv.Left, uv.Top)),
                new Vertex(center + x + y, color, new(uv.Right, uv.Top)),
                new Vertex(center + x - y, color, new(uv.Right, uv.Bottom))
            );
            if (TrailMaterial is null)
                continue;

            var side = Vector3.Cross(flight, normal).Normalized * (half / 2);
            _tails.AddTriangle(
                _tails.AddVertex(new Vertex(center - side, color, new(0, 0))),
                _tails.AddVertex(new Vertex(center + side, color, new(0, 1))),
                _tails.AddVertex(
                    new Vertex(center - flight * MathF.Min(TrailTime, particle.Age), color with { A = 0 }, new(1, 0.5f))
                )
            );
        }
    }
}
