namespace Vexar.Core.Encounter;

/// <summary>
/// One pointing at the battlefield. With <see cref="DefaultToFromSender"/>, an origin that cannot use it may try the
/// caster's own aim.
/// </summary>
public readonly record struct HexAimRaycastInput(
    Ray Ray,
    RayHit[] Hits,
    Vector3 WsPos,
    Option<BoardPos> BsPos,
    bool DefaultToFromSender
)
{
    public RayHit[] Hits
    {
        get => field ?? [];
        init;
    } = Hits;

    public static readonly HexAimRaycastInput Empty = new(
        new Ray(Vector3.Zero, Vector3.Forward),
        [],
        Vector3.Zero,
        default,
        false
    );

    public override string ToString() =>
        $"ray: {Ray}, ws: {WsPos}, bs: {BsPos}"
        + (
            Hits.Length > 0
                ? $", hits: '{Hits.Select(hit => $"{hit.Collider?.Name} @ {hit.Point}").ToGroceryList()}'"
                : ""
        );
}
