namespace Corvane.Engine;

public enum Edge
{
    Left,
    Right,
    Top,
    Bottom,
}

// Anchors are fractions of the parent's rectangle, (0, 0) being its bottom-left corner. A node's size is the span
// between its anchors plus SizeDelta, and its own space has the origin at its pivot, y up.
public sealed partial class Node
{
    static readonly Vector2 Centre = new(0.5f);

    Vector2 anchorMin = Centre, anchorMax = Centre, sizeDelta;
    Matrix3x2 basis = Matrix3x2.Identity;
    float depth;

    public Vector2 AnchorMin { get => anchorMin; set => SetAnchors(value, anchorMax); }

    public Vector2 AnchorMax { get => anchorMax; set => SetAnchors(anchorMin, value); }

    public Vector2 Pivot { get; set => Change(ref field, value); } = Centre;

    /// <remarks>
    /// A node with a reach that moves damages only where it was and where it is, as a card lifting under the pointer does.
    /// </remarks>
    public Vector2 AnchoredPosition
    {
        get;
        set
        {
            if (field == value)
                return;
            var from = ActiveInScene ? Reach() : null;
            field = value;
            if (from is not null && Reach() is { } to)
                Moved(from.Value, to);
            else
                Invalidate(moved: true);
        }
    }

    /// <summary>A size given here also becomes the size that the node asks of a layout group.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            var old = sizeDelta;
            sizeDelta = value;
            if (old.X != value.X)
                RememberSize(Axis.Horizontal);
            if (old.Y != value.Y)
                RememberSize(Axis.Vertical);
            ResolveSize();
        }
    }

    public Vector2 Size { get; private set; }

    public float Width { get => Size.X; set => SetSize(Axis.Horizontal, value); }

    public float Height { get => Size.Y; set => SetSize(Axis.Vertical, value); }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    /// <summary>The bottom-left corner from the lower anchor. Setting it keeps the opposite corner.</summary>
    public Vector2 OffsetMin { get => AnchoredPosition - sizeDelta * Pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The top-right corner from the upper anchor. Setting it keeps the opposite corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The pivot from the parent's pivot. z is carried but affects neither drawing nor hits.</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, depth);
        set => (AnchoredPosition, depth) = (value.AsVector2() - AnchorPoint, value.Z);
    }

    public Vector3 LocalScale
    {
        get;
        set
        {
            if (Change(ref field, value))
                UpdateBasis();
        }
    } = Vector3.One;

    /// <summary>Seen from the front without perspective: a turn about y squashes and mirrors x.</summary>
    public Quaternion LocalRotation
    {
        get;
        set
        {
            if (Change(ref field, value))
                UpdateBasis();
        }
    } = Quaternion.Identity;

    /// <summary>The pivot in screen pixels.</summary>
    public Vector3 Position
    {
        get => new(LocalToWorld(Vector2.Zero), depth + (Parent?.Position.Z ?? 0));
        set => LocalPosition = Parent is null ? value : new(Parent.WorldToLocal(value.AsVector2()), value.Z - Parent.Position.Z);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    /// <summary>The smallest upright rectangle of the screen that holds this node's.</summary>
    public Rect WorldRect => Rect.Transform(WorldMatrix);

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    internal Matrix3x2 LocalMatrix => basis with { Translation = AnchorPoint + AnchoredPosition };

    Vector2 ParentSize => Parent?.Size ?? default;

    Vector2 AnchorPoint => Parent is null ? default : Parent.Size * (anchorMin + (anchorMax - anchorMin) * Pivot - Parent.Pivot);

    public Vector2 LocalToWorld(Vector2 point) => Vector2.Transform(point, WorldMatrix);

    /// <summary>A screen point in this node's space; the origin when the node is scaled to nothing.</summary>
    public Vector2 WorldToLocal(Vector2 point) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(point, inverse) : default;

    /// <summary>Bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector2[] GetWorldCorners()
    {
        var rect = Rect;
        Vector2[] corners = [rect.Min, new(rect.XMin, rect.YMax), rect.Max, new(rect.XMax, rect.YMin)];
        return Array.ConvertAll(corners, LocalToWorld);
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        Change(ref anchorMin, min);
        Change(ref anchorMax, max);
        ResolveSize();
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        AnchoredPosition = min + (max - min) * Pivot;
        SizeDelta = max - min;
    }

    /// <summary>Gives the node a size along one axis, whatever its anchors.</summary>
    public void SetSize(Axis axis, float size)
    {
        sizeDelta = sizeDelta.With(axis, size - AnchorSpan(axis));
        RememberSize(axis);
        ResolveSize();
    }

    /// <summary>Anchors the node to an edge of its parent, at a distance from it and with a size.</summary>
    public void PlaceAtEdge(Edge edge, float inset, float size)
    {
        var axis = edge is Edge.Left or Edge.Right ? Axis.Horizontal : Axis.Vertical;
        bool far = edge is Edge.Right or Edge.Top;
        float anchor = far ? 1 : 0, pivot = Pivot.On(axis);
        Change(ref anchorMin, anchorMin.With(axis, anchor));
        Change(ref anchorMax, anchorMax.With(axis, anchor));
        sizeDelta = sizeDelta.With(axis, size);
        AnchoredPosition = AnchoredPosition.With(axis, far ? -inset - size * (1 - pivot) : inset + size * pivot);
        ResolveSize();
    }

    /// <summary>Sizes the node for a layout, which must not be mistaken for the size that it asks for.</summary>
    internal void Resize(Axis axis, float size)
    {
        sizeDelta = sizeDelta.With(axis, size - AnchorSpan(axis));
        ResolveSize();
    }

    float AnchorSpan(Axis axis) => (ParentSize * (anchorMax - anchorMin)).On(axis);

    void RememberSize(Axis axis)
    {
        if (anchorMin.On(axis) == anchorMax.On(axis))
            Sizing(axis).Preferred = sizeDelta.On(axis) > 0 ? sizeDelta.On(axis) : null;
    }

    void ResolveSize()
    {
        var old = Size;
        Size = ParentSize * (anchorMax - anchorMin) + sizeDelta;
        if (Size == old)
            return;

        Invalidate();
        OnResized(widthChanged: Size.X != old.X);
        for (int i = 0; i < children.Count; i++)
            children[i].ResolveSize();
        ForEachComponent(static component => component.NotifyResized());
    }

    void PlaceInWorld(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var parentScale = Parent!.WorldScale;
        LocalScale = new(
            parentScale.X == 0 ? LocalScale.X : scale.X / parentScale.X,
            parentScale.Y == 0 ? LocalScale.Y : scale.Y / parentScale.Y,
            parentScale.Z == 0 ? LocalScale.Z : scale.Z / parentScale.Z);
        Rotation = rotation;
        Position = position;
    }

    void UpdateBasis()
    {
        var turn = Matrix4x4.CreateFromQuaternion(LocalRotation);
        basis = Matrix3x2.CreateScale(LocalScale.AsVector2()) * new Matrix3x2(turn.M11, turn.M12, turn.M21, turn.M22, 0, 0);
    }
}
