namespace Vexar.Core.Presentation;

/// <summary>How a long list answers to a drag, and how it coasts afterwards.</summary>
public sealed class VirtualScrollerConfig : DataAsset
{
    /// <summary>The drag energy above which a release starts the list coasting.</summary>
    public float DragThreshold { get; init; } = 4;
    public float DragEnergyMulti { get; init; } = 5;

    /// <summary>The share of the drag energy that survives a fixed step.</summary>
    public float DragEnergyFriction { get; init; } = 0.8f;
    public float SwipeVelocityMaxImpulse { get; init; } = 50;
    public float SwipeVelocityMult { get; init; } = 0.1f;

    /// <summary>The share of the coasting speed that survives a fixed step.</summary>
    public float SwipeVelocityFriction { get; init; } = 0.93f;
    public float SwipeVelocity { get; init; } = 1;
}
