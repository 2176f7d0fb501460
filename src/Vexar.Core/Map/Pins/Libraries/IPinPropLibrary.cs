namespace Vexar.Core.Map;

/// <summary>The props that stand on one pin: scenery, items and bodies, found again by their labels.</summary>
public interface IPinPropLibrary
{
    /// <summary>The height of the tallest prop, 1.5 while there is none.</summary>
    float Highest { get; }

    /// <summary>The mean of the props' centres, (0, 1.5, 0) while there is none.</summary>
    Vector3 Centre { get; }
    Bounds Bounds { get; }
    bool IsBusyInTransition { get; }
    SubEvent<IProp> OnPropAdded { get; }

    bool Has(string propLabel);
    IEnumerable<IProp> GetAll();
    IEnumerable<IProp> Get(string propLabel);

    /// <summary>For each label in turn, the props that carry it: a prop with two of the labels comes twice.</summary>
    IEnumerable<IProp> Get(IEnumerable<string> propLabels);
    void RegisterProp(IProp prop);

    /// <summary>On a pin that has ended, the instance goes straight back to its pool.</summary>
    void RegisterPropAndPoolId(IProp prop, AssetPoolRef id);
    void RegisterPoolRefForCleanUp(AssetPoolRef id);
    void SpawnProp(EnvPropSpawn spawn, IEnumerable<string> labels, Random rand);
}
