/*
 * Holds a store's racks, each with whole bundles and not just their ids, and writes them out as
 * JSON for the clipboard. Each bundle writes its own entry with the same two repos, so a change to
 * StoreBundle's clipboard form shows here too. No racks give an empty array.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Character;

/// <summary>A store's racks of bundles, as the server sends them.</summary>
[Singleton]
public sealed class StoreDeployment : ContentRecord<StoreDeployment>, ICanCopyToUserClipboard
{
    public StoreDeploymentRack[] StoreRacks { get; set; } = [];

    public JObject GetUserClipboardStr(IContentRepo contentRepo, ILocRepo locRepo) =>
        new()
        {
            ["kestrum_name"] = KestrumName,
            ["racks"] = new JArray(
                StoreRacks.Select(rack => new JObject
                {
                    ["name"] = locRepo.GetOrUnknown(rack.RackName),
                    ["rack_type"] = rack.RackType.ToString(),
                    ["contents"] = new JArray(
                        rack.RackContents.Select(bundle => bundle.GetUserClipboardStr(contentRepo, locRepo))
                    ),
                })
            ),
        };

    public override string ToString() => $"store deployment racks: '{StoreRacks.ToGroceryList()}'";
}
