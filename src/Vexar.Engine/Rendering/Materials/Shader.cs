using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Vexar.Engine;

/// <summary>A GLSL program. Its uniforms are its properties, and their initialisers are the defaults.</summary>
public sealed partial class Shader : EngineObject
{
    private readonly HashSet<int> _declared = [];
    private readonly PropertyBlock _defaults = new();

    public Shader(string name, string source)
    {
        (Name, Source) = (name, source);
        Keywords = [.. KeywordLine().Matches(source).Select(match => match.Groups[1].Value)];
        foreach (Match uniform in Uniform().Matches(source))
        {
            var id = ShaderProperty.Id(uniform.Groups["name"].Value);
            _declared.Add(id);
            if (uniform.Groups["values"].Success)
                _defaults.SetVector(id, ParseVector(uniform.Groups["values"].Value));
        }
    }

    /// <summary>Texture times vertex colour times "_Color" and "_Exposure": interface, sprites and plain lines.</summary>
    public static Shader Flat { get; } = new("Flat", ReadSource(typeof(Shader).Assembly, "flat.glsl"));

    public string Source { get; }

    /// <summary>The keywords that it names in <c>#pragma keyword</c> lines.</summary>
    public string[] Keywords { get; }

    /// <summary>The state that its materials start with.</summary>
    public RenderState State { get; init; } = RenderState.Transparent;

    /// <summary>For a shader that moves vertices: where a box of the world ends up. Culling relies on it.</summary>
    public Func<Bounds, Bounds>? Displace { get; init; }

    /// <summary>Reads an embedded .glsl file, with the files that it includes in place.</summary>
    public static string ReadSource(Assembly assembly, string fileName)
    {
        var resource =
            Array.Find(
                assembly.GetManifestResourceNames(),
                name => name.EndsWith("." + fileName, StringComparison.Ordinal)
            ) ?? throw new FileNotFoundException($"{assembly.GetName().Name} embeds no shader '{fileName}'.");
        using var reader = new StreamReader(assembly.GetManifestResourceStream(resource)!);
        return Include().Replace(reader.ReadToEnd(), match => ReadSource(assembly, match.Groups[1].Value));
    }

    public bool HasProperty(int id) => _declared.Contains(id);

    public Vector4 GetDefault(int id) => _defaults.GetVector(id);

    private static Vector4 ParseVector(string text)
    {
        var numbers = Array.ConvertAll(text.Split(','), part => float.Parse(part, CultureInfo.InvariantCulture));
        return numbers is [var only] ? new Vector4(only) : new Vector4([.. numbers, 0, 0]);
    }

    [GeneratedRegex(@"^uniform \w+ (?<name>\w+)(?: = (?:vec\d\()?(?<values>[-\d., ]+)\)?)?;", RegexOptions.Multiline)]
    private static partial Regex Uniform();

    [GeneratedRegex(@"^#pragma keyword (\w+)", RegexOptions.Multiline)]
    private static partial Regex KeywordLine();

    [GeneratedRegex("^#include \"(.+)\"", RegexOptions.Multiline)]
    private static partial Regex Include();
}
