namespace Game.Core;

/// <summary>How a web request ended.</summary>
public enum WebResultKind
{
    Success,
    /// <summary>No answer: unreachable host, refused connection, time-out, missing local file, bad address.</summary>
    ConnectionError,
    /// <summary>The server answered with an error status (400 and above), or a redirect the game does not follow.</summary>
    HttpError,
    /// <summary>The answer began but its body could not be read, or it is longer than its cap.</summary>
    DataError,
}
