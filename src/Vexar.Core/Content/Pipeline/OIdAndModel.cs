namespace Vexar.Core.Content;

/// <summary>A server object's identifier together with its model.</summary>
public readonly record struct OIdAndModel<T>
{
    public OIdAndModel(T m, OId<T> id)
    {
        Id = id;
        M = m;
    }

    public OIdAndModel(T m, string idStrVal)
        : this(m, new OId<T>(idStrVal)) { }

    public readonly OId<T> Id;

    public readonly T M;
}

/// <summary>Pairs server identifiers with their models.</summary>
public static class OIdUtils
{
    public static OIdAndModel<T> GetIdAndM<T>(OId<T> id, T m) => new(m, id);

    public static OIdAndModel<T> GetIdAndM<T>(string idStrVal, T m) => new(m, idStrVal);
}
