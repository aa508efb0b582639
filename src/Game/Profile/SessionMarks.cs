using Varnholt.Engine.Persistence;

namespace Varnholt.Game.Profile;

/// <summary>Marks the game leaves for itself across runs: runs counted, the reminder schedule, the special offer's wait, the rate prompt answered.</summary>
public sealed class SessionMarks(SettingsFile store)
{
    public void CountSession() => store.SetInt(StoreKeys.SessionCount, store.GetInt(StoreKeys.SessionCount, 0) + 1);

    public void MarkRemindersScheduled() => store.SetInt(StoreKeys.LongtimeNotif, 0);

    /// <summary>One more menu start counted toward the special offer; the count it leaves.</summary>
    public int CountSpecialOfferWait()
    {
        // A count never written starts from 1, so the first counted start leaves 2: as the offer has always counted.
        store.SetInt(StoreKeys.WaitForPopupSpecialOffer, store.GetInt(StoreKeys.WaitForPopupSpecialOffer, 1) + 1);
        return store.GetInt(StoreKeys.WaitForPopupSpecialOffer, 0);
    }

    public void ResetSpecialOfferWait() => store.SetInt(StoreKeys.WaitForPopupSpecialOffer, 0);

    /// <summary>The player said yes or never to the rate prompt: it is not offered again.</summary>
    public bool RateAnswered
    {
        get => store.GetInt(StoreKeys.Rate, 0) != 0;
        set => store.SetInt(StoreKeys.Rate, value ? 1 : 0);
    }
}
