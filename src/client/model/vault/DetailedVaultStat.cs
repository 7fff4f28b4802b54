namespace Corvane.Client.Model;

/// <summary>A collection's progress with its to-do mark, as the vault screen lists it.</summary>
public sealed class DetailedVaultStat(VaultStat vaultStat, bool todo, bool todoInteractable)
{
    public VaultStat vaultStat = vaultStat;
    public bool todo = todo;

    /// <summary>The vault is the player's own, so the mark can be changed.</summary>
    public bool todoInteractable = todoInteractable;
}
