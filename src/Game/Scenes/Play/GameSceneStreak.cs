using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Rendering;
using Varnholt.Game.Boosters;
using Varnholt.Game.Table;

namespace Varnholt.Game.Scenes.Play;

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

    public static StrikeController Build(LevelCreator creator)
    {
        var root = new GameObject("Streak");
        var icon = sprite(root.Transform, "Reward", GameSceneBoosterLayout.RewardIcon, GameSceneBoosterLayout.RewardIconSize, DisplayOrder);
        var next = sprite(root.Transform, "NextReward", GameSceneBoosterLayout.NextRewardIcon, GameSceneBoosterLayout.NextRewardIconSize, DisplayOrder);
        var points = new List<GameObject>();
        var marks = new List<GameObject>();
        for (var i = 0; i < PointCount; i++)
        {
            var at = GameSceneBoosterLayout.FirstPoint + new Vector3(i * GameSceneBoosterLayout.PointStep, 0, 0);
            var point = sprite(root.Transform, "Point", at, GameSceneBoosterLayout.PointSize, DisplayOrder);
            point.Sprite = BoosterSprites.StrikePoint;
            var mark = sprite(point.Transform, "Earned", at, GameSceneBoosterLayout.PointSize, DisplayOrder + 1);
            mark.Sprite = BoosterSprites.StrikeMark;
            points.Add(point.GameObject);
            marks.Add(mark.GameObject);
        }
        return root.AddComponent<StrikeController>(s =>
        {
            s.Wire(creator);
            s.StrikePoints = points;
            s.StrikePointsGreen = marks;
            s.StrikeSprites = [.. BoosterSprites.RewardIcons];
            s.CurrentStrikeImage = icon;
            s.NextStrikeImage = next;
        });
    }

    static SpriteRenderer sprite(Transform parent, string name, Vector3 world, float size, int order)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = world;
        return go.AddComponent<SpriteRenderer>(s =>
        {
            s.Size = new Vector2(size, size);
            s.SortingOrder = order;
        });
    }
}
