namespace Vexar.Core.Web;

/// <summary>Says which kind of pushed event a record is the payload of.</summary>
[AttributeUsage(AttributeTargets.Struct, Inherited = false)]
public sealed class HasReraririEventTypeAttribute(ReraririEventType type) : Attribute
{
    public readonly ReraririEventType Type = type;
}
