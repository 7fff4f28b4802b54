/*
 * Looks up each element's text in OnCreated, changes its case and writes it to whichever labels
 * are given. The elements must be set before that, and a later change of language is not followed,
 * as the texts are not looked up again.
 */
using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.UI;

/// <summary>Fills labels with texts of the bundles, once, when its node is created.</summary>
public sealed class LocalizedTextSetter : Component
{
    public enum Case { NORMAL, UPPERCASE, LOWERCASE }

    public sealed record LocalizedText(
        TextBundle bundle, string? key, Label? text = null, Label? richText = null, Case capitalization = Case.NORMAL);

    public LocalizedText[] elements = [];

    protected override void OnCreated()
    {
        foreach (var element in elements)
        {
            // An element without a key leaves its labels as they are.
            if (string.IsNullOrEmpty(element.key))
                continue;

            string words = InCase(StringManager.GetString(element.bundle, element.key), element.capitalization);
            element.text?.Text = words;
            element.richText?.Text = words;
        }
    }

    /// <summary>
    /// Invariant casing gives the same letters whatever the system's culture.
    /// </summary>
    static string InCase(string words, Case capitalization) => capitalization switch
    {
        Case.UPPERCASE => words.ToUpperInvariant(),
        Case.LOWERCASE => words.ToLowerInvariant(),
        _ => words,
    };
}
