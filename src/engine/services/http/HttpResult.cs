namespace Corvane.Engine;

/// <summary>How an <see cref="HttpRequest"/> ended.</summary>
public enum HttpResult
{
    InProgress,
    Success,

    /// <summary>
    /// No complete reply arrived: a bad address, a refused or broken connection, silence, or a reply past its
    /// <see cref="HttpLimits"/>.
    /// </summary>
    ConnectionError,

    /// <summary>The server answered with a status that is not a success.</summary>
    StatusError,

    /// <summary>The server answered, but its body could not be unpacked.</summary>
    DataError,
}
