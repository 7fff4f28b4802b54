namespace Corvane.Client.Model;

/// <summary>Another player's or a rat's pack, with its steal lock.</summary>
public sealed class NPCPack : BasePack
{
    /// <summary>The full length of the steal lock, in seconds.</summary>
    public float lockTimeTotal;

    /// <summary>The seconds of steal lock that were left at <see cref="updatedAt"/>.</summary>
    public float lockTimeRemaining;

    /// <summary>The frame clock when the pack was read.</summary>
    public float updatedAt;

    public override void Initialize(PackDTO dto)
    {
        base.Initialize(dto);
        lockTimeTotal = dto.lock_time_total / 1000f;
        lockTimeRemaining = dto.lock_time_remaining / 1000f;
        updatedAt = Time.Now;
    }
}
