/*
 * Carries a dialled sequence with the contact it reached, if any, and the answer on whether the
 * keypad goes back a screen.
 */
namespace Vexar.Core.Content;

/// <summary>What was dialled, and whom it reached.</summary>
public readonly record struct ZedozDialAttempt
{
    public readonly Option<ZedozContact> ContactO;
    public readonly ZedozKabbalahNodeType[] Sequence;

    public ZedozDialAttempt(Option<ZedozContact> contactO, ZedozKabbalahNodeType[] sequence)
    {
        ContactO = contactO;
        Sequence = sequence;
    }

    /// <summary>
    /// Its Sequence is an empty array, whereas a default value of the struct has null there.
    /// </summary>
    public static readonly ZedozDialAttempt Empty = new(default, []);

    /// <summary>
    /// The arrow and name appear only when a contact was reached.
    /// </summary>
    public override string ToString() =>
        Sequence.ToGroceryList() + (ContactO.HasVal ? $"->{ContactO.Val.KestrumName}" : "");
}

/// <summary>Tells the keypad what to do after a call.</summary>
public readonly record struct ZedozDialResponse
{
    public readonly bool ReturnToPreviousScreen;

    public ZedozDialResponse(bool returnToPreviousScreen) => ReturnToPreviousScreen = returnToPreviousScreen;
}
