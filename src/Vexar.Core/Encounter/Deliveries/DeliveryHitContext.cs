namespace Vexar.Core.Encounter;

/// <summary>What a delivery knows about one contact: where it started, what it touched, and who receives the payload.</summary>
public readonly record struct DeliveryHitContext(
    DeliveryInstanceRef Delivery,
    Vector3 WsStartPos,
    Vector3 WsNowPos,
    BoardPos BsStartPos,
    BoardPos BsNowPos,
    StaticTref HitTref,
    Option<PawnInstanceRef> HitPawn
)
{
    public float WsDistanceTravelled => WsStartPos.DistanceFlat(WsNowPos);
    public int BsRowsTravelled => Math.Abs(BsNowPos.Row - BsStartPos.Row);
    public int BsLanesTravelled => Math.Abs(BsNowPos.Lane - BsStartPos.Lane);
}
