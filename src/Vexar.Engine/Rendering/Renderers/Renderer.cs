namespace Vexar.Engine;

/// <summary>A component that draws something with a list of materials.</summary>
public abstract class Renderer : Behaviour, IDrawSource
{
    private const float FadedOut = 0.002f;

    private Material?[] _materials = [];

    [NotCopied]
    private bool _ownsMaterials;
    private PropertyBlock? _properties;

    public SortingLayer SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>The materials as they were assigned. Changing one changes it for everything that uses it.</summary>
    public Material?[] SharedMaterials
    {
        get => [.. _materials];
        set => (_materials, _ownsMaterials) = ([.. value], false);
    }

    public Material? SharedMaterial
    {
        get => _materials.FirstOrDefault();
        set => SharedMaterials = [value, .. _materials.Skip(1)];
    }

    /// <summary>Materials that belong to this renderer alone: the first read replaces the shared ones by copies.</summary>
    public Material?[] OwnMaterials
    {
        get
        {
            TakeOwnMaterials();
            return SharedMaterials;
        }
        set => (_materials, _ownsMaterials) = ([.. value], true);
    }

    /// <summary>The first of <see cref="OwnMaterials"/>.</summary>
    public Material OwnMaterial
    {
        get
        {
            TakeOwnMaterials();
            return _materials is [{ } first, ..]
                ? first
                : throw new InvalidOperationException($"'{Name}' has no material.");
        }
        set
        {
            TakeOwnMaterials();
            _materials = [value, .. _materials.Skip(1)];
        }
    }

    /// <summary>The box around what it draws, in the world.</summary>
    public abstract Bounds Bounds { get; }

    int IDrawSource.Layer => SceneObject.Layer;

    /// <summary>
    /// Whether the fade groups above an interface renderer have faded it out, as they fade the canvas's own
    /// graphics. A model cannot fade by halves, so it is only left out once nothing of it would show.
    /// </summary>
    internal bool IsFadedOut
    {
        get
        {
            if (SortingLayer != SortingLayer.Ui)
                return false;
            var alpha = 1f;
            for (var node = Transform; node is not null; node = node.Parent)
                if (node.SceneObject.Get<FadeGroup>() is { Enabled: true } group && (alpha *= group.Alpha) < FadedOut)
                    return true;
            return false;
        }
    }

    protected ReadOnlySpan<Material?> Materials => _materials;

    /// <summary>Copies the block's values; they hold over those of the materials. Null removes them.</summary>
    public void SetProperties(PropertyBlock? block)
    {
        if (block is null)
            _properties = null;
        else
            (_properties ??= new PropertyBlock()).CopyFrom(block);
    }

    /// <summary>Copies the values last given to <see cref="SetProperties"/> into a block.</summary>
    public void GetProperties(PropertyBlock block)
    {
        if (_properties is null)
            block.Clear();
        else
            block.CopyFrom(_properties);
    }

    public abstract void Submit(DrawList list);

    protected override void OnEnable() => Drawing.Add(this);

    protected override void OnDisable() => Drawing.Remove(this);

    /// <summary>Starts a draw of world-space geometry with this renderer's sorting, properties and clipping.</summary>
    protected Draw NewDraw(Geometry geometry, Material material, Vector3 sortPosition) =>
        new(geometry, material, new SortKey(SortingLayer, SortingOrder, sortPosition))
        {
            Properties = _properties,
            Clip = SortingLayer == SortingLayer.Ui ? this.GetInParents<IDrawClipper>()?.WorldClip : null,
        };

    private void TakeOwnMaterials()
    {
        if (!_ownsMaterials)
            OwnMaterials = Array.ConvertAll(_materials, material => material?.Copy());
    }
}
