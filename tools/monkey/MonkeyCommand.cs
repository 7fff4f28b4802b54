/*
 * Defines the monkey command and reports on its run. Create declares the options and rejects bad
 * values before any game starts; its action hands them to Run. Run passes the seeds to SeedRunner,
 * which calls back once for each game that ends or stalls, and adds up the results there. After
 * the last game it prints the totals and returns the exit code: 0 if no seed failed, otherwise 1.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Corvane.Tools;

/// <summary>Lets a <see cref="Monkey"/> loose on the game once for each seed, and reports what broke.</summary>
static class MonkeyCommand
{
    public static Command Create()
    {
        var seeds = new Option<IEnumerable<int>>("--seeds")
        {
            HelpName = "A-B",
            Description = "A range of seeds, or one",
            Required = true,
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = ParseSeeds,
        };
        var inputs = new Option<uint>("--inputs") { HelpName = "N", Description = "Inputs for each seed", Required = true };
        var faults = new Option<byte>("--faults") { HelpName = "PERCENT", Description = "The share of requests to spoil" };
        // A byte holds up to 255, so the type alone would let 150 through. The token is read as an
        // int, so that 300 gets this message too.
        faults.Validators.Add(given =>
        {
            if (given.Tokens is [var token] && int.TryParse(token.Value, out var share) && share > 100)
                given.AddError("--faults takes a share from 0 to 100.");
        });
        var jobs = new Option<int>("--jobs")
        {
            HelpName = "N",
            Description = "How many games to play at once; one for each core unless given",
            DefaultValueFactory = _ => Environment.ProcessorCount,
        };
        // With 0 jobs SeedRunner would start no game and return at once, and the run would count
        // as passed.
        jobs.Validators.Add(given =>
        {
            if (given.GetValueOrDefault<int>() < 1)
                given.AddError("--jobs takes a number of games from 1 up.");
        });
        var command = new Command("monkey", "Play at random and check that nothing breaks") { seeds, inputs, faults, jobs };
        command.SetAction(given => Run(
            given.GetRequiredValue(seeds), (int)given.GetValue(inputs), given.GetValue(faults), given.GetValue(jobs)));
        return command;
    }

    /// <summary>Any range of seeds from 0 to <see cref="int.MaxValue"/>, given one at a time as they are played.</summary>
    static IEnumerable<int> ParseSeeds(ArgumentResult given)
    {
        // A single seed such as 7 gives one part, which is both first and last. In -5 the part
        // before the dash is empty and fails to parse, and 9-3 fails for its order.
        var ends = given.Tokens[0].Value.Split('-');
        if (ends.Length <= 2 && int.TryParse(ends[0], out int first) && int.TryParse(ends[^1], out int last) && first <= last
            && first >= 0)
            return Between(first, last);

        given.AddError($"--seeds takes a seed or a range of seeds from 0 to {int.MaxValue}, such as 1-100.");
        return [];
    }

    /// <summary>
    /// The counter is a long because an int could not pass int.MaxValue to end the loop when that
    /// is the last seed.
    /// </summary>
    static IEnumerable<int> Between(int first, int last)
    {
        for (long seed = first; seed <= last; seed++)
            yield return (int)seed;
    }

    static int Run(IEnumerable<int> seeds, int inputs, int faultPercent, int jobs)
    {
        // Only what the report needs outlives a monkey, so that a long range costs no more memory than a short one.
        HashSet<string> screens = [];
        HashSet<Type> dialogs = [];
        int played = 0, failed = 0;
        (TimeSpan Spent, string What) slowest = default;
        // The callback runs on this thread, one game at a time, so these totals need no lock.
        SeedRunner.Run(seeds, inputs, faultPercent, jobs, (monkey, failure) =>
        {
            screens.UnionWith(monkey.Screens);
            dialogs.UnionWith(monkey.Dialogs);
            played++;
            if (monkey.Slowest.Spent > slowest.Spent)
                slowest = monkey.Slowest;
            if (failure is null)
                return;
            failed++;
            string lastInputs = string.Join("\n  ", monkey.LastInputs);
            Console.WriteLine($"Seed {monkey.Seed} failed: {failure}\nIts last inputs:\n  {lastInputs}\n");
        });

        // Found by reflection, so a new dialog class in that assembly is listed as not reached
        // until some seed opens it.
        var allDialogs = typeof(DialogView).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(DialogView)));
        Print("Screens reached", screens);
        Print("Dialogs reached", dialogs.Select(NameOf));
        Print("Dialogs not reached", allDialogs.Except(dialogs).Select(NameOf));
        Console.WriteLine($"The slowest input took {slowest.Spent.TotalSeconds:0.00} s of real time: {slowest.What}");
        Console.WriteLine($"monkey: {played - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    static string NameOf(Type view) => view.Name.Replace("DialogView", "", StringComparison.Ordinal);

    /// <summary>
    /// Sorted, because games end in varying order and the sets would otherwise print differently
    /// from run to run. Types that share a shortened name count once.
    /// </summary>
    static void Print(string what, IEnumerable<string> reached)
    {
        var names = reached.Distinct().Order().ToList();
        Console.WriteLine($"{what} ({names.Count}): {string.Join(", ", names)}");
    }
}
