namespace Vexar.Engine;

/// <summary>The values and keywords that every shader sees unless a block or a material says otherwise.</summary>
public static class ShaderGlobals
{
    public static PropertyBlock Values { get; } = new();
    public static KeywordSet Keywords { get; } = new();
}
