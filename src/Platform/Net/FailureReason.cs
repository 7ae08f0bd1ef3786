using System.Net.Sockets;

namespace WordWheel.Platform.Net;

/// <summary>Why a request got no answer, in a few plain words for the log ("connection refused").</summary>
public static class FailureReason
{
    public static string Of(Exception e)
    {
        // The socket's own error says it best; it may sit a few layers down.
        for (Exception? x = e; x != null; x = x.InnerException)
            if (x is SocketException s) return Of(s.SocketErrorCode);
        if (e is HttpRequestException h)
        {
            return h.HttpRequestError switch
            {
                HttpRequestError.NameResolutionError => "host not found",
                HttpRequestError.ConnectionError => "could not connect",
                HttpRequestError.SecureConnectionError => "secure connection failed",
                // A reset while waiting for the answer arrives as this too.
                HttpRequestError.ResponseEnded => "connection reset or closed before the answer",
                HttpRequestError.InvalidResponse => "invalid answer",
                HttpRequestError.Unknown => h.Message,
                var other => other.ToString(),
            };
        }
        if (e is TimeoutException) return "timed out";
        return e.GetType().Name;
    }

    static string Of(SocketError error) => error switch
    {
        SocketError.ConnectionRefused => "connection refused",
        SocketError.ConnectionReset => "connection reset",
        SocketError.ConnectionAborted => "connection aborted",
        SocketError.TimedOut => "timed out",
        SocketError.HostNotFound or SocketError.NoData or SocketError.TryAgain => "host not found",
        SocketError.HostUnreachable or SocketError.NetworkUnreachable or SocketError.NetworkDown => "unreachable",
        var other => "socket error " + other,
    };
}
