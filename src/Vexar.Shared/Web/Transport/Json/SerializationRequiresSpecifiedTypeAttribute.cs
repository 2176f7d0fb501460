namespace Vexar.Core.Web;

/// <summary>Marks a family whose members name their class in a "type" member. It passes to subclasses and to the implementers of an interface.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class SerializationRequiresSpecifiedTypeAttribute : Attribute;
