/*
 * Reports a character's position to the server with one PUT, together with the device's present
 * offset from UTC.
 */
namespace Vexar.Core.Character;

/// <inheritdoc cref="ICharacterLocationApi"/>
public sealed class CharacterLocationApiService : CharacterDocumentApiService, ICharacterLocationApi
{
    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    public void SendNewLocation(Coordinate coord, OId<CharacterModel> characterId, IFailableRequest request)
    {
        // Local minus UTC gives a signed offset, sent in minutes: 14:00 local against 12:00 UTC
        // becomes 120.
        var utcOffset = _deviceLocalTime.LocalNow - _deviceLocalTime.UtcNow;
        Http.Send(
            HttpMethod.Put,
            CharacterUri(characterId, "/location"),
            new CharacterLocationBody(coord.Latitude, coord.Longitude, utcOffset.TotalMinutes),
            request
        );
    }
}
