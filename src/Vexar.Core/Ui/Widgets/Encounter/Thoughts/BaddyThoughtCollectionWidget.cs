namespace Vexar.Core.Ui;

/// <summary>Stacks an enemy's thoughts over its head.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class BaddyThoughtCollectionWidget : MControllerBehaviour<BaddyThoughtCollectionWidget.Model>
{
    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    // World units between the top of the numbers and the bottom of the thoughts.
    private const float Clearance = 0.1f;
    private const float LargestShareOfView = 0.5f;
    private const float EdgeShareOfView = 0.03f;

    // Interface units kept between a thought and the fight's gauges over it.
    private const float GaugesClearance = 16;

    // Interface units kept between the thoughts of two creatures.
    private const float NeighbourClearance = 8;

    // The stacks on screen, in the order they first showed. Creatures side by side on the far row think into the same
    // band of the screen; there the later stack gives way to the earlier ones, so that no plate hides another's words.
    private static readonly List<BaddyThoughtCollectionWidget> OnScreen = [];
    private static readonly List<ScreenBox> Placed = [];

    // Every stack that is up, in the order it came up. The first keeps them all on the screen once the camera has its
    // pose for the frame and the bubbles their sizes: done in the frame's own steps, it was done for where the camera
    // had been and for bubbles still growing, so that a camera that swung round left them half off the screen, and a
    // new thought pushed its stack into the next.
    private static readonly List<BaddyThoughtCollectionWidget> Up = [];

    private readonly Action _placeAll;

    /// <summary>The stacks that have shown a thought, in the order that they first did.</summary>
    internal static IReadOnlyList<BaddyThoughtCollectionWidget> Shown => OnScreen;

    public BaddyThoughtCollectionWidget() => _placeAll = PlaceAllOnce;

    /// <summary>The creature whose thoughts these are, while the stack is in use.</summary>
    internal Option<IPawnChassis> Owner => HasM ? M.Owner : default;

    internal UiTransform _content = null!;

    private readonly List<AssetPoolResult<BaddyThoughtWidget>> _thoughts = [];

    public void AddThought(string text, PawnThoughtStyle style)
    {
        _thoughts.Add(
            _pools.GetForScene(
                _appResourceRepo.Widgets.BaddyThought.Id,
                _content,
                new BaddyThoughtWidget.Model(text, style),
                null
            )
        );
        Layout.RebuildNow(_content);
        if (!OnScreen.Contains(this))
            OnScreen.Add(this);
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM)
            return;

        // Over the head, and over any numbers floating there, so that a hit never hides what the creature says.
        if (M.Owner.HasValOut(out var owner))
            Transform.Position = Head(owner) + Lift(owner) * Vector3.Up;

        // A thought that has had its time goes, and so does one whose bubble never came: left at the head of the
        // stack, it held every later thought there once its time was up.
        for (var i = 0; i < _thoughts.Count; )
        {
            var thought = _thoughts[i];
            if (thought.State == AssetPoolResultState.Invalid || thought.Fab.ValOr(null) is { IsValid: false })
            {
                _thoughts.RemoveAt(i);
                thought.Dispose();
            }
            else
                i++;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Up.Add(this);
        FrameLoop.Add(FramePhase.Layout, _placeAll);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        FrameLoop.Remove(FramePhase.Layout, _placeAll);
        Up.Remove(this);
        OnScreen.Remove(this);
    }

    // Each stack hooks in, as the hooks of a host that has gone are dropped with it; only the first does the work. The
    // stacks follow their heads in their own steps; only what keeps their words on the screen and clear of each other
    // waits here for the camera.
    private void PlaceAllOnce()
    {
        if (Up is not [var first, ..] || first != this || Camera.Main is not { } camera)
            return;
        foreach (var stack in Up)
            stack.Place(camera);
        GiveWay(camera);
    }

    private void Place(Camera camera)
    {
        if (NoM)
            return;
        // Turned to the camera, so that a camera that has swung round still reads the words square on.
        Transform.Rotation = camera.Transform.Rotation;
        Transform.LocalScale = new(MathF.Min(1, LargestScaleSeenBy(camera)));
        KeepInsideTheView(camera);
    }

    protected override void DisposeM()
    {
        _thoughts.ConsumeAndClear();
        OnScreen.Remove(this);
        base.DisposeM();
    }

    // Each stack in turn keeps its place unless it runs into one placed before it: then it goes just over that one, or,
    // where the gauges leave no room over it, just under it.
    private static void GiveWay(Camera camera)
    {
        var scale = Display.Width / (float)Display.ReferenceWidth;
        var (gap, highest) = (NeighbourClearance * scale, HighestTop(camera));
        Placed.Clear();
        for (var i = OnScreen.Count - 1; i >= 0; i--)
            if (OnScreen[i] is not { IsLive: true, HasM: true })
                OnScreen.RemoveAt(i);
        foreach (var thoughts in OnScreen)
        {
            if (!thoughts.BoxOnScreen(camera, out var box))
                continue;
            var shift = ClearShift(box, Placed, gap, highest);
            if (shift != 0)
                thoughts.Transform.Position +=
                    shift * thoughts.AcrossTheView(camera) / camera.PixelWidth * camera.Transform.Up;
            Placed.Add(box with { Bottom = box.Bottom + shift, Top = box.Top + shift });
        }
    }

    /// <summary>
    /// How far up the screen a stack's box moves to be clear of those placed before it: not at all if it is, else just
    /// over one of them, the nearest such place that is clear of them all and under the highest row, else just under
    /// one, the nearest such clear place. Going over or under only the first one met could land it on another, when
    /// two placed side by side leave no room between them.
    /// </summary>
    internal static float ClearShift(ScreenBox box, IReadOnlyList<ScreenBox> placed, float gap, float highest)
    {
        if (IsClear(0))
            return 0;
        var (over, under) = (float.PositiveInfinity, float.NegativeInfinity);
        // By position: a foreach over the list's interface would allocate its enumerator in every frame.
        for (var i = 0; i < placed.Count; i++)
        {
            var other = placed[i];
            var up = other.Top + gap - box.Bottom;
            if (up > 0 && up < over && box.Top + up <= highest && IsClear(up))
                over = up;
            var down = other.Bottom - gap - box.Top;
            if (down < 0 && down > under && IsClear(down))
                under = down;
        }
        // Under the lowest of them there is always room.
        return float.IsFinite(over) ? over : under;

        bool IsClear(float shift)
        {
            for (var i = 0; i < placed.Count; i++)
                if (placed[i].Overlaps(box, shift, gap))
                    return false;
            return true;
        }
    }

    // The pixels that the stack's thoughts cover, from the foot of the screen up; false while it shows none.
    internal bool BoxOnScreen(Camera camera, out ScreenBox box)
    {
        box = new(float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        var any = false;
        for (var i = 0; i < _content.ChildCount; i++)
        {
            if (_content.Children[i] is not UiTransform { SceneObject.IsActive: true } thought)
                continue;
            var rect = thought.Rect;
            var low = camera.WorldToScreen(thought.PointToWorld(new(rect.Left, rect.Bottom, 0)));
            var high = camera.WorldToScreen(thought.PointToWorld(new(rect.Right, rect.Top, 0)));
            box = new(
                MathF.Min(box.Left, MathF.Min(low.X, high.X)),
                MathF.Max(box.Right, MathF.Max(low.X, high.X)),
                MathF.Min(box.Bottom, MathF.Min(low.Y, high.Y)),
                MathF.Max(box.Top, MathF.Max(low.Y, high.Y))
            );
            any = true;
        }
        return any && box.Top > box.Bottom;
    }

    /// <summary>The pixels that a stack covers, from the foot of the screen up.</summary>
    internal readonly record struct ScreenBox(float Left, float Right, float Bottom, float Top)
    {
        public bool Overlaps(ScreenBox other, float shift, float gap) =>
            Left < other.Right + gap
            && other.Left < Right + gap
            && Bottom < other.Top + shift + gap
            && other.Bottom + shift < Top + gap;
    }

    // A scene's camera can come much closer than the board's: there a bubble sized for the board would be wider than
    // the screen and run off its edge, so it is held to a share of what the camera sees across at its distance.
    private float LargestScaleSeenBy(Camera camera)
    {
        var (across, width) = (AcrossTheView(camera), UnscaledWidth);
        return across > 0 && width > 0 ? LargestShareOfView * across / width : float.MaxValue;
    }

    // A creature at the edge of a close shot thinks beside its head rather than off the screen.
    private void KeepInsideTheView(Camera camera)
    {
        var across = AcrossTheView(camera);
        if (across <= 0 || UnscaledWidth <= 0)
            return;
        var x = camera.WorldToViewport(Transform.Position).X;
        var half = UnscaledWidth * Transform.LocalScale.X / across / 2 + EdgeShareOfView;
        var kept = half >= 0.5f ? 0.5f : Math.Clamp(x, half, 1 - half);
        if (kept != x)
            Transform.Position += (kept - x) * across * camera.Transform.Right;

        // A creature on the far row thinks high on the screen: while the fight's gauges are up its thoughts come down
        // to just under them, rather than into the band where their discs would hide the plate but not the words; with
        // none up, a close camera still leaves them under the top of the picture rather than cut off by it.
        var (top, highest) = (TopOnScreen(camera), HighestTop(camera));
        if (top > highest)
            Transform.Position -= (top - highest) * across / camera.PixelWidth * camera.Transform.Up;
    }

    // The pixel row that no thought, nor any number or word over a pawn, may rise above.
    internal static float HighestTop(Camera camera) =>
        EncounterLocalPawnMandalaViewController.ShownFootOnScreen is { } gaugesFoot
            ? gaugesFoot - GaugesClearance * Display.Width / Display.ReferenceWidth
            : camera.PixelHeight * (1 - EdgeShareOfView);

    // The pixel row of the highest thought's top, from the foot of the screen up.
    private float TopOnScreen(Camera camera)
    {
        var top = float.MinValue;
        for (var i = 0; i < _content.ChildCount; i++)
            if (_content.Children[i] is UiTransform { SceneObject.IsActive: true } thought)
                top = MathF.Max(top, camera.WorldToScreen(thought.PointToWorld(new(0, thought.Rect.Top, 0))).Y);
        return top;
    }

    // How wide the camera sees at the thoughts' distance; nothing for a camera without depth or one they are behind.
    private float AcrossTheView(Camera camera)
    {
        if (camera.IsOrthographic)
            return 0;
        var distance = Vector3.Dot(Transform.Position - camera.Transform.Position, camera.Transform.Forward);
        return 2 * distance * MathF.Tan(camera.FieldOfView * Maths.DegreesToRadians / 2) * camera.Aspect;
    }

    private float UnscaledWidth => _content.Parent is UiTransform sign ? _content.Size.X * sign.LocalScale.X : 0;

    private static Vector3 Head(IPawnChassis owner) => owner.Anatomy.Top.Position + 0.1f * owner.Anatomy.AimForward;

    /// <summary>
    /// How far over the head the thoughts go: over the numbers that float there too, so that a hit never hides what
    /// the enemy says.
    /// </summary>
    internal static float Lift(IPawnChassis owner) =>
        owner.ImpulseFeedback.ShownTop.HasValOut(out var top) ? MathF.Max(0, top + Clearance - Head(owner).Y) : 0;

    public readonly struct Model : IFlowModel
    {
        public Model(Option<IPawnChassis> owner)
        {
            Owner = owner;
        }

        public readonly Option<IPawnChassis> Owner;
    }
}
