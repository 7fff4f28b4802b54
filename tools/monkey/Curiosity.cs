namespace Corvane.Tools;

/// <summary>
/// Remembers where each control led, and prefers those pressed least that lead to the places seen least.
/// Pressing blindly would spend half of a game in the two or three dialogs that every card opens.
/// </summary>
sealed class Curiosity
{
    const double VisitsToHalveInterest = 25;

    readonly Dictionary<string, int> visits = [];
    readonly Dictionary<(string Place, string Control), int> presses = [];
    readonly Dictionary<(string Place, string Control), string> destinations = [];
    (string Place, string Control)? lastPressed;
    string place = "";

    /// <summary>All cards of one display have the same name.</summary>
    public static string NameOf(Node control) => control.Get<BaseCard>() is not null || control.Get<CVComponent>() is not null
        ? $"{control}"
        : $"{control} {control.GetInChildren<Label>()?.PlainText}".TrimEnd();

    public void Visit(string reached)
    {
        place = reached;
        visits[place] = visits.GetValueOrDefault(place) + 1;
        if (lastPressed is { } control)
            destinations[control] = place;
        lastPressed = null;
    }

    public void Pressed(string name)
    {
        lastPressed = (place, name);
        presses[(place, name)] = presses.GetValueOrDefault((place, name)) + 1;
    }

    public Func<Node, double> Weigh(List<Node> controls)
    {
        var alike = controls.CountBy(control => $"{control}").ToDictionary();
        return control =>
        {
            var key = (place, NameOf(control));
            int seen = destinations.TryGetValue(key, out string? destination) ? visits[destination] : visits[place] / 2;
            double interest = 1 / (1 + seen / VisitsToHalveInterest);
            return interest * interest / Math.Sqrt((1.0 + presses.GetValueOrDefault(key)) * alike[$"{control}"]);
        };
    }
}
