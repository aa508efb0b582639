using Raylib_cs;
using Varnholt.Engine.Core;
using Varnholt.Engine.Raylib.Platform;
using static Raylib_cs.Raylib;

namespace Varnholt.Engine.Raylib.Audio;

/// <summary>Opens the sound output; without one the game runs silent and says so once.</summary>
static class AudioDevice
{
    public static bool IsOpen { get; private set; }

    /// <summary>The device has just opened: sounds can be uploaded now.</summary>
    public static event Action? DeviceOpened;

    /// <summary>The device is about to close: every sound made on it must be unloaded first.</summary>
    public static event Action? DeviceClosing;

    /// <summary>Opens the device with the native logging silenced; the caller sets the log level afterwards.</summary>
    public static bool Open(Log log)
    {
        SetTraceLogLevel(TraceLogLevel.None);
        using (QuietStderr.Begin()) InitAudioDevice();
        if (IsAudioDeviceReady())
        {
            IsOpen = true;
            DeviceOpened?.Invoke();
            return true;
        }
        log.Info("no audio output device: the game runs silent");
        return false;
    }

    public static void Close(bool opened)
    {
        if (!opened) return;
        DeviceClosing?.Invoke();
        CloseAudioDevice();
        IsOpen = false;
    }
}
