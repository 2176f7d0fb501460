using System.Reflection;

namespace Vexar.Utilities;

/// <summary>Puts the members that reflection lists back in the order in which they are written.</summary>
public static class MemberInfoMore
{
    /// <summary>Sorts members as they are written, a class before its bases; reflection itself promises no order.</summary>
    public static T[] InDeclarationOrder<T>(this IEnumerable<T> members)
        where T : MemberInfo =>
        [.. members.OrderByDescending(member => Depth(member.DeclaringType)).ThenBy(member => member.MetadataToken)];

    // How many classes stand between a class and the root object type, the class itself counted.
    private static int Depth(Type? type)
    {
        var depth = 0;
        for (; type is not null && type != typeof(object); type = type.BaseType)
            depth++;
        return depth;
    }
}
