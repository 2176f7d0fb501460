namespace Vexar.Engine;

/// <summary>Turns the names of shader properties into numbers that stay the same for the whole run.</summary>
public static class ShaderProperty
{
    /// <summary>The identifier of no property. Writing it does nothing.</summary>
    public const int None = -1;

    private static readonly Dictionary<string, int> Ids = [];

    public static int MainTexture { get; } = Id("_MainTex");
    public static int Color { get; } = Id("_Color");

    public static int Id(string name)
    {
        lock (Ids)
        {
            // Counting from 1 keeps an identifier that was never looked up from naming a real property.
            if (!Ids.TryGetValue(name, out var id))
                Ids[name] = id = Ids.Count + 1;
            return id;
        }
    }

    /// <summary>The vector that holds a texture's scale (x, y) and offset (z, w).</summary>
    public static int PlacementOf(int textureId)
    {
        lock (Ids)
        {
            if (!Placements.TryGetValue(textureId, out var id))
                Placements[textureId] = id = Id(NameOf(textureId) + "Placement");
            return id;
        }
    }

    private static Dictionary<int, int> Placements { get; } = [];

    private static string? NameOf(int id) => Ids.FirstOrDefault(entry => entry.Value == id).Key;
}
