namespace Vexar.Server;

/// <summary>Serves the shared content: always whole types, whatever the date of the game's last pull.</summary>
internal sealed class ContentEndpoints(ServerContent content)
{
    public void Map(ApiRoutes api)
    {
        api.Map($"GET {ContentApi.Content}/all", Access.Player, _ => content.Served);
        api.Map(
            $"GET {ContentApi.Content}/{{type}}",
            Access.Player,
            call =>
                content.Served.FirstOrDefault(type => CloudName(type.Key) == call.Text("type")).Value
                ?? throw Refusal.NoSuch("type of content")
        );
        api.Map(
            $"GET {ContentApi.DevPlayables}",
            Access.Developer,
            _ => new DevSpawnablePlayableCollection
            {
                Playables =
                [
                    // Only what a pin can show: a pin of any other playable would have no body and no title.
                    .. content
                        .Playables.Where(playable => content.PinLookOf(playable.Key) is not null)
                        .Select(playable => new DevSpawnablePlayable
                        {
                            Id = new(playable.Key, JsonTypeNames.Of(playable.Value.GetType())),
                            KestrumName = playable.Value.KestrumName,
                        }),
                ],
            }
        );
    }

    // A type is asked for by its class's name, which its folder spells in snake_case.
    private static string CloudName(string type) =>
        string.Concat(
            type.Split('_').Select(word => word.Length > 0 ? char.ToUpperInvariant(word[0]) + word[1..] : word)
        );
}
