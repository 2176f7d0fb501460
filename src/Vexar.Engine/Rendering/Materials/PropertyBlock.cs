/*
 * Keeps vectors and textures in two separate dictionaries, so one identifier may hold a value in
 * each. Reading an absent identifier gives a zero vector or null, so Has or TryGetVector is what
 * tells a missing vector from a stored zero. CopyFrom refills both dictionaries, so later writes
 * to either block leave the other alone.
 */
namespace Vexar.Engine;

/// <summary>Shader values by identifier. On a renderer they hold over those of its materials.</summary>
public sealed class PropertyBlock : IShaderValues
{
    private readonly Dictionary<int, Vector4> _vectors = [];
    private readonly Dictionary<int, Texture> _textures = [];

    public bool IsEmpty => _vectors.Count == 0 && _textures.Count == 0;

    public bool Has(int id) => _vectors.ContainsKey(id) || _textures.ContainsKey(id);

    public bool TryGetVector(int id, out Vector4 value) => _vectors.TryGetValue(id, out value);

    public Vector4 GetVector(int id) => _vectors.GetValueOrDefault(id);

    public void SetVector(int id, Vector4 value)
    {
        if (id != ShaderProperty.None)
            _vectors[id] = value;
    }

    public Texture? GetTexture(int id) => _textures.GetValueOrDefault(id);

    /// <summary>
    /// Null removes the entry instead of storing it, so clearing the last texture can make IsEmpty
    /// true again.
    /// </summary>
    public void SetTexture(int id, Texture? texture)
    {
        if (texture is null)
            _textures.Remove(id);
        else if (id != ShaderProperty.None)
            _textures[id] = texture;
    }

    public void Clear()
    {
        _vectors.Clear();
        _textures.Clear();
    }

    /// <summary>Replaces every value by those of another block.</summary>
    public void CopyFrom(PropertyBlock source)
    {
        // Without this, Clear would empty the source before its values were read.
        if (source == this)
            return;
        Clear();
        foreach (var (id, value) in source._vectors)
            _vectors[id] = value;
        foreach (var (id, texture) in source._textures)
            _textures[id] = texture;
    }
}
