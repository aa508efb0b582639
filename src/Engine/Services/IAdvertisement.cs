namespace Varnholt.Engine.Services;

/// <summary>
/// One advertisement of an ad network: loaded once with a default request, shown at most once.
/// Its events are raised on the main thread, between frames, whatever thread the network works on.
/// </summary>
public interface IAdvertisement
{
    event Action? Loaded;
    /// <summary>Carries the network's message.</summary>
    event Action<string>? FailedToLoad;
    event Action? closed;

    bool IsLoaded { get; }
    void Load();
    void Show();
}
