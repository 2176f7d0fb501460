using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Takes two fields as the same when one class declares them under one name, whichever class listed them.</summary>
public class FieldInfoComparer : IEqualityComparer<FieldInfo>
{
    public bool Equals(FieldInfo? x, FieldInfo? y) => SameMember.Same(x, y);

    public int GetHashCode(FieldInfo obj) => SameMember.Hash(obj);
}

/// <summary>Takes two methods as the same when one class declares them under one name, overloads included.</summary>
public class MethodInfoComparer : IEqualityComparer<MethodInfo>
{
    public bool Equals(MethodInfo? x, MethodInfo? y) => SameMember.Same(x, y);

    public int GetHashCode(MethodInfo obj) => SameMember.Hash(obj);
}

// The rule both comparers share: the declaring class and the name.
internal static class SameMember
{
    public static bool Same(MemberInfo? x, MemberInfo? y) => x?.DeclaringType == y?.DeclaringType && x?.Name == y?.Name;

    public static int Hash(MemberInfo member) => member.Name.GetHashCode() ^ (member.DeclaringType?.GetHashCode() ?? 0);
}
