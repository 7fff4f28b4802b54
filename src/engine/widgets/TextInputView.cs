/*
 * Maps the editor's caret, selection and the input method's composition onto the label's text
 * block, and screen points back to text indices. Refresh copies the editor's text into the label,
 * so it has to follow each change to the editor before positions are read from the block. Scroll
 * is settled whenever it is read, and drawing, hit testing and CaretArea all read it, so they
 * agree on where the text lies. Blink then only decides when the caret needs another frame.
 */
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>Shows a text editor in a label: scrolled to the caret, with the selection and unfinished input-method text.</summary>
internal sealed class TextInputView(Label label, TextEditor editor)
{
    const float CaretWidth = 2;
    const float BlinkSeconds = 0.53f;

    Vector2 scroll;
    bool isEditing;
    bool followsCaret;
    bool isCaretLit;
    bool hadFocus = true;
    float blinkStart;
    string composition = "";

    public Color SelectionColor { get; set; } = new(0.35f, 0.55f, 1, 0.45f);

    public Rect CaretArea => label.ToWorld(Caret with { Location = Caret.Location - new SKSize(Scroll.X, Scroll.Y) });

    SKRect Caret
    {
        get
        {
            // The label also holds the composition, inserted at the caret: with the caret at 3 and
            // two characters composed, it is drawn at index 5.
            var top = label.Block.CaretAt(editor.Caret + composition.Length);
            return SKRect.Create(top.X - CaretWidth / 2, top.Y, CaretWidth, label.Block.LineHeight);
        }
    }

    /// <summary>Worked out when asked for, since the label's size may have changed after the text did.</summary>
    Vector2 Scroll
    {
        get
        {
            // Moves the stored offset no further than needed to keep the caret in view: in a box
            // 100 wide with the caret at 130, X must lie in 30 to 130, so 0 becomes 30 and 50
            // stays.
            var (text, box) = (label.Block.Bounds, label.Box);
            var caret = followsCaret ? Caret : SKRect.Empty;
            if (followsCaret)
                scroll = Vector2.Clamp(scroll, new Vector2(caret.MidX, caret.Bottom) - box, new(caret.MidX, caret.Top));
            var least = Vector2.Min(new(text.Left, text.Top), Vector2.Zero);
            // Text that fits leaves no room to scroll: 80 wide in a box of 100 gives -20, raised
            // to 0.
            var most = Vector2.Max(new Vector2(Math.Max(text.Right, caret.MidX), text.Bottom) - box, Vector2.Zero);
            scroll = Vector2.Clamp(scroll, least, most);
            return scroll = editor.Multiline ? scroll with { X = 0 } : scroll with { Y = 0 };
        }
    }

    public void Refresh(bool editing, string composing)
    {
        (isEditing, followsCaret, composition) = (editing, editing, composing);
        // Each edit or move restarts the blink with the caret lit. Without editing, the lowest
        // offset is stored, which the next read of Scroll clamps to the start of the text.
        if (editing)
            (blinkStart, isCaretLit) = (Time.Real, true);
        else
            scroll = new(float.MinValue);
        label.Text = editor.Text.Insert(editor.Caret, composition);
        label.Node?.Invalidate();
    }

    /// <summary>A caret hidden by a selection asks for no frame; a window that comes back blinks its caret again.</summary>
    public void Blink()
    {
        bool focused = App.Current.HasFocus;
        if (focused && !hadFocus)
            blinkStart = Time.Real;
        hadFocus = focused;

        float since = Time.Real - blinkStart;
        // Even phases are lit: 0.6 s falls in phase 1 and is dark, 1.2 s in phase 2 and is lit.
        var lit = (since >= TextInput.CaretBlinkingSeconds || (int)(since / BlinkSeconds) % 2 == 0) && focused;
        if (lit != isCaretLit && !editor.HasSelection)
            label.Node.Invalidate();
        isCaretLit = lit;
        if (focused && since < TextInput.CaretBlinkingSeconds && !editor.HasSelection)
            Time.ChangesIn(BlinkSeconds - since % BlinkSeconds);
    }

    /// <summary>False when the text cannot move that way.</summary>
    public bool ScrollLines(float lines)
    {
        // Reading Scroll first stores a clamped offset to step from. Following must stop, or the
        // caret would pull the view back; the next Refresh while editing resumes it.
        var before = Scroll;
        followsCaret = false;
        scroll.Y += lines * label.Block.LineStep;
        label.Node.Invalidate();
        return Scroll != before;
    }

    public int IndexAt(Vector2 screenPoint) => label.Block.IndexAt(label.ToBox(screenPoint) + Scroll);

    /// <summary>The caret position some lines below the caret, or above it; past either end, that end of the text.</summary>
    public int IndexLinesAway(int lines)
    {
        var point = new Vector2(Caret.MidX, Caret.MidY + lines * label.Block.LineStep);
        var text = label.Block.Bounds;
        return point.Y < text.Top ? 0 : point.Y > text.Bottom ? editor.Text.Length : label.Block.IndexAt(point);
    }

    /// <summary>
    /// The extreme X picks the line's first or last index, while the caret's middle height keeps
    /// the search on its own line.
    /// </summary>
    public int LineEdge(bool end) => label.Block.IndexAt(new(end ? float.MaxValue : float.MinValue, Caret.MidY));

    public void Draw(in DrawContext context, Color color)
    {
        var (canvas, paint, block) = (context.Canvas, context.Paint, label.Block);
        canvas.Save();
        // The margin keeps a caret at the very edge from being cut in half.
        canvas.ClipRect(SKRect.Inflate(SKRect.Create(label.Box.X, label.Box.Y), CaretWidth, CaretWidth));
        canvas.Translate(-Scroll.X, -Scroll.Y);
        // Drawn before the text, so that the highlight lies beneath it.
        if (isEditing && editor.HasSelection)
        {
            paint.Color = SelectionColor.WithAlpha(SelectionColor.A * context.Alpha);
            foreach (var area in block.Areas(editor.SelectionStart, editor.SelectionEnd))
                canvas.DrawRect(area, paint);
        }

        block.Draw(canvas, paint, color);
        paint.Color = color;
        foreach (var area in block.Areas(editor.Caret, editor.Caret + composition.Length))
            canvas.DrawRect(area with { Top = area.Bottom - 1 }, paint);
        if (isEditing && isCaretLit && !editor.HasSelection)
            canvas.DrawRect(Caret, paint);
        canvas.Restore();
    }
}
