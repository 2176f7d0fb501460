/*
 * Keeps the two names, the optional icon, the colour and the timing of one kill as read-only
 * values for whoever shows the toast.
 */
namespace Vexar.Core.Character;

/// <summary>A toast that says who did away with whom.</summary>
public sealed class VexarKillFeedNotification(
    string from,
    string to,
    Option<Sprite> icon,
    Color color,
    Option<float> lifeTime,
    Action? onSelected
) : IVexarNotification
{
    public string FromText => from;
    public string ToText => to;
    public Option<Sprite> Icon => icon;
    public Color Color => color;
    public Option<float> LifeTime => lifeTime;
    public Option<Action> OnSelected => new(onSelected);

    /// <summary>
    /// The icon's value is read only after HasVal is checked; without one the text says NONE.
    /// </summary>
    public override string ToString() => $"{FromText} icon: '{(Icon.HasVal ? Icon.Val.Name : "NONE")}' {ToText}";
}
