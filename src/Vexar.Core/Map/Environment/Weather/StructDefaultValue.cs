namespace Vexar.Core.Map;

/// <summary>Marks the value that stands for its type's default, as the content tool shows it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StructDefaultValueAttribute : Attribute;
