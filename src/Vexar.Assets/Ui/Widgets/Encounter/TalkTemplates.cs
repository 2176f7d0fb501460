/*
 * Registers two kinds of answer button, whose widgets differ in type but look the same because
 * both are built by Answer.
 */
namespace Vexar.Assets;

/// <summary>The answers a pawn's talk offers: buttons that carry their text.</summary>
internal sealed class TalkTemplates : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        assets.Widget<ArEncounterTalkResponseWidget>(
            "ArEncounterTalkResponse",
            answer => (answer._text, answer._button) = Answer(answer)
        );
        assets.Widget<ArEncounterTalkResponseDisplay>(
            "ArEncounterTalkResponseDisplay",
            answer => (answer._text, answer._button) = Answer(answer)
        );
    }

    /// <summary>
    /// Takes any component and returns the parts instead of storing them, since each caller fills
    /// its own widget's fields. The whole face takes the click, and the text shrinks to stay within
    /// it.
    /// </summary>
    private static (ICanLerp<string> Text, Button Button) Answer(Component answer)
    {
        var face = answer.Tall(Theme.Touch).Picture("button", Theme.Edge).Covering();
        var label = face.Label().Bold().Centered().Shrinking().Covering(new Padding(Theme.Pad, 0));
        return (label.Add<TextLerper>(lerper => lerper._target = label), face.Clickable());
    }
}
