/*
 * Offers vertical and horizontal lists, a developers' list and yes-or-no questions. The calls
 * return nothing: the result comes later, through the action of the picked choice or through the
 * callbacks passed in. The overloads differ in whether there is an emblem and in how leaving
 * without a pick is handled.
 */
namespace Vexar.Core.Ui;

/// <summary>Asks the player to pick one answer. The pop-up is told to close before the answer runs; an emblem stays the caller's.</summary>
[ResolvableAsStatic]
public interface IChoiceUi
{
    void DoVerticalList(
        Option<string> titleText,
        Option<string> bodyText,
        IEnumerable<PopUpChoice> choices,
        bool allowBack
    );

    /// <summary>
    /// The player can go back even if onBack is null; the list then just closes.
    /// </summary>
    void DoVerticalList(
        Option<string> titleText,
        Option<string> bodyText,
        IEnumerable<PopUpChoice> choices,
        Action? onBack
    );

    void DoVerticalList(
        IAssetPoolResult<IEmblemWidget> emblemFab,
        Option<string> titleText,
        Option<string> bodyText,
        IEnumerable<PopUpChoice> choices,
        bool allowBack
    );

    void DoVerticalList(
        IAssetPoolResult<IEmblemWidget> emblemFab,
        Option<string> titleText,
        Option<string> bodyText,
        IEnumerable<PopUpChoice> choices,
        Action? onBack
    );

    void DoHorizontalList(
        Option<string> titleText,
        Option<string> bodyText,
        IEnumerable<PopUpChoice> choices,
        bool allowBack
    );

    void DoHorizontalList(
        Option<string> titleText,
        Option<string> bodyText,
        IEnumerable<PopUpChoice> choices,
        Action? onBack
    );

    void DoHorizontalList(
        IAssetPoolResult<IEmblemWidget> emblemFab,
        Option<string> titleText,
        Option<string> bodyText,
        IEnumerable<PopUpChoice> choices,
        bool allowBack
    );

    void DoHorizontalList(
        IAssetPoolResult<IEmblemWidget> emblemFab,
        Option<string> titleText,
        Option<string> bodyText,
        IEnumerable<PopUpChoice> choices,
        Action? onBack
    );

    void DoDevList(Option<string> titleText, IEnumerable<PopUpChoice> choices, bool allowBack);

    /// <summary>
    /// Unlike in the other lists, a null onBack means the player cannot go back.
    /// </summary>
    void DoDevList(Option<string> titleText, IEnumerable<PopUpChoice> choices, Action? onBack);

    /// <summary>
    /// The step in onBack counts only when allowBack is true; with true and no step, going back
    /// just closes the list.
    /// </summary>
    void DoDevList(Option<string> titleText, IEnumerable<PopUpChoice> choices, bool allowBack, Option<Action> onBack);

    /// <summary>
    /// No closes the question and does nothing more.
    /// </summary>
    void DoYesNo(Option<string> titleText, Option<string> bodyText, Action onYes);

    void DoYesNo(Option<string> titleText, Option<string> bodyText, Action onYes, Action onNo);

    /// <summary>
    /// Runs onEither first, whichever answer is given, and then onYes or onNo.
    /// </summary>
    void DoYesNo(Option<string> titleText, Option<string> bodyText, Action onYes, Action onNo, Action onEither);

    void DoYesNo(
        IAssetPoolResult<IEmblemWidget> emblemFab,
        Option<string> titleText,
        Option<string> bodyText,
        Action onYes
    );

    void DoYesNo(
        IAssetPoolResult<IEmblemWidget> emblemFab,
        Option<string> titleText,
        Option<string> bodyText,
        Action onYes,
        Action onNo
    );

    void DoYesNo(
        IAssetPoolResult<IEmblemWidget> emblemFab,
        Option<string> titleText,
        Option<string> bodyText,
        Action onYes,
        Action onNo,
        Action onEither
    );
}
