namespace Vexar.Utilities;

/// <summary>Makes a service interface a lookup key, so that a field of its type is filled whatever the field's name.</summary>
[AttributeUsage(AttributeTargets.Interface | AttributeTargets.Class)]
public class ResolvableAsStatic : Attribute;
