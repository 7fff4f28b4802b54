namespace Corvane.Client.Cards;

/// <summary>The card containers that hold no pack, ready to be placed in a template.</summary>
public static class CardHolders
{
    /// <summary>Room for one card, drawn at <paramref name="scale"/>. Call the slot's Setup to show its blank.</summary>
    public static Node Slot(out CardSlotDisplayComponent slot, float scale = 1)
    {
        slot = new() { content = new Node("Content") { LocalScale = new(scale) }.Size(Metrics.Card).Pin(Alignment.MiddleCenter) };
        return new Node("CardSlot").Size(Metrics.Card * scale).Holding(slot.content)
            .WithSound(out slot.cardEnterSFX, Sounds.CardEnter).With(slot);
    }

    /// <summary>Hidden until a confirmation is shown. It is as high as its content and belongs in a column.</summary>
    public static Node ConfirmationBar(out ActionConfirmationView view)
    {
        view = new();
        return Row.Of(
                Space.Slot(out view.content, Metrics.Card),
                Responsive.Stack(
                    Texts.Strong(out view.mainText).FlexWidth(),
                    Row.End(
                        Buttons.Plain("cancel").OnClick(view.OnPressCancel),
                        Buttons.Primary(Phrase.None).Bind(out view.button).Bind("Text", out view.buttonText)
                            .OnClick(view.OnPressConfirm))).FlexWidth(),
                new Node("Edge").Background(Palette.GoldDeep).Fill().Set<Image>(edge => edge.Node.PlaceAtEdge(Edge.Bottom, 0, 2)))
            .Named("ActionConfirmation").Gap(24).Pad(28, 10).Background(Palette.Panel).Solid()
            .Bind(out view.parentTransform).WithSound(out view.cardEnterSFX, Sounds.CardEnter).With(view).Hidden();
    }

    internal static Node WithSound(this Node node, out SFXComponent sfx, string sound) =>
        node.With(sfx = new() { sound = sound });
}
