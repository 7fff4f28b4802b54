/*
 * Starts the local server on a data folder, writes the configuration that a game needs to reach
 * it, and waits to be cancelled. Create declares the options and hands their values to Run, which
 * prepares the folder, the server, the optional pack and the configuration in that order, and
 * reports the port only once the file is there to use.
 */
using System.CommandLine;
using System.Data.Common;
using System.Net;
using Corvane.Server;

namespace Corvane.Tools;

/// <summary>Runs the local server without a game, until Ctrl+C.</summary>
static class ServeCommand
{
    public static Command Create()
    {
        var port = new Option<int>("--port") { HelpName = "N", Description = "The loopback port; by default any free one" };
        port.Validators.Add(given =>
        {
            // Only a number out of range is told here; text that is no number is left to the
            // option's own parsing.
            if (given.Tokens is [var token] && int.TryParse(token.Value, out var number) && number is < 0 or > IPEndPoint.MaxPort)
                given.AddError($"--port takes a number from 0 to {IPEndPoint.MaxPort}.");
        });
        var dataDir = new Option<DirectoryInfo>("--data-dir")
        {
            HelpName = "DIR",
            Description = "Where the world is kept and config.json is written",
            Required = true,
        };
        var pack = new Option<int>("--pack")
        {
            HelpName = "N",
            Description = "Give the next account to sign in a pack of so many cards, of a few kinds, as a long pack to scroll",
        };
        var command = new Command("serve", "Run the local server alone") { port, dataDir, pack };
        command.SetAction((given, stop) => Run(given.GetValue(port), given.GetRequiredValue(dataDir), given.GetValue(pack), stop));
        return command;
    }

    static async Task<int> Run(int port, DirectoryInfo folder, int pack, CancellationToken stop)
    {
        try
        {
            folder.Create();
            // Disposed on the way out, whether the wait below ends or a later step fails.
            await using var server = await LocalServer.StartAsync(new() { DataFolder = folder.FullName, Port = port }, stop);
            if (pack > 0)
            {
                string[] kinds = ["Snail", "Tulip", "Herring", "Dolphin", "Tawny Owl"];
                // The kinds take turns: a pack of 7 holds all five, then Snail and Tulip again.
                new Arranger(server.Game).Player.SetPack([.. Enumerable.Range(0, pack).Select(i => (CardSpec)kinds[i % kinds.Length])]);
            }

            var config = Path.Combine(folder.FullName, "config.json");
            WriteSecret(config, server.ConfigJson);
            Console.WriteLine($"Serving on port {new Uri(server.Address).Port}. Play with --config {config}");
            // Only cancellation ends this wait, and suppressing its exception makes Ctrl+C a
            // normal end with code 0.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or DbException)
        {
            // Trouble with files, access or the database becomes one line and code 1; any other
            // exception passes through.
            Console.Error.WriteLine($"serve: {error.Message}");
            return 1;
        }
    }

    // Whoever knows the address can sign in as any player.
    static void WriteSecret(string path, string text)
    {
        // CreateNew throws if the file exists, so the last run's must go first. The new file then
        // keeps nothing of the old one's permissions.
        File.Delete(path);
        using var writer = new StreamWriter(Engine.PrivateFile.Open(path, FileMode.CreateNew));
        writer.Write(text);
    }
}
