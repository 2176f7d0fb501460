namespace Vexar.Core.Content;

/// <summary>Asks the server for the content that changed since a given time. All callbacks come on the main thread.</summary>
[ResolvableAsStatic]
public interface IKestrumContentApi
{
    void PullAll(
        DateTime lastPullTime,
        Action<ServerNewContentPullResponseSummary> onResponseFirstReceived,
        Option<Action<WorkProgress>> onDownloadProgress,
        Action<WorkProgress> onContentTypeParsed,
        IFailableRequest<PullContentRawData> request
    );

    void PullType(
        IContentTypeInfo info,
        DateTime lastPullTime,
        IFailableRequest<Option<IPullContentRawDataForType>> request
    );
}

/// <summary>How many types a reply holds, known before they are parsed.</summary>
public readonly record struct ServerNewContentPullResponseSummary(int ContentTypeCount);
