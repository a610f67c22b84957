using System.CommandLine;
using System.Text;
using Foyer.Sample;

Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

var fresh = new Option<bool>("--fresh") { Description = "Begin again from the base build." };
var headless = new Option<bool>("--headless") { Description = "Open no window, and end once \"Main\" runs." };
var serve = new Option<bool>("--serve") { Description = "Start no client, and serve until interrupted." };
var command = new RootCommand("Packs the sample game, serves it, and starts the client on it.")
{
    fresh, headless, serve,
};
command.SetAction((given, interrupted) =>
    Runner.RunAsync(given.GetValue(fresh), given.GetValue(headless), given.GetValue(serve), interrupted));
return await command.Parse(args).InvokeAsync();
