/*
 * Collects log lines and typed commands in a bounded queue and draws them into one label while the
 * panel is open. OnLogWritten, Submit and ListCommands all go through Print, which only marks the
 * output as changed, so OnFrame rebuilds the text at most once a frame however many lines arrive.
 * Submit also adds the line to the history that Recall walks. The log subscription lasts from
 * OnCreated to OnDestroyed.
 */
namespace Corvane.Client.DevTools;

/// <summary>The overlay on the backquote key: it shows the log, and runs the commands that are typed into it.</summary>
public sealed class DevConsole : Component
{
    const int KeptLines = 100;
    const int LongestLine = 2000;

    public Node panel = null!;
    public ScrollView scroll = null!;
    public Label output = null!;
    public TextInput input = null!;

    readonly Queue<string> lines = new();
    readonly List<string> history = [];
    /// <summary>
    /// Position in history, from 0 to history.Count; the last stands for the empty line after the
    /// newest command.
    /// </summary>
    int recalled;
    bool outputChanged;
    bool following = true;
    float lastOverflow;

    public void Submit(string line)
    {
        input.Text = "";
        input.Focus();
        if (string.IsNullOrWhiteSpace(line))
            return;

        history.Add(line);
        recalled = history.Count;
        following = true;
        scroll.VerticalNormalizedPosition = 0;
        Print("> " + line, Palette.Gold);
        if (!Commands.Run(line))
            Print("There is no such command. \"help\" lists them all.", Palette.DangerText);
    }

    /// <summary>The key that opens the console also types its character.</summary>
    public void DropBackquotes(string text)
    {
        if (text.Contains('`'))
            input.SetTextWithoutNotify(text.Replace("`", ""));
    }

    public void ListCommands()
    {
        var undescribed = Commands.All.Where(command => command.Description == "").Select(command => command.Name);
        Print(string.Join("   ", undescribed), Palette.Text);
        foreach (var command in Commands.All.Where(command => command.Description != ""))
            Print($"{command.Name} {command.ArgumentHelp}".TrimEnd() + ":  " + command.Description, Palette.Text);
    }

    protected override void OnCreated()
    {
        Log.Written += OnLogWritten;
        Commands.Register("help", "Lists the commands.", "", _ => ListCommands());
    }

    protected override void OnDestroyed() => Log.Written -= OnLogWritten;

    protected override void OnFrame()
    {
        // While another field has the focus the key is left to it; in the console's own input it
        // still closes the panel.
        if (Input.KeyDown(Key.Backquote) && (Input.Focus is null || input.IsEditing))
            Toggle();
        if (input.IsEditing && Input.KeyDown(Key.Up))
            Recall(-1);
        if (input.IsEditing && Input.KeyDown(Key.Down))
            Recall(1);
        // Lines that arrive while the panel is hidden wait in the queue, and outputChanged stays
        // set until it opens.
        if (!panel.ActiveSelf)
            return;
        if (outputChanged)
            ShowOutput();
        FollowNewestLine();
    }

    void Toggle()
    {
        panel.SetActive(!panel.ActiveSelf);
        Node.SetAsLastSibling();
        input.Focus();
    }

    /// <summary>
    /// After two commands recalled is 2: Up goes to 1, then 0, and stays there. Down leads back to
    /// 2, where no entry is found and the input is emptied.
    /// </summary>
    void Recall(int step)
    {
        recalled = Math.Clamp(recalled + step, 0, history.Count);
        input.Text = history.ElementAtOrDefault(recalled) ?? "";
    }

    void OnLogWritten(LogLevel level, string line) => Print(line, level switch
    {
        LogLevel.Error => Palette.DangerText,
        LogLevel.Warning => Palette.Tickets,
        _ => Palette.DimText,
    });

    void Print(string line, Color color)
    {
        line = line.Length > LongestLine ? line[..LongestLine] + "…" : line;
        // The mask drops the color's alpha byte, which leaves the six digits of red, green and
        // blue: 0xFF112233 becomes 112233.
        lines.Enqueue($"<color=#{(uint)(SkiaSharp.SKColor)color & 0xFFFFFF:X6}>{Markup.Escape(line)}</color>");
        if (lines.Count > KeptLines)
            lines.Dequeue();
        outputChanged = true;
    }

    void ShowOutput()
    {
        outputChanged = false;
        output.Text = string.Join('\n', lines);
        Layout.Rebuild(output.Node);
    }

    /// <summary>Only the reader's own scrolling lets go of the end; new lines and a resized window do not.</summary>
    void FollowNewestLine()
    {
        // With the overflow unchanged, only scrolling can have moved the view, so following is
        // decided anew: at an overflow of 300, an offset of 299.5 counts as the end and 290 does
        // not.
        if (scroll.Overflow.Y == lastOverflow)
            following = lastOverflow - scroll.Offset.Y < 1;
        else if (following)
            scroll.VerticalNormalizedPosition = 0;
        lastOverflow = scroll.Overflow.Y;
    }
}
