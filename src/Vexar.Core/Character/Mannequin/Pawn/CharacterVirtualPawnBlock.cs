namespace Vexar.Core.Character;

/// <summary>
/// The character's pawn without a body or a board, rebuilt from its definition whenever its gear or content changes,
/// so that the character screens can read its combat stats.
/// </summary>
public sealed class CharacterVirtualPawnBlock(
    IAppResourceRepo appResourceRepo,
    ICharacterPawnDefFactory characterPawnDefFactory,
    IPawnFactory pawnFactory,
    IPawnRuleFactory pawnRuleFactory,
    ICharacter? character
) : ICharacterVirtualPawn
{
    private readonly IAppResourceRepo _appResourceRepo = appResourceRepo;
    private readonly ICharacterPawnDefFactory _characterPawnDefFactory = characterPawnDefFactory;
    private readonly IPawnFactory _pawnFactory = pawnFactory;
    private readonly IPawnRuleFactory _pawnRuleFactory = pawnRuleFactory;
    private readonly ICharacter? _character = character;
    private VirtualPawnChassis? _currentPawn;

    public IPawnChassis Pawn => _currentPawn!;
    public SubEvent<IPawnChassis> OnNewPawn { get; } = new();

    public void RefreshVirtualPawn()
    {
        if (_character is null)
        {
            Log.Error($"{nameof(CharacterVirtualPawnBlock)}::RefreshVirtualPawn cannot refresh, _character is null");
            return;
        }

        var pawn = new VirtualPawnChassis("player", _character.Stats.ShownName, PawnTeam.Player);
        try
        {
            var definition = _characterPawnDefFactory.GetFromCharacter(
                _character,
                BoardChunkId.Invalid,
                false,
                CharacterPawnDefFactorySettings.Virtual
            );
            // Before the content is synchronised the factory has no processor yet; without defaults it only orders.
            var rules =
                _pawnFactory.RuleProcessor?.Process(PawnRuleProcessMode.OrderByPriority, false, definition.Rules)
                ?? definition.Rules.OrderBy(rule => rule.Priority);
            foreach (var rule in rules)
                _pawnRuleFactory.AddRuleToPawn(pawn, rule);
        }
        catch
        {
            pawn.Dispose();
            throw;
        }

        _currentPawn?.Dispose();
        _currentPawn = pawn;
        OnNewPawn.Invoke(pawn);
    }
}
