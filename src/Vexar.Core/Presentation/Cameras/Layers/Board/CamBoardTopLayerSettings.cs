namespace Vexar.Core.Presentation;

/// <summary>The weights of the top view's points. Its home and its aim each need some.</summary>
public sealed class CamBoardTopLayerSettings : DataAsset
{
    public Vector3 HomeBsSpaceOffset = Vector3.UnitX;
    public Vector3 LookAtBsSpaceOffset = Vector3.UnitX;
    public TargetWeight HomeLocalPawn;
    public TargetWeight HomeLocalTurfFront;
    public TargetWeight HomeLocalTurfCenter;
    public TargetWeight LookAtAllPawnsCenter;
    public TargetWeight LookAtEnemyTeamCenter;
    public TargetWeight LookAtEnemyTurfFront;
    public TargetWeight LookAtEnemyTurfCenter;
    public TargetWeight LookAtLocalPawn;
    public TargetWeight LookAtLocalPawnTarget;
    public TargetWeight LookAtLocalTurfFront;
    public TargetWeight LookAtLocalTurfCenter;

    public readonly record struct TargetWeight(float RelativeWeight, Vector3 BsSpaceOffset = default)
    {
        public bool IsRelevant => RelativeWeight > 0;
    }
}
