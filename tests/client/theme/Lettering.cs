namespace Corvane.Client.Tests;

/// <summary>The look's rule for type: nothing a player reads is drawn under the theme's smallest size, however it is scaled.</summary>
static class Lettering
{
    /// <summary>The size a label's letters are drawn at, in the units of the canvas that holds it.</summary>
    public static float OnScreen(Label label)
    {
        float canvas = label.Node.GetInParents<Canvas>()?.Node.WorldScale.Y ?? 1;
        return label.ShownFontSize * Math.Abs(label.Node.WorldScale.Y) / canvas;
    }

    public static void AssertReadable(IEnumerable<Label> labels)
    {
        var shown = labels.Where(label => label.Node.ActiveInScene && label.PlainText.Length > 0).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, label =>
            Assert.True(OnScreen(label) >= Texts.SmallestSize - 0.01f, $"\"{label.PlainText}\" is drawn at {OnScreen(label):0.0}"));
    }
}
