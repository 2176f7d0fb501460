namespace Vexar.Core.Content;

/// <summary>Fills the content repository with every type of content.</summary>
[ResolvableAsStatic]
public interface IPullContent
{
    void PullAllContent(
        ServerTarget server,
        ContentPullProtocol protocol,
        Option<Action<WorkProgress>> onDownloadProgress,
        Action<WorkProgress> onOneResponse,
        IFailableRequest<PullContentSummary> request
    );
}

/// <summary>Where a pull looks for content before it falls back on what was shipped.</summary>
public enum ContentPullProtocol
{
    OnlyLocalCache,
    TryFromServer,
    OnlyFromServer,
}

/// <summary>How many types a pull went through.</summary>
public readonly record struct PullContentSummary(int ContentTypeCount);
