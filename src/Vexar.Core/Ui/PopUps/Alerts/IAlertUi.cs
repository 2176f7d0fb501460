namespace Vexar.Core.Ui;

/// <summary>Tells the player that something worked, went wrong or needs attention. An emblem that is passed in stays the caller's.</summary>
[ResolvableAsStatic]
public interface IAlertUi
{
    AlertStyle GenericSuccessStyle { get; }
    AlertStyle GenericWarningStyle { get; }
    AlertStyle GenericFailureStyle { get; }
    AlertStyle ZedozDialFailStyle { get; }
    AlertStyle InsufficientFundsStyle { get; }
    AlertStyle LimitExceededStyle { get; }
    AlertStyle ServerNoResponseStyle { get; }
    AlertStyle ServerDownForMaintenanceStyle { get; }
    AlertStyle ServerUnauthorizedStyle { get; }

    void Do(
        IAssetPoolResult<IEmblemWidget>? emblemFp,
        VexarException fail,
        Action? onDismiss = null,
        string? additionalDetails = null
    );

    void Do(VexarException fail, Action? onDismiss = null) => Do(null, fail, onDismiss);

    void Do(VexarException fail, string additionalDetails, Action? onDismiss) =>
        Do(null, fail, onDismiss, additionalDetails);

    /// <summary>A text that is missing is replaced by a general one about a failure.</summary>
    void Do(
        IAssetPoolResult<IEmblemWidget>? emblemFp,
        LocId title,
        LocId message,
        AlertStyle style,
        Action? onDismiss = null,
        string? details = null
    );

    void Do(LocId title, LocId message, AlertStyle style, Action? onDismiss = null) =>
        Do(null, title, message, style, onDismiss);

    void Do(LocId title, LocId message, string details, AlertStyle style, Action? onDismiss) =>
        Do(null, title, message, style, onDismiss, details);

    /// <summary>A text that is missing is left out.</summary>
    void Do(
        IAssetPoolResult<IEmblemWidget>? emblemFp,
        Option<LocId> title,
        Option<LocId> message,
        AlertStyle style,
        Action? onDismiss = null
    );

    void Do(Option<LocId> title, Option<LocId> message, AlertStyle style, Action? onDismiss = null) =>
        Do(null, title, message, style, onDismiss);

    void Do(
        IAssetPoolResult<IEmblemWidget>? emblemFp,
        Option<string> title,
        Option<string> message,
        AlertStyle style,
        Action? onDismiss = null,
        string? details = null,
        string? longDetails = null
    );

    void Do(Option<string> title, Option<string> message, AlertStyle style, Action? onDismiss = null) =>
        Do(null, title, message, style, onDismiss);

    void Do(
        Option<string> title,
        Option<string> message,
        string? details,
        string? longDetails,
        AlertStyle style,
        Action? onDismiss
    ) => Do(null, title, message, style, onDismiss, details, longDetails);

    void Do(
        IAssetPoolResult<IEmblemWidget>? emblemFp,
        string? title,
        string? message,
        AlertStyle style,
        Action? onDismiss = null
    ) => Do(emblemFp, title.SomeNotNull(), message.SomeNotNull(), style, onDismiss);

    void Do(string? title, string? message, AlertStyle style, Action? onDismiss = null) =>
        Do(null, title, message, style, onDismiss);

    void Do(
        string? title,
        string? message,
        string? details,
        string? longDetails,
        AlertStyle style,
        Action? onDismiss
    ) => Do(title.SomeNotNull(), message.SomeNotNull(), details, longDetails, style, onDismiss);
}
