namespace Corvane.Client.Api;

/// <summary>Where an activity took place. The client reads it and uses none of it.</summary>
public sealed class Location
{
    public int[]? range;
    public string? country;
    public string? region;
    public string? city;
    public float[]? ll;
    public int metro;
}
