namespace Vexar.Engine;

/// <summary>Sets off camera shakes from where it stands.</summary>
public sealed class ShakeSource : Component
{
    public ShakeDefinition? Definition { get; set; }

    /// <summary>Starts a shake that pushes cameras by up to <paramref name="velocity"/>, and runs its course.</summary>
    public void Emit(Vector3 velocity)
    {
        if (Definition is not null && Enabled && float.IsFinite(velocity.LengthSquared()))
            Shakes.Add(Definition, Transform.Position, velocity);
    }
}
