namespace Corvane.Client.Api;

/// <summary>Hears what <see cref="Copies"/> decides, in order, so that an audit can hold the client to the rule.</summary>
public interface ICopyWatcher
{
    /// <summary>A read of the key goes out.</summary>
    void Sent(ReadStamp read);

    /// <summary>The reply to the read is about to be applied.</summary>
    void Applying(ReadStamp read);

    /// <summary>The reply to the read has been applied.</summary>
    void Applied(ReadStamp read);
}
