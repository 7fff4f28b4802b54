namespace Corvane.Client.Model;

/// <summary>An image key and its address.</summary>
public sealed class ImageProto
{
    public string image = "";
    public string imageURL = "";
}
