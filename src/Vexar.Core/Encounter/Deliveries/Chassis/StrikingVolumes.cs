namespace Vexar.Core.Encounter;

/// <summary>A body's pair of triggers, one for pawns and one for walls, and the sorting of what they touch.</summary>
public sealed class StrikingVolumes : Component
{
    // A shot starts inside its sender, and may only come back for them later.
    private const float SafetyTimeVsSender = 1;

    internal TriggerCrier _pawnCrier = null!;
    internal TriggerCrier _geometryCrier = null!;

    [NotCopied]
    private readonly OpenContacts _contacts = new();

    private AbstractDeliveryChassis _body = null!;
    private Func<Collider, Vector3?, StaticTref> _getHitPoint = null!;
    private float _safetyTimeVsGeometry;

    /// <param name="getHitPoint">Describes a contact with a collider, given its point if that is known.</param>
    public void Serve(
        AbstractDeliveryChassis body,
        float safetyTimeVsGeometry,
        Func<Collider, Vector3?, StaticTref> getHitPoint
    )
    {
        (_body, _safetyTimeVsGeometry, _getHitPoint) = (body, safetyTimeVsGeometry, getHitPoint);
        _pawnCrier.OnEnter.Subscribe(OnCrierPawnEnter);
        _pawnCrier.OnExit.Subscribe(OnCrierPawnExit);
        _geometryCrier.OnEnter.Subscribe(OnCrierGeometryEnter);
    }

    private void OnCrierPawnEnter(Collider other) => Strike(other, null);

    private void OnCrierPawnExit(Collider other) => _contacts.Close(AbstractDeliveryChassis.PawnOf(other));

    private void OnCrierGeometryEnter(Collider other) => StrikeGeometry(other, null);

    public void Arm(int layer)
    {
        _pawnCrier.SceneObject.Layer = layer;
        _pawnCrier.Clear();
        _geometryCrier.Clear();
        _contacts.Clear();
    }

    /// <param name="rayPoint">Where a ray met the collider. Such a contact has no exit, so it is not held open.</param>
    public void Strike(Collider other, Vector3? rayPoint)
    {
        if (other.Get<PawnCollider>() is not { } hitbox)
        {
            StrikeGeometry(other, rayPoint);
            return;
        }
        if (!_body.HasM || hitbox.Pawn is not { } pawn)
            return;
        if (_body.IsSender(pawn) && (_body.IgnoresSender || _body.ElapsedLifeTime <= SafetyTimeVsSender))
            return;

        var wasTouching = _contacts.IsTouching(pawn);
        if (rayPoint is null)
            _contacts.Open(pawn);
        if (!wasTouching)
            _body.HandlePayload(pawn, _getHitPoint(other, rayPoint), forceApplyPayload: false);
    }

    private void StrikeGeometry(Collider other, Vector3? rayPoint)
    {
        if (
            _body.HasM
            && _body.ElapsedLifeTime >= _safetyTimeVsGeometry
            && other.SceneObject.Layer != Layers.EncounterDelivery
        )
            _body.HandlePayload(_getHitPoint(other, rayPoint), forceApplyPayload: false);
    }
}
