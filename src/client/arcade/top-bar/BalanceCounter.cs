namespace Corvane.Client.Arcade;

/// <summary>One of the player's balances as the arcade shows it, counting up or down to each new value.</summary>
sealed class BalanceCounter
{
    public const float CountSeconds = 1;

    /// <summary>The value last shown or aimed at.</summary>
    int current = -1;

    public void Show(int value, params Label[] texts) => Write(current = value, texts);

    /// <summary>The routine to run. Earlier counts run on, but the latest writes last in every frame and ends last.</summary>
    public IEnumerator<Wait> CountTo(int value, float seconds, params Label[] texts)
    {
        int start = current;
        current = value;
        return AnimateTextValue(start, value, seconds, texts);
    }

    static IEnumerator<Wait> AnimateTextValue(int start, int end, float seconds, Label[] texts)
    {
        for (var elapsed = 0f; elapsed <= seconds;)
        {
            elapsed += Time.Delta;
            Write(start + (int)(elapsed * (end - start)), texts);
            yield return Wait.NextFrame;
        }

        Write(end, texts);
    }

    static void Write(int value, Label[] texts) => Array.ForEach(texts, text => text.Text = $"{value:N0}");
}
