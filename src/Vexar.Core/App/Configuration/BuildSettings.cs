/*
 * Loads the build's settings once, on the first read of Current, and serves them to the rest of
 * the program. Load lays environment variables over the JSON file, turns the result into a record
 * and checks the starting place. The address properties add a final slash as they are set, whether
 * by the reader or by WithLocalServer. Start-up can assign Current itself, and has to do so before
 * anything copies a value out of it, as AppConsts.FallbackLocation does.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.App;

/// <summary>The addresses, keys and links of this build: settings.json beside the program, overridden by the environment.</summary>
public sealed record BuildSettings
{
    public const string FileName = "settings.json";

    public static BuildSettings Current
    {
        // When Load throws, nothing is stored, so the next read tries the file again. A value
        // assigned beforehand keeps the file from being read at all.
        get => field ??= Load(Path.Combine(AppContext.BaseDirectory, FileName), Environment.GetEnvironmentVariable);
        set;
    }

    public string ProductionUrl
    {
        get;
        // Runs for the JSON reader and for a with expression alike. The "" initialiser fills the
        // field directly, so an address that is not given stays empty, which WithLocalServer looks
        // for.
        init => field = AsBaseAddress(value);
    } = "";
    public string StagingUrl
    {
        get;
        init => field = AsBaseAddress(value);
    } = "";
    public string DevUrl
    {
        get;
        init => field = AsBaseAddress(value);
    } = "";
    public string OpenWeatherBaseUri
    {
        get;
        init => field = AsBaseAddress(value);
    } = "";
    public string MapTileUrl
    {
        get;
        init => field = AsBaseAddress(value);
    } = "";
    public string MapAccessToken { get; init; } = "";
    public string OpenWeatherId { get; init; } = "";
    public string GoogleClientId { get; init; } = "";
    public string AdjustAppToken { get; init; } = "";
    public string AdjustSignInToken { get; init; } = "";
    public string AdjustQuestCompletedToken { get; init; } = "";
    public string AdjustDownloadAcceptedToken { get; init; } = "";
    public string AdjustDownloadCompletedToken { get; init; } = "";
    public string AdjustDownloadDeniedToken { get; init; } = "";
    public string AdAndroidGameId { get; init; } = "";
    public string AdIosGameId { get; init; } = "";
    public string AdRewardedPlacement { get; init; } = "rewarded";
    public string AdTestPlacement { get; init; } = "rewarded_test";
    public string QuickDevEmail { get; init; } = "";
    public string QuickDevPassword { get; init; } = "";
    public string PlayerEmail { get; init; } = "";
    public string PlayerPassword { get; init; } = "";
    public string DiscordLink { get; init; } = "";
    public string PrivacyPolicyLink { get; init; } = "";
    public string TermsOfServiceLink { get; init; } = "";
    public double StartLatitude { get; init; }
    public double StartLongitude { get; init; }

    /// <summary>Reads the file, then lets VEXAR_DEV_URL stand in for "dev_url", and so on for each setting.</summary>
    /// <exception cref="InvalidDataException">A setting is unknown or has an unusable value.</exception>
    public static BuildSettings Load(string path, Func<string, string?> environment)
    {
        try
        {
            var json = JObject.Parse(File.ReadAllText(path));
            // The names come from the record's own properties, so a new setting gets its variable
            // without further work. ToSnakeCase has to agree with the contract resolver below, or
            // the reader would refuse the overridden name as unknown.
            foreach (var name in typeof(BuildSettings).GetProperties().Select(property => property.Name.ToSnakeCase()))
            {
                // Only null counts as absent, so an empty text that the lookup returns replaces
                // the file's value. The value goes in as text, and the reader turns it into a
                // number for the start coordinates.
                if (environment($"VEXAR_{name.ToUpperInvariant()}") is { } value)
                    json[name] = value;
            }
            // An unknown name is an error, which catches misspelt settings. A null is skipped, so
            // the property keeps its default and AsBaseAddress is not handed null.
            var reader = new JsonSerializer
            {
                ContractResolver = new SnakeCasePropertyNamesContractResolver(),
                MissingMemberHandling = MissingMemberHandling.Error,
                NullValueHandling = NullValueHandling.Ignore,
            };
            var settings = json.ToObject<BuildSettings>(reader)!;
            // Both ends are allowed, and NaN fails the comparison too. Coordinates left out are 0
            // and pass. This exception is no JsonException, so the catch below leaves it alone, as
            // it does the one for a missing file.
            return settings is { StartLatitude: >= -85 and <= 85, StartLongitude: >= -180 and <= 180 }
                ? settings
                : throw new InvalidDataException("The start location is not on the map.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(
                $"The settings in {path} or in the environment are unusable: {e.Message}",
                e
            );
        }
    }

    /// <summary>Points every address that was left empty at the server that comes with the game.</summary>
    public BuildSettings WithLocalServer(Uri address)
    {
        // Makes a copy and leaves this record unchanged, so the caller has to use the result.
        return this with
        {
            ProductionUrl = OrLocal(ProductionUrl),
            StagingUrl = OrLocal(StagingUrl),
            DevUrl = OrLocal(DevUrl),
            OpenWeatherBaseUri = OrLocal(OpenWeatherBaseUri),
            MapTileUrl = OrLocal(MapTileUrl),
        };

        string OrLocal(string given) => given.Length > 0 ? given : address.ToString();
    }

    // The text that a record makes of itself would put the keys and the password in a log.
    public override string ToString() => nameof(BuildSettings);

    /// <summary>
    /// Joining a relative path to a base through Uri replaces the last segment when the final slash
    /// is missing: "v1" with "pins" gives "pins", while "v1/" gives "v1/pins".
    /// </summary>
    private static string AsBaseAddress(string url) => url.Length == 0 || url.EndsWith('/') ? url : url + "/";
}
