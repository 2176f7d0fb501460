namespace Vexar.Core.Tests;

/// <summary>The base of tests of item rules: a pawn on a real board whose stats a test sets up by hand.</summary>
public abstract class ItemRuleTest : FighterTest
{
    private RawWeatherData _weather = new() { Conditions = [new(WeatherCode.Clear, "clear")] };

    protected ItemRuleTest()
        : this(new WeatherStandIn()) { }

    private ItemRuleTest(WeatherStandIn weather)
        : base(weather)
    {
        weather.Current = () => _weather;
        Stage.OnNewNotification.Subscribe(notice => Notices.Add(((VexarTextNotification)notice).Text));
        Pawn = Hero();
    }

    protected PawnChassis Pawn { get; }
    protected List<string> Notices { get; } = [];

    protected IPawnRule Add(PawnRuleModel model, IPawnChassis? pawn = null) =>
        Stage.RuleFactory.AddRuleToPawn(pawn ?? Pawn, model).Val;

    protected StatKey<T> Given<T>(StatKey<T> key, T value)
        where T : struct
    {
        // A stat the pawn lacks has to be created first, so tests can use one call for the first
        // value and for later changes.
        if (Pawn.Stats.Has(key))
            Pawn.Stats.Set(key, value);
        else
            Pawn.Stats.Create(key, value);
        return key;
    }

    protected T Now<T>(StatKey<T> key)
        where T : struct => Stat(Pawn, key);

    protected WeatherCode Weather
    {
        // Replaces the data but raises no weather event, so a rule notices only when it reads the
        // weather again.
        set => _weather = new() { Conditions = [new(value, $"{value}")] };
    }

    protected int BonusOf(StatKey<IntStatValue> key) => Now(key).AddBonus;

    /// <summary>The one weather of these tests, which a test sets.</summary>
    private sealed class WeatherStandIn : IWeather
    {
        public Func<RawWeatherData> Current { get; set; } = () => new();
        public RawWeatherData CurrentRawWeather => Current();
        public Option<WeatherMap> CurrentWeatherMap => default;
        public SubEvent<RawWeatherData> OnWeatherStateChange { get; } = new();
        public SubEvent<WeatherMap> OnWeatherMapChange { get; } = new();

        public void SetOverrideWeather(Option<RawWeatherData> rawWeatherO, AnimProtocol p) { }

        public void SetRealWeather(RawWeatherData rawWeather, AnimProtocol p) { }

        public void RefreshZazEnv(bool forceRefresh, AnimProtocol p) { }
    }
}
