using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>Stands in for a wide interface of which a test needs a member or two.</summary>
public class Stub : DispatchProxy
{
    private Dictionary<string, object> _answers = [];

    /// <summary>Each answer is a value, or a delegate that takes the member's leading arguments.</summary>
    public static T Of<T>(params (string Member, object Answer)[] answers)
    {
        var stub = Create<T, Stub>();
        ((Stub)(object)stub!)._answers = answers.ToDictionary();
        return stub;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        var answer = _answers[targetMethod!.Name.Replace("get_", "")];
        return answer is Delegate call ? call.DynamicInvoke(args![..call.Method.GetParameters().Length]) : answer;
    }
}
