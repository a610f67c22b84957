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

    [Fact]
    public void Every_library_example_stands_in_the_sample_file_that_it_names()
    {
        var examples = Example.Matches(File.ReadAllText(Path.Combine(Docs, "libraries.md")));

        Assert.NotEmpty(examples);
        Assert.All(examples, static example =>
        {
            var file = example.Groups["file"].Value;
            Assert.StartsWith("../samples/", file, StringComparison.Ordinal);

            var source = Unindented(File.ReadAllText(Path.Combine(Docs, file)));
            foreach (var passage in Omission.Split(example.Groups["code"].Value))
                Assert.True(source.Contains(Unindented(passage), StringComparison.Ordinal), $"{file} lacks {passage}");
        });
    }

    private static string Unindented(string code) =>
        string.Join('\n', code.Split('\n', StringSplitOptions.TrimEntries));
}
