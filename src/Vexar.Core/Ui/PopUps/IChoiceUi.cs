namespace Vexar.Core.Ui;

/// <summary>Asks the player to pick one answer. The pop-up is told to close before the answer runs; an emblem stays the caller's.</summary>
[ResolvableAsStatic]
public interface IChoiceUi
{
    void DoVerticalList(
        IAssetPoolResult<IEmblemWidget>? emblemFab,
        Option<string> titleText,
        Option<string> bodyText,
        IEnumerable<PopUpChoice> choices,
        bool allowBack = true,
        Action? onBack = null
    );

    void DoVerticalList(
        Option<string> titleText,
        Option<string> bodyText,
        IEnumerable<PopUpChoice> choices,
        bool allowBack = true,
        Action? onBack = null
    ) => DoVerticalList(null, titleText, bodyText, choices, allowBack, onBack);

    void DoHorizontalList(
        IAssetPoolResult<IEmblemWidget>? emblemFab,
        Option<string> titleText,
        Option<string> bodyText,
        IEnumerable<PopUpChoice> choices,
        bool allowBack = true,
        Action? onBack = null
    );

    void DoHorizontalList(
        Option<string> titleText,
        Option<string> bodyText,
        IEnumerable<PopUpChoice> choices,
        bool allowBack = true,
        Action? onBack = null
    ) => DoHorizontalList(null, titleText, bodyText, choices, allowBack, onBack);

    void DoDevList(Option<string> titleText, IEnumerable<PopUpChoice> choices, bool allowBack, Action? onBack = null);

    void DoDevList(Option<string> titleText, IEnumerable<PopUpChoice> choices, Action? onBack) =>
        DoDevList(titleText, choices, onBack is not null, onBack);

    void DoYesNo(
        IAssetPoolResult<IEmblemWidget>? emblemFab,
        Option<string> titleText,
        Option<string> bodyText,
        Action onYes,
        Action? onNo = null,
        Action? onEither = null
    );

    void DoYesNo(
        Option<string> titleText,
        Option<string> bodyText,
        Action onYes,
        Action? onNo = null,
        Action? onEither = null
    ) => DoYesNo(null, titleText, bodyText, onYes, onNo, onEither);
}
