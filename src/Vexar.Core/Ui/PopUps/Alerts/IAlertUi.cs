/*
 * Defines the ways to open an alert: from a failure, from text ids, or from ready text, each with
 * optional extras. The short forms have default bodies that fill in null and pass the call along
 * until it reaches a form without a body. An implementer has to write just those last forms and
 * the styles, but may replace the defaults too. Plain strings are turned into options on the way,
 * so they end in the same form as optional text.
 */
namespace Vexar.Core.Ui;

/// <summary>
/// Tells the player that something worked, went wrong or needs attention. An emblem that is passed in stays the
/// caller's. The shorter forms are the longer ones with nothing for what they leave out.
/// </summary>
[ResolvableAsStatic]
public interface IAlertUi
{
    /// <summary>
    /// Ready-made looks to pass to the forms below that take a style. The forms that take a failure
    /// have no such parameter and leave the choice to the implementer.
    /// </summary>
    AlertStyle GenericSuccessStyle { get; }
    AlertStyle GenericWarningStyle { get; }
    AlertStyle GenericFailureStyle { get; }
    AlertStyle ZedozDialFailStyle { get; }
    AlertStyle InsufficientFundsStyle { get; }
    AlertStyle LimitExceededStyle { get; }
    AlertStyle ServerNoResponseStyle { get; }
    AlertStyle ServerDownForMaintenanceStyle { get; }
    AlertStyle ServerUnauthorizedStyle { get; }

    /// <summary>
    /// The leading null stands for the emblem, so this goes straight to the longest failure form.
    /// </summary>
    void Do(VexarException fail) => Do(null, fail, null);

    void Do(VexarException fail, Action? onDismiss) => Do(null, fail, onDismiss);

    /// <summary>
    /// Has no default body, because the emblem forms offer no place to pass the additional details
    /// on to.
    /// </summary>
    void Do(VexarException fail, string additionalDetails, Action? onDismiss);

    void Do(IAssetPoolResult<IEmblemWidget>? emblemFp, VexarException fail) => Do(emblemFp, fail, null);

    void Do(IAssetPoolResult<IEmblemWidget>? emblemFp, VexarException fail, Action? onDismiss);

    /// <summary>A text that is missing is replaced by a general one about a failure.</summary>
    void Do(LocId title, LocId message, AlertStyle style) => Do(null, title, message, style, null);

    /// <summary>
    /// Passes the ids on unresolved, so finding the text and its replacement is up to the
    /// implementer.
    /// </summary>
    void Do(LocId title, LocId message, AlertStyle style, Action? onDismiss) =>
        Do(null, title, message, style, onDismiss);

    /// <summary>
    /// Left to the implementer for the same reason as the failure form with details: no other form
    /// for ids accepts them.
    /// </summary>
    void Do(LocId title, LocId message, string details, AlertStyle style, Action? onDismiss);

    void Do(IAssetPoolResult<IEmblemWidget>? emblemFp, LocId title, LocId message, AlertStyle style) =>
        Do(emblemFp, title, message, style, null);

    void Do(IAssetPoolResult<IEmblemWidget>? emblemFp, LocId title, LocId message, AlertStyle style, Action? onDismiss);

    /// <summary>A text that is missing is left out.</summary>
    void Do(Option<LocId> title, Option<LocId> message, AlertStyle style) => Do(null, title, message, style, null);

    void Do(Option<LocId> title, Option<LocId> message, AlertStyle style, Action? onDismiss) =>
        Do(null, title, message, style, onDismiss);

    void Do(IAssetPoolResult<IEmblemWidget>? emblemFp, Option<LocId> title, Option<LocId> message, AlertStyle style) =>
        Do(emblemFp, title, message, style, null);

    /// <summary>
    /// The end of the chain for optional ids; the three shorter forms above all arrive here.
    /// </summary>
    void Do(
        IAssetPoolResult<IEmblemWidget>? emblemFp,
        Option<LocId> title,
        Option<LocId> message,
        AlertStyle style,
        Action? onDismiss
    );

    /// <summary>
    /// A null title or message becomes none: "Saved" with a null message goes on as a title alone.
    /// </summary>
    void Do(string? title, string? message, AlertStyle style) =>
        Do(null, title.SomeNotNull(), message.SomeNotNull(), style, null);

    void Do(string? title, string? message, AlertStyle style, Action? onDismiss) =>
        Do(null, title.SomeNotNull(), message.SomeNotNull(), style, onDismiss);

    /// <summary>
    /// Only the title and message are converted here, which selects the optional-text form below;
    /// the two details stay plain strings that may be null.
    /// </summary>
    void Do(
        string? title,
        string? message,
        string? details,
        string? longDetails,
        AlertStyle style,
        Action? onDismiss
    ) => Do(title.SomeNotNull(), message.SomeNotNull(), details, longDetails, style, onDismiss);

    void Do(IAssetPoolResult<IEmblemWidget>? emblemFp, string? title, string? message, AlertStyle style) =>
        Do(emblemFp, title.SomeNotNull(), message.SomeNotNull(), style, null);

    void Do(
        IAssetPoolResult<IEmblemWidget>? emblemFp,
        string? title,
        string? message,
        AlertStyle style,
        Action? onDismiss
    ) => Do(emblemFp, title.SomeNotNull(), message.SomeNotNull(), style, onDismiss);

    void Do(Option<string> title, Option<string> message, AlertStyle style) => Do(null, title, message, style, null);

    void Do(Option<string> title, Option<string> message, AlertStyle style, Action? onDismiss) =>
        Do(null, title, message, style, onDismiss);

    /// <summary>
    /// The forms with long details take no emblem, so a caller who needs them cannot supply a
    /// picture as well.
    /// </summary>
    void Do(
        Option<string> title,
        Option<string> message,
        string? details,
        string? longDetails,
        AlertStyle style,
        Action? onDismiss
    );

    void Do(
        IAssetPoolResult<IEmblemWidget>? emblemFp,
        Option<string> title,
        Option<string> message,
        AlertStyle style
    ) => Do(emblemFp, title, message, style, null);

    /// <summary>
    /// The end of the chain for ready text without details, whether it began as plain strings or as
    /// options. Both the emblem and onDismiss may be null here, since the shorter forms pass null
    /// for them.
    /// </summary>
    void Do(
        IAssetPoolResult<IEmblemWidget>? emblemFp,
        Option<string> title,
        Option<string> message,
        AlertStyle style,
        Action? onDismiss
    );
}
