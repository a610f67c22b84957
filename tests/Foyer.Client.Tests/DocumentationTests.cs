using System.Text.RegularExpressions;

namespace Foyer.Client.Tests;

public partial class DocumentationTests
{
    // Builds go to artifacts/bin/PROJECT/CONFIGURATION.
    private static readonly string Docs = Path.Combine(AppContext.BaseDirectory, "../../../../docs");

    /// <summary>A block of code, with the file that a link on the line above it names.</summary>
    [GeneratedRegex(@"(\]\((?<file>[^)]+)\))?\n```\w+\n(?<code>.*?)\n```", RegexOptions.Singleline)]
    private static partial Regex Example { get; }

    [GeneratedRegex(@"\n(?://|#) \.\.\.\n")]
    private static partial Regex Omission { get; }

    // The page on shipping gives whole files of its own, which its own test builds.
    [Theory]
    [InlineData("libraries.md")]
    [InlineData("ui.md")]
    public void Every_example_stands_in_the_built_file_that_it_names(string page)
    {
        var examples = Example.Matches(File.ReadAllText(Path.Combine(Docs, page)));

        Assert.NotEmpty(examples);
        Assert.All(examples, static example =>
        {
            // The sample, the client and the tests are what the build reads.
            var file = example.Groups["file"].Value;
            Assert.Matches(@"^\.\./(samples|app|tests)/", file);

            var source = Unindented(File.ReadAllText(Path.Combine(Docs, file)));
            foreach (var passage in Omission.Split(example.Groups["code"].Value))
                Assert.True(source.Contains(Unindented(passage), StringComparison.Ordinal), $"{file} lacks {passage}");
        });
    }

    private static string Unindented(string code) =>
        string.Join('\n', code.Split('\n', StringSplitOptions.TrimEntries));
}
