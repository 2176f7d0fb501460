namespace Vexar.Core.Content;

/// <summary>The identifier and the name that every content record starts with.</summary>
public abstract class ContentRecord<TSelf> : IContentModel, IHasId<TSelf>
    where TSelf : ContentRecord<TSelf>
{
    [JsonProperty("admin_console_display_name")]
    public virtual string KestrumName { get; set; } = null!;

    public virtual int GetIdVal() => Id.Value;

    public virtual Id<TSelf> Id { get; set; }
}
