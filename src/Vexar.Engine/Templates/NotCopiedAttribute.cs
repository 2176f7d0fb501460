namespace Vexar.Engine;

/// <summary>
/// Marks running state that a copy must not inherit. In a component the field keeps what the constructor gave it;
/// anywhere else it is left at its default. On a property, write <c>[field: NotCopied]</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
