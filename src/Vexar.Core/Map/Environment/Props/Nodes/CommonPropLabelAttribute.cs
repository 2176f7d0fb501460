namespace Vexar.Core.Map;

/// <summary>Marks a flag of a prop's node that stands for common labels, added to the node's own when it is baked.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CommonPropLabelAttribute(params string[] labels) : Attribute
{
    public string[] Labels { get; } = labels;
}
