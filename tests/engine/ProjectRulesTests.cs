/*
 * Holds the projects under src to their layering by reading their project files as XML. One test
 * compares the sibling projects that a project takes code from with an allowed list, and the other
 * checks how packages are referenced. Both get their elements from Items, which needs the tests to
 * run from somewhere below the solution's folder.
 */
using System.Xml.Linq;

namespace Gridvale.Engine.Tests;

public sealed class ProjectRulesTests
{
    [Theory]
    [InlineData("engine", "")]
    [InlineData("game", "engine")]
    [InlineData("server", "")]
    [InlineData("desktop", "game server")]
    public void AProjectTakesCodeOnlyFromThoseBelowIt(string project, string allowed)
    {
        var others = Items(project, "ProjectReference").Concat(Items(project, "Compile"))
            .Select(item => item.Attribute("Include")?.Value.Split('/', '\\'))
            .Where(path => path is ["..", ..])
            .Select(path => path![1]);

        // The names are sorted, so an allowed list must be in order too.
        Assert.Equal(allowed, string.Join(' ', others.Distinct().Order()));
    }

    [Theory]
    [InlineData("engine", "compile")]
    [InlineData("server", "compile")]
    [InlineData("game", "all")]
    public void NoLibraryIsWithinReachOfTheGame(string project, string hidden) =>
        Assert.All(Items(project, "PackageReference"), package =>
        {
            Assert.Equal(hidden, package.Attribute("PrivateAssets")?.Value);
            Assert.True(project != "game" || package.Attribute("Include")!.Value.EndsWith("Analyzers"));
        });

    private static IEnumerable<XElement> Items(string project, string kind)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root.GetFiles("Gridvale.slnx").Length == 0)
        {
            root = root.Parent!;
        }

        string file = Directory.GetFiles(Path.Combine(root.FullName, "src", project), "*.csproj").Single();
        return XDocument.Load(file).Descendants(kind);
    }
}
