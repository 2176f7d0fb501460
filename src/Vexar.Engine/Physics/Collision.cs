namespace Vexar.Engine;

/// <summary>A touch between two solid colliders. The normal points away from the other one.</summary>
public readonly record struct Collision(Collider Other, Vector3 Point, Vector3 Normal);
