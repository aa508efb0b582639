using System.Globalization;
using Varnholt.Engine.Core;
using Varnholt.Engine.Persistence;

namespace Varnholt.StoreCrashProbe;

/// <summary>
/// Runs frames that each write a new state to the settings store, until it is killed. After a frame has
/// ended (and so has been saved) it prints the frame's number, so the one who kills it knows which state
/// the disk must hold at least. Every run continues from the state it finds.
/// </summary>
public static class Program
{
    public const string FrameKey = "frame";
    public const string TwiceKey = "twice";
    public const string TextKey = "text";
    // A few kilobytes per save, so kills also land in the middle of writing the file.
    const int Padding = 4000;

    static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Varnholt.StoreCrashProbe DATA_FOLDER");
            return 2;
        }
        var host = new GameHost(new HostOptions { DataFolder = args[0] });
        var frame = SettingsStore.GetInt(FrameKey);
        while (true)
        {
            frame++;
            SettingsStore.SetInt(FrameKey, frame);
            SettingsStore.SetInt(TwiceKey, frame * 2);
            SettingsStore.SetString(TextKey, TextOf(frame));
            host.Step(1.0 / 60.0);
            Console.WriteLine(frame.ToString(CultureInfo.InvariantCulture));
        }
    }

    public static string TextOf(int frame) => new string((char)('a' + frame % 26), Padding) + frame.ToString(CultureInfo.InvariantCulture);
}
