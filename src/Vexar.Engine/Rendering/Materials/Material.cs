namespace Vexar.Engine;

/// <summary>A shader with values for its properties. Reading one that was never set gives the shader's default.</summary>
public sealed class Material : EngineObject, IShaderValues, IMaterialKind
{
    public Material(Shader shader, string? name = null) =>
        (Shader, State, Name) = (shader, shader.State, name ?? shader.Name);

    /// <summary>The shared material of interface graphics and sprites that have none of their own.</summary>
    public static Material Ui { get; } = new(Shader.Flat, "ui");

    public Shader Shader { get; }
    public RenderState State { get; set; }
    public KeywordSet Keywords { get; } = new();

    /// <summary>
    /// Asked of each renderer of this material, with its box in the world, that a perspective camera at the given place
    /// could see: true leaves it out of that picture. It is for things that would stand in the way of what the camera
    /// is looking at, and may fade them out before it leaves them out.
    /// </summary>
    public Func<Renderer, Bounds, Vector3, bool>? StandsAside { get; set; }

    /// <summary>Among see-through draws of one sorting order, lower ones come first whatever their distance.</summary>
    public int Priority { get; set; }

    public Color Color
    {
        get => this.GetColor(ShaderProperty.Color);
        set => this.SetColor(ShaderProperty.Color, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(ShaderProperty.MainTexture);
        set => SetTexture(ShaderProperty.MainTexture, value);
    }

    private PropertyBlock Values { get; } = new();

    public bool HasProperty(int id) => Shader.HasProperty(id) || Values.Has(id);

    public bool HasProperty(string name) => HasProperty(ShaderProperty.Id(name));

    public Vector4 GetVector(int id) => Values.TryGetVector(id, out var value) ? value : Shader.GetDefault(id);

    public void SetVector(int id, Vector4 value) => Values.SetVector(id, value);

    public Texture? GetTexture(int id) => Values.GetTexture(id);

    public void SetTexture(int id, Texture? texture) => Values.SetTexture(id, texture);

    public Vector2 GetTextureOffset(int textureId)
    {
        var placement = GetPlacement(textureId);
        return new Vector2(placement.Z, placement.W);
    }

    public void SetTextureScale(int textureId, Vector2 scale) =>
        SetVector(ShaderProperty.PlacementOf(textureId), GetPlacement(textureId) with { X = scale.X, Y = scale.Y });

    public void SetTextureOffset(int textureId, Vector2 offset) =>
        SetVector(ShaderProperty.PlacementOf(textureId), GetPlacement(textureId) with { Z = offset.X, W = offset.Y });

    public Material Copy()
    {
        var copy = new Material(Shader, Name)
        {
            State = State,
            Priority = Priority,
            StandsAside = StandsAside,
        };
        copy.Values.CopyFrom(Values);
        copy.Keywords.Add(Keywords);
        return copy;
    }

    /// <summary>Finds a value as a draw does: in the renderer's block, else here, else among the globals.</summary>
    internal bool TryResolve(int id, PropertyBlock? block, out Vector4 value) =>
        block is not null && block.TryGetVector(id, out value)
        || Values.TryGetVector(id, out value)
        || ShaderGlobals.Values.TryGetVector(id, out value);

    private Vector4 GetPlacement(int textureId) =>
        Values.TryGetVector(ShaderProperty.PlacementOf(textureId), out var value) ? value : new Vector4(1, 1, 0, 0);
}
