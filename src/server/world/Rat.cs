namespace Corvane.Server;

/// <summary>A pack that anyone may steal from, stocked from the families it <paramref name="Hoards"/>.</summary>
sealed record Rat(long Id, string Name, string Icon, Family Family, IReadOnlyList<Family> Hoards)
{
    /// <summary>The user that requests name in place of whichever rat they mean.</summary>
    public const long AnyRatId = 1;

    public string PictureName => Name.ToLowerInvariant();

    public string AvatarKey => $"rat/{PictureName}";
}
