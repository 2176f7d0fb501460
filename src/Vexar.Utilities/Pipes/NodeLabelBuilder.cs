namespace Vexar.Utilities;

/// <summary>Labels a node with who registered it and what it does.</summary>
public static class NodeLabelBuilder
{
    public static string LabelFor(object source, string process) => $"{source.GetType().Name} '{process}'";
}
