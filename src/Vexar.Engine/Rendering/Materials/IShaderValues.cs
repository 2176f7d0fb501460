/*
 * Gives shader properties one small storage contract, vectors and textures by integer id, and
 * builds the other forms on top of it. A call by name looks up the id with ShaderProperty.Id and
 * goes on to the form by id, where floats and colours become vectors. An implementer such as
 * Material therefore writes just the four interface methods.
 */
namespace Vexar.Engine;

/// <summary>A set of shader properties. Floats and colours are held as vectors.</summary>
public interface IShaderValues
{
    Vector4 GetVector(int id);
    void SetVector(int id, Vector4 value);
    Texture? GetTexture(int id);
    void SetTexture(int id, Texture? texture);
}

/// <summary>Reads and writes shader properties as floats and colours, and by name.</summary>
public static class ShaderValuesExtensions
{
    extension(IShaderValues values)
    {
        public float GetFloat(int id) => values.GetVector(id).X;

        // Overwrites the whole vector, so a value set earlier under this id loses its Y, Z and W.
        public void SetFloat(int id, float value) => values.SetVector(id, new Vector4(value, 0, 0, 0));

        public Color GetColor(int id) => Color.FromVector(values.GetVector(id));

        public void SetColor(int id, Color value) => values.SetVector(id, value.ToVector());

        // Each call by name repeats the id lookup; callers that run often can keep the id.
        public float GetFloat(string name) => values.GetFloat(ShaderProperty.Id(name));

        public void SetFloat(string name, float value) => values.SetFloat(ShaderProperty.Id(name), value);

        public Color GetColor(string name) => values.GetColor(ShaderProperty.Id(name));

        public void SetColor(string name, Color value) => values.SetColor(ShaderProperty.Id(name), value);

        public Vector4 GetVector(string name) => values.GetVector(ShaderProperty.Id(name));

        public void SetVector(string name, Vector4 value) => values.SetVector(ShaderProperty.Id(name), value);

        public Texture? GetTexture(string name) => values.GetTexture(ShaderProperty.Id(name));

        public void SetTexture(string name, Texture? texture) => values.SetTexture(ShaderProperty.Id(name), texture);
    }
}
