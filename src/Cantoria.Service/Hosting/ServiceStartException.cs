using System.Data.Common;
using System.Net.Sockets;

namespace Cantoria.Service;

/// <summary>The service could not start, for a reason that its operator can mend.</summary>
public sealed class ServiceStartException(string message, Exception? cause = null) : Exception(message, cause)
{
    internal static bool Explains(Exception failure) =>
        failure is ServiceStartException or IOException or UnauthorizedAccessException or SocketException or DbException;
}
