/*
 * Picks the tool's command by the first argument and hands the remaining arguments to that
 * command's Run method. What Run returns becomes the exit code of the process. A missing or
 * unknown command ends in the usage text and exit code 2.
 */
using Varnholt.LevelForge.Commands;

// The length is tested first because args[0] would throw on an empty array. Names match exactly,
// case included.
return args.Length == 0 ? usage() : args[0] switch
{
    "build" => BuildCommand.Run(args[1..]),
    "generate" => GenerateCommand.Run(args[1..]),
    "verify" => VerifyCommand.Run(args[1..]),
    "check" => CheckCommand.Run(args[1..]),
    "preview" => PreviewCommand.Run(args[1..]),
    "bench" => BenchCommand.Run(args[1..]),
    "catalogue" => CatalogueCommand.Run(args[1..]),
    "report" => ReportCommand.Run(args[1..]),
    _ => usage(),
};

static int usage()
{
    // Goes to standard error, so redirected standard output stays free of it. The closing quotes
    // set how much indentation is stripped.
    Console.Error.WriteLine("""
        usage: LevelForge <command> [options]
          build [--seed N] [--out FILE]                  make the whole set from the seed, then its report
          generate [--seed N] [--out FILE] [--levels N]    write the level set made from the seed
          report [--deals N] [--solver-deals N] [--in FILE] [--out DIR] [--seed N]
                                                         measure every level; write report.md, curve.png, coins.png, layouts.png
          verify [--in FILE]                             deal a sample of levels again and hold them to the report
          check FILE                                     validate a level set file (exit 0 playable, 1 not)
          bench [--deals N] [--in FILE --level L]        time the solver and the player model
          preview FILE [--from A] [--to B] [--step S] [--out PNG]
                                                         draw layouts as they open
          catalogue --family NAME [--out PNG] [--rejected yes]
                                                         draw a family's designs, or those the look rules turned away
        """);
    return 2;
}
