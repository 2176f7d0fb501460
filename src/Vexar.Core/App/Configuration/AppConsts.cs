namespace Vexar.Core.App;

/// <summary>The game's fixed values.</summary>
public static partial class AppConsts
{
    public const string ConvoIntroNodeLabel = "intro";
    public const string ConvoEndNodeLabel = "end";
    public const string ConvoMainNodeLabel = "main";

    /// <summary>Stands for a date that was never set.</summary>
    public static readonly DateTime InauguralContentDate = new(1066, 10, 14);
    public static readonly Id<ItemFrame> DefaultItemFrameId = new(-1);
}
