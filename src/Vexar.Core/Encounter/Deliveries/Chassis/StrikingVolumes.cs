namespace Vexar.Core.Encounter;

/// <summary>A body's pair of triggers, one for pawns and one for walls. The body sorts what they touch.</summary>
public sealed class StrikingVolumes : Component
{
    internal TriggerCrier _pawnCrier = null!;
    internal TriggerCrier _geometryCrier = null!;

    /// <summary>Readies both triggers for a new delivery, the pawn trigger on the delivery's layer.</summary>
    public void Arm(int layer)
    {
        _pawnCrier.SceneObject.Layer = layer;
        _pawnCrier.Clear();
        _geometryCrier.Clear();
    }
}
