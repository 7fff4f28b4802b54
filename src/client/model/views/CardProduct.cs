namespace Corvane.Client.Model;

/// <summary>The kind that three selected cards make.</summary>
public sealed class CardProduct
{
    public uint productID;
}
