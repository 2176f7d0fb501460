namespace Vexar.Core.Map;

/// <summary>The stages of making a feature's object.</summary>
public enum VectorFeaturePipePriority
{
    Analysis = 0,
    CreateMesh = 50,
    ModifyBase = 100,
    BakeMesh = 150,
    PostMesh = 200,
}
