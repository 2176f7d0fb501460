namespace Vexar.Core.Encounter;

/// <summary>A space found for one turning: the delivery, or its board facing one way; neither is the world.</summary>
internal readonly record struct DeliveryRuleSpace(ITref? Self, IBoardChunk? Board, BoardRowFace Face)
{
    public Vector3 Direction(Vector3 v) => Self?.TransformDirection(v) ?? Board?.TransformDirection(v, Face) ?? v;

    public Vector3 Vector(Vector3 v) => Self?.TransformVector(v) ?? Board?.TransformVector(v, Face) ?? v;

    public Vector3 InverseVector(Vector3 v) =>
        Self?.InverseTransformVector(v) ?? Board?.InverseTransformVector(v, Face) ?? v;

    /// <summary>A rotation's forward and up axes turned together.</summary>
    public Quaternion Rotation(Quaternion turn) =>
        Quaternion.Facing(Direction(turn * Vector3.Forward), Direction(turn * Vector3.Up));
}
