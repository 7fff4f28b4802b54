/*
 * Builds the dialog's frame and the list row for one release, each under the template name that
 * its controller or item declares. The component is made first in both, so that out parameters and
 * Bind can fill its fields.
 */
namespace Corvane.Client.Dialogs;

static class AboutCorvaneDialogTemplate
{
    [Template(AboutCorvaneDialogController.Template)]
    static Node Build()
    {
        var view = new AboutCorvaneDialogView();
        return Dialog.ListFrame(view, "about-title", 760,
            Row.Of(
                Pictures.Quill(72),
                Column.Tight(Texts.Title(Phrase.Raw("Corvane")), Texts.Dim("about-tagline"))).Gap(20),
            Lists.Vertical(out view.changeLogListAdapter).Height(340).MinHeight(160),
            Texts.Body(out view.TOSText).Centered().OnLink(view.OnTermsOfServiceTouched));
    }

    [Template(ReleaseNoteItem.Template)]
    static Node BuildRow()
    {
        var row = new ReleaseNoteItem();
        // The padding around the label matters beyond looks: ReleaseNoteItem takes the difference
        // between row and label as its margins.
        return new Node("ReleaseNote").Size(400, 48).With(row).Holding(
            Texts.Body(out row.mainText).FontSize(18).AlignText(Alignment.UpperLeft)
                .Set<Label>(label => label.LineSpacing = 1.25f).Fill(new Padding(Metrics.PanelPadding, 4))
                .Bind(out row.textRectTransform));
    }
}
