namespace Vexar.Core.App;

/// <summary>Sets how strongly the map shows the ring of the player's reach.</summary>
public static class MapShaderConfigApplicator
{
    public static readonly int VexarMapReachVisibilityId = ShaderProperty.Id("_VexarMapReachVisibility");

    public static void ApplyReachVisibility(float visibility) =>
        ShaderGlobals.Values.SetFloat(VexarMapReachVisibilityId, visibility);
}
