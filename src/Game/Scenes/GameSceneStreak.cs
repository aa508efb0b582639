using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Boosters;

namespace Varnholt.Game.Scenes;

/// <summary>
/// The streak display, drawn in the world beside the score bar so that its rewards (cards, coins) start
/// from the reward's medallion: the medallion, six progress points each with its earned mark, and the
/// smaller medallion of the reward that comes next.
/// </summary>
static class GameSceneStreak
{
    /// <summary>Over the table picture, under every card (stock cards draw from order 1).</summary>
    const int DisplayOrder = -100;
    const int PointCount = 6;

    public static StrikeController Build()
    {
        var root = new GameObject("Streak");
        var icon = Sprite(root.transform, "Reward", GameSceneBoosterLayout.RewardIcon, GameSceneBoosterLayout.RewardIconSize, DisplayOrder);
        var next = Sprite(root.transform, "NextReward", GameSceneBoosterLayout.NextRewardIcon, GameSceneBoosterLayout.NextRewardIconSize, DisplayOrder);
        var points = new List<GameObject>();
        var marks = new List<GameObject>();
        for (var i = 0; i < PointCount; i++)
        {
            var at = GameSceneBoosterLayout.FirstPoint + new Vector3(i * GameSceneBoosterLayout.PointStep, 0, 0);
            var point = Sprite(root.transform, "Point", at, GameSceneBoosterLayout.PointSize, DisplayOrder);
            point.sprite = BoosterSprites.StrikePoint;
            var mark = Sprite(point.transform, "Earned", at, GameSceneBoosterLayout.PointSize, DisplayOrder + 1);
            mark.sprite = BoosterSprites.StrikeMark;
            points.Add(point.gameObject);
            marks.Add(mark.gameObject);
        }
        return root.AddComponent<StrikeController>(s =>
        {
            s.strike_points = points;
            s.strike_points_green = marks;
            s.strike_sprites = [.. BoosterSprites.RewardIcons];
            s.current_strike_image = icon;
            s.next_strike_image = next;
        });
    }

    static SpriteRenderer Sprite(Transform parent, string name, Vector3 world, float size, int order)
    {
        var go = new GameObject(name, parent);
        go.transform.position = world;
        return go.AddComponent<SpriteRenderer>(s =>
        {
            s.size = new Vector2(size, size);
            s.sortingOrder = order;
        });
    }
}
