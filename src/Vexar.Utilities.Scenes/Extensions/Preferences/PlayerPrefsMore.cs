using Newtonsoft.Json;

namespace Vexar.Utilities;

/// <summary>Typed access to the device's preferences. A blank text counts as missing; failures are logged, not thrown.</summary>
public static class PlayerPrefsMore
{
    private static PreferenceStore Store => PreferenceStore.Current;

    public static void Set(this PlayerPrefsKeyStr key, string value) =>
        Storing(key, () => Store.SetText(key.KeyVal, value));

    public static void Set(this PlayerPrefsKeyInt key, int value) =>
        Storing(key, () => Store.SetInt(key.KeyVal, value));

    public static void Set(this PlayerPrefsKeyFloat key, float value) =>
        Storing(key, () => Store.SetFloat(key.KeyVal, value));

    public static void Set<T>(this PlayerPrefsKey<T> key, T value) =>
        Storing(key, () => Store.SetText(key.KeyVal, JsonConvert.SerializeObject(value)));

    public static Option<string> Get(this PlayerPrefsKeyStr key)
    {
        var text = Store.GetText(key.KeyVal);
        return text.SomeIf(!string.IsNullOrWhiteSpace(text));
    }

    public static Option<int> Get(this PlayerPrefsKeyInt key) => key.Get(-1).SomeIf(Store.Has(key.KeyVal));

    public static Option<float> Get(this PlayerPrefsKeyFloat key) => key.Get(-1).SomeIf(Store.Has(key.KeyVal));

    public static Option<T> Get<T>(this PlayerPrefsKey<T> key) =>
        key.TryRead(out var value) ? value.Some() : Option<T>.None;

    public static string Get(this PlayerPrefsKeyStr key, string fallback) => key.Get() | fallback;

    public static int Get(this PlayerPrefsKeyInt key, int fallback) => Store.GetInt(key.KeyVal, fallback);

    public static float Get(this PlayerPrefsKeyFloat key, float fallback) => Store.GetFloat(key.KeyVal, fallback);

    // Unlike the optional form, a stored null is what was stored, so it is given back rather than the fallback.
    public static T Get<T>(this PlayerPrefsKey<T> key, T fallback) => key.TryRead(out var value) ? value! : fallback;

    private static bool TryRead<T>(this PlayerPrefsKey<T> key, out T? value)
    {
        value = default;
        if (new PlayerPrefsKeyStr(key.KeyVal).Get().IsNoneOut(out var json))
            return false;
        try
        {
            value = JsonConvert.DeserializeObject<T>(json);
            return true;
        }
        catch (Exception e)
        {
            // The game goes on as if the value were not there.
            Log.Error($"PlayerPrefsMore::Get failed @ '{key}' to parse - e: '{e}'");
            return false;
        }
    }

    // Nothing is stored when a value cannot be, and the caller goes on.
    private static void Storing(object key, Action store)
    {
        try
        {
            store();
        }
        catch (Exception e)
        {
            Log.Error($"PlayerPrefsMore::Set failed @ '{key}' - e: '{e}'");
        }
    }
}
