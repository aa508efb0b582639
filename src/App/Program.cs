/*
 * Turns the command line into one run and returns that run's exit code. A parse error, help, the
 * sound dump and the icon export each return early, in that order, so the game starts only when
 * none applies.
 */
using Varnholt.App.Cli;
using Varnholt.App.Packaging;
using Varnholt.App.Sound;

namespace Varnholt.App;

static class Program
{
    static int Main(string[] args)
    {
        var parsed = CommandLine.Parse(args);
        if (!parsed.Ok)
        {
            Console.Error.WriteLine($"Varnholt: {parsed.Error}");
            Console.Error.Write(CommandLine.Usage());
            return CommandLine.UsageExitCode;
        }
        var options = parsed.Options!;
        if (options.Help)
        {
            Console.Out.Write(CommandLine.Usage());
            return 0;
        }
        // With both folders given, only the sounds are dumped, as this check returns first.
        if (options.DumpSoundsDir is { } soundsFolder) return SoundDump.Run(soundsFolder, Console.Out, Console.Error);
        if (options.ExportIconsDir is { } iconsFolder) return IconExport.Run(iconsFolder, Console.Out, Console.Error);
        Art.GameArt.RegisterAll();
        Art.MenuArt.Register();
        Art.BoosterArt.Register();
        Art.ShopArt.Register();
        return GameApp.Run(options);
    }
}
