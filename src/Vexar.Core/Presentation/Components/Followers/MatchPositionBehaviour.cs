/*
 * Copies the position of RefT late in each frame, or at once when MatchPos is called.
 */
namespace Vexar.Core.Presentation;

/// <summary>Keeps its object where another one is.</summary>
public sealed class MatchPositionBehaviour : BakedBehaviour
{
    [BakeLocal]
    internal Transform? _t;

    public Transform? RefT;

    public void MatchPos()
    {
        // Nothing moves if either transform is gone.
        if (RefT.IfExists() is { } reference && (_t ?? Transform).IfExists() is { } own)
            own.Position = reference.Position;
    }

    protected override void OnLateStep() => MatchPos();
}
