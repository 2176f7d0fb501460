namespace Vexar.Core.Presentation;

/// <summary>Keeps its object where another one is.</summary>
public sealed class MatchPositionBehaviour : Behaviour
{
    public Transform? RefT;

    public void MatchPos()
    {
        if (RefT.IfExists() is { } reference)
            Transform.Position = reference.Position;
    }

    protected override void OnLateStep() => MatchPos();
}
