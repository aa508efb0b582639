using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.MSBuild;
using Varnholt.Rename.Figures;
using Varnholt.Rename.Loading;

namespace Varnholt.Rename.Tests;

/// <summary>
/// The feature folders of src/Game depend on each other one way, from the top of this list down: a
/// folder may use any folder below it and none above. A new folder has to be given its place here.
/// </summary>
public class GameFolderLayerTests
{
    static readonly string[] Layers = ["Scenes", "Editor", "Menus", "Shops", "Boosters", "Table", "Levels", "Services", "Profile"];

    [Fact]
    public async Task Every_folder_of_the_game_uses_only_the_folders_below_it()
    {
        var figures = await gameFiguresAsync();
        Assert.NotEmpty(figures.Dependencies);
        var unplaced = figures.Dependencies.Keys.SelectMany(k => new[] { k.from, k.to }).Distinct().Except(Layers);
        Assert.Empty(unplaced);
        var upward = figures.Dependencies.Where(d => Array.IndexOf(Layers, d.Key.from) >= Array.IndexOf(Layers, d.Key.to))
            .Select(d => $"{d.Key.from} -> {d.Key.to} ({d.Value} uses)");
        Assert.Empty(upward);
        Assert.Empty(figures.Cycles());
    }

    [Fact]
    public async Task A_folder_that_calls_back_up_shows_as_a_cycle()
    {
        var solution = new AdhocWorkspace().CurrentSolution;
        var project = solution.AddProject("Fixture", "Fixture", LanguageNames.CSharp)
            .WithMetadataReferences([MetadataReference.CreateFromFile(typeof(object).Assembly.Location)]);
        project = project.AddDocument("Card.cs", "namespace T; public class Card { public int Stock() => L.Stocks.Left; }", filePath: "/g/Table/Card.cs").Project;
        project = project.AddDocument("Stocks.cs", "namespace L; public static class Stocks { public const int Left = 3; }", filePath: "/g/Levels/Stocks.cs").Project;
        var oneWay = await CodeFigures.CountAsync(project.Solution, "/g");
        Assert.Empty(oneWay.Cycles());

        project = project.AddDocument("Back.cs", "namespace L; public static class Back { public static T.Card? Card; }", filePath: "/g/Levels/Back.cs").Project;
        var both = await CodeFigures.CountAsync(project.Solution, "/g");
        Assert.Equal(new[] { "Levels", "Table" }, Assert.Single(both.Cycles()));
    }

    static async Task<CodeFigures> gameFiguresAsync()
    {
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Varnholt.slnx"))) root = Path.GetDirectoryName(root)!;
        using var workspace = MSBuildWorkspace.Create();
        var project = await workspace.OpenProjectAsync(Path.Combine(root, "src", "Game", "Game.csproj"));
        // Symbols that do not resolve would hide their uses, so the count is only trusted on code that compiles.
        Assert.Empty(await SolutionLoader.ErrorsAsync(project.Solution));
        return await CodeFigures.CountAsync(project.Solution, Path.Combine(root, "src", "Game"));
    }
}
