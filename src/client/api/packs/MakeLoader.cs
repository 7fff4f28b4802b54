/*
 * Posts the ingredient identifiers, the product and the user as one request, then wraps the single
 * card record of the reply in an Item for the caller.
 */
namespace Corvane.Client.Api;

/// <summary>Makes a card from the three ingredients of its recipe.</summary>
[Copies(Changes = [CopyKind.Pack])]
public sealed class MakeLoader(Action<Item>? callback, Action<NetError>? errorCallback) : Loader<Item>(callback, errorCallback)
{
    /// <summary>
    /// The spread copies the identifiers into an array, so the caller's sequence is walked here,
    /// before the request goes out.
    /// </summary>
    public static void Load(
        IEnumerable<ulong> itemIDs, uint productID, uint userID, Action<Item>? OnSuccess, Action<NetError>? OnError) =>
        new MakeLoader(OnSuccess, OnError).PostJson("/api/makeRecipe", new MakeRecipeDTO([.. itemIDs], productID, $"{userID}"));

    protected override void ProcessResult(RemoteAPIResult result) => Complete(new Item(Read<ItemDTO>(result)));
}

public sealed record MakeRecipeDTO(ulong[] items, uint product, string user);
