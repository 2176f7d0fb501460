namespace Vexar.Core.Ui;

/// <summary>Stacks an enemy's thoughts over its head.</summary>
public sealed class BaddyThoughtCollectionWidget : MControllerBehaviour<BaddyThoughtCollectionWidget.Model>
{
    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    // World units between the top of the numbers and the bottom of the thoughts.
    private const float Clearance = 0.1f;
    private const float LiftSpeed = 3;
    private const float LargestShareOfView = 0.5f;
    private const float EdgeShareOfView = 0.03f;

    // Interface units kept between a thought and the fight's gauges over it.
    private const float GaugesClearance = 16;

    private float _lift;

    internal UiTransform _content = null!;

    private readonly List<AssetPoolResult<BaddyThoughtWidget>> _thoughts = [];

    public void AddThought(string text) =>
        _thoughts.Add(
            _pools.GetForScene(_appResourceRepo.Widgets.BaddyThought.Id, _content, new BaddyThoughtWidget.Model(text))
        );

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM)
            return;

        if (M.Owner.HasValOut(out var owner))
        {
            // The thoughts rise over numbers as they come, and settle again when they go, without a jump.
            var (head, lift) = (Head(owner), Lift(owner));
            _lift =
                lift > _lift
                    ? MathF.Min(lift, _lift + LiftSpeed * FrameTime.Delta)
                    : MathF.Max(lift, _lift - LiftSpeed * FrameTime.Delta);
            Transform.Position = head + _lift * Vector3.Up;
        }
        if (Camera.Main is { } camera)
        {
            // Grows with distance as the numbers over the pawn do, so that the two keep clear of each other.
            Transform.Rotation = camera.Transform.Rotation;
            Transform.LocalScale = new(
                MathF.Min(
                    ImpulseFeedbackBlockWidget.ScaleSeenFrom(camera.Transform.Position, Transform.Position),
                    LargestScaleSeenBy(camera)
                )
            );
            KeepInsideTheView(camera);
        }

        // All live equally long, so the oldest is always the next to go.
        while (_thoughts is [var oldest, ..] && oldest.Fab.ValOr(null) is { IsValid: false })
        {
            _thoughts.RemoveAt(0);
            oldest.Dispose();
        }
    }

    protected override void DisposeM()
    {
        _thoughts.ConsumeAndClear();
        _lift = 0;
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
        // to just under them, rather than into the band where their discs would hide the plate but not the words.
        if (EncounterLocalPawnMandalaViewController.ShownFootOnScreen is { } gaugesFoot)
        {
            var highest = gaugesFoot - GaugesClearance * Display.Width / Display.ReferenceWidth;
            var top = TopOnScreen(camera);
            if (top > highest)
                Transform.Position -= (top - highest) * across / camera.PixelWidth * camera.Transform.Up;
        }
    }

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

    public readonly record struct Model(Option<IPawnChassis> Owner) : IFlowModel;
}
