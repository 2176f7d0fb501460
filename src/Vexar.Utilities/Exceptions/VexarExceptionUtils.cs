namespace Vexar.Utilities;

/// <summary>Turns any exception into the kind that requests carry.</summary>
public static class VexarExceptionUtils
{
    public static VexarException ToVexarE(this Exception e) => e as VexarException ?? new VexarException(e.Message, e);
}
