namespace Vexar.Core.Content;

/// <summary>Whether a type of content has changed since the last pull.</summary>
public enum ContentPullResponseType
{
    NoChange,
    HasChange,
}

/// <summary>The reply for one type of content, with its records if they have changed.</summary>
public readonly record struct ContentPullResponse(
    IContentTypeInfo TypeInfo,
    ContentPullResponseType ResponseType,
    Option<object[]> Content
);

/// <inheritdoc cref="ContentPullResponse"/>
public readonly record struct ContentPullResponse<T>(
    IContentTypeInfo TypeInfo,
    ContentPullResponseType ResponseType,
    T[] Content
);
