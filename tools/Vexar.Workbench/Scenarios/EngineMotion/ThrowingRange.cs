/*
 * Sets up the scene in OnWake and then runs on events. The thrower's Released calls Launch, which
 * takes a bolt from the pool; OnFixedStep carries it forward; its trigger calls Strike, which
 * bursts the sparks, shakes the camera and gives the bolt back. Bolt is set only between Launch
 * and Strike, and the scenario reads it to tell the phases apart. Trace is compared between frame
 * rates, so its lines must hold nothing that varies with them.
 */
namespace Vexar.Workbench;

/// <summary>A thrower, a post, and the pooled bolt that bursts on it and shakes the camera.</summary>
internal sealed class ThrowingRange : Behaviour
{
    private const float BoltSpeed = 9;
    private static readonly Color Fire = Color.FromRgb(0xFF8A2B);

    private ObjectPool<Collider> _bolts = null!;
    private ShakeSource _thud = null!;
    private CameraBrain _brain = null!;

    public Thrower Thrower { get; private set; } = null!;
    public Collider? Bolt { get; private set; }
    public ParticleEmitter Sparks { get; private set; } = null!;
    public Vector3 Eye => _brain.Transform.Position;
    public List<string> Trace { get; } = [];

    /// <summary>Freezes each kind of motion by its own switch, as a battle does; a shake follows the frame's time.</summary>
    public void SetPaused(bool paused)
    {
        // Stops physics as a whole, and OnFixedStep reads the same switch to hold the bolt.
        Physics.IsPaused = paused;
        Thrower.Animator.Enabled = !paused;
        // Only a paused emitter is started again. Play on one that is merely stopped, as it is
        // before the bolt strikes, would set off a burst.
        if (paused)
            Sparks.Pause();
        else if (Sparks.IsPaused)
            Sparks.Play();
    }

    protected override void OnWake()
    {
        Atmosphere.Sky = new Material(WorldShaders.Sky);
        new SceneObject("Sun", Transform) { Transform = { Euler = new(48, -20, 0) } }
            .Add<Light>()
            .Intensity = 2;
        SampleWorld.Place(
            new MeshBuilder().Ground(new(80), 4, Color.FromRgb(0x2F6B5A)).Build("Lawn"),
            WorldShaders.Terrain,
            default,
            Transform
        );
        var post = SampleWorld.Place(
            new MeshBuilder().Column(0.5f, 0.4f, 2, 7, Color.FromRgb(0xC9BFE0)).Build("Post"),
            WorldShaders.Standard,
            new(0, 0, 6),
            Transform
        );
        // The post is 2 high and stands on its origin, so the collider's centre is raised by 1 to
        // its middle.
        post.SceneObject.Add<CapsuleCollider>().Center = Vector3.Up;

        Thrower = Thrower.Create(Vector3.Zero, Transform);
        Thrower.Released += Launch;
        AddCamera(Thrower.Transform, post.Transform);

        var glow = new Material(Shader.Flat) { State = RenderState.Additive };
        var impact = new SceneObject("Impact", Transform);
        Sparks = impact
            .AddParticles(glow)
            .Burst(40)
            .Flying((3, 7), drag: 2)
            .Falling(6)
            .Living((0.5f, 0.9f))
            .Sized((0.12f, 0.22f), endFactor: 0.3f)
            .Colored((Fire, Color.Yellow))
            .Stretched(0.08f)
            .FadingOut();
        // Keeps the emitter silent until Strike plays it.
        Sparks.Stop();
        _thud = impact.Add<ShakeSource>();
        // The camera is kicked one way, swings back by 0.3 and ends at 0 after 0.4 s. The last key
        // has to be 0 for the eye to come back to where it was.
        _thud.Definition = new ShakeDefinition(Curve.Eased((0, 0), (0.3f, 1), (0.7f, -0.3f), (1, 0)), 0.4f);

        var template = BoltTemplate(glow);
        // The factory runs only when the pool has no idle bolt, so its line in the trace counts
        // the bolts really made.
        _bolts = new ObjectPool<Collider>(() => NewBolt(template));
    }

    protected override void OnFixedStep()
    {
        // Moves in fixed steps and not once a frame, so that the bolt meets the post at the same
        // place at any frame rate. The bolt is null while none is in flight.
        if (!Physics.IsPaused)
            Bolt?.Transform.Position += Vector3.Forward * (BoltSpeed * FrameTime.Delta);
    }

    private static Collider BoltTemplate(Material glow)
    {
        var bolt = Template.Create("Bolt");
        // Copies start out inactive like their template, and stay so until Launch has placed them.
        bolt.SetActive(false);
        bolt.AddParticles(glow).Stream(30).Attached().Living(0.2f).Sized((0.7f, 0.7f)).Colored(Fire).FadingOut();
        bolt.Add<TrailRenderer>(trail =>
        {
            (trail.SharedMaterial, trail.Lifetime, trail.StartWidth) = (glow, 0.3f, 0.3f);
            (trail.StartColor, trail.EndColor) = (Fire, Color.Magenta with { A = 0 });
        });
        // As a trigger the sphere reports what it enters without being pushed back by it.
        return bolt.Add<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (0.2f, true));
    }

    /// <summary>
    /// The shot follows and looks at a group, not one object, so that thrower and post both stay in
    /// the picture. The virtual camera only describes the view; the brain on the main camera takes
    /// it up and adds the shake, which is why Eye reads the brain's position.
    /// </summary>
    private void AddCamera(params Transform[] subjects)
    {
        var group = new SceneObject("Subjects", Transform).Add<TargetGroup>();
        foreach (var subject in subjects)
            group.Add(subject, radius: 1);
        new SceneObject("Shot", Transform).Add<VirtualCamera>(shot =>
        {
            (shot.Follow, shot.FollowOffset) = (group.Transform, new Vector3(3, 6, -6));
            (shot.LookAt, shot.LookOffset, shot.GroupFill) = (group.Transform, Vector3.Up, 1.15f);
        });
        _brain = new SceneObject("Camera", Transform)
            .Add<Camera>(camera => camera.IsMain = true)
            .SceneObject.Add<CameraBrain>();
    }

    private Collider NewBolt(Collider template)
    {
        Trace.Add("A bolt is made.");
        var bolt = template.Instantiate(Transform);
        // Subscribed once, when the bolt is made. Doing so in Launch would add a handler each time
        // a pooled bolt is used again, and the second throw would strike twice.
        bolt.TriggerEntered += other => Strike(bolt, other);
        return bolt;
    }

    private void Launch()
    {
        Bolt = _bolts.Get();
        Trace.Add($"It leaves the hand {Thrower.Animator.StateTime:F3} s into the throw.");
        // Placed before it is switched on, so that neither trail nor trigger starts from the spot
        // where the last throw ended.
        Bolt.Transform.Position = new Vector3(0.3f, 1.2f, 0.7f);
        Bolt.SceneObject.SetActive(true);
    }

    private void Strike(Collider bolt, Collider other)
    {
        Trace.Add($"It enters {other.Name} at {bolt.Transform.Position:F3}.");
        // The emitter is moved before it plays, so that the burst starts at the point of impact.
        Sparks.Transform.Position = bolt.Transform.Position;
        Sparks.Play();
        _thud.Emit(Vector3.Down * 0.2f);

        // Switched off before it goes back, since the pool may lend it again from then on.
        bolt.SceneObject.SetActive(false);
        _bolts.Release(bolt);
        Bolt = null;
    }
}
