namespace Corvane.Client.Api;

/// <summary>A read of one key, as it went out: how many changes the key had then, and the read's place among its reads.</summary>
public readonly record struct ReadStamp(CopyKey Key, int Changes, int Number);
