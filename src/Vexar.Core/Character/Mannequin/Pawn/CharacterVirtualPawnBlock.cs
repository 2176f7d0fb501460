using System.Collections;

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
        foreach (var _ in RefreshInSteps()) { }
    }

    /// <summary>
    /// Rebuilds the pawn a rule at a time, for a caller that spreads the work over frames: the first build of a pawn
    /// meets most of its code for the first time, and so takes many times what a later one does. The new pawn takes the
    /// old one's place only once it is whole, and one left unfinished is disposed of.
    /// </summary>
    public IEnumerable RefreshInSteps()
    {
        if (_character is null)
        {
            Log.Error($"{nameof(CharacterVirtualPawnBlock)}::RefreshVirtualPawn cannot refresh, _character is null");
            yield break;
        }

        var pawn = new VirtualPawnChassis("player", _character.Stats.ShownName, PawnTeam.Player);
        var isWhole = false;
        try
        {
            var definition = _characterPawnDefFactory.GetFromCharacter(
                _character,
                BoardChunkId.Invalid,
                false,
                CharacterPawnDefFactorySettings.Virtual
            );
            yield return null;
            // Before the content is synchronised the factory has no processor yet; without defaults it only orders.
            var rules =
                _pawnFactory.RuleProcessor?.Process(PawnRuleProcessMode.OrderByPriority, false, definition.Rules)
                ?? definition.Rules.OrderBy(rule => rule.Priority);
            foreach (var rule in rules)
            {
                _pawnRuleFactory.AddRuleToPawn(pawn, rule);
                yield return null;
            }
            isWhole = true;
        }
        finally
        {
            if (!isWhole)
                pawn.Dispose();
        }

        _currentPawn?.Dispose();
        _currentPawn = pawn;
        OnNewPawn.Invoke(pawn);
    }
}
