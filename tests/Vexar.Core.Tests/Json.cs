namespace Vexar.Core.Tests;

/// <summary>Reads and writes in the game's dialect.</summary>
internal static class Json
{
    public static T Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, AppConsts.DefaultJsonSettings)!;

    public static string Write(object? value) => JsonConvert.SerializeObject(value, AppConsts.DefaultJsonSettings);
}
