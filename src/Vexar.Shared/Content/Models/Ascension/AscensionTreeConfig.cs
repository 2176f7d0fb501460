namespace Vexar.Core.Content;

/// <summary>The tuning of the generated tree.</summary>
public class AscensionTreeConfig
{
    /// <summary>The chance that two neighbouring locations are joined.</summary>
    public float EdgeProbablity = 0.5f;

    /// <summary>Locations per map tile, along each axis.</summary>
    public float RootFromTileTFrequency = 1f / 3;
}
