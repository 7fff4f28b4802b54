namespace Corvane.Tools;

// Chance alone would hardly ever finish a make, a vaulting or a trade. An errand is a list of presses that does,
// taken at the monkey's usual pace, with random inputs in between, and given up when its next control stays out of reach.
sealed partial class Monkey
{
    const int TriesForAStep = 6;

    readonly Queue<Predicate<Node>> errand = new();
    int tries;

    static Predicate<Node> Named(string name) => control => control.Name == name;

    static Predicate<Node> Card(string? name = null) =>
        control => control.Get<CorvaneCard>() is { item: not null } card && (name is null || card.kind.Name == name);

    static bool IsConfirm(Node control) =>
        control.GetInParents<ActionConfirmationView>()?.button.Node == control
        || control.GetInParents<SplitScreenView>()?.confirmationButton.Node == control;

    void PlanErrand()
    {
        var (what, steps) = random.Pick<(string, Predicate<Node>[])>(
        [
            ("make", [Named("nav-pack"), Named("make"), .. WorldEvents.Recipe.Select(Card), IsConfirm]),
            ("vault", [Named("nav-pack"), Named("vault"), .. WorldEvents.FiveOfAFamily.Select(Card), IsConfirm]),
            ("steal", [Named("nav-explorer"), Named("steal"), Card(), Card(), IsConfirm]),
            ("trade", [Named("nav-explorer"), Named("trade"), Card(), Card(), IsConfirm]),
            ("haggle", [Named("nav-explorer"), Named("trade"), Card(), Card(), Named("trade-edit-terms")]),
        ]);
        Note($"sets out to {what}");
        errand.Clear();
        Array.ForEach(steps, errand.Enqueue);
        tries = 0;
    }

    /// <summary>False when the errand has no press to offer just now.</summary>
    bool TakeErrandStep()
    {
        List<Node> controls = [.. InFront<IPointerClickHandler>()];
        if (PressOneOf(controls.FindAll(errand.Peek()), _ => 1) is not null)
        {
            errand.Dequeue();
            tries = 0;
            return true;
        }

        if (++tries > TriesForAStep)
            errand.Clear();
        return player.TopDialog is not null && PressOneOf(controls.Where(IsWayOut), _ => 1) is not null;
    }
}
