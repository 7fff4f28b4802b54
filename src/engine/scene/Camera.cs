namespace Corvane.Engine;

/// <summary>Describes the view of the scene. The renderer always shows one world unit as one pixel.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the height of the view.</summary>
    public float OrthographicSize { get; set; }
}
