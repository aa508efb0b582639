/*
 * Builds the catalogue of one shape family and draws up to 24 of its designs, for judging the
 * family by eye. Run finds the family by exact name, prints why figures were turned away, and
 * draws the accepted designs or, with --rejected yes, those that failed the look rules. A name
 * that matches no family lists the known ones and returns 2.
 */
using Varnholt.Game.Levels;
using Varnholt.LevelForge.Generation;
using Varnholt.LevelForge.Report;
using Varnholt.LevelForge.Shapes;

namespace Varnholt.LevelForge.Commands;

/// <summary>`LevelForge catalogue --family NAME [--out PNG]`: a sheet of a family's designs, smallest to largest.</summary>
public static class CatalogueCommand
{
    const int SheetSize = 24;

    public static int Run(string[] args)
    {
        var options = Options.Parse(args, "--family", "--out", "--seed", "--rejected");
        if (options?.Number("--seed", ForgeSettings.Seed) is not { } seed) return 2;
        var name = options.Text("--family", "");
        var family = Families.All.FirstOrDefault(f => f.Name == name);
        if (family == null)
        {
            Console.Error.WriteLine($"families: {string.Join(", ", Families.All.Select(f => f.Name))}");
            return 2;
        }
        // The random stream depends on the seed and the family's name, so building it alone gives
        // the same figures as a full catalogue.
        var catalogue = new Catalogue(seed, new[] { family });
        var designs = catalogue.Of(name);
        if (options.Text("--rejected", "no") == "yes")
        {
            designs = catalogue.RejectedOf(name);
            foreach (var d in designs.Take(SheetSize))
                Console.WriteLine($"{d.Count} cards: {string.Join("; ", Geometry.LookRules.Problems(d.Slots).Take(3))}");
        }
        foreach (var (why, count) in catalogue.Rejections.OrderByDescending(r => r.Value))
            Console.WriteLine($"turned away {count}: {why}");
        if (designs.Count == 0)
        {
            Console.Error.WriteLine($"{name}: no design passes the rules");
            return 1;
        }
        // Spreads the picks through the list: 100 designs give step 4 and indexes 0, 4 up to 92.
        // Below 24 designs the division yields 0, which Max lifts to 1 to keep the modulo valid.
        var step = Math.Max(1, designs.Count / SheetSize);
        var picked = designs.Where((_, i) => i % step == 0).Take(SheetSize)
            .Select(d => (d.Count, new LevelConstructSet { Name = name, CardData = d.Slots })).ToList();
        var outPath = options.Text("--out", name + ".png");
        LayoutSheet.Draw(picked).Save(outPath);
        Console.WriteLine($"{name}: {designs.Count} designs of {designs[0].Count} to {designs[^1].Count} cards; drew {picked.Count} to {outPath} (numbers are card counts)");
        return 0;
    }
}
