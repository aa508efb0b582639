namespace Varnholt.Game.Services.Sound;

/// <summary>
/// A scene controller that shows the music and effects buttons (the menu, the game scene). The toggles
/// find every live one and fade its icon before they flip the channel.
/// </summary>
public interface IMuteIcons
{
    /// <param name="isOn">music was muted before the toggle, so it is coming back: the icon goes to alpha 1, else to 0.5</param>
    void MuteMusic(bool isOn);

    /// <param name="isOn">effects were muted before the toggle, so they are coming back: the icon goes to alpha 1, else to 0.5</param>
    void MuteSound(bool isOn);
}
