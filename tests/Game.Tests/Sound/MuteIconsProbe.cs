using Varnholt.Engine.Core;
using Varnholt.Game.Services.Sound;

namespace Varnholt.Game.Tests.Sound;

/// <summary>A controller with a music and a sound icon, as the menu and the game scene have.</summary>
sealed class MuteIconsProbe : Component, IMuteIcons
{
    public float musicAlpha = 1f;
    public float soundAlpha = 1f;

    public void mute_music(bool isOn) => musicAlpha = SoundToggles.IconAlpha(isOn);
    public void mute_sound(bool isOn) => soundAlpha = SoundToggles.IconAlpha(isOn);
}
