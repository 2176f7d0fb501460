namespace Vexar.Utilities;

/// <summary>An object was not where it was expected, such as in a scene that has just loaded.</summary>
public sealed class FailedToFindObjectVexarException(
    string expectedObjectName,
    string expectedObjectType,
    string expectedObjectLocation
) : VexarException($"'{expectedObjectName}' : '{expectedObjectType}' @ '{expectedObjectLocation}'")
{
    public string ExpectedObjectName { get; } = expectedObjectName;

    public string ExpectedObjectType { get; } = expectedObjectType;

    public string ExpectedObjectLocation { get; } = expectedObjectLocation;
}
