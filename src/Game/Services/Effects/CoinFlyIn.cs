using Varnholt.Engine.Core;
using Varnholt.Engine.Services;
using Varnholt.Game.Services.Sound;

namespace Varnholt.Game.Services.Effects;

/// <summary>
/// A scene controller's fly-in request (the game scene's and the menu's get_coins_animation): a free
/// effect of the controller's pool, or a new one when every pooled effect is busy.
/// </summary>
public static class CoinFlyIn
{
    /// <summary>Flight time of every fly-in a scene controller asks for.</summary>
    public const float Speed = 0.6f;

    /// <param name="coinPopUpList">the controller's pool, walked in order for an effect that is not running</param>
    /// <param name="coinspopupTemplate">builds a new effect (an object with <see cref="CoinPopUps"/>) when none is free; it does not join the pool</param>
    /// <param name="coinspopupParent">where a new effect is built: a rectangle of the coin layer</param>
    /// <param name="from">the start object; none starts at the coin layer's origin</param>
    /// <param name="sound">plays the fill cue as the coins set off</param>
    /// <param name="logEntries">the menu writes "index size" to the development log for every entry it looks at</param>
    public static CoinPopUps? Request(IReadOnlyList<CoinPopUps> coinPopUpList, Func<Transform, GameObject> coinspopupTemplate,
        Transform coinspopupParent, Transform? from, int count, ISoundManager sound, bool logEntries = false)
    {
        var effect = firstFree(coinPopUpList, logEntries);
        if (effect == null)
        {
            effect = coinspopupTemplate(coinspopupParent).GetComponent<CoinPopUps>();
            if (effect == null)
            {
                Debug.LogError("the coin fly-in template made no CoinPopUps, so no coins fly");
                return null;
            }
        }
        sound.Play(SoundCues.CoinFill);
        return effect.Create(CoinPopUps.PointOf(from), null, Speed, count);
    }

    static CoinPopUps? firstFree(IReadOnlyList<CoinPopUps> list, bool logEntries)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (logEntries) Debug.Log($"{i} {list.Count}");
            if (list[i] is { IsRunning: false } effect && effect.GameObject.Alive) return effect;
        }
        return null;
    }
}
