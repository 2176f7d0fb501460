/*
 * Picks the first usable item of an array, and branches on whether an option holds a value. The
 * delegate forms call only the branch that applies, while plain arguments are evaluated before the
 * call in either case. First reads index 0 even when a later candidate wins, so it throws on an
 * empty array.
 */
namespace Vexar.Utilities;

/// <summary>Chooses among candidates, and maps an option to a value or to another option.</summary>
public static class OptionUtil
{
    /// <summary>The first candidate that is neither null nor destroyed, or failing that the very first.</summary>
    public static Option<T> First<T>(T?[] subject) => FirstOrNone(subject).Or(new Option<T>(subject[0]));

    /// <summary>The first candidate that is neither null nor destroyed.</summary>
    public static Option<T> FirstOrNone<T>(T?[] subject)
    {
        foreach (var candidate in subject)
        {
            // The second test calls the candidate's own Equals, which catches an object that is a
            // live reference but declares itself equal to null.
            if (candidate is not null && !candidate.Equals(null))
                return new Option<T>(candidate);
        }
        return Option<T>.None;
    }

    public static TResult IfValElse<TOption, TResult>(this Option<TOption> i, TResult ifHasVal, TResult elseNone) =>
        i.HasVal ? ifHasVal : elseNone;

    public static TResult IfValElse<TOption, TResult>(
        this Option<TOption> i,
        Func<TOption, TResult> ifHasVal,
        TResult elseNone
    ) => i.HasVal ? ifHasVal(i.Val) : elseNone;

    public static TResult IfValElse<TOption, TResult>(
        this Option<TOption> i,
        Func<TOption, TResult> ifHasVal,
        Func<TResult> elseNone
    ) => i.HasVal ? ifHasVal(i.Val) : elseNone();

    public static TResult? IfValElseNull<TOption, TResult>(this Option<TOption> i, Func<TOption, TResult?> ifHasVal)
        where TResult : class => i.HasVal ? ifHasVal(i.Val) : null;

    /// <summary>
    /// A null reference from the function gives an empty option, so the result does not tell that
    /// apart from an empty input.
    /// </summary>
    public static Option<TResult> IfValElseNone<TOption, TResult>(
        this Option<TOption> i,
        Func<TOption, TResult?> ifHasVal
    ) => i.HasVal ? new Option<TResult>(ifHasVal(i.Val)) : default;

    /// <summary>
    /// The function's option is returned as it is, which avoids a nested one.
    /// </summary>
    public static Option<TResult> IfValElseNone<TOption, TResult>(
        this Option<TOption> i,
        Func<TOption, Option<TResult>> ifHasVal
    ) => i.HasVal ? ifHasVal(i.Val) : default;

    /// <summary>
    /// The given value replaces the held one, which is not read.
    /// </summary>
    public static Option<TResult> IfValElseNone<TOption, TResult>(this Option<TOption> i, TResult? ifHasVal) =>
        ifHasVal.SomeIf(i.HasVal);

    public static T[] ValOrEmpty<T>(this Option<T[]> i) => i.ValOr([]);

    public static IEnumerable<T> ValOrEmpty<T>(this Option<IEnumerable<T>> i) => i.ValOr([]);
}
