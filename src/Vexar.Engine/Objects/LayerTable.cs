namespace Vexar.Engine;

/// <summary>Names for the 32 layers by which cameras and casts pick objects. A mask has one bit for each layer.</summary>
public static class LayerTable
{
    public const int Count = 32;
    public const int Default = 0;
    public const int Ui = 5;

    /// <summary>The mask of all layers.</summary>
    public const int All = ~0;

    private static readonly string?[] Names = new string?[Count];

    static LayerTable()
    {
        Define(Default, "Default");
        Define(Ui, "UI");
    }

    public static void Define(int layer, string name) => Names[layer] = name;

    /// <summary>The layer with this name, or -1.</summary>
    public static int Named(string name) => Array.IndexOf(Names, name);

    public static string NameOf(int layer) => Names[layer] ?? "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            if (Named(name) is var layer and >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }

    public static bool InMask(int layer, int mask) => (mask & 1 << layer) != 0;
}
