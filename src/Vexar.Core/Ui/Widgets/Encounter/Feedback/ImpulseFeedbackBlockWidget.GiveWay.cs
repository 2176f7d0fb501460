namespace Vexar.Core.Ui;

public sealed partial class ImpulseFeedbackBlockWidget
{
    // Interface units kept between the numbers and words of two pawns.
    private const float NeighbourClearance = 8;

    // Every block that is up. The first places those that show something, once the camera has its pose for the frame
    // and the lines their sizes.
    private static readonly List<ImpulseFeedbackBlockWidget> Up = [];

    // The blocks that show something, in the order that they began to. A block grows with distance, so at the far end
    // of the board a pawn's words are wider on the screen than its lane, and neighbours' words lay over each other:
    // there the later block gives way to the earlier ones.
    private static readonly List<ImpulseFeedbackBlockWidget> Showing = [];
    private static readonly List<BaddyThoughtCollectionWidget.ScreenBox> Placed = [];

    private Action? _placeAll;

    // How far the block stands from its pawn to keep clear of others, in the world and in pixels up the screen.
    private Vector3 _givenWay;
    private float _givenWayPixels;

    /// <summary>How far the block stands from the point it follows, to keep clear of the blocks of other pawns.</summary>
    internal Vector3 GivenWay => _givenWay;

    protected override void OnEnable()
    {
        base.OnEnable();
        Up.Add(this);
        FrameLoop.Add(FramePhase.Layout, _placeAll ??= PlaceAllOnce);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_placeAll is not null)
            FrameLoop.Remove(FramePhase.Layout, _placeAll);
        Up.Remove(this);
        Showing.Remove(this);
    }

    private void CameUp()
    {
        if (!Showing.Contains(this))
            Showing.Add(this);
    }

    private void WentDown()
    {
        Showing.Remove(this);
        Transform.Position -= _givenWay;
        (_givenWay, _givenWayPixels) = (Vector3.Zero, 0);
    }

    // Each block hooks in, as the hooks of a host that has gone are dropped with it; only the first does the work.
    private void PlaceAllOnce()
    {
        if (Up is not [var first, ..] || first != this || Camera.Main is not { } camera || camera.IsOrthographic)
            return;
        var gap = NeighbourClearance * Display.Width / Display.ReferenceWidth;
        var highest = BaddyThoughtCollectionWidget.HighestTop(camera);
        Placed.Clear();
        for (var i = Showing.Count - 1; i >= 0; i--)
            if (Showing[i] is not { IsLive: true, HasM: true })
                Showing.RemoveAt(i);
        foreach (var block in Showing)
            block.GiveWay(camera, gap, highest);
    }

    private void GiveWay(Camera camera, float gap, float highest)
    {
        Transform.Position -= _givenWay;
        _givenWay = Vector3.Zero;
        if (!BoxOnScreen(camera, out var box))
        {
            _givenWayPixels = 0;
            return;
        }
        var shift = ClearShift(box, Placed, gap, highest, _givenWayPixels);
        var distance = Vector3.Dot(Transform.Position - camera.Transform.Position, camera.Transform.Forward);
        var across = 2 * distance * MathF.Tan(camera.FieldOfView * Maths.DegreesToRadians / 2) * camera.Aspect;
        if (across > 0)
        {
            (_givenWay, _givenWayPixels) = (shift * across / camera.PixelWidth * camera.Transform.Up, shift);
            Transform.Position += _givenWay;
        }
        Placed.Add(box with { Bottom = box.Bottom + _givenWayPixels, Top = box.Top + _givenWayPixels });
    }

    /// <summary>
    /// How far up the screen a block's box moves to be clear of those placed before it: not at all when it is clear
    /// where its pawn stands; else just over or just under one of them, clear of them all and under the highest row,
    /// at the place nearest to where it stood in the last frame. Nearest to its last place rather than to its pawn, a
    /// block between two others does not hop from over one to under the other while the pawns move a little.
    /// </summary>
    internal static float ClearShift(
        BaddyThoughtCollectionWidget.ScreenBox box,
        IReadOnlyList<BaddyThoughtCollectionWidget.ScreenBox> placed,
        float gap,
        float highest,
        float last
    )
    {
        if (IsClear(0))
            return 0;
        var (best, bestDistance) = (0f, float.PositiveInfinity);
        if (last != 0)
            Consider(last);
        // By position: a foreach over the list's interface would allocate its enumerator in every frame.
        for (var i = 0; i < placed.Count; i++)
        {
            Consider(placed[i].Top + gap - box.Bottom);
            Consider(placed[i].Bottom - gap - box.Top);
        }
        // Under the lowest of them there is always room, so something was found.
        return best;

        void Consider(float shift)
        {
            var distance = MathF.Abs(shift - last);
            if (distance < bestDistance && (shift <= 0 || box.Top + shift <= highest) && IsClear(shift))
                (best, bestDistance) = (shift, distance);
        }

        bool IsClear(float shift)
        {
            for (var i = 0; i < placed.Count; i++)
                if (placed[i].Overlaps(box, shift, gap))
                    return false;
            return true;
        }
    }

    // The pixels that the block's lines cover, from the foot of the screen up; false while it shows none.
    private bool BoxOnScreen(Camera camera, out BaddyThoughtCollectionWidget.ScreenBox box)
    {
        box = new(float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        foreach (var line in _lines.Values)
            if (line.Fab.ValOr(null) is { SceneObject.IsActiveInHierarchy: true } widget)
                widget.CoverOnScreen(camera, ref box);
        return box.Top > box.Bottom && box.Right > box.Left;
    }
}
