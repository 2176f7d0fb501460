namespace Vexar.Core.Map;

/// <summary>A visit to a merchant with a store of their own.</summary>
[HasSpawnInformation(true)]
[ExtentionSchema(typeof(AdminConsoleCategorySchema))]
public class TravelingMerchantPlayableModel : IPlayable, IMapspacePlayable
{
    public StoreDeployment StoreDeployment { get; set; } = new();
}
