namespace Corvane.Client.UI;

/// <summary>Decides when the scene's one tooltip appears and goes. Without a manager every call does nothing.</summary>
public sealed class TooltipManager : Component
{
    static readonly AppLocal<TooltipManager?> instance = new();

    public TooltipView tooltipView = null!;

    /// <summary>The least time a tooltip stays when the pointer leaves.</summary>
    public float tooltipPersistTimeMin = 1;

    /// <summary>The time after which it goes by itself; 0 keeps it.</summary>
    public float tooltipPersistTimeMax = 4;

    float tooltipStartTime;

    /// <summary>Replaces any tooltip. It stands above the tap, or without one hangs from the data's position.</summary>
    public static void ShowTooltip(TooltipData? data, Vector2? tapPosition = null)
    {
        HideTooltip();
        if (data is not null && instance.Value is { } manager)
            manager.StartRoutine(manager.Show(data, tapPosition));
    }

    public static void HideTooltip() => instance.Value?.Hide();

    public static void DelayedHideTooltip() => instance.Value?.HideOnceRead();

    /// <summary>Keeps tooltips inside a node; null gives them the whole screen again.</summary>
    public static void SetConstraintObject(Node? area) => instance.Value?.tooltipView.SetConstraintObject(area);

    protected override void OnCreated()
    {
        instance.Value = this;
        EventManager.AddEventListener(GameEvents.SCREEN_SIZE_CHANGED, OnScreenSizeChanged);
    }

    protected override void OnDestroyed()
    {
        EventManager.RemoveEventListener(GameEvents.SCREEN_SIZE_CHANGED, OnScreenSizeChanged);
        if (instance.Value == this)
            instance.Value = null;
    }

    void OnScreenSizeChanged(object? payload) => Hide();

    IEnumerator<Wait> Show(TooltipData data, Vector2? tapPosition)
    {
        if (data.delay > 0)
            yield return Wait.Seconds(data.delay);

        tooltipStartTime = Time.Now;
        tooltipView.Show();
        tooltipView.SetData(data, tapPosition);
        if (tooltipPersistTimeMax > 0)
            CallLater(Hide, tooltipPersistTimeMax);
    }

    void HideOnceRead()
    {
        StopAllRoutines();
        float shown = Time.Now - tooltipStartTime;
        if (tooltipPersistTimeMin > shown)
            CallLater(Hide, tooltipPersistTimeMin - shown);
        else
            Hide();
    }

    void Hide()
    {
        tooltipView.Hide();
        StopAllRoutines();
        tooltipStartTime = 0;
    }
}
