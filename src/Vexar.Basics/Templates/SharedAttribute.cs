namespace Vexar.Basics;

/// <summary>Marks a class, such as an asset or a definition, whose instances a template shares with its copies.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SharedAttribute : Attribute;
