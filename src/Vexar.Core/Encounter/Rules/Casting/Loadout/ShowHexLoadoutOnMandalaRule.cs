/*
 * Keeps one mandala icon for each hex in the pawn's hex loadout. Show compares the loadout with
 * the tokens in _hexMandalaIconTokens, and runs at construction, when the loadout stat is created
 * and when it changes. The cast events go to Tint, which finds the icon through the same
 * dictionary and recolours it. Dispose ends the subscriptions first and then cancels the icons.
 */
namespace Vexar.Core.Encounter;

/// <summary>Puts an icon for each of a pawn's hexes on its mandala, and lights the one being cast.</summary>
public sealed class ShowHexLoadoutOnMandalaRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostCorePreMod;
}

[BoundToRuleModel(typeof(ShowHexLoadoutOnMandalaRuleModel))]
public sealed class ShowHexLoadoutOnMandalaRule : PawnRuleController<ShowHexLoadoutOnMandalaRuleModel>
{
    private CancelBundle _cancels = new();

    private readonly Color _defaultMandalaIconColor = new(0.5f, 0.5f, 0.5f, 1);
    private readonly Color _castingMandalaIconColor = new(1, 1, 1, 1);

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    /// <summary>
    /// Keyed by the hex and not by its slot, so a hex that moves within the loadout keeps its icon.
    /// </summary>
    private readonly Dictionary<IHex, MandalaIcon.Token> _hexMandalaIconTokens = [];

    public ShowHexLoadoutOnMandalaRule(IPawnChassis chassis, ShowHexLoadoutOnMandalaRuleModel m)
        : base(chassis, m)
    {
        // A loadout is created empty and filled afterwards, perhaps before this rule and perhaps after it.
        var stats = chassis.Stats;
        _cancels += stats.GetStatCreateEvent(RuntimeStat.HexLoadout).Subscribe(Show);
        _cancels += stats.GetChangeEvent(RuntimeStat.HexLoadout).Subscribe(Show);
        _cancels += stats
            .GetEvent(RuntimeStat.HexCast, CommonEvent.CastStart)
            .Subscribe(cast => Tint(cast.Hex, _castingMandalaIconColor));
        _cancels += stats
            .GetEvent(RuntimeStat.HexCast, CommonEvent.CastEnd)
            .Subscribe(cast => Tint(cast.Hex, _defaultMandalaIconColor));
        Show(stats.Get(RuntimeStat.HexLoadout, HexLoadoutStatValue.Empty));
    }

    /// <summary>
    /// The subscriptions go first, so that no late loadout change can add an icon after the tokens
    /// are cancelled.
    /// </summary>
    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
        _hexMandalaIconTokens.CancelAndClear();
    }

    /// <summary>
    /// Changes just the difference, so an icon that stays keeps its current colour. With icons for
    /// A and B and a loadout of B and C, A is cancelled, C is added and B is left alone.
    /// </summary>
    private void Show(HexLoadoutStatValue loadout)
    {
        var hexes = Array.ConvertAll(loadout.Content, slot => slot.HexController);
        // ToList finishes the comparison before the loop starts removing keys from the dictionary
        // it reads.
        foreach (var gone in _hexMandalaIconTokens.Keys.Except(hexes).ToList())
        {
            _hexMandalaIconTokens.Remove(gone, out var token);
            token?.Cancel();
        }
        // The filter runs as the loop goes, so a hex that stands in the loadout twice is found the
        // second time and gets one icon.
        foreach (var hex in hexes.Where(hex => !_hexMandalaIconTokens.ContainsKey(hex)))
            _hexMandalaIconTokens[hex] = Chassis.Mandala.Add(IconFor(hex));
    }

    private MandalaIcon IconFor(IHex hex)
    {
        var sprite = new AssetRef<Sprite, Sprite>(_appResourceRepo.Sprites.EncounterMandalaHexIcon);
        return new(
            layer: 2,
            keepWhenMinimized: false,
            hex.Title,
            LocId.Empty,
            Vector2.Zero,
            fill: 1,
            relativeScale: 1,
            label: "",
            _defaultMandalaIconColor,
            Color.White,
            sprite,
            sprite,
            onSelect: null
        );
    }

    /// <summary>
    /// A hex without an icon here, such as one cast from the consumables, is passed over.
    /// </summary>
    private void Tint(IHex hex, Color color) => _hexMandalaIconTokens.GetValueOrDefault(hex)?.Icon.FillColor.Set(color);
}
