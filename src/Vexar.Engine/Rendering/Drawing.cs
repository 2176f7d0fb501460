namespace Vexar.Engine;

/// <summary>Knows everything that can be drawn, and lets the game act just before and after each camera.</summary>
public static class Drawing
{
    private static readonly Dictionary<IDrawSource, LinkedListNode<IDrawSource>> Places = new(
        ReferenceEqualityComparer.Instance
    );

    // Places that have been given up, kept for the next source: rows of a long list come and go every frame.
    private static readonly Stack<LinkedListNode<IDrawSource>> FreePlaces = [];

    public static event Action<Camera>? CameraStarting;
    public static event Action<Camera>? CameraFinished;

    /// <summary>What the window last drew; null without one.</summary>
    public static (int Draws, int Triangles)? LastFrame { get; set; }

    /// <summary>The looks that the window is to make and draw once unseen before it shows them; see <see cref="Prepare"/>.</summary>
    internal static List<(Material Material, PropertyBlock? Values, Texture? Texture)> Prepared { get; } = [];

    /// <summary>Whether some look asked for by <see cref="Prepare"/> is still to be made by the window.</summary>
    public static bool IsPreparing => Prepared.Count > 0;

    /// <summary>The textures that the window is to send before it next draws; see <see cref="Prepare(PixelTexture)"/>.</summary>
    internal static List<PixelTexture> PreparedTextures { get; } = [];

    /// <summary>Raised by <see cref="PrepareNow"/>, for the window to make what was prepared.</summary>
    internal static event Action? PreparingNow;

    /// <summary>In the order of adding, which settles ties in sorting: the latest is in front.</summary>
    internal static LinkedList<IDrawSource> Sources { get; } = [];

    public static void Add(IDrawSource source)
    {
        if (Places.ContainsKey(source))
            return;
        if (FreePlaces.TryPop(out var place))
        {
            place.Value = source;
            Sources.AddLast(place);
            Places[source] = place;
        }
        else
            Places[source] = Sources.AddLast(source);
    }

    public static void Remove(IDrawSource source)
    {
        if (!Places.Remove(source, out var place))
            return;
        Sources.Remove(place);
        place.Value = null!;
        FreePlaces.Push(place);
    }

    /// <summary>
    /// Has the window make the shader program that a material takes with these values, such as a body's look once it is
    /// hurt, and draw with it once where nothing shows, so that the frame that first draws it so neither compiles the
    /// program nor waits for the driver's own first draw of it, which a software driver spends up to a fifth of a second
    /// on. The window draws one such look in each frame, so that a loading screen's frames go on meanwhile; see
    /// <see cref="IsPreparing"/>. Without a window there is nothing to make.
    /// </summary>
    /// <param name="texture">
    /// What the look's draws show in place of its main texture, such as the interface's atlas: the driver builds its code
    /// for the kind of texture sampled too.
    /// </param>
    public static void Prepare(Material material, PropertyBlock? values, Texture? texture = null)
    {
        if (Display.IsShown)
            Prepared.Add((material, values, texture));
    }

    /// <summary>
    /// Has the window send a texture to the device before it next draws, so that the frame that first shows it does not
    /// wait for it. Without a window there is nothing to send.
    /// </summary>
    public static void Prepare(PixelTexture texture)
    {
        if (Display.IsShown)
            PreparedTextures.Add(texture);
    }

    /// <summary>
    /// Has the window make the programs and send the textures prepared so far at once, rather than in the next frame that
    /// draws, and draw the scene as it stands once without showing it, so that the driver's own first uses are made too:
    /// for a moment when the program has nothing to show yet, such as its start before the first frame.
    /// </summary>
    public static void PrepareNow() => PreparingNow?.Invoke();

    internal static void Start(Camera camera) => Guard.Run(camera, CameraStarting);

    internal static void Finish(Camera camera) => Guard.Run(camera, CameraFinished);

    /// <summary>Forgets the hooks and settings of a host that has stopped.</summary>
    internal static void Reset()
    {
        (CameraStarting, CameraFinished, LastFrame) = (null, null, null);
        Sources.Clear();
        Places.Clear();
        FreePlaces.Clear();
        Prepared.Clear();
        PreparedTextures.Clear();
        ShaderGlobals.Values.Clear();
        ShaderGlobals.Keywords.Clear();
        (Atmosphere.Sky, Atmosphere.HasFog) = (null, true);
        Quality.Reset();
    }
}
