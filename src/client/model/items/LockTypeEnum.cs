namespace Corvane.Client.Model;

/// <summary>What keeps a card in its pack.</summary>
public enum LockTypeEnum
{
    LOCK_TYPE_NONE = 0,
    LOCK_TYPE_TEMP = 1,
    LOCK_TYPE_LEAF = 2,
    LOCK_TYPE_LOCKED = 3,

    /// <summary>Never sent by the server: the client marks cards offered in a pending trade with it.</summary>
    LOCK_TYPE_TRADE = 4,
    LOCK_TYPE_PACK_PET = 5,
}
