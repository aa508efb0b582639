using Varnholt.Engine.Core;

namespace Varnholt.Game.Levels;

/// <summary>
/// The level set: layouts in level order, layout 0 being the classic game. <see cref="CurrentLevel"/>
/// is the level in use for the whole run; it is never stored.
/// </summary>
public sealed class GameConstructSet : BaseScriptable
{
    public List<LevelConstructSet?>? levelSets;

    public static int CurrentLevel;
    public static GameConstructSet? Instance;

    /// <summary>Called once the set is loaded: the first set loaded becomes the instance.</summary>
    public void OnLoaded() => Instance ??= this;

    public int LevelCount => levelSets?.Count ?? 0;

    public LevelConstructSet? LcSet => GetLevelConstructSet(CurrentLevel);

    bool InRange(int level) => levelSets != null && -1 < level && level < levelSets.Count;

    /// <summary>The layout of a level; a number outside the set gives the last layout.</summary>
    public LevelConstructSet? GetLevelConstructSet(int level)
    {
        if (levelSets == null) return null;
        if (InRange(level)) return levelSets[level];
        return levelSets[levelSets.Count - 1];
    }

    public void Clean()
    {
        if (levelSets == null)
        {
            levelSets = new List<LevelConstructSet?>();
            SetAsDirty();
        }
        else if (levelSets.Contains(null))
        {
            levelSets = levelSets.Where(l => l != null).ToList();
            SetAsDirty();
        }
        Debug.Log("levels count " + levelSets.Count);
    }

    public void AddLevel(LevelConstructSet lc)
    {
        (levelSets ??= new List<LevelConstructSet?>()).Add(lc);
        SetAsDirty();
    }

    public void InsertBeforeLevel(int levelIndex, LevelConstructSet lcs)
    {
        (levelSets ??= new List<LevelConstructSet?>()).Insert(levelIndex, lcs);
        SetAsDirty();
    }

    public void InsertAfterLevel(int levelIndex, LevelConstructSet lcs)
    {
        var list = levelSets ??= new List<LevelConstructSet?>();
        Debug.Log("insert level after: " + levelIndex);
        if (levelIndex + 1 == list.Count)
        {
            list.Add(lcs);
            Debug.Log("add after : " + levelIndex);
        }
        else if (levelIndex == 0)
        {
            list.Add(lcs);
        }
        else
        {
            list.Insert(levelIndex + 1, lcs);
            Debug.Log("insert after : " + levelIndex);
        }
        SetAsDirty();
    }

    public void RemoveLevel(int levelIndex)
    {
        levelSets?.RemoveAt(levelIndex);
        SetAsDirty();
    }
}
