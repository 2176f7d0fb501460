/*
 * Writes the level and the experience figures at once, then animates the bar. The bar's target is
 * handed over in the model and is not worked out from the two figures, so whoever builds the model
 * must keep them in agreement.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>The character's level, and a bar that fills from empty to its way toward the next level each time it is set.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PlayerMannequinXpBarWidget : MControllerBehaviour<PlayerMannequinXpBarWidget.Model>
{
    internal IUiTextLerper _levelText = null!;
    internal IUiTextLerper _xpText = null!;
    internal ICanLerp<float> _progressLerper = null!;

    public readonly struct Model : IFlowModel
    {
        public readonly int Level;
        public readonly float CurrentXp;
        public readonly float NextLevelXpRequirement;
        public readonly float XpProgressToNextLevel;

        public Model(int level, float currentXp, float nextLevelXpRequirement, float xpProgressToNextLevel)
        {
            Level = level;
            CurrentXp = currentXp;
            NextLevelXpRequirement = nextLevelXpRequirement;
            XpProgressToNextLevel = xpProgressToNextLevel;
        }
    }

    public override void Set(Model m)
    {
        base.Set(m);
        _levelText.TextLerp.Set(m.Level.ToString(CultureInfo.InvariantCulture), Option<ILerp>.None, AnimProtocol.Skip);
        // Figures are written unrounded and with a point for decimals whatever the player's
        // language: 350.5 of 1000 reads "350.5 / 1000".
        _xpText.TextLerp.Set(
            m.CurrentXp.ToString(CultureInfo.InvariantCulture)
                + " / "
                + m.NextLevelXpRequirement.ToString(CultureInfo.InvariantCulture),
            Option<ILerp>.None,
            AnimProtocol.Skip
        );
        // Starts from 0 and not from the bar's present place, so setting the same model again
        // replays the fill; a progress of 0.35 runs from 0 to 0.35.
        _progressLerper.Set(0, m.XpProgressToNextLevel, Timing.NormalEase, AnimProtocol.Do);
    }
}
