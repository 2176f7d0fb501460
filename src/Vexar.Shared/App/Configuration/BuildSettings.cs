/*
 * Loads the settings in steps and hands them out through Current. Load parses the file, writes
 * environment values over it, turns the merged JSON into a BuildSettings and checks the start
 * position; a failure to read, convert or stay in range comes out as UnusableSettingException.
 * Addresses pass through AsBaseAddress whenever they are set, and an empty one means that none was
 * given, which WithLocalServer relies on to fill the gaps.
 */
using System.Globalization;
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Vexar.Core.App;

/// <summary>The addresses, keys and links of this build: settings.json beside the program, overridden by the environment.</summary>
public sealed record BuildSettings
{
    public const string FileName = "settings.json";

    /// <summary>
    /// The first read loads the file and keeps the result; a load that throws keeps nothing, so the
    /// next read tries again. Setting a value beforehand avoids the file.
    /// </summary>
    public static BuildSettings Current
    {
        get => field ??= Load(Path.Combine(AppContext.BaseDirectory, FileName), Environment.GetEnvironmentVariable);
        set;
    }

    /// <summary>
    /// The init accessor also runs in a with expression, so an address filled in by WithLocalServer
    /// gets its closing slash too.
    /// </summary>
    public string ProductionUrl
    {
        get;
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
    /// <summary>
    /// This default survives when the setting is absent or null, because Load ignores nulls; an
    /// empty string does replace it.
    /// </summary>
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
    /// <exception cref="UnusableSettingException">The file cannot be read, or a setting is unknown or unusable.</exception>
    public static BuildSettings Load(string path, Func<string, string?> environment)
    {
        JObject json;
        try
        {
            json = JObject.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new UnusableSettingException($"The settings in {path} cannot be read: {e.Message}", e);
        }

        // A value from the environment is text; each is read as its setting's kind, so that a mistake names itself.
        HashSet<string> fromEnvironment = [];
        // Current is static and so is not taken for a setting; a public property added to the
        // record gets its variable without more code here.
        foreach (var property in typeof(BuildSettings).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            var name = property.Name.ToSnakeCase();
            var variable = $"VEXAR_{name.ToUpperInvariant()}";
            // Only a null is skipped: an empty value still overrides a text setting, and fails as
            // a number.
            if (environment(variable) is not { } value)
                continue;
            fromEnvironment.Add(name);
            // Adds the member if the file lacks it, so a setting may come from the environment
            // alone.
            json[name] =
                property.PropertyType == typeof(double)
                    ? double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
                        ? number
                        : throw new UnusableSettingException(
                            $"{variable} is \"{value}\", which is not a number; write it as 51.5 or -0.12."
                        )
                    : value;
        }

        BuildSettings settings;
        try
        {
            // A member that matches no property in snake case is an error, so a misspelt name in
            // the file stops the load instead of being passed over.
            settings = json.ToObject<BuildSettings>(
                new JsonSerializer
                {
                    ContractResolver = new SnakeCasePropertyNamesContractResolver(),
                    MissingMemberHandling = MissingMemberHandling.Error,
                    NullValueHandling = NullValueHandling.Ignore,
                }
            )!;
        }
        catch (JsonException e)
        {
            throw new UnusableSettingException($"A setting in {path} is unusable: {e.Message}", e);
        }
        Within(settings.StartLatitude, 85, "start_latitude");
        Within(settings.StartLongitude, 180, "start_longitude");
        return settings;

        void Within(double value, double most, string name)
        {
            // Written as a negated test so that NaN, which double.TryParse accepts, is refused
            // too: a comparison with NaN is false.
            if (!(Math.Abs(value) <= most))
                throw new UnusableSettingException(
                    $"{(fromEnvironment.Contains(name) ? $"VEXAR_{name.ToUpperInvariant()}" : $"\"{name}\" in {path}")} is {value.ToString(CultureInfo.InvariantCulture)}, and the map reaches from -{most} to {most} only."
                );
        }
    }

    /// <summary>Points every address that was left empty at the server that comes with the game.</summary>
    public BuildSettings WithLocalServer(Uri address)
    {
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
    /// Empty stays empty, because a lone slash would look like a given address to OrLocal and keep
    /// the local server out.
    /// </summary>
    private static string AsBaseAddress(string url) => url.Length == 0 || url.EndsWith('/') ? url : url + "/";
}
