namespace Vexar.Core.Web;

/// <summary>Something worth reporting. Its properties marked <see cref="AnalyticData"/> are sent with it.</summary>
public interface IVexarAnalyticsEvent
{
    /// <summary>The token under which the attribution service counts this kind of event, if it does.</summary>
    Option<string> GetAdjustEventId();
    string GetEngineEventName();
}

/// <summary>Sends a property with its event, under its name in snake_case.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class AnalyticData : Attribute;

/// <summary>Names the event that a record type stands for. No record carries it: each names its event itself.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class AnalyticEvent(string eventName) : Attribute
{
    public string EventName { get; } = eventName;
}

/// <summary>One parameter of an event, as a label and its text. Reporting reads the records' properties instead.</summary>
public readonly struct AnalyticDataElement
{
    public readonly string Key;
    public readonly string Value;

    public AnalyticDataElement(string key, string value)
    {
        Key = key;
        Value = value;
    }
}
