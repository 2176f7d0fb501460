namespace Vexar.Utilities;

/// <summary>Whether a new listener hears the present state at once, or only later changes.</summary>
public enum BindProtocol
{
    CallNow,
    CallOnChange,
}
