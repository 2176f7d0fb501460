/*
 * Keeps or drops one of two shared options according to a plain flag.
 */
namespace Vexar.Utilities;

/// <summary>Makes optional flags of plain ones.</summary>
public static class OptionNoneSomeBoolExtensions
{
    private static readonly Option<bool> True = new(true);
    private static readonly Option<bool> False = new(false);

    public static Option<bool> SomeIfTrue(this bool b) => True.If(b);

    /// <summary>
    /// The option holds false, not the test's outcome: false gives a held false, and true gives
    /// none.
    /// </summary>
    public static Option<bool> SomeIfFalse(this bool b) => False.If(!b);

    public static Option<bool> SomeFalseIfTrue(this bool i) => False.If(i);

    public static Option<bool> SomeTrueIfFalse(this bool i) => True.If(!i);

    public static Option<bool> SomeInverted(this bool i) => i ? False : True;
}
