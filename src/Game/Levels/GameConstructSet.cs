using Varnholt.Engine.Core;

namespace Varnholt.Game.Levels;

/// <summary>
/// The level set: layouts in level order, layout 0 being the classic game. <see cref="CurrentLevel"/>
/// is the level in use for the whole run; it is never stored.
/// </summary>
public sealed class GameConstructSet : BaseScriptable
{
    public List<LevelConstructSet?>? LevelSets;

    public static int CurrentLevel;
    public static GameConstructSet? Instance;

    /// <summary>Called once the set is loaded: the first set loaded becomes the instance.</summary>
    public void OnLoaded() => Instance ??= this;

    public int LevelCount => LevelSets?.Count ?? 0;

    public LevelConstructSet? LcSet => GetLevelConstructSet(CurrentLevel);

    bool inRange(int level) => LevelSets != null && -1 < level && level < LevelSets.Count;

    /// <summary>The layout of a level; a number outside the set gives the last layout.</summary>
    public LevelConstructSet? GetLevelConstructSet(int level)
    {
        if (LevelSets == null) return null;
        if (inRange(level)) return LevelSets[level];
        return LevelSets[LevelSets.Count - 1];
    }

    public void Clean()
    {
        if (LevelSets == null)
        {
            LevelSets = new List<LevelConstructSet?>();
            SetAsDirty();
        }
        else if (LevelSets.Contains(null))
        {
            LevelSets = LevelSets.Where(l => l != null).ToList();
            SetAsDirty();
        }
        Debug.Log("levels count " + LevelSets.Count);
    }

    public void AddLevel(LevelConstructSet lc)
    {
        (LevelSets ??= new List<LevelConstructSet?>()).Add(lc);
        SetAsDirty();
    }

    public void InsertBeforeLevel(int levelIndex, LevelConstructSet lcs)
    {
        (LevelSets ??= new List<LevelConstructSet?>()).Insert(levelIndex, lcs);
        SetAsDirty();
    }

    public void InsertAfterLevel(int levelIndex, LevelConstructSet lcs)
    {
        var list = LevelSets ??= new List<LevelConstructSet?>();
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
        LevelSets?.RemoveAt(levelIndex);
        SetAsDirty();
    }
}
