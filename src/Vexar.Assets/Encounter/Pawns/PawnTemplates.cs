namespace Vexar.Assets;

/// <summary>The chassis that every pawn is built on.</summary>
internal sealed class PawnTemplates : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        assets.Prefab(nameof(IAppPrefabRepo.PawnChassis), root => root.Add<PawnChassis>());
        assets.Prefab(nameof(IAppPrefabRepo.PawnTriggerDimensionalClipCheck), PawnTrigger);
        assets.Prefab(nameof(IAppPrefabRepo.PawnTriggerFleeing), PawnTrigger);
        // A pawn that names no body of its own wears the player's.
        assets.Entry(
            Folders.Prefab,
            nameof(IAppPrefabRepo.DefaultPawnAnatomy),
            nameof(IAppPrefabRepo.PawnAnatomyAvatar)
        );
    }

    // A volume that tells of the pawns that enter and leave it.
    private static void PawnTrigger(Transform root) =>
        root.OnLayer(Layers.EncounterDelivery)
            .Add<SphereCollider>(volume => (volume.IsTrigger, volume.ContactMask) = (true, Layers.PawnGeometryMask))
            .Add<TriggerCrier>();
}
