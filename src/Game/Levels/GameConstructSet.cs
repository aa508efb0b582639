using Varnholt.Engine.Core;

namespace Varnholt.Game.Levels;

/// <summary>
/// The level set: layouts in level order, layout 0 being the classic game. The run keeps one set for
/// every scene, so <see cref="CurrentLevel"/>, the level in use, lives here; it is never stored.
/// </summary>
public sealed class GameConstructSet : BaseScriptable
{
    public List<LevelConstructSet?>? LevelSets;

    /// <summary>The level the table deals, or the layout the editor works on; written only through <see cref="UseLevel"/>.</summary>
    public int CurrentLevel { get; private set; }

    /// <summary>The table picks the level it deals (and the editor the layout it opens) through this.</summary>
    public void UseLevel(int level) => CurrentLevel = level;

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
