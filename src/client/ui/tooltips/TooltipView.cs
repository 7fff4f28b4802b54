/*
 * Fills, sizes and places the tooltip's panel. SetData measures the text, makes room for the
 * icons, and sets the node's size before its position, because the position is clamped by that
 * size. The icon requests are kept between calls so that the next data can cancel them.
 */
namespace Corvane.Client.UI;

/// <summary>The tooltip's panel. Its pivot is the middle of its top edge.</summary>
public sealed class TooltipView : Component
{
    const float IconRowMargin = 20;

    public float minWidth = 50;
    public float maxWidth = 300;
    public float minHeight = 30;
    public float maxHeight = 300;
    public float edgePadding = 20;
    public Image background = null!;
    public Label textField = null!;
    public Node iconContainer = null!;
    public Image[] iconDisplay = [];

    /// <summary>The names written under the icons, one for each of <see cref="iconDisplay"/>.</summary>
    public Label[] iconNames = [];

    readonly List<SpriteRequest> iconRequests = [];
    Vector2 preferredPosition;
    Node? constraintObject;

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    public void SetColor(Color color) => background.Color = color;

    public void SetConstraintObject(Node? area) => constraintObject = area;

    public void SetData(TooltipData data, Vector2? tapPosition)
    {
        Vector2 min = new(minWidth, minHeight), max = new(maxWidth, maxHeight), size = min;
        textField.Node.SetActive(data.textLines.Count > 0);
        if (data.textLines.Count > 0)
        {
            textField.Text = TextOf(data);
            // With the default limits, a preferred size of 120 by 20 becomes 120 by 30.
            size = Vector2.Clamp(textField.GetPreferredSize(textField.Text, maxWidth, maxHeight), min, max);
        }

        ShowIcons(data.icons);
        if (data.icons.Count > 0)
        {
            // The margin goes on both axes. A row of 270 by 104 under text of 120 by 30 gives 290
            // by 154.
            var row = iconContainer.Size + new Vector2(IconRowMargin);
            size = Vector2.Clamp(new(Math.Max(size.X, row.X), size.Y + row.Y), min, max);
        }

        Node.SizeDelta = size;
        SetPreferredPosition(tapPosition ?? data.position.AsVector2(), tapPosition is not null);
        SetColor(data.color);
    }

    public void SetPreferredPosition(Vector2 position, bool isTap)
    {
        preferredPosition = position;
        UpdatePosition(isTap);
    }

    public void UpdatePosition(bool isTap)
    {
        // A constraint node that has been destroyed since it was set gives way to the parent.
        var area = constraintObject is { IsDestroyed: false } ? constraintObject : Node.Parent!;
        var point = area.WorldToLocal(preferredPosition) - area.Rect.Center;
        // The pivot is on the top edge, so the panel is raised by its own height to leave its
        // bottom edge edgePadding above the tap.
        if (isTap)
            point.Y += Node.Height + edgePadding;

        // In an area of 400 by 300, a panel of 100 by 60 keeps x within 130 of the centre and y
        // between -70 and 130. A panel too wide gets a limit of 0 and is centred; for one too tall
        // the outer Min wins, so its top stays inside.
        float xLimit = Math.Max(0, (area.Width - Node.Width) / 2 - edgePadding), yTop = area.Height / 2 - edgePadding;
        point = new(Math.Clamp(point.X, -xLimit, xLimit), Math.Min(Math.Max(point.Y, Node.Height - yTop), yTop));
        Node.Position = new(area.LocalToWorld(point + area.Rect.Center), 0);
    }

    static string TextOf(TooltipData data)
    {
        var lines = data.textLines.Select((line, index) => index == 0 && data.hasTitle ? $"<b>{line}</b>" : line);
        return string.Join('\n', lines).TrimEnd('\n');
    }

    void ShowIcons(List<ProtoSprite> icons)
    {
        // Cancelled before the slots are reused, so that a late picture from the previous data
        // does not land among the new ones.
        iconRequests.ForEach(request => request.Cancel());
        iconRequests.Clear();
        iconContainer.SetActive(icons.Count > 0);
        // The slots drive the loop, so icons beyond the last slot are left out.
        foreach (var (index, slot) in iconDisplay.Index())
        {
            slot.Texture = null;
            // Switches the slot's enclosing stack, so that the picture and its name go together.
            slot.Node.GetInParents<StackLayout>()!.Node.SetActive(index < icons.Count);
            if (index < iconNames.Length)
                iconNames[index].Text = index < icons.Count ? icons[index].name : "";
            if (index < icons.Count)
                iconRequests.Add(SpriteRequest.CreateAndSendRequest(icons[index].icon, slot, icons[index].url, null, null));
        }
    }
}
