using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Vexar.Engine;

/// <summary>A GLSL program. Its uniforms are its properties, and their initialisers are the defaults.</summary>
/// <remarks>
/// <c>#pragma keyword NAME _A _B</c> defines NAME for a draw where that keyword is enabled, or where one of the floats
/// listed differs from its default. A software renderer runs both sides of every branch, so rare effects go under one.
/// </remarks>
public sealed partial class Shader : EngineObject
{
    private readonly (string Name, int[] Triggers)[] _keywords;
    private readonly HashSet<int> _declared = [];
    private readonly PropertyBlock _defaults = new();

    public Shader(string name, string source)
    {
        (Name, Source) = (name, source);
        _keywords =
        [
            .. KeywordLine()
                .Matches(source)
                .Select(match =>
                    (
                        match.Groups["name"].Value,
                        match.Groups["trigger"].Captures.Select(trigger => ShaderProperty.Id(trigger.Value)).ToArray()
                    )
                ),
        ];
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

    /// <summary>Numbers the combination of keywords that a draw needs.</summary>
    internal int VariantFor(Material material, PropertyBlock? block)
    {
        var variant = 0;
        for (var i = 0; i < _keywords.Length; i++)
        {
            var (name, triggers) = _keywords[i];
            var isOn = material.Keywords.IsEnabled(name) || ShaderGlobals.Keywords.IsEnabled(name);
            foreach (var id in triggers)
                isOn = isOn || material.TryResolve(id, block, out var value) && value.X != GetDefault(id).X;
            variant |= isOn ? 1 << i : 0;
        }
        return variant;
    }

    internal IEnumerable<string> KeywordsOf(int variant) =>
        _keywords.Where((_, i) => (variant & 1 << i) != 0).Select(keyword => keyword.Name);

    private static Vector4 ParseVector(string text)
    {
        var numbers = Array.ConvertAll(text.Split(','), part => float.Parse(part, CultureInfo.InvariantCulture));
        return numbers is [var only] ? new Vector4(only) : new Vector4([.. numbers, 0, 0]);
    }

    [GeneratedRegex(@"^uniform \w+ (?<name>\w+)(?: = (?:vec\d\()?(?<values>[-\d., ]+)\)?)?;", RegexOptions.Multiline)]
    private static partial Regex Uniform();

    [GeneratedRegex(@"^#pragma keyword (?<name>\w+)(?: (?<trigger>\w+))*", RegexOptions.Multiline)]
    private static partial Regex KeywordLine();

    [GeneratedRegex("^#include \"(.+)\"", RegexOptions.Multiline)]
    private static partial Regex Include();
}
