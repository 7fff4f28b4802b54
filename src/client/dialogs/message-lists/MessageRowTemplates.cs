/*
 * Builds the node trees of the activity, comment and topic rows, each under the template path that
 * its row type names. A method creates the row component, lets the builders fill its fields
 * through out parameters and attaches it to the root node. The pictures and texts stay empty here,
 * as Populate sets them for each entry.
 */
namespace Corvane.Client.Dialogs;

static class MessageRowTemplates
{
    const float Width = 480;

    static Texture Face => Textures.Box(Palette.Bar, Palette.Outline, Metrics.PanelRadius);

    [Template(RecentActivityItem.TemplatePath)]
    static Node BuildActivity()
    {
        // The text lies between the two frames: at the template's width it gets 480 - 68 - 84 =
        // 328. RecentActivityItem.GetDimensions subtracts the widths of the same frames when it
        // measures, so text that is laid out otherwise here would no longer match its measured
        // height.
        const float iconFrame = 68, pictureFrame = 84, height = 72;
        var row = new RecentActivityItem();
        // Picture and sticker share one frame, one on top of the other; the row makes the one it
        // does not use transparent.
        return new Node("Activity").Size(Width, height).Background(Face).With(row).Holding(
                Layers.Of(Pictures.Slot(out row.actionImage, 36, 36).AlignSelf(Alignment.MiddleCenter))
                    .Size(iconFrame, height).Pin(Alignment.MiddleLeft).Bind(out row.actionImageFrame),
                Texts.Body(out row.actionText).Set<Label>(label => label.Margins = new(0, 10))
                    .Fill(new Padding(iconFrame, pictureFrame, 0, 0)),
                Layers.Of(
                        Pictures.Slot(out row.contentImage, 60, 60).AlignSelf(Alignment.MiddleCenter),
                        Pictures.Sticker(out row.stickerImage, 60).AlignSelf(Alignment.MiddleCenter))
                    .Size(pictureFrame, height).Pin(Alignment.MiddleRight).Bind(out row.contentImageFrame))
            .Clickable().OnClick(row.OnClick);
    }

    // The remove button lies beside the clickable entry: inside it, its tooltip would pass the click on.
    [Template(CommentItem.TemplatePath)]
    static Node BuildComment()
    {
        var row = new CommentItem();
        // The text insets are CommentItem's own constants, so a change there moves the text here
        // too.
        return new Node("Comment").Size(Width, 100).With(row).Holding(
            new Node("Entry").Background(Face).Fill().Holding(
                    Pictures.Avatar(out row.avatar, 56).Pin(Alignment.UpperLeft, 16, -14),
                    Texts.Body(out row.text)
                        .Fill(new Padding(CommentItem.TextLeft, CommentItem.Margin, CommentItem.Margin, CommentItem.Margin))
                        .Bind(out row.textRectTransform),
                    Count(Glyph.Comment, out row.countText).Pin(Alignment.UpperLeft, 12, -78)
                        .Bind(out row.commentCountContainer))
                .Clickable().OnClick(row.OnClick),
            Buttons.Icon(Glyph.Delete, "forum-remove-thread", ButtonSkin.Quiet).Size(44).Pin(Alignment.LowerRight, -22, 8)
                .OnClick(row.OnClickRemove).Bind(out row.removeButton));
    }

    [Template(ForumTopicItem.TemplatePath)]
    static Node BuildTopic()
    {
        var row = new ForumTopicItem();
        // The title alone flexes, which keeps the count and the chevron at the right edge however
        // short it is.
        return Row.Of(
                Pictures.Slot(out row.image, 56, 56),
                Texts.Strong(out row.titleText).Ellipsis(2).FlexWidth(),
                Count(Glyph.Forum, out row.countText),
                Pictures.Icon(Glyph.ChevronRight, color: Palette.DimText))
            .Named("Topic").Gap(14).Pad(16, 0).Size(Width, 84).Background(Face).With(row).Clickable().OnClick(row.OnClick);
    }

    /// <summary>
    /// The label goes out to the row, which writes the number when it is populated.
    /// </summary>
    static Node Count(Glyph icon, out Label label) =>
        Row.Centered(Pictures.Icon(icon, 16, Palette.DimText), Texts.Caption(out label).Tint(Palette.Text).OneLine())
            .Named("Count").Gap(6).Size(64, 28).Background(Palette.Control, 8);
}
