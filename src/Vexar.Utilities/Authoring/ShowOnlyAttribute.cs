namespace Vexar.Utilities;

/// <summary>Marks a field that is worth looking at but is not to be authored.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class ShowOnlyAttribute : Attribute;
