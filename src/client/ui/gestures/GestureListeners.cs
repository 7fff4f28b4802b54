namespace Corvane.Client.UI;

/// <summary>Hears taps made with a number of fingers that start inside one of its regions.</summary>
public sealed class TapGestureListener(Action callback, int requiredTouchCount, params Node[] tapRegion)
{
    public readonly Action callback = callback;
    public readonly Node[] tapRegion = tapRegion;
    public readonly int requiredTouchCount = requiredTouchCount;
}

/// <summary>Hears the point at which a drag ends.</summary>
public sealed class DragGestureListener(Action<Vector2> callback)
{
    public readonly Action<Vector2> callback = callback;
}

/// <summary>Hears the distance of horizontal swipes that start outside its regions.</summary>
public sealed class SwipeGestureListener(Action<Vector2> callback, params Node[] ignoreRegions)
{
    public readonly Action<Vector2> callback = callback;
    public readonly Node[] ignoreRegions = ignoreRegions;
}

/// <summary>Marks a node on or below which a drag means something of its own, and so is never a swipe.</summary>
public interface IBlocksSwipes;
