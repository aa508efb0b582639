using Varnholt.Engine.Core;
using Varnholt.Game.Services.Sound;

namespace Varnholt.Game.Tests.Sound;

/// <summary>A controller with a music and a sound icon, as the menu and the game scene have.</summary>
sealed class MuteIconsProbe : Component, IMuteIcons
{
    public float MusicAlpha = 1f;
    public float SoundAlpha = 1f;

    public void MuteMusic(bool isOn) => MusicAlpha = SoundToggles.IconAlpha(isOn);
    public void MuteSound(bool isOn) => SoundAlpha = SoundToggles.IconAlpha(isOn);
}
