namespace Vexar.Core.Content;

/// <summary>The envelope of every reply of the game server, read without its data.</summary>
public class VexarApiResponse
{
    [JsonProperty("_meta", Required = Required.Always)]
    public VexarApiMeta Meta;
}

/// <summary>The envelope of a reply with its data.</summary>
public class VexarApiResponse<T>
{
    [JsonProperty("data", Required = Required.Always)]
    public T Data = default!;

    [JsonProperty("_meta", Required = Required.Always)]
    public VexarApiMeta Meta;
}
