using System.CommandLine;
using System.CommandLine.Parsing;

namespace Corvane.Tools;

/// <summary>Lets a <see cref="Monkey"/> loose on the game once for each seed, and reports what broke.</summary>
static class MonkeyCommand
{
    public static Command Create()
    {
        var seeds = new Option<int[]>("--seeds")
        {
            HelpName = "A-B",
            Description = "A range of seeds, or one",
            Required = true,
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = ParseSeeds,
        };
        var inputs = new Option<uint>("--inputs") { HelpName = "N", Description = "Inputs for each seed", Required = true };
        var faults = new Option<byte>("--faults") { HelpName = "PERCENT", Description = "The share of requests to spoil" };
        faults.Validators.Add(given =>
        {
            if (given.Tokens is [var token] && int.TryParse(token.Value, out var share) && share > 100)
                given.AddError("--faults takes a share from 0 to 100.");
        });
        var command = new Command("monkey", "Play at random and check that nothing breaks") { seeds, inputs, faults };
        command.SetAction(given => Run(given.GetRequiredValue(seeds), (int)given.GetValue(inputs), given.GetValue(faults)));
        return command;
    }

    static int[] ParseSeeds(ArgumentResult given)
    {
        var ends = given.Tokens[0].Value.Split('-');
        if (ends.Length <= 2 && int.TryParse(ends[0], out int first) && int.TryParse(ends[^1], out int last) && first <= last)
            return [.. Enumerable.Range(first, last - first + 1)];

        given.AddError("--seeds takes a range such as 1-100.");
        return [];
    }

    static int Run(int[] seeds, int inputs, int faultPercent)
    {
        var monkeys = seeds.Select(seed => new Monkey(seed, faultPercent)).ToList();
        int failed = 0;
        Parallel.ForEach(monkeys, new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, monkey =>
        {
            if (monkey.Play(inputs) is not { } failure)
                return;

            Interlocked.Increment(ref failed);
            string lastInputs = string.Join("\n  ", monkey.LastInputs);
            Console.WriteLine($"Seed {monkey.Seed} failed: {failure}\nIts last inputs:\n  {lastInputs}\n");
        });

        var dialogs = monkeys.SelectMany(monkey => monkey.Dialogs).ToList();
        var allDialogs = typeof(DialogView).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(DialogView)));
        Print("Screens reached", monkeys.SelectMany(monkey => monkey.Screens));
        Print("Dialogs reached", dialogs.Select(NameOf));
        Print("Dialogs not reached", allDialogs.Except(dialogs).Select(NameOf));
        Console.WriteLine($"monkey: {seeds.Length - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    static string NameOf(Type view) => view.Name.Replace("DialogView", "", StringComparison.Ordinal);

    static void Print(string what, IEnumerable<string> reached)
    {
        var names = reached.Distinct().Order().ToList();
        Console.WriteLine($"{what} ({names.Count}): {string.Join(", ", names)}");
    }
}
