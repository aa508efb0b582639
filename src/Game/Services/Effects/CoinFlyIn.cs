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

    /// <param name="coin_pop_up_list">the controller's pool, walked in order for an effect that is not running</param>
    /// <param name="coinspopup_template">builds a new effect (an object with <see cref="CoinPopUps"/>) when none is free; it does not join the pool</param>
    /// <param name="coinspopup_parent">where a new effect is built: a rectangle of the coin layer</param>
    /// <param name="from">the start object; none starts at the coin layer's origin</param>
    /// <param name="logEntries">the menu writes "index size" to the development log for every entry it looks at</param>
    public static CoinPopUps? Request(IReadOnlyList<CoinPopUps> coin_pop_up_list, Func<Transform, GameObject> coinspopup_template,
        Transform coinspopup_parent, Transform? from, int count, bool logEntries = false)
    {
        var effect = FirstFree(coin_pop_up_list, logEntries);
        if (effect == null)
        {
            effect = coinspopup_template(coinspopup_parent).GetComponent<CoinPopUps>();
            if (effect == null)
            {
                Debug.LogError("the coin fly-in template made no CoinPopUps, so no coins fly");
                return null;
            }
        }
        Platform.sound.Play(SoundCues.CoinFill);
        return effect.Create(CoinPopUps.PointOf(from), null, Speed, count);
    }

    static CoinPopUps? FirstFree(IReadOnlyList<CoinPopUps> list, bool logEntries)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (logEntries) Debug.Log($"{i} {list.Count}");
            if (list[i] is { isRunning: false } effect && effect.gameObject.alive) return effect;
        }
        return null;
    }
}
