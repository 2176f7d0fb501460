using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Takes two members as the same when one class declares them under one name, whichever class listed them.</summary>
public class MemberComparer<T> : IEqualityComparer<T>
    where T : MemberInfo
{
    public bool Equals(T? x, T? y) => x?.DeclaringType == y?.DeclaringType && x?.Name == y?.Name;

    public int GetHashCode(T obj) => obj.Name.GetHashCode() ^ (obj.DeclaringType?.GetHashCode() ?? 0);
}

/// <summary>The <see cref="MemberComparer{T}"/> of fields.</summary>
public sealed class FieldInfoComparer : MemberComparer<FieldInfo>;

/// <summary>The <see cref="MemberComparer{T}"/> of methods.</summary>
public sealed class MethodInfoComparer : MemberComparer<MethodInfo>;
