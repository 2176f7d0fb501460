/*
 * Carries the settings that decide a record's spawning: a multiplier, a layer, terrain and weekday
 * numbers, weighted hours and holidays, and lists of rules and prerequisites. It holds data only
 * and computes nothing from it. The nested enums give the vocabulary, and two of them reach the
 * admin console attributes by name.
 */
namespace Vexar.Core.Content;

/// <summary>Where, when and how often the server places a record on the map.</summary>
public class SpawnInfoSchema
{
    /// <summary>The kinds of ground.</summary>
    public enum TerrainEnum
    {
        Road,
        Water,
        Park,
        Ground,
        AreaOfIntrest,
        Graveyard,
        Freeway,
        GolfCourse,
    }

    /// <summary>The days that weights can be given for.</summary>
    public enum DaysOfTheWeek
    {
        /// <summary>
        /// Numbered from sunday 0 to saturday 6, as in System.DayOfWeek. HolidaySchema declares its
        /// own enum with the same members, so a change to the order here has to be repeated there.
        /// </summary>
        sunday,
        monday,
        tuesday,
        wednesday,
        thursday,
        friday,
        saturday,
    }

    /// <summary>The kinds of place of business.</summary>
    public enum VenueTypes
    {
        /// <summary>
        /// The kinds stand in alphabetical order and take their numbers from their position.
        /// Inserting one between airport (1) and amusement_park (2) would move the latter to 3 and
        /// shift all that follow.
        /// </summary>
        accounting,
        airport,
        amusement_park,
        aquarium,
        art_gallery,
        atm,
        bakery,
        bank,
        bar,
        beauty_salon,
        bicycle_store,
        book_store,
        bowling_alley,
        bus_station,
        cafe,
        campground,
        car_dealer,
        car_rental,
        car_repair,
        car_wash,
        casino,
        cemetery,
        church,
        city_hall,
        clothing_store,
        convenience_store,
        courthouse,
        dentist,
        department_store,
        doctor,
        drugstore,
        electrician,
        electronics_store,
        embassy,
        fire_station,
        florist,
        funeral_home,
        furniture_store,
        gas_station,
        gym,
        hair_care,
        hardware_store,
        hindu_temple,
        home_goods_store,
        hospital,
        insurance_agency,
        jewelry_store,
        laundry,
        lawyer,
        library,
        light_rail_station,
        liquor_store,
        local_government_office,
        locksmith,
        lodging,
        meal_delivery,
        meal_takeaway,
        mosque,
        movie_rental,
        movie_theater,
        moving_company,
        museum,
        night_club,
        painter,
        park,
        parking,
        pet_store,
        pharmacy,
        physiotherapist,
        plumber,
        police,
        post_office,
        primary_school,
        real_estate_agency,
        restaurant,
        roofing_contractor,
        rv_park,
        school,
        secondary_school,
        shoe_store,
        shopping_mall,
        spa,
        stadium,
        storage,
        store,
        subway_station,
        supermarket,
        synagogue,
        taxi_stand,
        tourist_attraction,
        train_station,
        transit_station,
        travel_agency,
        university,
        veterinary_care,
        zoo,
    }

    /// <summary>
    /// Starts at 1, the neutral factor, while the terrain and weekly numbers below start at 0.
    /// </summary>
    [JsonProperty("spawn_multiplier")]
    public float SpawnChanceMulti { get; set; } = 1;

    [AdminConsoleSelectView(typeof(Id<SpawnLayer>))]
    public Id<SpawnLayer> SpawnLayerId { get; set; }

    /// <summary>
    /// The attribute receives the text "TerrainEnum", so renaming the enum also changes what is
    /// passed here.
    /// </summary>
    [AdminConsoleDictionary(nameof(TerrainEnum))]
    public float TerrainConditions { get; set; }

    [AdminConsoleDictionary(nameof(DaysOfTheWeek))]
    public float WeeklySpawnConditions { get; set; }
    public List<SpawnOClock> TimeOfDayConditions { get; set; } = [];
    public List<HolidayWeights> Holidays { get; set; } = [];

    /// <summary>
    /// Null until set, as is PinRuleModels, unlike the lists above; code that loops over either
    /// must allow for null.
    /// </summary>
    public ISpawnInfoRuleModel[]? SpawnInfoRuleModels { get; set; }

    [AllowDuplicate]
    public PinRuleModel[]? PinRuleModels { get; set; }

    /// <summary>
    /// The demand for a specified type sits on this property, whereas ISpawnInfoRuleModel carries
    /// it on the class.
    /// </summary>
    [AllowDuplicate]
    [SerializationRequiresSpecifiedType]
    public IMapPinPrereq[] Prerequisites { get; set; } = [];
}
