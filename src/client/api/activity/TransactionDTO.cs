using Newtonsoft.Json;

namespace Corvane.Client.Api;

/// <summary>The details of an activity. Names and avatars are filled in on the client by <see cref="AddUserData"/>.</summary>
public abstract class TransactionDTO
{
    [JsonConverter(typeof(BigIntConverter))]
    public ulong id;

    public string? user_1_name;
    public string? user_2_name;
    public string? user_1_avatar;
    public string? user_2_avatar;

    /// <summary>The kinds that the catalogue must hold before this record is shown.</summary>
    public virtual List<uint> GetKinds() => [];

    public abstract void AddUserData(IReadOnlyDictionary<uint, NPC> users, ActivityDTO activity);

    protected void SetUser1(NPC? user) => (user_1_name, user_1_avatar) = (user?.DisplayName, user?.Avatar);

    protected void SetUser2(NPC? user) => (user_2_name, user_2_avatar) = (user?.DisplayName, user?.Avatar);
}

/// <summary>A transaction made by one user.</summary>
public abstract class SingleUserTransactionDTO : TransactionDTO
{
    public uint user_id;

    public override void AddUserData(IReadOnlyDictionary<uint, NPC> users, ActivityDTO activity) =>
        SetUser1(users.GetValueOrDefault(user_id));
}

/// <summary>A transaction between two users, begun by the first.</summary>
public abstract class DualUserTransactionDTO : TransactionDTO
{
    public uint user_1_id;
    public uint user_2_id;

    public override void AddUserData(IReadOnlyDictionary<uint, NPC> users, ActivityDTO activity)
    {
        SetUser1(users.GetValueOrDefault(user_1_id));
        SetUser2(users.GetValueOrDefault(user_2_id));
    }
}
