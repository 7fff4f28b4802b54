namespace Corvane.Client.UI;

public static class LayoutRebuilderHelper
{
    /// <summary>Rebuilds a node's layout some frames from now, unless the host is deactivated first.</summary>
    public static void ForceRebuildLayoutDelayed(Component host, Node rect, int frames)
    {
        host.StartRoutine(Rebuild());

        IEnumerator<Wait> Rebuild()
        {
            for (int i = 0; i < frames; i++)
                yield return Wait.NextFrame;
            Layout.Rebuild(rect);
        }
    }
}
