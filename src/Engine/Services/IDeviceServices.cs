using System.Globalization;

namespace Varnholt.Engine.Services;

/// <summary>
/// What the game asks of the device besides the clock (the local date-time is the host's wall clock).
/// </summary>
public interface IDeviceServices
{
    /// <summary>The player's language as a two-letter code ("de", "tr", "en"), or the --lang override as given.</summary>
    string SystemLanguage { get; }
    /// <summary>The culture dates are written and read in.</summary>
    CultureInfo Culture { get; }
    /// <summary>Opens a web address in the user's browser. The address goes to the browser as an argument, never through a shell.</summary>
    void OpenAddress(string address);
}
