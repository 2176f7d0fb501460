namespace Vexar.Core.Content;

/// <summary>A server object's model together with its identifier.</summary>
public readonly record struct OIdAndModel<T>(T M, OId<T> Id)
{
    public OIdAndModel(T m, string idStrVal)
        : this(m, new OId<T>(idStrVal)) { }
}

/// <summary>Pairs server identifiers with their models.</summary>
public static class OIdUtils
{
    public static OIdAndModel<T> GetIdAndM<T>(this OId<T> id, T m) => new(m, id);

    public static OIdAndModel<T> GetIdAndM<T>(string idStrVal, T m) => new(m, idStrVal);
}
