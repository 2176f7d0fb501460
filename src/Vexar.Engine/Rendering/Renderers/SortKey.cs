namespace Vexar.Engine;

/// <summary>Orders see-through draws: by layer, then by order, then from far to near.</summary>
public readonly record struct SortKey(SortingLayer Layer, int Order, Vector3 Position);
