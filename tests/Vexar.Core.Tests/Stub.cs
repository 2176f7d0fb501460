using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>Stands in for a wide interface of which a test needs a member or two.</summary>
public class Stub : DispatchProxy
{
    private Dictionary<string, object> _answers = [];

    /// <summary>
    /// Each answer is a value, or a delegate that takes the member's leading arguments; a delegate that takes more than
    /// an overload passes is given nulls for the rest.
    /// </summary>
    public static T Of<T>(params (string Member, object Answer)[] answers)
    {
        var stub = Create<T, Stub>();
        ((Stub)(object)stub!)._answers = answers.ToDictionary();
        return stub;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        var answer = _answers[targetMethod!.Name.Replace("get_", "")];
        if (answer is not Delegate call)
            return answer;
        var wanted = call.Method.GetParameters().Length;
        var given = new object?[wanted];
        Array.Copy(args!, given, Math.Min(wanted, args!.Length));
        var result = call.DynamicInvoke(given);
        // What the delegate wrote to its out parameters goes back to the caller.
        Array.Copy(given, args, Math.Min(wanted, args.Length));
        return result;
    }
}
