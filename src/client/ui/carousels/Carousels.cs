namespace Corvane.Client.UI;

/// <summary>The look of a selection list and of its rows.</summary>
public static class Carousels
{
    const float ItemHeight = 92;
    const float RoomToLift = 20;
    const float RoomForBar = 16;

    /// <summary>The list between its two arrows. It takes the width there is, and has a height of its own.</summary>
    public static Node Of<T>(SelectionListComponent<T> carousel) where T : class
    {
        // The kit fades a button that is off, so one picture serves both states.
        carousel.enabledArrowSprite = carousel.disabledArrowSprite = Textures.Icon(Glyph.ChevronRight);
        return Row.Of(
                Arrow("carousel-previous", facing: -1).Bind(out carousel.leftArrowButton),
                Lists.Horizontal(out carousel.adapter, spacing: 4).Height(ItemHeight + RoomToLift + RoomForBar)
                    .Bind(out carousel.ignoreSwipeRegion),
                Arrow("carousel-next", facing: 1).Bind(out carousel.rightArrowButton))
            .Named("Carousel").FlexWidth().With(carousel);
    }

    /// <summary>A panel with the carousel beside its controls, or under them in a narrow window.</summary>
    public static Node Panel<T>(Node controls, SelectionListComponent<T> carousel) where T : class =>
        Responsive.Stack(controls, Of(carousel)).Background(Textures.Panel)
            .Adapt((node, narrow) => node.Gap(narrow ? 4 : Metrics.Gap).Pad(new Padding(16, 16, narrow ? 12 : 4, 0)));

    /// <summary>The root of a row's template, around a column 92 high: room for a picture of 56 over a caption.</summary>
    /// <param name="container">Holds the highlight and the content; it rests at (0, 0) and has room to rise by 20.</param>
    public static Node Item<T>(SelectionListItemComponent<T> item, out Node container, float width, params Node[] content)
        where T : class
    {
        container = Column.Centered(content).Named("Container").Gap(4).Pad(4, 0).Fill()
            .Background(Color.Clear, Metrics.ControlRadius).Bind(out item.backgroundHightlight);
        return new Node("CarouselItem").Size(width, ItemHeight + RoomToLift)
            .Holding(new Node("Seat").Fill(new(0, 0, RoomToLift, 0)).Holding(container))
            .AsControl(new Button(), Sounds.Button).OnClick(item.Select).With(item);
    }

    static Node Arrow(string tooltipKey, float facing)
    {
        var arrow = Buttons.Icon(Glyph.ChevronRight, tooltipKey).Bind("Icon", out Image icon).Bind(out Button button);
        icon.Node.LocalScale = new(facing, 1, 1);
        (button.Transition, button.TargetGraphic) = (SelectableTransition.None, icon);
        return arrow;
    }
}
