namespace Corvane.Client.Model;

/// <summary>The content of one tooltip.</summary>
public sealed class TooltipData
{
    public List<string> textLines;
    public List<ProtoSprite> icons;
    public Color color;

    /// <summary>Where the tooltip goes when it is not opened at a touch position.</summary>
    public Vector3 position;

    /// <summary>Seconds before it appears.</summary>
    public float delay;

    /// <summary>The first line names the thing, and is set in bold.</summary>
    public bool hasTitle;

    public TooltipData(Vector3 position)
        : this(position, new List<string>(), null, new Color(0.5f, 0.5f, 0.5f, 1))
    {
    }

    public TooltipData(Vector3 position, string text, List<ProtoSprite>? icons = null, Color? color = null, float delay = 0)
        : this(position, [text], icons, color, delay)
    {
    }

    /// <summary>Keeps <paramref name="textLines"/> itself, so lines added to it later show too.</summary>
    public TooltipData(
        Vector3 position, List<string> textLines, List<ProtoSprite>? icons = null, Color? color = null, float delay = 0)
    {
        this.position = position;
        this.textLines = textLines;
        this.icons = icons ?? [];
        this.color = color ?? GameConstants.BANANA_COLOR;
        this.delay = delay;
    }
}

/// <summary>One icon of a tooltip: its image key, the address to fetch it from, and the name written under it.</summary>
public sealed class ProtoSprite
{
    public string icon = "";
    public string url = "";

    /// <summary>A kind's picture letters its name too small to read in a tooltip, which writes it here; "" for none.</summary>
    public string name = "";
}
