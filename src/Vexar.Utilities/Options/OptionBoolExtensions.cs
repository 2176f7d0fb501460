/*
 * Each test picks its fallback so that an empty option passes the two IsNoneOr questions and fails
 * the two Has questions.
 */
namespace Vexar.Utilities;

/// <summary>Questions about an optional flag.</summary>
public static class OptionBoolExtensions
{
    public static bool IsNoneOrIsTrue(this Option<bool> o) => o.ValOr(true);

    public static bool IsNoneOrIsFalse(this Option<bool> o) => !o.ValOr(false);

    public static bool HasTrueVal(this Option<bool> o) => o.ValOr(false);

    public static bool HasFalseVal(this Option<bool> o) => !o.ValOr(true);
}
