namespace Vexar.Core.Map;

/// <summary>Something that the feature pipe attaches to a feature, and that ends with it.</summary>
public interface IFeatureComponent : IDisposable
{
    void Initialize(DozurFeatureController controller);
}
