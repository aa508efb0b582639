namespace Varnholt.Engine.Services;

/// <summary>Where play is reported. Initialising again is harmless; the menu and the game scene both do it.</summary>
public interface IAnalyticsClient
{
    void Initialize();
    /// <summary>A name of up to three parts separated by ":", with no value attached.</summary>
    void SendDesignEvent(string name);
    void SendProgressionEvent(ProgressionStatus status, string name);
    void SendAdEvent(AdEventAction action, AdEventType type, string networkName, string placement);
}
