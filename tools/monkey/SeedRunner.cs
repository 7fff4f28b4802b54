namespace Corvane.Tools;

/// <summary>
/// Plays seeds a few at a time, each on a thread of its own, and watches how long each input takes in real time. A game
/// stuck in one input for longer than <see cref="StallLimit"/> fails, naming that input, and is left behind while the
/// others go on: a thread cannot be stopped from outside, and the run ends without waiting for it.
/// </summary>
static class SeedRunner
{
    /// <summary>
    /// Far beyond what any input needs on a busy machine: a tenth of a second is slow, and an audit waits out each delayed
    /// reply in frames that take no time of their own.
    /// </summary>
    public static readonly TimeSpan StallLimit = TimeSpan.FromSeconds(30);

    static readonly TimeSpan WatchEvery = TimeSpan.FromSeconds(0.5);

    /// <summary>Hears, on the calling thread, of each seed played: what went wrong, or null.</summary>
    public static void Run(IEnumerable<int> seeds, int inputs, int faultPercent, int jobs, Action<Monkey, string?> played)
    {
        using var finished = new AutoResetEvent(false);
        List<Game> running = [];
        using var next = seeds.GetEnumerator();
        bool more = true;
        while (true)
        {
            // One seed at a time, so that no job is left idle at the end while another holds several.
            while (more && running.Count < jobs && (more = next.MoveNext()))
                running.Add(Game.Start(new Monkey(next.Current, faultPercent), inputs, finished));
            if (running.Count == 0)
                return;

            finished.WaitOne(WatchEvery);
            foreach (var game in running.ToList())
            {
                if (game.Failure is { } failure)
                {
                    running.Remove(game);
                    played(game.Monkey, failure.Length == 0 ? null : failure);
                }
                else if (game.Monkey.Current is var (spent, what) && spent > StallLimit)
                {
                    running.Remove(game);
                    played(game.Monkey, $"{what} has taken more than {StallLimit.TotalSeconds:0} s of real time, and goes on.");
                }
            }
        }
    }

    sealed class Game(Monkey monkey)
    {
        volatile string? failure;

        public Monkey Monkey => monkey;

        /// <summary>Once the game is over, what went wrong, or "" when nothing did.</summary>
        public string? Failure => failure;

        public static Game Start(Monkey monkey, int inputs, AutoResetEvent finished)
        {
            var game = new Game(monkey);
            new Thread(() =>
            {
                game.failure = monkey.Play(inputs) ?? "";
                finished.Set();
            })
            { IsBackground = true, Name = $"seed {monkey.Seed}" }.Start();
            return game;
        }
    }
}
