namespace Corvane.Harness;

// The cards of whichever pack display is on screen.
public partial class HeadlessPlayer
{
    /// <summary>The face-up cards lying in the display, in its order; not those in the air, in a bar or in a dialog.</summary>
    public List<CorvaneCard> PackCards =>
    [
        .. FindAll<PackDisplayBase>().Take(1).SelectMany(display => display.Node.GetAllInChildren<CorvaneCard>())
            .Where(card => card is not TradeCard),
    ];

    public List<string> PackCardNames => PackCards.ConvertAll(card => card.kind.Name);

    /// <summary>Waits for a card of that kind to lie in the display.</summary>
    public CorvaneCard PackCard(string name) => Await(
        () => PackCards.Find(card => card.kind.Name == name), () => $"No {name} among {string.Join(", ", PackCardNames)}.");

    public HeadlessPlayer ClickPackCards(params string[] names)
    {
        foreach (string name in names)
            Click(PackCard(name));
        return this;
    }

    /// <summary>Waits until the display holds exactly these cards, in any order.</summary>
    public HeadlessPlayer WaitForPack(params string[] names) =>
        StepUntil(() => PackCardNames.Order().SequenceEqual(names.Order()), Patience)
            ? this
            : throw Failure($"The pack shows [{string.Join(", ", PackCardNames)}], not [{string.Join(", ", names)}].");
}
