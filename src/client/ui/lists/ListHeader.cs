using static Corvane.Client.Core.GameConstants;

namespace Corvane.Client.UI;

/// <summary>The row that opens a section of a list.</summary>
public class ListHeader : CVComponent
{
    public Image icon = null!;
    public Label text = null!;

    public override void Populate(object? data)
    {
        if (data is ProtoHeader header)
            Populate(header);
        else
            LogManager.Log(LogChannel.UI, "Header does not recongnize type " + data?.GetType().Name);
    }

    public virtual void Populate(ProtoHeader header)
    {
        text.Text = header.text;
        icon.Node.SetActive(!string.IsNullOrEmpty(header.icon));
    }
}

/// <summary>A header whose icon is the packaged image at the path that its data names.</summary>
public sealed class FriendsListHeader : ListHeader
{
    public override void Populate(ProtoHeader header)
    {
        base.Populate(header);
        if (icon.Node.ActiveSelf)
            icon.Texture = PackagedResources.Load<Texture>(header.icon);
    }
}

public sealed class ListHeaderPool() : ObjectPool<ListHeader>(ListRowTemplates.Header, dataType: typeof(ProtoHeader));

public sealed class ListFriendsHeaderPool()
    : ObjectPool<FriendsListHeader>(ListRowTemplates.FriendsHeader, dataType: typeof(ProtoFriendsHeader));
