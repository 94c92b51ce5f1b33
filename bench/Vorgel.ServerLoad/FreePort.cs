using System.Net;
using System.Net.Sockets;

namespace Vorgel.ServerLoad;

public static class FreePort
{
    /// <summary>A loopback port nothing listens on now (the kernel's pick for port 0).</summary>
    public static int pick()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
