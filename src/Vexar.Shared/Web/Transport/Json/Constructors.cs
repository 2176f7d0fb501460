using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Vexar.Core.Web;

/// <summary>
/// Calls a type's constructor through a delegate built the first time it is needed. The converters make an object for
/// every identifier that they read, which a reflective call, matching the arguments anew each time, makes slow.
/// </summary>
internal static class Constructors
{
    private static readonly ConcurrentDictionary<(Type, Type), Func<object?, object>?> OfOne = new();
    private static readonly ConcurrentDictionary<(Type, Type, Type), Func<object?, object?, object>?> OfTwo = new();

    /// <summary>What the constructor that takes a <typeparamref name="TArg"/> makes of it.</summary>
    /// <exception cref="Exception">Whatever the constructor throws, as it threw it.</exception>
    public static object New<TArg>(Type type, TArg arg) =>
        OfOne.GetOrAdd((type, typeof(TArg)), key => Build<Func<object?, object>>(key.Item1, key.Item2)) is { } make
            ? make(arg)
            : Reflect(type, arg);

    /// <inheritdoc cref="New{TArg}(Type, TArg)"/>
    public static object New<TFirst, TSecond>(Type type, TFirst first, TSecond second) =>
        OfTwo.GetOrAdd(
            (type, typeof(TFirst), typeof(TSecond)),
            key => Build<Func<object?, object?, object>>(key.Item1, key.Item2, key.Item3)
        )
            is { } make
            ? make(first, second)
            : Reflect(type, first, second);

    // Without a constructor of exactly these parameters, the reflective call still finds one that accepts them.
    private static T? Build<T>(Type type, params Type[] parameters)
        where T : Delegate
    {
        if (type.GetConstructor(parameters) is not { } constructor)
            return null;
        var arguments = parameters.Select(_ => Expression.Parameter(typeof(object))).ToArray();
        var made = Expression.New(constructor, arguments.Zip(parameters, Expression.Convert));
        return Expression.Lambda<T>(Expression.Convert(made, typeof(object)), arguments).Compile();
    }

    private static object Reflect(Type type, params object?[] arguments)
    {
        try
        {
            return Activator.CreateInstance(type, arguments)!;
        }
        catch (TargetInvocationException e) when (e.InnerException is { } inner)
        {
            ExceptionDispatchInfo.Throw(inner);
            throw;
        }
    }
}
