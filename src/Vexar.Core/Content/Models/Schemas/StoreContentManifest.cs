namespace Vexar.Core.Content;

/// <summary>The bundles that a store may sell.</summary>
public sealed class StoreContentManifest
{
    public List<Id<StoreBundle>> Content { get; set; } = [];
}
