namespace Corvane.Client.Api;

/// <summary>
/// A read of one key, as it went out: how many changes the key had then, the read's place among its reads, and the object
/// that keeps the copy it reads, where several keep one each.
/// </summary>
public readonly record struct ReadStamp(CopyKey Key, int Changes, int Number, object? Holder = null);
