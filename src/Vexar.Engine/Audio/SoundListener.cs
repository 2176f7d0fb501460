namespace Vexar.Engine;

/// <summary>The ears for positional voices. Of several that are live, the latest hears.</summary>
public sealed class SoundListener : Component
{
    // Menus sound from one unit away and ambience from fifty, and all must be heard, so distance counts for little.
    private const float FullVolumeWithin = 15f;
    private const float HalfVolumeAt = 90f;
    private const float WidestPan = 0.7f;

    private static readonly List<SoundListener> Live = [];

    /// <summary>The left and right gains of a sound at a place; both 1 when nobody listens.</summary>
    internal static Vector2 GainsAt(Vector3 position)
    {
        if (Live is not [.., var listener])
            return Vector2.One;
        var offset = listener.Transform.DirectionToLocal(position - listener.Transform.Position);
        var distance = offset.Length();
        if (!float.IsFinite(distance))
            return Vector2.One;
        var pan = WidestPan * offset.X / MathF.Max(distance, 1f);
        var loudness = 1f / (1f + MathF.Max(distance - FullVolumeWithin, 0f) / (HalfVolumeAt - FullVolumeWithin));
        return loudness * Vector2.SquareRoot(new(1f - pan, 1f + pan));
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
