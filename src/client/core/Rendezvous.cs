namespace Corvane.Client.Core;

/// <summary>Joins loads that run side by side and may finish in either order.</summary>
public static class Rendezvous
{
    /// <summary>Gives a completion for each of two loads; <paramref name="done"/> runs inside the later one.</summary>
    public static (Action First, Action Second) OfTwo(Action done)
    {
        bool first = false, second = false;
        return (() => Arrive(ref first), () => Arrive(ref second));

        void Arrive(ref bool arrived)
        {
            if (arrived)
                return;
            arrived = true;
            if (first && second)
                done();
        }
    }
}
