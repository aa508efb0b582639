using Varnholt.LevelForge.Commands;

return args.Length == 0 ? Usage() : args[0] switch
{
    "generate" => GenerateCommand.Run(args[1..]),
    "check" => CheckCommand.Run(args[1..]),
    "preview" => PreviewCommand.Run(args[1..]),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("""
        usage: LevelForge generate [--seed N] [--out FILE]   write the level set
               LevelForge check FILE                       validate a level set file
               LevelForge preview FILE [--from A] [--to B] [--step S] [--out PNG]
                                                           draw layouts to look at
        """);
    return 2;
}
