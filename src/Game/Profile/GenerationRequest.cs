using Varnholt.Engine.Persistence;

namespace Varnholt.Game.Profile;

/// <summary>
/// The level editor's request, made from the game scene, to assemble a table from stored levels once
/// the editor scene has loaded: the newer way from two levels, or the older way from one.
/// </summary>
public sealed class GenerationRequest(SettingsFile store)
{
    public void AskJoin(int first, int second)
    {
        store.SetInt(StoreKeys.LevelNoOne, first);
        store.SetInt(StoreKeys.LevelNoTwo, second);
        store.SetInt(StoreKeys.GenerateMore, 1);
    }

    public void AskOld(int level)
    {
        store.SetInt(StoreKeys.LevelNoOne, level);
        store.SetInt(StoreKeys.GenerateMoreOld, 1);
    }

    /// <summary>Whether a join was asked for; the request is taken, so it runs once.</summary>
    public bool TakeJoin() => take(StoreKeys.GenerateMore);

    public bool TakeOld() => take(StoreKeys.GenerateMoreOld);

    bool take(string key)
    {
        if (store.GetInt(key, 0) != 1) return false;
        store.SetInt(key, 0);
        return true;
    }
}
