namespace Vexar.Core.Content;

/// <summary>The bundles that a store may sell.</summary>
public class StoreContentManifest
{
    public List<Id<StoreBundle>> Content { get; set; } = [];
}
