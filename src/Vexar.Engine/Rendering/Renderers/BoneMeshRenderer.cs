namespace Vexar.Engine;

/// <summary>A rigid piece of a body. It follows the first of its bones, so rebinding them moves it to another skeleton.</summary>
public sealed class BoneMeshRenderer : MeshRenderer
{
    private Transform[] _bones = [];
    private float[] _shapeWeights = [];

    public Transform? RootBone { get; set; }

    /// <summary>A copy of the bone list; assign a whole list to change it.</summary>
    public Transform[] Bones
    {
        get => [.. _bones];
        set => _bones = [.. value];
    }

    /// <summary>For each shape, how much the piece grows along each axis at a weight of 100.</summary>
    public Vector3[] ShapeGrowth { get; set; } = [];

    protected override Matrix4x4 MeshToWorld
    {
        get
        {
            var scale = Vector3.One;
            for (var i = 0; i < ShapeGrowth.Length; i++)
                scale += ShapeGrowth[i] * GetShapeWeight(i) / 100;
            var carrier = _bones is [{ IsDestroyed: false } bone, ..] ? bone : Transform;
            return Matrix4x4.CreateScale(scale) * carrier.LocalToWorld;
        }
    }

    public float GetShapeWeight(int shape) => shape < _shapeWeights.Length ? _shapeWeights[shape] : 0;

    public void SetShapeWeight(int shape, float weight)
    {
        if (shape >= _shapeWeights.Length)
            Array.Resize(ref _shapeWeights, shape + 1);
        _shapeWeights[shape] = weight;
    }
}
