namespace Vexar.Core.Web;

/// <summary>Names a value that is kept on the device.</summary>
[JsonConverter(typeof(AsStringJsonConverter))]
public readonly record struct DeviceStorageKey<T>(string StrVal)
{
    public readonly string StrVal = StrVal;

    public override string ToString() => StrVal;
}
