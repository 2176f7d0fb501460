namespace Vexar.Core.Character;

/// <summary>A condition on buying a store bundle.</summary>
[SerializationRequiresSpecifiedType]
public interface IPurchaseStoreBundlePrereq
{
    StoreBundlePurchasePrereqEval IsPrereqMet(StoreBundlePurchasePrereqContext context);
}
