/*
 * Builds a figure from nested parts and animates it with a graph of two states, idle and throw.
 * The "throw" trigger starts the throw clip, whose event at 0.4 s arrives in OnClipEvent and is
 * passed on as Released. The clips find the parts by name, so the names given in Create and those
 * used in BuildGraph must change together.
 */
namespace Vexar.Workbench;

/// <summary>A body of rigid parts that breathes, and throws when its "throw" trigger is set.</summary>
internal sealed class Thrower : Component, IClipEventListener
{
    /// <summary>
    /// Built once and shared by all throwers; each one's Animator keeps its own place in it.
    /// </summary>
    private static readonly AnimatorGraph Graph = BuildGraph();

    /// <summary>Raised by the clip, at the moment when the hand lets go.</summary>
    public event Action? Released;

    public Animator Animator => this.Require<Animator>();

    public static Thrower Create(Vector3 position, Transform? parent = null)
    {
        var (robe, skin) = (Color.FromRgb(0x8A4FF0), Color.FromRgb(0xFFD2B0));
        var root = new SceneObject("Thrower", parent) { Transform = { Position = position } };
        var chest = Part("chest", root.Transform, default, new MeshBuilder().Column(0.55f, 0.25f, 1.25f, 7, robe));
        var head = Part("head", chest, new(0, 1.5f, 0), new MeshBuilder().Ball(0.36f, 8, 5, skin));
        Part(
            "hat",
            head,
            new(0, 0.2f, 0),
            new MeshBuilder().Lathe([new(0, 0), new(0.65f, 0), new(0.3f, 0.12f), new(0, 0.9f)], 8, robe)
        );
        foreach (var (name, side) in ((string, float)[])[("right arm", 1), ("left arm", -1)])
        {
            // The arm is built downwards from its joint: it starts 0.7 below and is 0.7 high, so
            // its top lies at the shoulder and a turn swings the hand, not the middle.
            var arm = new MeshBuilder()
                .At(new(0, -0.7f, 0))
                .Column(0.15f, 0.09f, 0.7f, 5, robe)
                .Ball(0.12f, 6, 4, skin);
            // The side mirrors both offset and tilt: 0.35 and 20 degrees for the right arm, -0.35
            // and -20 for the left.
            Part(name, chest, new(0.35f * side, 1.15f, 0), arm).Euler = new Vector3(0, 0, 20 * side);
        }
        root.Add<Animator>().Graph = Graph;
        return root.Add<Thrower>();
    }

    /// <summary>
    /// The event's name is not looked at, so a further event in either clip would raise Released
    /// too.
    /// </summary>
    public void OnClipEvent(ClipEvent clipEvent) => Released?.Invoke();

    private static Transform Part(string name, Transform parent, Vector3 joint, MeshBuilder shape) =>
        SampleWorld.Place(shape.Build(name), WorldShaders.Standard, joint, parent).Transform;

    private static AnimatorGraph BuildGraph()
    {
        var graph = new AnimatorGraph("thrower");
        var idle = graph.State(
            new AnimationClip("idle", 2)
                .Looping()
                .Wave("chest", PoseChannel.Scale, new(0, 0.03f, 0))
                .Wave("head", PoseChannel.Turn, new(4, 0, 0), phase: 0.2f)
                .Wave("hat", PoseChannel.Turn, new(0, 0, 5), phase: 0.4f)
        );
        // The right arm goes back to -200 degrees by 0.3 s and whips to -85 by 0.4 s, 115 degrees
        // in a tenth of a second. The release event shares that 0.4 s key and has to move with it.
        var toss = graph.State(
            new AnimationClip("throw", 0.8f)
                .Turn("right arm", (0, 0), (0.3f, -200, 0, 0), (0.4f, -85, 0, 0, Easing.In), (0.8f, 0))
                .Turn("left arm", (0, 0), (0.3f, -60, 0, 0), (0.4f, 35, 0, 0), (0.8f, 0))
                .Turn("chest", (0, 0), (0.3f, -12, 25, 0), (0.4f, 14, -20, 0, Easing.In), (0.8f, 0))
                .Event(0.4f, "release")
        );
        idle.To(toss).On("throw");
        // No trigger is named here: the throw returns to idle by itself, over a fade of 0.2 s.
        toss.To(idle).Fade(0.2f);
        return graph;
    }
}
