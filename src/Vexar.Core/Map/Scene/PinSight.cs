namespace Vexar.Core.Map;

/// <summary>
/// The map camera's sight past the pins and the creatures that stand on them. One that stands at the camera fills the
/// picture and fades out of it, and so does one that the player has walked past, which comes down the picture before
/// the avatar and stands large over the eye at its foot. While a screen shows the player's own figure, every other one in the picture that
/// stands before the figure, beside it or some steps behind it fades too, so that the figure stands alone before the
/// world: a waystone that the player stands in would hide it, and a knight at the player's elbow would crowd it.
/// </summary>
public sealed class PinSight
{
    // A pin or creature this close to the camera stands as tall as the picture at the map's widest lens.
    public const float CameraRoom = 2.5f;

    // How far behind the figure its picture is kept clear. The figure's camera stands some seven metres before it, so
    // a pin farther off stands less than half as tall as one beside the figure: a part of the backdrop.
    public const float FigureRoom = 10;

    // The share of the picture's height, from its foot, over which the eye and a picked pin's panel lie.
    public const float Floor = 0.25f;

    private static readonly int Mask = LayerTable.Mask("map_pins", "encounter_pawn_geometry");

    // A pin has one shape to be tapped by, and a creature a few; a crowded street holds some dozens within reach.
    private readonly Collider[] _near = new Collider[256];
    private readonly FiguresInTheWay _inTheWay = new();

    /// <summary>Whether the pin or creature is fading out of the camera's sight or has faded.</summary>
    public bool IsAside(Transform figure) => _inTheWay.IsAside(figure);

    /// <summary>
    /// Fades what stands in the camera's way this frame and lets back what has stood aside for a while. The own pin,
    /// the one the figure belongs to, is never in the way.
    /// </summary>
    /// <param name="picked">
    /// The pin picked, which stays in sight with its creatures at the foot of the map, as its panel shows them. At the
    /// camera, or in the picture of the player's own figure, it gives way as any other does.
    /// </param>
    public void Look(Camera camera, Vector3 figure, Transform? own, bool isFigureShown, IPinChassis? picked = null)
    {
        var eye = camera.Transform.Position;
        var toFigure = Vector3.Distance(eye, figure);
        var reach = isFigureShown ? toFigure + FigureRoom : MathF.Max(CameraRoom, toFigure);
        var count = Physics.FindInSphere(eye, reach, _near, Mask);
        for (var i = 0; i < count; i++)
        {
            var shape = _near[i];
            if (!StandsInTheWay(shape.Bounds, camera, figure, isFigureShown))
                continue;
            if (!isFigureShown && !IsAtTheCamera(shape.Bounds, eye) && IsOf(shape.Transform, picked))
                continue;
            PutAside(shape.Transform, own);
        }
        _inTheWay.Step();
    }

    /// <summary>
    /// Whether a shape in this box stands in the camera's way: at the camera; on the map, before the avatar and down
    /// where the eye and a picked pin's panel lie; or, while the figure is shown, anywhere in the picture up to the
    /// figure's room behind it.
    /// </summary>
    public static bool StandsInTheWay(Bounds shape, Camera camera, Vector3 figure, bool isFigureShown)
    {
        var eye = camera.Transform.Position;
        if (IsAtTheCamera(shape, eye))
            return true;
        var away = Vector3.Distance(shape.ClosestPoint(eye), eye);
        if (isFigureShown)
            return away <= Vector3.Distance(eye, figure) + FigureRoom && ViewVolume.Touches(shape, camera.WorldToClip);
        // A pin that the player has walked past comes down the picture as the camera follows, and stands large over
        // the eye at its foot.
        return away < Vector3.Distance(eye, figure)
            && camera.WorldToViewport(shape.Center) is { Z: > 0 } seen
            && seen.Y < Floor;
    }

    /// <summary>Lets back, in their own time, what stood aside, while another camera has the view.</summary>
    public void LookAway() => _inTheWay.Step();

    /// <summary>Shows everything whole again at once, as the map goes.</summary>
    public void Drop() => _inTheWay.Clear();

    /// <summary>
    /// Whether the shape belongs to a pin or creature that has faded out of sight, which a press passes through to
    /// what the player sees behind it.
    /// </summary>
    public bool Hides(Collider shape) => FigureOf(shape.Transform) is { } figure && IsAside(figure);

    private void PutAside(Transform shape, Transform? own)
    {
        if (own is not null && shape.IsWithin(own))
            return;
        if (FigureOf(shape) is { } figure)
            _inTheWay.InTheWay(figure);
    }

    private static bool IsAtTheCamera(Bounds shape, Vector3 eye) =>
        Vector3.Distance(shape.ClosestPoint(eye), eye) <= CameraRoom;

    private static bool IsOf(Transform shape, IPinChassis? pin)
    {
        if (pin is null)
            return false;
        if (pin.Transform.HasValOut(out var root) && shape.IsWithin(root))
            return true;
        var pawns = pin.Pawns.GetAll();
        for (var i = 0; i < pawns.Count; i++)
            if (pawns[i].Transform.HasValOut(out var body) && shape.IsWithin(body))
                return true;
        return false;
    }

    // A battle's creature stands apart from its pin, in a chassis of its own.
    private static Transform? FigureOf(Transform shape) =>
        (shape.GetInParents<PawnChassis>()?.SceneObject ?? shape.GetInParents<PinChassis>()?.SceneObject)?.Transform;
}
