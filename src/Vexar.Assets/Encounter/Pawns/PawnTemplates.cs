namespace Vexar.Assets;

/// <summary>The chassis that every pawn is built on.</summary>
internal sealed class PawnTemplates : IAssetSource
{
    public void Register(AssetRegistrar assets) =>
        assets.Prefab(nameof(IAppPrefabRepo.PawnChassis), root => root.Add<PawnChassis>());
}
