namespace Corvane.Client.Model;

/// <summary>The owner of a comment thread.</summary>
public interface ICommentParent
{
    ulong GetCommentThreadID();

    /// <summary>The text shown above the thread.</summary>
    /// <summary>Markup, in which what a player wrote is escaped.</summary>
    string GetHeaderText();
}
