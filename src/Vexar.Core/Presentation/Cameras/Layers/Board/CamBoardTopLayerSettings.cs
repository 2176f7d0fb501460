namespace Vexar.Core.Presentation;

/// <summary>The weights of the top view's points. Its home and its aim each need some.</summary>
public sealed class CamBoardTopLayerSettings : DataAsset
{
    public Vector3 HomeBsSpaceOffset = Vector3.UnitX;
    public Vector3 LookAtBsSpaceOffset = Vector3.UnitX;
    public TargetWeight HomeLocalPawn = new();
    public TargetWeight HomeLocalTurfFront = new();
    public TargetWeight HomeLocalTurfCenter = new();
    public TargetWeight LookAtAllPawnsCenter = new();
    public TargetWeight LookAtEnemyTeamCenter = new();
    public TargetWeight LookAtEnemyTurfFront = new();
    public TargetWeight LookAtEnemyTurfCenter = new();
    public TargetWeight LookAtLocalPawn = new();
    public TargetWeight LookAtLocalPawnTarget = new();
    public TargetWeight LookAtLocalTurfFront = new();
    public TargetWeight LookAtLocalTurfCenter = new();

    /// <summary>One point's pull on a mix: its share of the whole, and an offset on the board from the point.</summary>
    public sealed class TargetWeight
    {
        public float RelativeWeight;
        public Vector3 BsSpaceOffset;

        /// <summary>Whether the point takes part at all: only a share above nothing does.</summary>
        public bool IsRelevant => RelativeWeight > 0;
    }
}
