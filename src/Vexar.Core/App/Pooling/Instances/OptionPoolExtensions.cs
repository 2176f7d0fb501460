namespace Vexar.Utilities;

/// <summary>The instance that an optional pool result holds.</summary>
public static class OptionPoolExtensions
{
    /// <summary>The result's instance, present only when it is not null. Whether the result is still valid is not asked.</summary>
    public static Option<T> AsFab<T>(this Option<PoolResult<T>> o) => o.HasVal ? o.Val.Fab.Some() : default;
}
