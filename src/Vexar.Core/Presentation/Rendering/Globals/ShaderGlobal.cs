/*
 * Resolves a property name to its id at construction, then writes every value through that id to
 * the global shader values.
 */
namespace Vexar.Core.Presentation;

/// <summary>One global shader property, looked up once.</summary>
internal readonly struct ShaderGlobal(string name)
{
    private readonly int _id = ShaderProperty.Id(name);

    public void Set(float value) => ShaderGlobals.Values.SetFloat(_id, value);

    public void Set(Color value) => ShaderGlobals.Values.SetColor(_id, value);

    /// <summary>
    /// The vector's fourth component is filled with 0.
    /// </summary>
    public void Set(Vector3 value) => ShaderGlobals.Values.SetVector(_id, new(value, 0));

    public void Set(Texture? value) => ShaderGlobals.Values.SetTexture(_id, value);

    /// <summary>
    /// The option's type is spelled out to pick the float overload of Set.
    /// </summary>
    public LerpHandler<float> NewLerp() => new(Maths.Mix, new Option<Action<float>>(Set), 0, false);
}
