namespace Vexar.Core.Content;

/// <summary>Content that something cannot do without is missing.</summary>
public class ContentNotFoundException(IId missingContent) : VexarException($"no content @ \"{missingContent}\"")
{
    public readonly IId MissingContent = missingContent;
}
